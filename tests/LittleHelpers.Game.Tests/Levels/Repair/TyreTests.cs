/*
 * Tests the tyre step of the repair room, from turning the nuts off to fitting the new tyre.
 * Nuts() sets up the nuts, the wrench and the new tyre and opens the step through isTyre; holding
 * the finger down then fills the bar, and a full bar takes one nut off. Three nuts end the step
 * even when a fourth is there. The last test skips the nuts and reports the fitted tyre to the
 * manager directly.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Audio;
using LittleHelpers.Game.Levels.Repair;

namespace LittleHelpers.Game.Tests.Levels.Repair;

public sealed class TyreTests : IDisposable
{
    private readonly RoomFixture _room = new("Level4");
    private Level1Manager M => _room.Manager;

    public void Dispose() => _room.Dispose();

    /// <summary>
    /// Builds the given number of nuts with the wrench hung on the first. isTyre is set last, after
    /// one frame has run, so turning starts with the whole setup in place. At least one nut is
    /// needed, because Nuts[0] becomes the wrench's parent.
    /// </summary>
    private void Nuts(int count)
    {
        M.Nuts = Enumerable.Range(0, count).Select(i => _room.Level.Obj("Nut" + i)).ToArray();
        M.wrench = _room.Level.Obj("Wrench", M.Nuts[0]);
        M.NewTyre = _room.Level.Obj("NewTyre");
        M.NewTyre.Transform.Position = new Vector3(-9, -2, 0);
        _room.Level.Step();
        M.isTyre = true;
    }

    /// <summary>Frames the finger is held, one nut's worth at a time.</summary>
    private void Hold(int frames)
    {
        _room.Level.FingerAt(0, 0);
        _room.Rt.Input.Press();
        _room.Level.Step(frames);
        // Letting go here makes every call a separate press, so three calls mean three holds and
        // not one long one.
        _room.Level.Release();
    }

    // About 450 held frames a nut: the float sum of 0.002s crosses 0.9 on the 451st.
    [Theory]
    [InlineData(440, 0)]
    [InlineData(452, 1)]
    public void A_nut_comes_off_once_the_bar_reaches_the_mark(int frames, int off)
    {
        // 440 frames of 0.002 make 0.88, short of 0.9, so nut 0 stays and keeps the wrench. 452
        // frames pass the mark: the counter is 1, nut 0 is hidden and the wrench hangs on nut 1.
        Nuts(4);
        Hold(frames);
        Assert.Equal(off, M.counter);
        Assert.Equal(off == 0, M.Nuts[0]!.ActiveSelf);
        Assert.Same(M.Nuts[off]!.Transform, M.wrench!.Transform.Parent);
    }

    [Fact]
    public void After_the_third_nut_the_held_finger_turns_nothing_and_the_new_tyre_comes()
    {
        Nuts(4);
        // 455 frames are enough for one nut and far too few for two, so three holds take off
        // exactly three.
        for (int i = 0; i < 3; i++) Hold(455);
        Assert.False(M.isTyre);
        Assert.Equal(0, M.counter);
        // All four nuts are hidden although only three were turned, and the counter is back at 0
        // for the next use.
        Assert.All(M.Nuts, n => Assert.False(n!.ActiveSelf));

        var angle = M.Nuts[0]!.Transform.LocalEulerAngles.Z;
        Hold(600);
        Assert.Equal(angle, M.Nuts[0]!.Transform.LocalEulerAngles.Z);
        Assert.Equal(0f, _room.Bar.value);
        Assert.Equal(Level1Manager.NewTyreShown, M.NewTyre!.Transform.Position);
    }

    [Fact]
    public void The_wrench_falls_silent_with_the_third_nut_while_the_finger_stays_down()
    {
        Nuts(4);
        var wrench = _room.Level.Obj("WrenchSound").AddComponent<AudioSource>();
        wrench.clip = new AudioClip("wrench", null, new float[10], 10, 1);
        // A looping clip does not run out by itself, so the silence checked below has to come from
        // the game stopping it.
        wrench.loop = true;
        M.WrenchSound = wrench;
        _room.Level.FingerAt(0, 0);
        _room.Rt.Input.Press();
        // 1010 frames cover two nuts, about 902 frames, and reach roughly a hundred into the
        // third, so the wrench must still be heard. The next 455 carry the hold past the third
        // nut.
        _room.Level.Step(455 * 2 + 100);
        Assert.True(wrench.isPlaying);
        _room.Level.Step(455);
        Assert.False(M.isTyre);
        Assert.False(wrench.isPlaying);
        _room.Level.Step(100);
        Assert.False(wrench.isPlaying);
        _room.Level.Release();
    }

    [Fact]
    public void With_only_three_nuts_the_wrench_stays_on_the_last()
    {
        // With three nuts there is no Nuts[3] for the wrench to move to, so it has to stay on
        // index 2 without running past the array.
        Nuts(3);
        for (int i = 0; i < 3; i++) Hold(455);
        Assert.False(M.isTyre);
        Assert.Same(M.Nuts[2]!.Transform, M.wrench!.Transform.Parent);
    }

    [Fact]
    public void The_new_tyre_goes_on_once_and_the_decoration_follows()
    {
        var deco = _room.Rt.CreateObject("Deco").AddComponent<Deco>();
        M.TyreZoom = _room.Level.Obj("TyreZoom");
        var old = _room.Level.Body("Tyre", x: 2, y: 0);
        var tyre = _room.Item("NewTyre", x: -4, y: -2);
        tyre.SceneObject.Transform.SetParent(M.TyreZoom.Transform, worldPositionStays: true);
        _room.Level.Step();

        M.ApplyNewTyre(tyre.SceneObject, old);
        // The same report comes again before a frame has run; everything below must hold as it
        // would after a single one.
        M.ApplyNewTyre(tyre.SceneObject, old);
        Assert.False(tyre.Enabled);
        Assert.False(RoomFixture.ColliderOn(old));
        _room.Run(1.1f);
        Assert.True(deco.IsOpen);
        _room.Run(1.1f);
        Assert.Equal(-20f, M.TyreZoom.Transform.Position.Y, 3);
        // The old tyre's picture is off, so the fitted one rides the card out where the old one was.
        Assert.True(tyre.SceneObject.ActiveInHierarchy);
        // The old tyre stood at (2, 0) and the card goes down to y -20. The new tyre is a child of
        // the card, so it is carried along and ends at (2, -20).
        Assert.Equal(new Vector3(2, -20, 0), tyre.SceneObject.Transform.Position);
    }
}
