/*
 * Checks the plate-washing cycle in the workshop's sink by calling the manager's plate, scrub and
 * tap methods directly. The constructor builds the whole sink, so each test starts with one live
 * plate, a disabled sponge and a hidden tap. A cycle has a fixed order: plate into the basin,
 * scrub until the bar passes its mark, press the tap, then wait for the rinse and the move to the
 * shelf. The helpers cover the first two steps, including the wait for the plate to arrive.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Game.Levels.Repair;

namespace LittleHelpers.Game.Tests.Levels.Repair;

/// <summary>The workshop's sink: a plate into the basin, the sponge until the bar is full, the tap, the shelf.</summary>
public sealed class SinkTests : IDisposable
{
    private readonly RoomFixture _room = new("Workshop");
    private readonly Deco _deco;
    private readonly SceneObject _shadow, _foam, _tap;
    private readonly ItemsDrag _sponge;
    private readonly SceneObject[] _plates, _shelf;
    private readonly Sprite _clean = new("workshop/plate_clean", 10, 10);
    private Level1Manager M => _room.Manager;

    public SinkTests()
    {
        _deco = _room.Rt.CreateObject("Deco").AddComponent<Deco>();
        M.sinkParent = _room.Level.Obj("SinkCard");
        _room.Level.Obj("PopUp2", M.sinkParent);
        _shelf = Enumerable.Range(0, 3).Select(i => _room.Level.Obj("DirtPlate" + (i + 1))).ToArray();
        // The shelf marks stand at x -4, -3 and -2, the same spots where the plates are created,
        // so a washed plate ends where it began.
        for (int i = 0; i < 3; i++) _shelf[i].Transform.Position = new Vector3(-4 + i, 2, 0);
        M.DirtPlate1 = _shelf[0]; M.DirtPlate2 = _shelf[1]; M.DirtPlate3 = _shelf[2];
        _plates = Enumerable.Range(0, 3).Select(i => _room.Item("Plate" + (i + 1), x: -4 + i, y: 2).SceneObject).ToArray();
        // Only the first plate can be picked up at the start; each wash has to enable the next.
        foreach (var p in _plates.Skip(1)) Level1Manager.SetCollider(p, false);
        M.Plates = _plates;
        M.PlateShadow = _shadow = _room.Level.Body("PlateShadow", x: 2, y: -1);
        _foam = _room.Level.Body("Foam", "plate", 2, -1);
        // The foam starts fully transparent, so its later alpha comes from scrubbing alone.
        _foam.GetComponent<SpriteRenderer>()!.color = new Color(1, 1, 1, 0);
        M.soap = _foam;
        _sponge = _room.Item("yellosponge", x: -3, y: -1);
        M.Sponge = _sponge.SceneObject;
        // Off until a plate lies in the basin, which the scrubbing test checks after the first
        // plate arrives.
        Level1Manager.SetCollider(M.Sponge, false);
        M.sinkButton = _tap = _room.Level.Obj("TapButton", active: false);
        M.cleanPlate = _clean;
        M.Door = _room.Level.Obj("OpenSign");
        _room.Level.Step();
    }

    public void Dispose() => _room.Dispose();

    /// <summary>
    /// Reports the plate on the shadow, then runs just past the move time so that it has reached
    /// the basin before any scrubbing.
    /// </summary>
    private void PlateIn(int i)
    {
        M.Plate1Collider(_plates[i], _shadow);
        _room.Run(Level1Manager.PlateMoveSeconds + 0.05f);
    }

    private void Scrub(int events)
    {
        for (int i = 0; i < events; i++) M.plateCollider(_foam);
    }

    // From an empty bar each event closes 1 % of the gap: the bar passes 0.99 on the 459th.
    [Theory]
    [InlineData(458, false)]
    [InlineData(459, true)]
    public void The_plate_is_scrubbed_once_the_bar_passes_the_mark(int events, bool clean)
    {
        // After 458 events the bar stands at about 0.98998, just short of 0.99; the 459th brings
        // it to about 0.99008.
        PlateIn(0);
        Assert.Equal(new Vector3(Level1Manager.PlateInSink.X), _plates[0].Transform.LocalScale);
        Assert.True(RoomFixture.ColliderOn(M.Sponge));
        Scrub(events);
        Assert.Equal(clean, _tap.ActiveSelf);
        Assert.Equal(clean, !RoomFixture.ColliderOn(M.Sponge));
        Assert.Equal(clean, !RoomFixture.ColliderOn(_foam));
        // Passing the mark empties the bar, so the clean case expects 0 and the other the value
        // still building up.
        Assert.Equal(clean ? 0f : 1 - MathF.Pow(0.99f, events), _room.Bar.value, 3);
        Assert.True(_foam.GetComponent<SpriteRenderer>()!.color.a > 0.7f);
    }

    [Fact]
    public void Scrubbing_and_the_tap_do_nothing_while_no_plate_is_in_the_basin()
    {
        // More than the 459 events a plate needs, so progress without a plate would certainly show
        // up.
        Scrub(500);
        M.sinkButtonClick();
        _room.Run(Level1Manager.RinseSeconds + 0.1f);
        Assert.Equal(0f, M.fillValue);
        Assert.False(_tap.ActiveSelf);
        Assert.Equal(0, M.counter);
        Assert.Equal(new Vector3(-4, 2, 0), _plates[0].Transform.Position);
    }

    [Fact]
    public void Three_plates_wash_one_after_another_onto_the_shelf_and_the_third_opens_the_decoration()
    {
        for (int i = 0; i < Level1Manager.PlateCount; i++)
        {
            PlateIn(i);
            Assert.Equal(new Vector3(2, -1, 0), _plates[i].Transform.Position);
            Assert.False(RoomFixture.ColliderOn(_shadow));
            Scrub(459);
            M.sinkButtonClick();
            Assert.False(_tap.ActiveSelf);
            // The rinse and the trip back run one after the other, so the wait is the sum of both
            // with a small margin.
            _room.Run(Level1Manager.RinseSeconds + Level1Manager.PlateMoveSeconds + 0.1f);
            Assert.Equal(i + 1, M.counter);
            Assert.Same(_clean, _plates[i].GetComponent<SpriteRenderer>()!.sprite);
            Assert.Equal(_shelf[i].Transform.Position, _plates[i].Transform.Position);
            Assert.Equal(Vector3.One, _plates[i].Transform.LocalScale);
            // A washed plate stays on the shelf with its collider off, so it cannot be picked up
            // for a second wash.
            Assert.False(RoomFixture.ColliderOn(_plates[i]));
            // The last plate has no successor, so the checks for a next plate and a still closed
            // decoration apply only to the first two.
            if (i < 2)
            {
                Assert.True(RoomFixture.ColliderOn(_plates[i + 1]), $"plate {i + 1} is next");
                Assert.True(RoomFixture.ColliderOn(_shadow));
                Assert.False(_deco.IsOpen);
            }
        }
        // The decoration opens some time after the third plate is shelved, so it is checked only
        // after a further wait.
        _room.Run(2.5f);
        Assert.True(_deco.IsOpen);
        Assert.False(M.sinkParent!.ActiveSelf);
        Assert.Equal(Level1Manager.DoorShown, M.Door!.Transform.LocalPosition);
    }
}
