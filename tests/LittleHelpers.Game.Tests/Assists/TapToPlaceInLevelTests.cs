/*
 * Plays the first room's rubbish with taps in place of a drag: one tap lifts a piece and the next
 * one places it. Events.Lifted shows what is held between the two taps, and the piece's own state
 * shows where it ended up. Level1 sets the switch before loading, and EmptyPoint finds a spot on
 * the floor for the tap that should send the piece home.
 */
using System.Numerics;
using LittleHelpers.Engine.Hosting;
using LittleHelpers.Game.Shell;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Assists;

public sealed class TapToPlaceInLevelTests
{
    private const string Piece = "/FirstTasks/Rubbish/Rubbish0";

    private static HeadlessHost Level1(bool tapToPlace = true)
    {
        var host = ShippedContent.Host();
        host.Prefs.SetInt(SettingsManager.TapToPlaceKey, tapToPlace ? 1 : 0);
        host.Load("Level1");
        host.RunSeconds(0.5f);
        return host;
    }

    [Fact]
    public void A_tap_on_a_piece_of_rubbish_and_a_tap_on_the_bin_puts_it_in_the_bin()
    {
        using var host = Level1();
        var piece = host.Object(Piece);

        host.Tap(Piece);
        Assert.Same(piece, host.Runtime.Events.Lifted);

        host.Tap("/FirstTasks/BinClosed/DustBin");
        host.RunSeconds(2.5f);

        // Both outcomes count as binned: the path no longer finds an object, or it finds one that
        // is destroyed.
        Assert.True(host.Find(Piece) is null or { IsDestroyed: true }, "the piece is not in the bin");
        Assert.Null(host.Runtime.Events.Lifted);
        Assert.Empty(host.Errors());
    }

    [Fact]
    public void A_tap_on_empty_floor_puts_the_lifted_piece_back_where_it_lay()
    {
        using var host = Level1();
        var piece = host.Object(Piece);
        // Read before the first tap, while the piece still lies in its place, and used both for
        // the search below and for the check that it came back.
        var home = piece.Transform.Position;

        host.Tap(Piece);
        var empty = EmptyPoint(host, home);
        host.Tap(empty);
        host.RunSeconds(1.5f);

        Assert.False(piece.IsDestroyed);
        Assert.Null(host.Runtime.Events.Lifted);
        Assert.Equal(home.X, piece.Transform.Position.X, 2);
        Assert.Equal(home.Y, piece.Transform.Position.Y, 2);
        // The floor stays a floor: the next tap lifts again rather than being taken for a place.
        host.Tap(Piece);
        Assert.Same(piece, host.Runtime.Events.Lifted);
        Assert.Empty(host.Errors());
    }

    /// <summary>
    /// The same piece is tapped and then dragged, so the test shows that the switch governs taps
    /// and leaves dragging as it was.
    /// </summary>
    [Fact]
    public void Switched_off_a_tap_leaves_the_piece_where_it_lies_and_a_drag_still_bins_it()
    {
        using var host = Level1(tapToPlace: false);
        var piece = host.Object(Piece);

        host.Tap(Piece);
        Assert.Null(host.Runtime.Events.Lifted);
        host.Tap("/FirstTasks/BinClosed/DustBin");
        host.RunSeconds(1.5f);
        Assert.False(piece.IsDestroyed);

        host.Drag(Piece, "/FirstTasks/BinClosed/DustBin", 0.6f);
        host.RunSeconds(2.5f);
        Assert.True(piece.IsDestroyed, "a long drag no longer bins the piece");
    }

    /// <summary>The nearest point of the open floor, a little away from the piece, that nothing answers to.</summary>
    private static Vector2 EmptyPoint(HeadlessHost host, Vector3 near)
    {
        var best = Vector2.Zero;
        float bestDistance = float.MaxValue;
        // Tries a grid of quarter units, 21 rows of 41 points. Of two equally near points the
        // first found wins, that is the lower one, then the one further left.
        for (float y = -2.5f; y <= 2.5f; y += 0.25f)
            for (float x = -5f; x <= 5f; x += 0.25f)
            {
                var p = new Vector2(x, y);
                float d = Vector2.Distance(p, new Vector2(near.X, near.Y));
                // Skips points within 1.5 units of the piece and those no nearer than the best so
                // far, which also spares them the raycast.
                if (d < 1.5f || d >= bestDistance) continue;
                // Any hit means that something would answer the tap, so only a point with no hit
                // counts as open floor.
                if (host.Runtime.Events.Raycast(host.ToScreen(p)) is not null) continue;
                best = p;
                bestDistance = d;
            }
        // The distance keeps its starting value when no point qualified; without this check the
        // tap would go to the zero point unnoticed.
        Assert.True(bestDistance < float.MaxValue, "no open floor in the room");
        return best;
    }
}
