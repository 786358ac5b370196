using System.Collections;
using System.Globalization;
using LittleHelpers.Engine;
using T = LittleHelpers.Game.Levels.Repair.RepairNames.Tags;

namespace LittleHelpers.Game.Levels.Repair;

// The wall card's hint: the hand carries the next tile still loose to the hole of its shape.
public partial class Level1Manager
{
    private IEnumerator PointAtFirstWallPiece()
    {
        // The card slides up first.
        yield return Wait.Seconds(0.6f);
        PointAtNextWallPiece();
    }

    private void PointAtNextWallPiece()
    {
        var next = Runtime.FindAllWithTag(T.WallPiece)
            .Where(p => p.GetComponent<Engine.Physics.Collider2D>() is { Enabled: true })
            .OrderBy(p => p.Name, StringComparer.Ordinal)
            .FirstOrDefault();
        if (next is null || !int.TryParse(next.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) return;
        if (At(jocerShadow2, n) is { } hole) DragHint.Show(next, hole);
    }
}
