/*
 * Checks the plate puzzle of the dish room: nine pieces, each with its own place, on a card that
 * opens once. PartOn opens the card, and the pieces can be picked up about three seconds later;
 * each placed piece raises PartCounter, and the ninth closes the card and frees the cabin button.
 * The tests drag pieces or call PlatePartsCollider directly, and have to run past the three
 * seconds before they drag.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Physics;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Levels.Dishes;

namespace LittleHelpers.Game.Tests.Levels.Dishes;

public sealed class PuzzleTests : IDisposable
{
    private readonly DishRoom _room = new();
    private readonly SceneObject[] _places, _pieces;
    private readonly SceneObject _popUp;

    public PuzzleTests()
    {
        var m = _room.M;
        m.Parts = _room.Level.Obj("Parts", active: false);
        _popUp = _room.Level.Obj("PopUp4", m.Parts);
        _popUp.Transform.Position = new Vector3(0.078f, 7, 0);
        m.partGrid = _room.Level.Obj("partGrid", active: false);
        m.CabinButton = _room.Rt.CreateObject("CabinButton").AddComponent<Button>();
        m.CabinButton.interactable = false;
        // Place and piece share the name P0 to P8 and the column x = i - 4, at y = 2 and y = -2,
        // so a straight drag upwards is a correct move.
        _places = Enumerable.Range(0, 9).Select(i => _room.Level.Body("P" + i, "PlatePart", i - 4, 2)).ToArray();
        _pieces = Enumerable.Range(0, 9).Select(i => _room.Level.Item<PlateDrage>("P" + i, x: i - 4, y: -2).SceneObject).ToArray();
        // The pieces start out of reach, so a collider found on later was switched on by PartOn.
        foreach (var p in _pieces) p.GetComponent<Collider2D>()!.Enabled = false;
        m.pars = _pieces;
        // The third rinse normally switches this on; setting it here lets the puzzle be tested
        // without washing any plates.
        m.PuzzleButton!.GetComponent<Collider2D>()!.Enabled = true;
    }

    public void Dispose() => _room.Dispose();

    [Fact]
    public void The_puzzle_button_opens_once_and_wakes_the_pieces_left_after_three_seconds()
    {
        // Leaves a destroyed entry in the manager's array: the delayed wake-up has to pass over it
        // and still reach the other eight.
        _room.Rt.Destroy(_pieces[4]);
        _room.M.PartOn();
        Assert.False(DishRoom.ColliderOn(_room.M.PuzzleButton!));
        Assert.True(_room.M.Parts!.ActiveSelf);
        // 2.9 s and then 0.2 s more put the two readings on either side of the three-second mark.
        _room.Level.Run(2.9f);
        Assert.DoesNotContain(_pieces.Where(p => !p.IsDestroyed), DishRoom.ColliderOn);
        _room.Level.Run(0.2f);
        Assert.All(_pieces.Where(p => !p.IsDestroyed), p => Assert.True(DishRoom.ColliderOn(p)));
    }

    [Fact]
    public void A_piece_beside_its_place_goes_back_and_the_ninth_in_place_opens_the_cabin()
    {
        _room.M.PartOn();
        _room.Level.Run(3.1f);
        // Piece 0 is let go at (-2, 0), two units below the row of places. The loop picks it up
        // again at (-4, -2), which works only if it has gone home.
        _room.Level.Drag(new(-4, -2), new(-2, 0));
        _room.Level.Run(1.5f);
        Assert.Equal(0, _room.M.PartCounter);
        Assert.False(_pieces[0].IsDestroyed);
        for (int i = 0; i < 9; i++)
        {
            _room.Level.Drag(new(i - 4, -2), new(i - 4, 2));
            _room.Level.Run(0.3f);
            // Active after the first eight pieces (i = 0 to 7), closed after the ninth.
            Assert.Equal(i < 8, _room.M.Parts!.ActiveSelf);
        }
        Assert.Equal(9, _room.M.PartCounter);
        Assert.All(_pieces, p => Assert.True(p.IsDestroyed));
        Assert.True(_room.M.CabinButton!.interactable);
        Assert.False(_room.M.partGrid!.ActiveSelf);
    }

    [Fact]
    public void The_puzzle_card_drops_in_and_leaves_below_the_screen_after_the_ninth_piece()
    {
        _room.M.PartOn();
        _room.Level.Run(1.1f);
        // The card drops from y = 7 to y = -0.73; the 2 s that follow take the clock to 3.1 s,
        // past the wake-up of the pieces.
        Assert.Equal(new Vector3(0.078f, -0.73f, 0), _popUp.Transform.Position);
        _room.Level.Run(2f);
        for (int i = 0; i < 9; i++) _room.M.PlatePartsCollider(_places[i], _pieces[i]);
        // 3.1 s after the ninth piece the pop-up has to stand at y = -7, below the screen and not
        // back above it where it started.
        _room.Level.Run(2f + 1.1f);
        Assert.Equal(new Vector3(0.078f, -7f, 0), _popUp.Transform.Position);
        Assert.True(_room.M.CabinButton!.SceneObject.ActiveSelf);
        // Reaching the right position is not enough: a log entry that names the pop-up fails the
        // test as well.
        Assert.DoesNotContain(_room.Level.Rt.Log.Entries, e => e.Text.Contains("PopUp4"));
    }
}
