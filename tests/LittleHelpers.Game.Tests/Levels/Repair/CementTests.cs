/*
 * Checks the cement part of a Level4 room, from the wall pieces that arm the bucket to the mixed
 * bowl appearing at the wall. The constructor builds the card with the bag ready and the jug
 * locked; the end of a pour frees the next tool, so the order is bag, jug, trowel. Pours are
 * driven by simulated drags and elapsed time, while stirring is driven by calling BowlCollider
 * once per contact. Bag and jug share one animator, which is switched on for a pour and off at its
 * end.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Animation;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Game.Levels.Repair;
using LittleHelpers.Game.Presentation.Animators;

namespace LittleHelpers.Game.Tests.Levels.Repair;

/// <summary>The working card: the bag and the jug pour from one animated parent, the trowel stirs the cement.</summary>
public sealed class CementTests : IDisposable
{
    private readonly RoomFixture _room = new("Level4");
    private Level1Manager M => _room.Manager;
    private LevelFixture L => _room.Level;

    private readonly SceneObject _card, _bowl, _bagCement, _jugWater, _kandi;
    private readonly Animator _pourers;
    private readonly ItemsDrag _bag, _jug;

    public CementTests()
    {
        // The results of later steps (poured cement, water, final cement, wall cement) start
        // inactive, so an active one proves that its step ran.
        _card = L.Obj("CementCard");
        M.cementWorkingPopUp = _card;
        M.popUp = L.Obj("PopUp", _card);
        _bowl = L.Body("Bowl", "Bowl", 0, 0, parent: _card);
        M.finalCement = L.Obj("FinalCement", _card, active: false);
        M.wallCement = L.Obj("WallCement", active: false);
        _kandi = L.Body("kandi", x: -3, y: 0, trigger: false, parent: _card);
        // Off until the trowel is ready, when it comes on together with the collider.
        _kandi.AddComponent<ScaleHelper>().Enabled = false;
        M.CementKandi = _kandi;

        // Both pourers under one parent whose animator plays their pours, each clip lifting its own pourer.
        var parent = L.Obj("Pourers", _card);
        _pourers = parent.AddComponent<Animator>();
        var controller = new AnimatorController("pour");
        // The state names are the manager's own constants. A clip's path is the name of the pourer
        // it moves, so the Pourer calls below must use the same two strings.
        controller.AddState(Level1Manager.BagState, Lift("CementBack (1)"));
        controller.AddState(Level1Manager.JugState, Lift("waterJug"));
        _pourers.controller = controller;
        _pourers.Enabled = false;
        _bagCement = L.Obj("BagCement", _card, active: false);
        _jugWater = L.Obj("JugWater", _card, active: false);
        _bag = Pourer("CementBack (1)", 3);
        _bag.BowlCement = _bagCement;
        _jug = Pourer("waterJug", 5);
        _jug.JugWater = _jugWater;
        // The jug starts locked; the end of the bag's pour switches this collider on.
        Level1Manager.SetCollider(_jug.SceneObject, false);
        L.Step();

        ItemsDrag Pourer(string name, float x)
        {
            var drag = L.Body(name, x: x, y: 0, parent: parent).AddComponent<ItemsDrag>();
            L.Obj("Marker", drag.SceneObject, active: false);
            return drag;
        }
    }

    /// <summary>
    /// A two-second clip that takes the child at the path from local height 1 to 2, so a playing
    /// pour can be told from a stopped one by its Y.
    /// </summary>
    private static AnimationClip Lift(string path)
    {
        var clip = new AnimationClip(path, 2f);
        clip.AddTrack(path, TrackProperty.LocalPositionY).AddKey(0, 1).AddKey(2, 2);
        return clip;
    }

    public void Dispose() => _room.Dispose();

    /// <summary>Drags a pourer from where it stands onto the bowl.</summary>
    private void PourOnBowl(ItemsDrag pourer)
    {
        // The press has to hit the pourer where it stands now; the drag ends at the origin because
        // the bowl is there.
        var p = pourer.Transform.Position;
        L.Drag(new Vector2(p.X, p.Y), Vector2.Zero, frames: 6);
    }

    [Fact]
    public void The_jug_pours_even_though_the_bag_switched_their_shared_animator_off()
    {
        PourOnBowl(_bag);
        Assert.True(_bag.isStop);
        Assert.False(_bag.isDone, "let go over the bowl, the bag does not glide back");
        Assert.False(RoomFixture.ColliderOn(_bag.SceneObject));
        Assert.True(_pourers.Enabled);
        Assert.Equal(Level1Manager.BagState, _pourers.CurrentStateName);
        _room.Run(Level1Manager.BagPourSeconds + 0.1f);
        Assert.True(_bagCement.ActiveSelf);
        Assert.False(_pourers.Enabled);
        // The jug waits for the bag; now it is the next thing to pick up.
        Assert.True(RoomFixture.ColliderOn(_jug.SceneObject));

        PourOnBowl(_jug);
        Assert.True(_pourers.Enabled);
        Assert.Equal(Level1Manager.JugState, _pourers.CurrentStateName);
        // Read after the drag, so the rise measured below comes from the pour and not from the
        // dragging.
        var before = _jug.Transform.LocalPosition.Y;
        _room.Run(0.5f);
        Assert.True(_jug.Transform.LocalPosition.Y > before, "the jug's pour moves it");

        _room.Run(Level1Manager.JugPourSeconds);
        Assert.True(_jugWater.ActiveSelf);
        Assert.False(_pourers.Enabled);
        // Water in the bowl doesn't free the trowel yet: its collider comes on after a further
        // wait.
        Assert.False(RoomFixture.ColliderOn(_kandi));
        _room.Run(Level1Manager.TrowelReadySeconds);
        Assert.True(RoomFixture.ColliderOn(_kandi));
        Assert.True(_kandi.GetComponent<ScaleHelper>()!.Enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_bag_pours_with_or_without_a_helping_hand_in_the_card(bool withHand)
    {
        // The hand is optional: without one the pour must still finish, and with one a single
        // tween must be running on it afterwards.
        var hand = withHand ? L.Obj(Level1Manager.HelpingHand, _card) : null;
        PourOnBowl(_bag);
        _room.Run(Level1Manager.BagPourSeconds + 0.1f);
        Assert.True(_bagCement.ActiveSelf);
        if (hand is not null) Assert.Equal(1, _room.Rt.Tweens.Count(hand));
    }

    // 0.98 of the way: 1 - 0.98^n with the room's step of 0.02 crosses it on the 194th stir.
    [Theory]
    [InlineData(193, false)]
    [InlineData(194, true)]
    public void Stirring_mixes_the_cement_once_the_bar_reaches_the_mark(int stirs, bool mixed)
    {
        // Hidden first, so that finding it active below proves stirring brings it up. The fill is
        // 0.9797 at 193 stirs and 0.9801 at 194, either side of 0.98.
        _room.Bar.SceneObject.SetActive(false);
        for (int i = 0; i < stirs; i++) M.BowlCollider();
        Assert.Equal(mixed, M.finalCement!.ActiveSelf);
        Assert.True(_room.Bar.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_cement_is_mixed_once_and_the_bowl_goes_to_the_wall()
    {
        for (int i = 0; i < 194; i++) M.BowlCollider();
        // The trowel stays in the bowl: more stirring starts nothing again.
        for (int i = 0; i < 200; i++) M.BowlCollider();
        // After 4.5s the bar is empty but the card still open; the next 1.1s close it and show the
        // bowl at the wall.
        _room.Run(4.5f);
        Assert.Equal(0f, _room.Bar.value);
        Assert.True(_card.ActiveSelf);
        _room.Run(1.1f);
        Assert.False(_card.ActiveSelf);
        Assert.True(M.wallCement!.ActiveSelf);
        Assert.Equal(0f, M.fillValue);

        M.BowlCollider();
        Assert.Equal(0f, M.fillValue);
        Assert.Equal(0f, _room.Bar.value);
    }

    [Fact]
    public void Tapping_the_cement_opens_the_working_card_with_its_panel_bouncing_in()
    {
        _card.SetActive(false);
        // The panel starts from its away position, so ending at PopUpShown proves it travelled.
        M.popUp!.Transform.Position = Level1Manager.PopUpGone;
        var start = L.Obj("Bucket");
        M.cementStart = start;
        M.Kandi();
        Assert.True(_card.ActiveSelf);
        Assert.False(start.ActiveSelf);
        Assert.False(_room.Bar.SceneObject.ActiveSelf);
        _room.Run(1.1f);
        Assert.Equal(Level1Manager.PopUpShown, M.popUp.Transform.Position);
    }

    [Fact]
    public void In_a_room_with_cement_the_fourth_wall_piece_arms_the_cement_and_the_bathroom_waits()
    {
        _card.SetActive(false);
        var bucket = L.Body("Kandi", trigger: false);
        bucket.AddComponent<ScaleHelper2>().Enabled = false;
        bucket.AddComponent<ItemsDrag>().isStop = true;
        bucket.SetActive(false);
        M.cementStart = bucket;
        M.sinkZoom = L.Obj("SinkZoom", active: false);
        // Piece and outline share a name, counted up from 0; the last match arms the bucket.
        for (int i = 0; i < Level1Manager.WallPieceCount; i++)
        {
            var name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            M.ShadowTouch2(L.Obj(name), L.Body(name, trigger: true));
        }
        Assert.True(bucket.ActiveSelf);
        Assert.True(RoomFixture.ColliderOn(bucket));
        Assert.True(bucket.GetComponent<ScaleHelper2>()!.Enabled);
        // Level4 without a cementStart opens this at the fourth piece; with one, the cement comes
        // first.
        Assert.False(M.sinkZoom.ActiveSelf);

        // Tapping it opens the card.
        L.Press(0, 0);
        L.Release();
        Assert.True(_card.ActiveSelf);
        Assert.False(bucket.ActiveSelf);
    }
}
