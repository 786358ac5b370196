/*
 * Tests the wall repair: loading the trowel at the bowl, filling the crack, painting the patch,
 * then going on to the bathroom. WallCrack and ColorCrack are called once per contact and move the
 * progress a hundredth of the remaining way, so the exact contact that finishes a step can be
 * checked. The steps unlock one another: loading switches the crack's collider on, and filling
 * switches on the brush's. The nested scene class repeats the same wall under another scene name.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Game.Levels.Repair;
using LittleHelpers.Game.Presentation.Animators;

namespace LittleHelpers.Game.Tests.Levels.Repair;

/// <summary>The crack by the wall: the trowel takes cement from the bowl, fills the crack, and the brush paints the patch over.</summary>
public sealed class CrackTests : IDisposable
{
    private readonly RoomFixture _room;
    private Level1Manager M => _room.Manager;
    private LevelFixture L => _room.Level;

    private readonly SceneObject _crack, _patch, _wallBowl, _grid, _grid2;
    private readonly ItemsDrag _trowel, _brush;

    /// <summary>
    /// xUnit uses this public constructor, so the tests run in Level4; the private one lets
    /// CrackTestsScene choose another scene.
    /// </summary>
    public CrackTests() : this("Level4") { }

    private CrackTests(string scene)
    {
        _room = new RoomFixture(scene);
        M.wallCement = L.Obj("WallCement");
        _wallBowl = L.Body("Bowl2", "Bowl", x: -3, y: -2, parent: M.wallCement);
        M.Bowl2 = _wallBowl;
        _trowel = _room.Item("kandi2", x: -5, y: -2);
        M.Kandi2 = _trowel.SceneObject;
        _crack = L.Body("crack", "WallCrack", x: 0, y: 1, trigger: false);
        _patch = L.Body("Coloredcrack", "colorCrack", x: 0, y: 1);
        // Fully transparent at first: filling the crack fades the patch in, and painting fades it
        // out again.
        _patch.GetComponent<SpriteRenderer>()!.color = Color.White.WithAlpha(0);
        M.coloredCrack = _patch;
        _brush = _room.Item("Brush", x: 5, y: 0);
        // The brush stays locked until the crack is filled.
        Level1Manager.SetCollider(_brush.SceneObject, false);
        _brush.SceneObject.AddComponent<ScaleHelper2>();
        _grid = L.Obj("Grid");
        _grid2 = L.Obj("Grid2");
        // Parked at x 9, so reaching Grid2Shown proves that the second grid moved in.
        _grid2.Transform.Position = new Vector3(9, -0.55f, 0);
        M.Grid = _grid;
        M.Grid2 = _grid2;
        // The trowel sits at index 4 and the brush at 5; the first four slots are null and have to
        // be tolerated.
        M.Tools = new SceneObject?[] { null, null, null, null, _trowel.SceneObject, _brush.SceneObject };
        M.Tools2 = new SceneObject?[] { _brush.SceneObject };
        L.Step();
    }

    public void Dispose() => _room.Dispose();

    private static float Alpha(SceneObject o) => o.GetComponent<SpriteRenderer>()!.color.a;

    private void LoadTheTrowel() => L.Drag(new Vector2(-5, -2), new Vector2(-3, -2), frames: 6);

    [Fact]
    public void The_trowel_takes_cement_from_the_bowl_and_the_crack_opens_to_it()
    {
        // Starting half transparent shows that loading raises the alpha, and to 255 rather than 1.
        _trowel.GetComponent<SpriteRenderer>()!.color = Color.White.WithAlpha(0.5f);
        Assert.False(RoomFixture.ColliderOn(_crack));
        LoadTheTrowel();
        Assert.Equal(255f, Alpha(_trowel.SceneObject));
        Assert.True(_trowel.SceneObject.Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.True(RoomFixture.ColliderOn(_crack));
        Assert.False(_wallBowl.ActiveSelf);
    }

    // 0.99 of the way at 0.01 a contact: the 459th; the loaded trowel (alpha 255) stays opaque all along.
    [Theory]
    [InlineData(458, false)]
    [InlineData(459, true)]
    public void The_crack_fills_at_the_459th_contact(int contacts, bool filled)
    {
        LoadTheTrowel();
        // The progress 1 - 0.99^n is 0.98998 at 458 contacts and 0.99008 at 459, either side of
        // the mark.
        for (int i = 0; i < contacts; i++) M.WallCrack(_crack, _trowel.SceneObject);
        L.Step();
        Assert.Equal(filled, _crack.IsDestroyed);
        Assert.True(Alpha(_trowel.SceneObject) >= 1f, "the loaded trowel stays opaque");
        Assert.Equal(filled, RoomFixture.ColliderOn(_brush.SceneObject));
        Assert.Equal(!filled, M.wallCement!.ActiveSelf);
        if (!filled)
        {
            // One contact short, the patch is mostly in and the crack nearly gone, but neither is
            // finished.
            Assert.InRange(Alpha(_patch), 0.7f, 0.8f);
            Assert.InRange(Alpha(_crack), 0.03f, 0.05f);
            return;
        }
        Assert.False(_grid.ActiveSelf);
        Assert.True(_trowel.isStop);
        Assert.False(RoomFixture.ColliderOn(_trowel.SceneObject));
        Assert.Equal(0f, _room.Bar.value);
        _room.Run(1.1f);
        Assert.Equal(Level1Manager.Grid2Shown, _grid2.Transform.Position);
    }

    // 0.98 of the way at 0.01 a contact: the 390th.
    [Theory]
    [InlineData(389, false)]
    [InlineData(390, true)]
    public void The_patch_is_painted_over_at_the_390th_contact(int contacts, bool painted)
    {
        // Filling comes first because painting multiplies down whatever alpha the patch has
        // reached by then; shown keeps that starting value.
        for (int i = 0; i < 459; i++) M.WallCrack(_crack, _trowel.SceneObject);
        var shown = Alpha(_patch);
        // The progress is 0.97995 at 389 contacts and 0.98015 at 390.
        for (int i = 0; i < contacts; i++) M.ColorCrack(_patch, _brush.SceneObject);
        L.Step();
        Assert.Equal(painted, _patch.IsDestroyed);
        Assert.Equal(painted, _brush.isStop);
        Assert.Equal(painted, _brush.GetComponent<ScaleHelper2>() is null);
        if (!painted) Assert.Equal(shown * MathF.Pow(Level1Manager.PaintFade, contacts), Alpha(_patch), 3);
    }

    [Theory]
    [InlineData("Level4", true)]
    [InlineData("Level1", false)]
    public void Once_the_wall_is_painted_level4_goes_straight_on_to_the_bathroom(string scene, bool bathroom)
    {
        // A second wall with its own scene name, beside the Level4 one already built for this
        // test.
        using var other = new CrackTestsScene(scene);
        other.PaintEverything();
        other.Room.Run(3f);
        Assert.Equal(bathroom, other.Room.Manager.sinkZoom!.ActiveSelf);
    }

    /// <summary>The same wall in a scene of another name.</summary>
    private sealed class CrackTestsScene : IDisposable
    {
        private readonly CrackTests _t;
        public CrackTestsScene(string scene)
        {
            _t = new CrackTests(scene);
            var zoom = _t.L.Obj("SinkZoom", active: false);
            _t.L.Obj("Back", zoom);
            _t.L.Obj("Card", zoom);
            _t.M.sinkZoom = zoom;
        }

        public RoomFixture Room => _t._room;

        public void PaintEverything()
        {
            // Both counts are the exact finishing contacts from the tests above; one fewer would
            // leave its step open.
            for (int i = 0; i < 459; i++) _t.M.WallCrack(_t._crack, _t._trowel.SceneObject);
            for (int i = 0; i < 390; i++) _t.M.ColorCrack(_t._patch, _t._brush.SceneObject);
        }

        public void Dispose() => _t.Dispose();
    }
}
