/*
 * Checks the workshop machine's repair stages by calling the manager's fit and join methods
 * directly, with one real drag for the cable case. Each test calls Build first, which makes the
 * room and its shared objects; the cable and part helpers then add what a later stage needs.
 * Progress is read from enabled colliders, sprite colours, the manager's counters and the number
 * of praise clips played. Delayed effects are reached by running the room for slightly less or
 * more than the manager's own time constants.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Audio;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Game.Levels.Repair;

namespace LittleHelpers.Game.Tests.Levels.Repair;

/// <summary>The workshop's machine: its pieces in order, the working card's cables and parts, then the pot.</summary>
public sealed class MachineTests : IDisposable
{
    private static readonly Color Faint = new(0.2f, 0.2f, 0.3f, 0.35f);

    /// <summary>
    /// Null until Build runs, because the scene name differs between tests; M must not be used
    /// before that, and Dispose tolerates a test that failed earlier.
    /// </summary>
    private RoomFixture _room = null!;
    private Level1Manager M => _room.Manager;

    public void Dispose() => _room?.Dispose();

    private void Build(string scene = "Workshop")
    {
        _room = new RoomFixture(scene);
        var voice = _room.Rt.CreateObject("Praise").AddComponent<AudioSource>();
        voice.clip = new AudioClip("voice/praise", null, new float[10], 10, 1);
        voice.playOnAwake = false;
        // With a single voice in the list, a praise can only be this clip, which makes counting by
        // clip name reliable.
        M.SpeakingSound = new AudioSource?[] { voice };
        M.ToysBaskit = _room.Level.Obj("MachineBench", active: false);
        var shade = _room.Level.Body("jocer shade", x: -3, trigger: false);
        for (int i = 0; i < 3; i++) Outline(shade, "Outline" + i);
        var cup = _room.Level.Body("sticks shade", x: -1, trigger: false);
        Outline(cup, "SticksOutline");
        M.stickShadow = shade;
        // The order matters: indices 0 to 3 are the pieces that Armed looks up, 4 is the shade
        // with three outlines and 5 is the cup for the sticks.
        M.JocerItems = new SceneObject?[]
        {
            _room.Item("Jocer Machine", x: 1).SceneObject, _room.Item("Jocer Jug", x: 2).SceneObject,
            _room.Item("jocer lid", x: 3).SceneObject, _room.Item("sticks", x: 4).SceneObject, shade, cup,
        };
        // All four pieces start with their colliders off, so one found on later was armed by the
        // manager.
        foreach (var piece in M.JocerItems.Take(4)) Off(piece!);
        M.cementWorkingPopUp = _room.Level.Obj("RepairCard", active: false);
        M.popUp = _room.Level.Obj("PopUp", M.cementWorkingPopUp);
        _room.Level.Step();
    }

    /// <summary>
    /// Starts hidden and faint, so a fit has to change both the active state and the colour.
    /// Outlines are added in piece order, because the tests find them by child index.
    /// </summary>
    private void Outline(SceneObject parent, string name)
    {
        var o = _room.Level.Body(name, parent: parent, trigger: false);
        o.GetComponent<SpriteRenderer>()!.color = Faint;
        o.SetActive(false);
    }

    private static void Off(SceneObject o) => Level1Manager.SetCollider(o, false);

    /// <summary>
    /// Counts over the whole history of the silent backend, so it only grows; a test compares
    /// totals or takes a difference.
    /// </summary>
    private int Praises => ((SilentAudioBackend)_room.Rt.Services.Audio).History.Count(p => p.Clip == "voice/praise");

    /// <summary>
    /// A piece is armed when its collider is enabled, meaning it can be picked up.
    /// </summary>
    private bool Armed(int piece) => RoomFixture.ColliderOn(M.JocerItems[piece]);

    [Theory]
    [InlineData("Workshop", 1)]
    [InlineData("Level2", 4)]
    public void After_the_cobwebs_the_workshop_offers_one_machine_piece_where_other_rooms_offer_all_their_items(string scene, int armed)
    {
        Build(scene);
        // Workshop arms only piece 0, since its pieces go in sequence; Level2 arms all four at
        // once.
        M.ShadowWorking();
        Assert.True(M.ToysBaskit!.ActiveSelf);
        Assert.Equal(armed, Enumerable.Range(0, 4).Count(Armed));
        Assert.True(Armed(0));
    }

    [Fact]
    public void The_pieces_go_onto_the_shade_in_order_and_the_sticks_open_the_working_card()
    {
        Build();
        M.ShadowWorking();
        var shade = M.JocerItems[4]!;
        var cup = M.JocerItems[5]!;
        Assert.True(RoomFixture.ColliderOn(shade));
        Assert.False(RoomFixture.ColliderOn(cup));

        // Each fit: the piece shows in full colour on its shade, the next piece is the one to pick up.
        var fits = new Action[] { () => M.Jocer1Collider(shade), () => M.Jocer1Collider2(shade), () => M.Jocer1Collider3(shade) };
        for (int i = 0; i < 3; i++)
        {
            fits[i]();
            var outline = shade.Transform.GetChild(i).SceneObject;
            Assert.True(outline.ActiveSelf);
            Assert.Equal(Color.White, outline.GetComponent<SpriteRenderer>()!.color);
            Assert.True(Armed(i + 1), $"piece {i + 1} armed after fit {i}");
            // Covers the pieces beyond the next one: after fit 0 the range is 2 and 3, after fit 1
            // only 3, and after fit 2 it is empty.
            Assert.All(Enumerable.Range(i + 2, 2 - i).Where(p => p < 4), p => Assert.False(Armed(p), $"piece {p} after fit {i}"));
        }
        // Three fits give two praises in total, so not every fit is praised.
        Assert.Equal(2, Praises);
        // The sticks' cup takes them only once the lid is on.
        Assert.True(RoomFixture.ColliderOn(cup));

        // The same fit reported again changes nothing.
        M.Jocer1Collider(shade);
        Assert.Equal(2, Praises);

        M.Jocer1Collider4(cup);
        Assert.Equal(Color.White, cup.Transform.GetChild(0).SceneObject.GetComponent<SpriteRenderer>()!.color);
        // Stops 0.2 seconds short of the delay, then runs 0.3 more, which checks that the card
        // opens neither early nor much late.
        _room.Run(Level1Manager.OpenCardAfterSticksSeconds - 0.2f);
        Assert.False(M.cementWorkingPopUp!.ActiveSelf);
        _room.Run(0.3f);
        Assert.True(M.cementWorkingPopUp.ActiveSelf);
    }

    // ---- the working card ----

    private (ItemsDrag[] Ends, SceneObject[] Sockets) Cables(bool socketsDrag)
    {
        var ends = new ItemsDrag[3];
        var sockets = new SceneObject[3];
        for (int i = 0; i < 3; i++)
        {
            var name = "Pair" + (i + 1);
            ends[i] = _room.Item(name, x: -4, y: 2 - 2 * i);
            sockets[i] = socketsDrag ? _room.Item(name, x: 4, y: 2 - 2 * i).SceneObject : _room.Level.Body(name, x: 4, y: 2 - 2 * i);
            M.ConnectedCable = M.ConnectedCable.Append(_room.Level.Obj("Cable" + i, active: false)).ToArray();
            if (i > 0) Off(ends[i].SceneObject);
        }
        M.Pair2 = ends[1].SceneObject;
        M.Pair3 = ends[2].SceneObject;
        M.BottomItems = new SceneObject?[] { _room.Item("MachineLid", x: 0, y: -3).SceneObject };
        Off(M.BottomItems[0]!);
        _room.Level.Step();
        return (ends, sockets);
    }

    // A scene that gave the sockets a drag of their own lets both objects report the same join.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cable_end_dropped_on_its_socket_joins_once_even_when_both_ends_report_it(bool socketsDrag)
    {
        Build();
        var (ends, sockets) = Cables(socketsDrag);

        // Drags along the top row, from the first end to its own socket, so the join comes from
        // contact and not from a direct call.
        _room.Level.Drag(new Vector2(-4, 2), new Vector2(4, 2));
        _room.Level.Step();

        Assert.Equal(1, M.CablesJoined);
        Assert.Equal(1, Praises);
        Assert.True(M.ConnectedCable[0]!.ActiveSelf);
        Assert.False(M.ConnectedCable[1]!.ActiveSelf);
        Assert.True(ends[0].IsDestroyed && sockets[0].IsDestroyed);
        // One join arms only the following cable. If the double report counted twice, the counter
        // would read 2.
        Assert.True(RoomFixture.ColliderOn(M.Pair2));
        Assert.False(RoomFixture.ColliderOn(M.Pair3));
    }

    [Fact]
    public void The_third_cable_lights_the_first_part_and_a_join_out_of_turn_does_nothing()
    {
        Build();
        var (ends, sockets) = Cables(socketsDrag: false);
        // The third join comes first here, and must leave both the count and the cable end
        // untouched so that the cable can still be joined later.
        M.Pair3f(ends[2].SceneObject, sockets[2]);
        Assert.Equal(0, M.CablesJoined);
        Assert.False(ends[2].IsDestroyed);

        for (int i = 0; i < 3; i++)
        {
            var join = new Action<SceneObject, SceneObject>[] { M.Pair1, M.Pair2f, M.Pair3f }[i];
            join(ends[i].SceneObject, sockets[i]);
        }
        Assert.Equal(Level1Manager.CableCount, M.CablesJoined);
        Assert.Equal(3, Praises);
        var part = M.BottomItems[0]!;
        Assert.True(RoomFixture.ColliderOn(part));
        // The alpha check goes with the collider check: the part has to look available as well as
        // be available.
        Assert.True(part.GetComponent<SpriteRenderer>()!.color.a >= 1);
    }

    /// <summary>
    /// Builds three parts at x 3 and their faint places at x -3, with only the first part live. The
    /// flag decides which pair of manager arrays receives the set; part and place names are the
    /// same for both, and only the outlines carry the prefix.
    /// </summary>
    private (SceneObject[] Parts, SceneObject[] Places) PartSet(string prefix, bool pot)
    {
        var parts = new[] { "MachineLid", "Jug", "JugLid" }.Select((n, i) => _room.Item(n, x: 3, y: i).SceneObject).ToArray();
        var places = new[] { "MachineLids", "Jugs", "JugLids" }.Select((n, i) => _room.Level.Body(n, x: -3, y: i)).ToArray();
        foreach (var p in parts.Skip(1)) Off(p);
        foreach (var p in places) p.GetComponent<SpriteRenderer>()!.color = Faint;
        var outlines = Enumerable.Range(0, 3).Select(i => _room.Level.Obj(prefix + "Ring" + i)).ToArray();
        if (pot) { M.BottomItems2 = parts; M.BottomItemsShadows2 = outlines; }
        else { M.BottomItems = parts; M.BottomItemsShadows = outlines; }
        return (parts, places);
    }

    private void FitAll(SceneObject[] parts, SceneObject[] places)
    {
        var fits = new Action<SceneObject, SceneObject>[] { M.RepairingPart, M.RepairingPart2, M.RepairingPart3 };
        // Taken as a baseline because the method runs once for the machine and again for the pot,
        // and the praise history is never cleared.
        int before = Praises;
        for (int i = 0; i < 3; i++)
        {
            fits[i](parts[i], places[i]);
            // Reported twice in the same frame, a part still fits once.
            fits[i](parts[i], places[i]);
            // The part is destroyed only after its settling time, so the run goes slightly past it
            // before the check.
            _room.Run(Level1Manager.PartSettleSeconds + 0.05f);
            Assert.True(parts[i].IsDestroyed);
            Assert.True(places[i].GetComponent<SpriteRenderer>()!.color.a >= 1, $"place {i} shows its part");
            if (i < 2) Assert.True(RoomFixture.ColliderOn(parts[i + 1]), $"part {i + 1} is next");
        }
        Assert.Equal(3, Praises - before);
    }

    [Fact]
    public void The_machine_parts_close_the_working_card_and_the_pot_parts_open_the_sink()
    {
        Build();
        M.cementWorkingPopUp!.SetActive(true);
        M.Pot = M.Pot2 = _room.Item("flower", x: 5, y: -2).SceneObject;
        // Disabled here so that the check after the machine stage shows the manager enabling it.
        Off(M.Pot);
        M.pot2Sprite = new Sprite("workshop/pot_mended", 10, 10);
        M.PotParent = _room.Level.Obj("PotCard");
        _room.Level.Obj("PopUpPot", M.PotParent);
        M.sinkParent = _room.Level.Obj("SinkCard", active: false);
        _room.Level.Obj("PopUp2", M.sinkParent);
        // Both sets exist before the first fit, because finishing the machine must also leave the
        // pot's outlines hidden.
        var machine = PartSet("Machine", pot: false);
        var pot = PartSet("Pot", pot: true);

        FitAll(machine.Parts, machine.Places);
        _room.Run(1.1f);
        Assert.False(M.cementWorkingPopUp.ActiveSelf);
        // The counter reads 1 between the two stages and returns to 0 after the pot, while the
        // same three fit methods serve both sets.
        Assert.Equal(1, M.repairingCounter);
        Assert.True(RoomFixture.ColliderOn(M.Pot));
        Assert.All(M.BottomItemsShadows2, o => Assert.False(o!.ActiveSelf));

        // Opens the pot's card before its parts are fitted, as the second stage follows from this
        // call.
        M.PotPopUp();
        FitAll(pot.Parts, pot.Places);
        _room.Run(2.1f);
        Assert.False(M.PotParent.ActiveSelf);
        Assert.Equal(0, M.repairingCounter);
        Assert.Same(M.pot2Sprite, M.Pot.GetComponent<SpriteRenderer>()!.sprite);
        Assert.True(M.sinkParent.ActiveSelf);
    }
}
