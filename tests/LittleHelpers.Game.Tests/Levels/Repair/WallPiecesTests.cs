/*
 * Checks the hint hand on the garage's wall card by reporting tiles as placed and measuring where
 * the hand is. The constructor lays out four tiles and four holes, hands the holes to the manager
 * and runs one frame; the test then calls ShadowTouch2 for one pair after another.
 */
using System.Globalization;
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Game.Levels.Repair;
using LittleHelpers.Game.Presentation.Animators;

namespace LittleHelpers.Game.Tests.Levels.Repair;

/// <summary>The wall card of the garage: the hand shows the next loose tile the way to the hole of its shape.</summary>
public sealed class WallPiecesTests : IDisposable
{
    private readonly RoomFixture _room = new("Level4");
    private readonly Hand _hand;
    private readonly SceneObject[] _tiles, _holes;

    private Level1Manager M => _room.Manager;

    public WallPiecesTests()
    {
        var l = _room.Level;
        _hand = l.Obj("HandPointer").AddComponent<Hand>();
        l.Obj("Pointer", _hand.SceneObject);
        // Starts hidden, so its being active at the end shows that the last tile opened the sink.
        M.sinkZoom = l.Obj("SinkZoom", active: false);
        _tiles = new SceneObject[4];
        _holes = new SceneObject[4];
        for (int i = 0; i < 4; i++)
        {
            // Tile and hole of a pair share a name and a row: pair 2 has its tile at (-5, 0) and
            // its hole at (1, 0).
            var name = i.ToString(CultureInfo.InvariantCulture);
            _tiles[i] = l.Body(name, "gridwall", x: -5, y: 2 - i);
            _holes[i] = l.Body(name, x: 1, y: 2 - i);
        }
        M.jocerShadow2 = _holes;
        l.Step();
    }

    public void Dispose() => _room.Dispose();

    private float HandTo(SceneObject o) => Vector3.Distance(_hand.Transform.Position, o.Transform.Position);

    [Fact]
    public void After_each_tile_the_hand_moves_on_to_the_next_loose_one_and_goes_after_the_last()
    {
        // Stops before the last tile, because each round looks at tile and hole i + 1.
        for (int i = 0; i < 3; i++)
        {
            M.ShadowTouch2(_tiles[i], _holes[i]);
            _room.Level.Step();
            Assert.True(_hand.hand!.ActiveSelf);
            Assert.True(HandTo(_tiles[i + 1]) < 0.3f, $"after tile {i} the hand starts at tile {i + 1}");
            // The way is 6 units long, so at an even pace 90 percent of the glide leaves 0.6
            // units, inside the limit of 1.
            _room.Run(Game.Levels.DragHint.GlideSeconds * 0.9f);
            Assert.True(HandTo(_holes[i + 1]) < 1f, $"and glides to hole {i + 1}");
        }
        M.ShadowTouch2(_tiles[3], _holes[3]);
        Assert.False(_hand.hand!.ActiveSelf);
        Assert.True(M.sinkZoom!.ActiveSelf);
    }
}
