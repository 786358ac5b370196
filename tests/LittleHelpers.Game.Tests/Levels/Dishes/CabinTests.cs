/*
 * Checks the cabin task of the dish room: six parts go onto their places in a fixed turn, four
 * nails are then hammered in, and the finished cabin opens the design stage. The constructor adds
 * the card, places, parts, nails and hammer to a DishRoom, whose PlateManager holds the state
 * under test. Some tests drag items through the physics, others call CabinPartCollider or
 * CabinPartCollider2 directly, which skips the drag and the wait for an item to return. The
 * counters build up from call to call, so the order of the calls inside a test matters.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Levels.Dishes;
using LittleHelpers.Game.Presentation.Animators;

namespace LittleHelpers.Game.Tests.Levels.Dishes;

public sealed class CabinTests : IDisposable
{
    /// <summary>
    /// The order is the order of turns, and the index also sets the column: part i stands at x = i
    /// - 5, from Base at -5 to door at 0.
    /// </summary>
    private static readonly string[] PartNames = { "Base", "WallLeft", "WallRight", "Roof", "H", "door" };

    private readonly DishRoom _room = new();
    private readonly SceneObject[] _places, _parts, _nails;
    private readonly SceneObject _hammer, _floor;
    private readonly Sprite _hit = new("hit", 1, 1);

    public CabinTests()
    {
        var m = _room.M;
        var level = _room.Level;
        m.CabinPartsParent = level.Obj("CabinPartsParent", active: false);
        level.Obj("PopUp5", m.CabinPartsParent).Transform.Position = new Vector3(0, 7, 0);
        m.CabinButton = _room.Rt.CreateObject("CabinButton").AddComponent<Button>();
        m.BrokenBabin = level.Obj("BrokenBabin");
        // Places lie at y = 2 and parts at y = -2 in the same column and under the same name, so
        // dragging a part straight up by 4 brings it to its own place.
        _places = PartNames.Select((n, i) => level.Body(n, "CabinPart", i - 5, 2)).ToArray();
        _parts = PartNames.Select((n, i) => level.Item<PlateDrage>(n, x: i - 5, y: -2).SceneObject).ToArray();
        // The first part alone can be picked up at the start; the manager has to switch on the
        // collider of the next one as parts are counted.
        foreach (var p in _parts.Skip(1)) DishRoom.SetCollider(p, false);
        m.CabinTools = _parts;
        // The nails stand at x = 3, 4.5, 6 and 7.5 and carry the same tag as the places. They stay
        // inactive until the parts are in.
        _nails = Enumerable.Range(0, 4).Select(i => level.Body("Nail", "CabinPart", 3 + i * 1.5f, 2)).ToArray();
        foreach (var n in _nails) n.SetActive(false);
        m.nails = _nails;
        m.NailClicked = _hit;
        _hammer = level.Item<PlateDrage>("Hammer", x: 4, y: -2).SceneObject;
        // The hammer starts with its scaling and its collider off, so a test can see the manager
        // wake both.
        _hammer.AddComponent<ScaleHelper>().Enabled = false;
        DishRoom.SetCollider(_hammer, false);
        m.Hammer = _hammer;
        m.selectionGrid = level.Obj("SelectionGrid");
        // Starting from the outer position lets the last nail's effect be seen as the grid's move
        // to GridIn.
        m.selectionGrid.Transform.Position = PlateManager.GridOut;
        _floor = level.Obj("Floor", active: false);
        m.DecoObjs = new SceneObject?[] { _floor };
        level.Step();
    }

    public void Dispose() => _room.Dispose();

    private void DragPart(int i)
    {
        _room.Level.Drag(new(i - 5, -2), new(i - 5, 2));
        _room.Level.Run(0.2f);
    }

    [Fact]
    public void The_cabin_button_drops_its_card_in_and_opens_it_once()
    {
        _room.M.statusSlider!.SceneObject.SetActive(true);
        _room.M.Cabin();
        Assert.True(_room.M.CabinPartsParent!.ActiveSelf);
        Assert.False(_room.M.CabinButton!.interactable);
        Assert.False(_room.M.statusSlider.SceneObject.ActiveSelf);
        // The card falls from y = 7 to y = -0.6, and 1.1 s is enough for it to come to rest.
        _room.Level.Run(1.1f);
        Assert.Equal(new Vector3(0, -0.6f, 0), _room.M.CabinPartsParent.Transform.GetChild(0).Position);
        // Closing the card by hand makes a second opening visible: if the next call ran in full,
        // the card would be active again.
        _room.M.CabinPartsParent.SetActive(false);
        _room.M.Cabin();
        Assert.False(_room.M.CabinPartsParent.ActiveSelf);
    }

    /// <summary>
    /// Part 0 is merely switched off, while 4 (H) and 5 (door) are destroyed. In the last row the
    /// first nail wakes with a count of just 1, so waking it does not need six counted parts.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void A_counted_part_closes_its_place_and_leaves_the_tray(int part, bool destroyed)
    {
        _room.M.CabinPartCollider(_places[part], _parts[part]);
        _room.Level.Step();
        Assert.Equal(1, _room.M.CabinPartCounter);
        Assert.False(DishRoom.ColliderOn(_places[part]));
        Assert.Equal(1f, _places[part].GetComponent<SpriteRenderer>()!.color.a);
        Assert.Equal(destroyed, _parts[part].IsDestroyed);
        if (!destroyed) Assert.False(_parts[part].ActiveSelf);
        // Part 1 is offered in all three rows, even after part 4 or 5, because the next part
        // follows from the count and not from which part was placed.
        Assert.True(DishRoom.ColliderOn(_parts[1]), "the next part is not offered");
        Assert.Equal(part == 5, _nails[0].ActiveSelf);
    }

    [Fact]
    public void A_part_reported_again_on_its_counted_place_does_not_count_twice()
    {
        _room.M.CabinPartCollider(_places[0], _parts[0]);
        _room.M.CabinPartCollider(_places[0], _parts[0]);
        // A second object with the right name tells a closed place from a used part: the copy
        // itself was never counted, so the place has to refuse it.
        var copy = _room.Level.Item<PlateDrage>("Base", x: -5, y: -3).SceneObject;
        _room.M.CabinPartCollider(_places[0], copy);
        Assert.Equal(1, _room.M.CabinPartCounter);
        Assert.True(copy.ActiveSelf);
        // Part 1 is on after the first count; a second count would have moved the turn on to part
        // 2.
        Assert.False(DishRoom.ColliderOn(_parts[2]), "a part was offered out of turn");
    }

    [Fact]
    public void The_parts_go_on_in_turn_and_the_sixth_wakes_the_nails_and_the_hammer()
    {
        // The door before its turn is passed by: its collider is still off.
        DragPart(5);
        _room.Level.Run(1.5f);
        Assert.Equal(0, _room.M.CabinPartCounter);
        Assert.False(_parts[5].IsDestroyed);
        for (int i = 0; i < PartNames.Length; i++)
        {
            Assert.True(DishRoom.ColliderOn(_parts[i]), $"{PartNames[i]} is not offered in its turn");
            DragPart(i);
        }
        // The sixth part sets the count back to 0, so a reader of the counter cannot take 6 as the
        // sign of a finished cabin.
        Assert.Equal(0, _room.M.CabinPartCounter);
        Assert.All(_places, p => Assert.False(DishRoom.ColliderOn(p)));
        Assert.All(_nails, n => Assert.True(n.ActiveSelf));
        Assert.True(DishRoom.ColliderOn(_hammer));
        Assert.True(_hammer.GetComponent<ScaleHelper>()!.Enabled);
    }

    [Fact]
    public void Four_nails_under_the_hammer_stand_the_cabin_up_and_slide_the_room_design_in()
    {
        _room.M.Cabin();
        // Reporting the parts directly brings the nails and the hammer out without six drags.
        for (int i = 0; i < PartNames.Length; i++) _room.M.CabinPartCollider(_places[i], _parts[i]);
        _room.Level.Step();
        for (int i = 0; i < 4; i++)
        {
            Assert.True(_room.M.CabinPartsParent!.ActiveSelf);
            // Hammered twice, a nail counts once.
            for (int hit = 0; hit < 2; hit++)
            {
                // Nail i hangs at x = 3 + 1.5i, so the third (i = 2) is hit at (6, 2). The 1.2 s
                // that follow give the hammer time to return to (4, -2), where the next drag picks
                // it up.
                _room.Level.Drag(new(4, -2), new(3 + i * 1.5f, 2));
                _room.Level.Run(1.2f);
            }
            Assert.Equal(i + 1, _room.M.t);
            Assert.Same(_hit, _nails[i].GetComponent<SpriteRenderer>()!.sprite);
        }
        // The fourth nail does all of this together: the card closes, the floor appears, the
        // button and the broken cabin go, and the design grid reaches its inner position.
        Assert.False(_room.M.CabinPartsParent!.ActiveSelf);
        Assert.True(_floor.ActiveSelf);
        Assert.False(_room.M.CabinButton!.SceneObject.ActiveSelf);
        Assert.False(_room.M.BrokenBabin!.ActiveSelf);
        Assert.Equal(PlateManager.GridIn, _room.M.selectionGrid!.Transform.Position);
    }

    [Fact]
    public void The_hand_points_at_each_part_in_its_turn_then_at_the_hammer()
    {
        var hand = _room.Level.Obj("HandPointer").AddComponent<Hand>();
        // The child picture is what gets shown and hidden; the hand object itself carries the
        // position.
        var picture = _room.Level.Obj("Pointer", hand.SceneObject);
        _room.Level.Step();
        _room.M.Cabin();
        _room.Level.Run(1.1f);
        for (int i = 0; i < PartNames.Length; i++)
        {
            Assert.True(picture.ActiveSelf, $"nothing points before {PartNames[i]}");
            // No frame runs between a report and the next round, so the hand has to move on within
            // the CabinPartCollider call.
            Assert.Equal(_parts[i].Transform.Position, hand.Transform.Position);
            _room.M.CabinPartCollider(_places[i], _parts[i]);
        }
        Assert.Equal(_hammer.Transform.Position, hand.Transform.Position);
        // The first hammered nail is enough to put the pointer away.
        _room.M.CabinPartCollider2(_nails[0]);
        Assert.False(picture.ActiveSelf);
    }
}
