/*
 * Plays the shampoo job in its two phases: dropping the bottle makes the blobs grow, and then
 * finger strokes rub them off together with the marks beneath. Bottle builds three blobs and three
 * marks at the same places, and DropBottle performs the drop that starts the growing. The rubbing
 * has to wait until the room has run long enough for the blobs to reach full size. CleanRoom
 * counts completions, which lets the first test show that further strokes do not finish the job
 * again.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Toolkit.Cleaning;

namespace LittleHelpers.Game.Tests.Toolkit.Cleaning;

public sealed class ShampooTests : IDisposable
{
    private readonly CleanRoom _room = new();
    public void Dispose() => _room.Dispose();

    private (CleanToolSetup bottle, SceneObject blobs, SceneObject marks, SceneObject arrow) Bottle<T>() where T : CleanToolSetup, new()
    {
        var blobs = _room.Rt.CreateObject("Blobs");
        blobs.AddComponent<CanvasGroup>();
        var marks = _room.Rt.CreateObject("Marks");
        for (int i = 0; i < 3; i++)
        {
            // Blobs and marks share the spots (0, 1), (1, 1) and (2, 1), and the blobs start at
            // scale zero so that growth can be measured.
            _room.Patch("Blob" + i, i, 1, parent: blobs).Transform.LocalScale = Vector3.Zero;
            _room.Patch("Mark" + i, i, 1, parent: marks);
        }
        var arrow = _room.Rt.CreateObject("Arrow");
        arrow.SetActive(false);
        var runObj = _room.Rt.CreateObject("Finger");
        var bottle = _room.Tool<T>(-5, -3, t =>
        {
            t.shamppastParent = blobs;
            t.bloodParent = marks;
            t.cleanId = 1;
            t.hitValue = 1.5f;
            // With a fade of 0.5 a mark needs two touches to go from 1 to 0, which is why the test
            // below makes two passes over the spots.
            t.fadeValue = 0.5f;
            t.arrow = arrow;
            t.runObj = runObj;
        });
        return (bottle, blobs, marks, arrow);
    }

    private void DropBottle(CleanToolSetup bottle)
    {
        bottle.BeginDragShamp(bottle.SceneObject);
        _room.Room.FingerAt(0.2f, 1);
        bottle.onDragShamp();
        bottle.EndDragShamp();
    }

    [Fact]
    public void The_blobs_grow_then_the_finger_rubs_them_off_and_the_job_completes_once()
    {
        var (bottle, blobs, marks, arrow) = Bottle<CleanToolSetup>();
        DropBottle(bottle);
        // No frame has run since the drop, so the bottle must be back at its start as soon as it
        // is let go.
        Assert.Equal(-5f, bottle.Transform.Position.X, 3);
        _room.Room.Run(3.6f); // three blobs of 0.7 s and two moves between them
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(1f, blobs.Transform.GetChild(i).LocalScale.X, 3));
        Assert.Equal(0, _room.Completed);
        Assert.True(arrow.ActiveSelf);
        Assert.Equal(new Vector3(0, 1, 0), arrow.Transform.Position);

        bottle.BeginDragfinger();
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < 3; i++)
            {
                _room.Room.FingerAt(i, 1);
                bottle.onDragFinger();
            }
        Assert.Equal(1, _room.Completed);
        // The rubbed-off blobs must stop catching the pointer, or they would still block whatever
        // lies under them.
        Assert.False(blobs.GetComponent<CanvasGroup>()!.blocksRaycasts);
        Assert.All(CleanRoom.Alphas(Enumerable.Range(0, 3).Select(i => marks.Transform.GetChild(i).SceneObject)), a => Assert.Equal(0f, a));

        // Later finger moves find the phase over.
        bottle.BeginDragfinger();
        for (int i = 0; i < 3; i++)
        {
            _room.Room.FingerAt(i, 1);
            bottle.onDragFinger();
        }
        bottle.EndDragFinger();
        Assert.Equal(1, _room.Completed);
    }

    [Fact]
    public void A_bottle_let_go_away_from_the_head_goes_back_and_lays_nothing()
    {
        var (bottle, blobs, _, _) = Bottle<CleanToolSetup>();
        bottle.BeginDragShamp(bottle.SceneObject);
        // The nearest blob is at (2, 1), about 3.6 units away, which is well beyond the hit value
        // of 1.5.
        _room.Room.FingerAt(4, -2);
        bottle.onDragShamp();
        bottle.EndDragShamp();
        _room.Room.Run(1f);
        Assert.Equal(-5f, bottle.Transform.Position.X, 3);
        Assert.Equal(0f, blobs.Transform.GetChild(0).LocalScale.X);
        Assert.True(bottle.isCleanStart);
    }
}
