/*
 * Tests the steps of the slush kitchen in the shipped scene: cutting, the juice colours, the hint
 * hand at the machine and the filling of the glass. SlushKitchen's moves bring the game to the
 * step in question, and the tests then read counters, colours, positions and the history of played
 * sounds. Later fruits depend on earlier ones, so several tests walk through the fruits in one run
 * instead of having a case for each.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Audio;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Game.Levels.Slush;
using LittleHelpers.Game.Presentation.Animators;

namespace LittleHelpers.Game.Tests.Levels.Slush;

public sealed class SlushStepTests : IDisposable
{
    private readonly SlushKitchen _k = new();

    public void Dispose() => _k.Dispose();

    [Theory]
    [InlineData(4.8f, false)]
    [InlineData(5.2f, true)]
    public void The_slices_come_when_the_five_second_cut_is_over(float seconds, bool shown)
    {
        // The cases lie on either side of five seconds. Before the end of the cut FruitCounter is
        // still 0, so it counts finished cuts and not knife drops.
        _k.Host.Drag("/Knife", "/Fruits/Fruit0", 0.6f);
        // The cut starts when the knife meets the fruit, a little before the drag ends.
        _k.Host.RunSeconds(seconds - 0.25f);
        Assert.Equal(shown, _k.Obj("/Slices/FruitSlice1").ActiveSelf);
        Assert.Equal(shown ? 1 : 0, _k.M.FruitCounter);
    }

    /// <summary>
    /// The knife's drag stays enabled after a cut: only its glide home stops. A disabled component
    /// would get no drops at all and the second fruit could never be cut.
    /// </summary>
    [Fact]
    public void The_knife_cuts_every_fruit_and_after_its_first_cut_stays_where_it_is_let_go()
    {
        // A full cycle is played, not just a cut, because the second fruit can be cut only when
        // the first is done with.
        _k.Cycle(0);
        var knife = _k.Drag("/Knife");
        Assert.True(knife.Enabled);
        Assert.True(knife.glideOff);

        // Let go beside the board, the knife stays there.
        _k.Host.Drag("/Knife", new Vector2(2.9f, -0.9f), 0.5f);
        _k.Host.RunSeconds(1f);
        Assert.Equal(2.9f, _k.Pos("/Knife").X, 1);
        Assert.Equal(-0.9f, _k.Pos("/Knife").Y, 1);

        _k.Cut(1);
        // FruitCounter has counted both cuts while FruitCounter1 stands at 1, so the two cannot be
        // used in place of each other.
        Assert.Equal(2, _k.M.FruitCounter);
        Assert.Equal(1, _k.M.FruitCounter1);
        Assert.True(_k.Obj("/Slices/FruitSlice2").ActiveSelf);
    }

    [Fact]
    public void A_cut_with_no_voice_lines_still_brings_the_slices()
    {
        // Emptied before the cut, so a voice line picked from the array without a check for its
        // length would fail here and leave the slices hidden.
        _k.M.SpeakingSound = Array.Empty<AudioSource?>();
        _k.Cut(0);
        Assert.True(_k.Obj("/Slices/FruitSlice1").ActiveSelf);
        Assert.Equal(1, _k.M.FruitCounter);
        Assert.Empty(_k.Host.Errors());
    }

    /// <summary>
    /// The key is the fruit's index from 0. Fruit 0 has no row, because it leaves the scene's own
    /// colour as it is and JuiceColour gives null for it.
    /// </summary>
    public static TheoryData<int, Color> JuiceByCycle => new()
    {
        { 1, new Color(1, 0, 0, 1) },
        { 2, new Color(0, 0, 1, 1) },
        { 3, new Color(1, 0.9215686f, 0.0156863f, 1) },
    };

    [Fact]
    public void Each_fruit_tints_the_jug_stream_the_milk_and_the_sugar_layer_with_its_juice()
    {
        var jugStream = _k.Obj("/Jocer/Stream").GetComponent<ParticleEffect>()!;
        var milkStream = _k.Obj("/Tools/Milk/Stream").GetComponent<ParticleEffect>()!;
        var sugar = _k.Obj("/Jocer/ShugarLayer").GetComponent<SpriteRenderer>()!;
        var pink = jugStream.startColor;

        _k.Cut(0);
        Assert.Equal(pink, jugStream.startColor);
        Assert.Null(SlushMaking.JuiceColour(0));
        _k.SlicesIn(0); _k.Pours(); _k.Mix(); _k.IntoMachine(0);

        // The rows are read in a loop and not as theory cases, since fruit 2 can only be cut after
        // fruits 0 and 1 have gone through the machine.
        foreach (var row in JuiceByCycle)
        {
            int n = (int)row[0];
            var colour = (Color)row[1];
            _k.Cut(n);
            Assert.Equal(colour, jugStream.startColor);
            Assert.Equal(colour, milkStream.startColor);
            Assert.Equal(colour, sugar.color);
            // The tint is there as soon as the cut is over, so the last fruit needs no further
            // steps.
            if (n < 3) { _k.SlicesIn(n); _k.Pours(); _k.Mix(); _k.IntoMachine(n); }
        }
    }

    /// <summary>After the mix the hand stays on the open tank: placed there only to be hidden, it would show nothing.</summary>
    [Fact]
    public void After_each_mix_the_hand_points_at_the_open_tank()
    {
        var hand = Hand.instance!;
        for (int n = 0; n < 2; n++)
        {
            _k.Cut(n); _k.SlicesIn(n); _k.Pours(); _k.Mix();
            var hole = _k.Pos($"/Machine/Col{n + 1}/Hole1");
            // The first column has its own hand pose, 0.5 to the right and turned to 65 degrees;
            // the second has no sideways shift and 190 degrees.
            var offset = n == 0 ? new Vector3(0.5f, 0.1f, 0) : new Vector3(0, 0.1f, 0);
            Assert.True(hand.hand!.ActiveSelf);
            Assert.Equal(hole + offset, hand.Transform.Position);
            Assert.Equal(n == 0 ? 65f : 190f, hand.Transform.EulerAngles.Z, 1);
            // Putting the juice into the tank is what hides the hand, so it must be visible before
            // this step and gone after it.
            _k.IntoMachine(n);
            Assert.False(hand.hand.ActiveSelf);
        }
    }

    /// <summary>Every layer of the glass pours with its sound, not only the first.</summary>
    [Fact]
    public void Each_layer_of_the_glass_pours_with_the_liquid_sound_and_the_hand_moves_on()
    {
        _k.AllJuices();
        var clip = _k.M.LiquadSound!.clip!.Name;
        // Counts every play of the clip since the scene was loaded. The start value is therefore
        // taken after the juices are made, and only the increase is compared: one for the glass,
        // then one for each button, up to before + 4.
        int Pours() => _k.Host.Audio.History.Count(p => p.Clip == clip);

        int before = Pours();
        _k.GlassUnderTheTaps();
        Assert.Equal(before + 1, Pours());
        for (int k = 1; k <= 3; k++)
        {
            _k.LayerButton(k);
            Assert.Equal(before + 1 + k, Pours());
            Assert.True(_k.Obj($"/Glass/Layer{k + 1}").Transform.LocalScale.Y > 0.2f);
        }

        _k.Host.Tap("/Places/SlushButton4");
        _k.Host.RunSeconds(2.2f);
        Assert.Equal(SlushMaking.GlassAsidePos, _k.Pos("/Glass"));
        var hand = Hand.instance!;
        Assert.True(hand.hand!.ActiveSelf);
        var tray = _k.Pos("/IceBox");
        // The hand takes only x and y from the tray and keeps z at 0, so the tray's own depth must
        // not be expected here.
        Assert.Equal(new Vector3(tray.X, tray.Y, 0), hand.Transform.Position);
    }
}
