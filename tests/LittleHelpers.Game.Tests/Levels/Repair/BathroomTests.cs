/*
 * Drives the room manager through the two bathroom stages without real input: the tests call its
 * collider methods directly and then advance time so that delayed steps can finish. Build has to
 * run first in a test, since it creates the room for the chosen scene and hands the manager the
 * objects it works on. A stage goes soap over the spots, then shower over the same spots, with
 * progress kept in the manager's counter and the shared bar. The x-suffixed objects belong to the
 * second stage, which ends by opening the decoration.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Physics;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Game.Levels.Repair;

namespace LittleHelpers.Game.Tests.Levels.Repair;

public sealed class BathroomTests : IDisposable
{
    /// <summary>
    /// Null until Build assigns it, because the scene name differs from test to test; M can't be
    /// used before that.
    /// </summary>
    private RoomFixture _room = null!;
    private Level1Manager M => _room.Manager;

    public void Dispose() => _room?.Dispose();

    /// <summary>
    /// The stages get different spot counts, so a share taken from the wrong one shows: one spot of
    /// 3 fills the bar to 0.333, one of 5 to 0.2.
    /// </summary>
    private void Build(string scene, int spots = 3, int spotsx = 5)
    {
        _room = new RoomFixture(scene);
        M.sinkZoom = _room.Level.Obj("SinkZoom");
        _room.Level.Obj("Back", M.sinkZoom);
        _room.Level.Obj("Card", M.sinkZoom);
        M.Soap = _room.Level.Obj("soap");
        M.SoapParent = Spots("SoapParent", spots);
        M.Shower = _room.Level.Obj("shower");
        M.DustParent1 = _room.Level.Obj("Dirt");
        M.sinkZoomx = _room.Level.Obj("SinkZoomx", active: false);
        _room.Level.Obj("Back", M.sinkZoomx);
        _room.Level.Obj("Card", M.sinkZoomx);
        M.Soapx = _room.Level.Obj("soapx");
        M.SoapParentx = Spots("SoapParentx", spotsx);
        M.Showerx = _room.Level.Obj("showerx");
        M.DustParent2 = _room.Level.Obj("Dirt2");
        M.comodButton = _room.Level.Obj("Comod", active: false);
        M.TyreZoom = _room.Level.Obj("TyreZoom", active: false);
        _room.Run(0.1f);
    }

    /// <summary>
    /// Places the spots one unit apart with their pictures off. Soaping turns a picture on, so an
    /// enabled renderer marks a soaped spot.
    /// </summary>
    private SceneObject Spots(string name, int count)
    {
        var parent = _room.Level.Obj(name);
        for (int i = 0; i < count; i++)
        {
            var spot = _room.Level.Body("Spot" + i, "iceCube", i, 0, parent: parent);
            spot.GetComponent<SpriteRenderer>()!.Enabled = false;
        }
        return parent;
    }

    private static SceneObject[] Children(SceneObject parent) =>
        Enumerable.Range(0, parent.Transform.ChildCount).Select(i => parent.Transform.GetChild(i).SceneObject).ToArray();

    // About 475 steps: the float sum of 0.002s crosses 0.95 on the 476th.
    [Theory]
    [InlineData(470, false)]
    [InlineData(476, true)]
    public void The_cleaner_is_done_once_the_bar_reaches_the_mark(int steps, bool done)
    {
        Build("Level2");
        var cleaner = _room.Item("cleaner").SceneObject;
        for (int i = 0; i < steps; i++) M.CleanerCollider(cleaner);
        Assert.Equal(done, !RoomFixture.ColliderOn(cleaner));
        // Short of the mark the bar holds the plain sum, 470 * 0.002 = 0.94; once done it is
        // already back at 0.
        Assert.Equal(done ? 0f : steps * Level1Manager.CleanerStep, _room.Bar.value, 3);
        // Held on after the end, the cleaner changes nothing more.
        for (int i = 0; i < 10; i++) M.CleanerCollider(cleaner);
        if (done)
        {
            Assert.Equal(0f, _room.Bar.value);
            _room.Run(1.1f);
            Assert.True(cleaner.IsDestroyed);
            Assert.Equal(new Vector3(4.47f, -1.11f, 0), M.Soap!.Transform.Position);
        }
    }

    [Theory]
    [InlineData("Level2")]
    [InlineData("Level4")]
    public void Soap_then_shower_over_every_spot_ends_the_first_stage(string scene)
    {
        Build(scene);
        var soap = _room.Item("soap").SceneObject;
        var spots = Children(M.SoapParent!);
        foreach (var spot in spots.Take(2)) M.SoapCollider(soap, spot);
        // The same spot twice counts once.
        M.SoapCollider(soap, spots[0]);
        Assert.Equal(2, M.counter);
        Assert.Equal(2f / 3, _room.Bar.value, 3);
        Assert.True(spots[0].GetComponent<SpriteRenderer>()!.Enabled);

        M.SoapCollider(soap, spots[2]);
        Assert.Equal(0, M.counter);
        // The last spot resets the counter at once; the run gives the delayed part time to hide
        // the dirt and have the colliders on for the shower.
        _room.Run(1.1f);
        Assert.False(M.DustParent1!.ActiveSelf);
        Assert.All(spots, s => Assert.True(RoomFixture.ColliderOn(s)));

        var shower = _room.Item("shower").SceneObject;
        foreach (var spot in spots) M.ShowerCollider(shower, spot);
        Assert.All(spots, s => Assert.False(s.GetComponent<SpriteRenderer>()!.Enabled));
        _room.Run(2.2f);
        Assert.False(M.sinkZoom!.ActiveSelf);
        // The scene name picks what follows: Level2 shows the comod button, Level4 the tyre zoom
        // and its flag.
        Assert.Equal(scene == "Level2", M.comodButton!.ActiveSelf);
        Assert.Equal(scene == "Level4", M.TyreZoom!.ActiveSelf);
        Assert.Equal(scene == "Level4", M.isTyre);
    }

    [Fact]
    public void The_second_stage_counts_its_own_spots_and_opens_the_decoration()
    {
        Build("Level2", spots: 3, spotsx: 5);
        var deco = _room.Rt.CreateObject("Deco").AddComponent<Deco>();
        _room.Level.Step();
        M.comodButton!.SetActive(true);
        M.ShowSinkZoomx();
        Assert.True(M.sinkZoomx!.ActiveSelf);
        Assert.False(M.comodButton.ActiveSelf);

        var soapx = _room.Item("soapx").SceneObject;
        var spots = Children(M.SoapParentx!);
        M.SoapColliderx(soapx, spots[0]);
        Assert.Equal(1f / 5, _room.Bar.value, 3);
        // A spot of the first stage does not count for the second.
        M.SoapColliderx(soapx, Children(M.SoapParent!)[0]);
        Assert.Equal(1, M.counter);
        foreach (var spot in spots.Skip(1)) M.SoapColliderx(soapx, spot);
        _room.Run(1.1f);
        var showerx = _room.Item("showerx").SceneObject;
        // Four showered spots of five must leave the decoration closed even after the delay; the
        // fifth opens it.
        foreach (var spot in spots.Take(4)) M.ShowerColliderx(showerx, spot);
        _room.Run(1.1f);
        Assert.False(deco.IsOpen);
        M.ShowerColliderx(showerx, spots[4]);
        _room.Run(1.1f);
        Assert.True(deco.IsOpen);
        Assert.False(M.Showerx!.ActiveSelf);
    }
}
