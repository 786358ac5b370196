/*
 * Tests MixToolControl, a spoon that is dropped on a bowl and then fades its contents in and the
 * scoops out over fadeTime. The constructor prepares the spoon, the batter and the stirring
 * object, and each test changes the settings it needs before the first frame. DropAt plays a
 * complete drag to a point. The tests look halfway through the two-second fade and again after its
 * end, when the completion runs.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.Tweening;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Toolkit.Tools;

namespace LittleHelpers.Game.Tests.Toolkit.Tools;

public class MixToolControlTests
{
    private readonly ToolkitRig _rig = new();
    private readonly List<int> _done = new();
    private readonly MixToolControl _spoon;
    private readonly SceneObject _batter;
    private readonly SceneObject _stirring;

    public MixToolControlTests()
    {
        var box = _rig.Obj("SpoonBox", image: false);
        var o = _rig.Obj("Spoon");
        o.Transform.SetParent(box.Transform, false);
        o.GetComponent<Image>()!.sprite = new Sprite("spoon", 100, 100);
        _spoon = o.AddComponent<MixToolControl>();
        _batter = _rig.Obj("Batter");
        // The spoon starts at the origin, 4 units away, so a hit needs a real move.
        _batter.Transform.Position = new Vector3(4, 0, 0);
        _stirring = _rig.Obj("Stirring");
        // No target is set here. The first object in this list is expected to become endHit at
        // start-up.
        _spoon.fadeObjs = new() { _batter };
        _spoon.animObjs = new() { _stirring };
        _spoon.fadeTime = 2f;
        _spoon.defaultStart = true;
        _spoon.OnComplete = ToolkitRig.Recording(_done, 1);
    }

    private List<SceneObject> Scoops(int n)
    {
        var list = new List<SceneObject>();
        for (int i = 0; i < n; i++)
        {
            var s = _rig.Obj($"Scoop{i}", active: false);
            // Scoops start hidden and at half size, so a test can see which ones the spoon has
            // brought to full size.
            s.Transform.LocalScale = new Vector3(0.5f);
            list.Add(s);
        }
        return list;
    }

    private void DropAt(Vector3 p)
    {
        _spoon.BeginDrag();
        _spoon.Transform.Position = p;
        _spoon.EndDrag();
    }

    private static float Fill(SceneObject o) => o.GetComponent<Image>()!.fillAmount;

    /// <summary>
    /// A null means no particle sound, while 0 is a real index. Sound 3 gives null for a fade time
    /// of 0 and 3 for 1.5; sound 2 gives null for either.
    /// </summary>
    [Theory]
    [InlineData(2, 0f, null)]
    [InlineData(2, 1.5f, null)]
    [InlineData(3, 0f, null)]
    [InlineData(3, 1.5f, 3)]
    [InlineData(0, 0.5f, 0)]
    public void A_hit_plays_the_particle_sound_unless_it_is_instant_or_the_drop_index(int soundIndex, float fadeTime, int? particle)
    {
        Assert.Equal(particle, MixToolControl.HitSound(soundIndex, fadeTime));
    }

    [Fact]
    public void Before_the_start_the_bowl_contents_and_the_stirring_are_hidden_and_the_bowl_is_the_target()
    {
        _rig.Run(0.05f);
        Assert.False(_batter.ActiveSelf);
        Assert.False(_stirring.ActiveSelf);
        Assert.Same(_batter, _spoon.endHit);
        Assert.True(_spoon.isMixStart);
    }

    [Fact]
    public void Without_a_default_start_the_spoon_waits_for_the_level()
    {
        // Changed before any frame has run, so the spoon starts up with the new value and stays
        // idle until StartTool.
        _spoon.defaultStart = false;
        _rig.Run(0.5f);
        Assert.False(_spoon.isMixStart);
        _spoon.StartTool();
        Assert.True(_spoon.isMixStart);
    }

    [Fact]
    public void Five_scoops_empty_by_fill_each_on_its_own_and_a_sixth_stays_full()
    {
        var scoops = Scoops(6);
        _spoon.animFadeObjs = scoops;
        _spoon.isFillFadeForAnimObj = true;
        _rig.Run(1.1f);
        DropAt(_batter.Transform.Position);
        for (int i = 0; i < 6; i++) Assert.True(scoops[i].ActiveSelf);
        // One value tween for each scoop shows that they empty separately and do not share a
        // single tween.
        Assert.All(scoops.Take(5), s => Assert.Equal(1, _rig.Rt.Tweens.Count(s, TweenKind.Value)));
        _rig.Run(1f);
        // One of two seconds has passed, so the fill is half gone. Comparing to one decimal leaves
        // room for whole-frame steps.
        Assert.All(scoops.Take(5), s => Assert.Equal(0.5f, Fill(s), 1));
        _rig.Run(1.1f);
        Assert.All(scoops.Take(5), s => Assert.Equal(0f, Fill(s), 3));
        Assert.Equal(1f, Fill(scoops[5]));
        Assert.Equal(new Vector3(1), scoops[0].Transform.LocalScale);
        // The sixth scoop is made visible, but it is neither emptied nor brought to full size.
        Assert.Equal(new Vector3(0.5f), scoops[5].Transform.LocalScale);
        Assert.Equal(new[] { 1 }, _done);
        Assert.False(_stirring.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_contents_grow_or_fade_in_while_the_scoop_shrinks_or_fades_out(bool byScale)
    {
        var scoop = Scoops(1)[0];
        _spoon.animFadeObjs = new() { scoop };
        _spoon.isScaleFadeForFadeObj = byScale;
        _spoon.isScaleFadeForAnimObj = byScale;
        _rig.Run(1.1f);
        // Half a unit beside the bowl's centre still counts as a hit.
        DropAt(_batter.Transform.Position + new Vector3(0.5f, 0, 0));
        _rig.Run(1f);
        var batterImage = _batter.GetComponent<Image>()!;
        var scoopImage = scoop.GetComponent<Image>()!;
        if (byScale)
        {
            Assert.Equal(0.5f, _batter.Transform.LocalScale.X, 1);
            // A scale of 0.5 at half time shows that the scoop shrinks from 1. Starting from its
            // prepared 0.5 it would be near 0.25 by now.
            Assert.Equal(0.5f, scoop.Transform.LocalScale.X, 1);
        }
        else
        {
            Assert.Equal(0.5f, batterImage.renderAlpha, 1);
            Assert.Equal(0.5f, scoopImage.renderAlpha, 1);
            // Fading by alpha must leave the size alone.
            Assert.Equal(new Vector3(1), _batter.Transform.LocalScale);
        }
        // Halfway through, the stirring is visible and the completion has not run yet.
        Assert.True(_stirring.ActiveSelf);
        Assert.Empty(_done);
    }

    [Fact]
    public void A_miss_puts_the_spoon_back_unrotated_and_leaves_the_bowl_as_it_was()
    {
        _spoon.startRotateZ = 30;
        _rig.Run(1.1f);
        // The point is 5 units from the bowl at (4, 0, 0), so this is a miss.
        DropAt(new Vector3(0, 3, 0));
        Assert.Equal(Vector3.Zero, _spoon.Transform.Position);
        Assert.Equal(0f, _spoon.Transform.EulerAngles.Z, 3);
        Assert.False(_batter.ActiveSelf);
        Assert.True(_spoon.SceneObject.ActiveSelf);
        // Longer than the two-second fade, so a mix started by mistake would have completed by
        // now.
        _rig.Run(2.5f);
        Assert.Empty(_done);
    }
}
