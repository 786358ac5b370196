/*
 * Runs the ice part of the level as a series of timed coroutines, each started by a player's drop
 * or click. The ice tray links the steps: its isStop flag and collider are switched here so that
 * it can be dragged only when the next step is ready for it. SetDoor moves the door by a relative
 * shift, so its calls must alternate between open and closed. At the end, counter gathers the
 * cubes dropped into the glass and the fourth one brings up the end panel.
 */
using System.Collections;
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Game.Presentation.Animators;

namespace LittleHelpers.Game.Levels.Slush;

// Ice: water into the tray, the freezer, the hammer, four cubes into the glass and the end panel.
public partial class SlushMaking
{
    public const float DoorShift = 2.1f;
    public static readonly Vector3 FreezerHandPos = new(2.72f, -1f, 0);
    public static readonly Vector3 HammerPos = new(0, -2.25f, 0);
    public static readonly Vector3 GlassForIcePos = new(-0.45f, -1.35f, 0);
    public static readonly Vector3 LidAsidePos = new(0.4f, -1.0f, 0);

    // I1: water into the ice tray; then the kitchen clears for the freezer.
    public IEnumerator delayIce(SceneObject obj)
    {
        // As long as the 0.5 second glide in ShopDrag's Pour, so the jug tilts when it has
        // arrived.
        yield return Wait.Seconds(0.5f);
        PlaySound(LiquadSound);
        Tilt(obj, true);
        Pulse(IcewaterLayer1, true);
        Pulse(IcewaterLayer2, true);
        yield return Wait.Seconds(PourSeconds);
        Stop(LiquadSound);
        PlaySound(applySound);
        Praise();
        Sparkle(waterLayer);
        Tilt(obj, false);

        // Each target is worked out from the object's present position: tools leave to the right
        // at their own height, knife and wood drop straight down, and the freezer slides 6 units
        // left, for example from x 8 to x 2.
        foreach (var tool in MakingTools) Aside(tool, to => new Vector3(10, to.Y, 0));
        Aside(JocerMachine, to => new Vector3(10, to.Y, 0));
        Aside(Knife, to => new Vector3(to.X, -10, 0));
        Aside(wood, to => new Vector3(to.X, -10, 0));
        Aside(character, to => new Vector3(to.X - 2.7f, to.Y, 0));
        Aside(Freezer, to => new Vector3(to.X - 6f, to.Y, 0));
        HandTo(FreezerHandPos);
        HandTurn(0);
        PlayClip(Hand.instance?.hand);
        Show(FreezerButton, true);
    }

    private void Aside(SceneObject? obj, System.Func<Vector3, Vector3> where)
    {
        // The pattern fails for null as well as for a destroyed object, so both are passed over.
        if (obj is { IsDestroyed: false }) MoveTo(obj, where(obj.Transform.Position), 1f);
    }

    // I2.
    public void DoorClick()
    {
        HideHand();
        Show(FreezerButton, false);
        PlaySound(DoorSound);
        SetDoor(open: true);
        Pulse(iceBox, true);
        // IceWorking locked the tray while water was poured into it; with the door open it may be
        // dragged to the freezer.
        if (DragOf(iceBox) is { } box) box.isStop = false;
    }

    // I3: the tray is in the freezer; the door shuts, then opens on the frozen cubes.
    public void DoorClose2() => StartRoutine(DoorClose12());

    private IEnumerator DoorClose12()
    {
        // The tray needs 0.5 seconds to glide into the freezer, so the door shuts only after it is
        // inside.
        yield return Wait.Seconds(1f);
        PlaySound(DoorSound);
        SetDoor(open: false);
        StartRoutine(DoorClose13());
    }

    private IEnumerator DoorClose13()
    {
        yield return Wait.Seconds(2f);
        PlaySound(DoorSound);
        SetDoor(open: true);
        Pulse(iceBox, true);
        // No wait lies between opening the door and this swap, so the cubes replace the water in
        // the same step.
        foreach (var cube in iceCubes) Show(cube, true);
        Show(IcewaterLayer1, false);
        Show(IcewaterLayer2, false);
        // The freezer drop locked the tray and switched its collider off. Both must be undone
        // before it can be carried to its place by the hammer.
        if (DragOf(iceBox) is { } box) box.isStop = false;
        SetCollider(iceBox, true);
        Show(iceBoxShadow, true);
        Praise();
    }

    // I4: the tray is on its place by the hammer.
    public void PlaceIceBox()
    {
        PlaySound(DoorSound);
        SetDoor(open: false);
        Pulse(iceBox, false);
        StartRoutine(PlaceIcBox2());
    }

    private IEnumerator PlaceIcBox2()
    {
        yield return Wait.Seconds(1f);
        Show(iceBoxShadow, false);
        MoveTo(Hammer, HammerPos, 1f);
    }

    // I5: the hammer breaks the ice.
    public void HammerHit() => StartRoutine(HammerBack());

    private IEnumerator HammerBack()
    {
        yield return Wait.Seconds(3f);
        PlaySound(applySound);
        Praise();
        Sparkle(iceBox);
        foreach (var cube in iceCubes)
        {
            if (cube is not { IsDestroyed: false }) continue;
            var p = cube.Transform.Position;
            // Each cube is lifted a little, for example from y -2 to -1.8, before it is armed for
            // dragging.
            cube.Transform.Position = new Vector3(p.X, p.Y + 0.2f, 0);
            Arm(cube);
        }
        Pulse(Hammer, false);
        SetCollider(iceBox, false);
        MoveTo(Glass, GlassForIcePos, 1f);
        StartRoutine(glassLid());
    }

    private IEnumerator glassLid()
    {
        // The glass travels for 1 second, so the lid starts to move only when the glass stands
        // still.
        yield return Wait.Seconds(1.2f);
        Praise();
        var lid = ChildAt(Glass, 0);
        MoveTo(lid, LidAsidePos, 0.5f);
        SetCollider(Glass, true);
        yield return Wait.Seconds(0.6f);
        // The lid's 0.5 second move is over by now. Detached, it keeps its place and size when
        // appleSlice2 rescales the glass.
        lid?.Transform.SetParent(null, worldPositionStays: true);
    }

    // I6: a cube has met the glass.
    public void appleSlice2(SceneObject obj, SceneObject collision)
    {
        // Picking up the cube started this pulse, and it is stopped before the glass gets its
        // fixed scale.
        Pulse(Glass, false);
        if (Glass is null) return;
        Glass.Transform.LocalScale = new Vector3(0.7f, 0.7f, 0.65f);
        MoveTo(obj, Glass.Transform.Position + new Vector3(0, 0.7f, 0), 1f);
        StartRoutine(delay1n(obj));
    }

    /// <summary>
    /// Follows the 1 second move begun in appleSlice2: the cube shrinks halfway, and at the end it
    /// joins the glass and falls. It is destroyed 0.2 seconds into the 0.5 second fall, so it
    /// vanishes on the way down.
    /// </summary>
    private IEnumerator delay1n(SceneObject cube)
    {
        yield return Wait.Seconds(0.5f);
        cube.Transform.LocalScale = new Vector3(0.4f);
        if (cube.GetComponent<SpriteRenderer>() is { } sr) sr.sortingOrder = 16;
        yield return Wait.Seconds(0.5f);
        if (Glass is not null && !cube.IsDestroyed)
        {
            cube.Transform.SetParent(Glass.Transform, worldPositionStays: true);
            PlaySound(PutSliceSound);
            MoveTo(cube, Glass.Transform.Position + new Vector3(0, -0.3f, 0), 0.5f);
            StartRoutine(DestroyLater(cube, 0.2f));
        }
        counter++;
        // Every cube runs its own copy of this routine. Counting from 0, the first three end here;
        // the fourth resets the counter and goes on to the end panel.
        if (counter < 4) yield break;

        counter = 0;
        yield return Wait.Seconds(0.6f);
        FullScreenEffect?.Play();
        MoveTo(ChildAt(Glass, 0), new Vector3(0, 0.8f, 0), 0.5f);
        yield return Wait.Seconds(0.7f);
        Show(completedPanel, true);
        PlaySound(congSound);
    }

    private IEnumerator DestroyLater(SceneObject obj, float seconds)
    {
        yield return Wait.Seconds(seconds);
        Runtime.Destroy(obj);
    }

    /// <summary>
    /// The shift is added to the current position, so two equal calls in a row would move the door
    /// twice. The sequence here is open, closed, open, closed, which brings it back to its starting
    /// x.
    /// </summary>
    private void SetDoor(bool open)
    {
        if (Door is null) return;
        Door.sprite = open ? DoorOpen : DoorClose;
        var p = Door.Transform.Position;
        Door.Transform.Position = new Vector3(p.X + (open ? DoorShift : -DoorShift), p.Y, 0);
    }
}
