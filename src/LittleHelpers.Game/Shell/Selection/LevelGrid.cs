using System.Numerics;
using LittleHelpers.Engine;

namespace LittleHelpers.Game.Shell.Selection;

/// <summary>
/// Lays its children out in rows, left to right and top to bottom, centred on itself, so a new level
/// button is one more child and needs no place of its own. The last row is centred too.
/// </summary>
public class LevelGrid : Component
{
    public int columns = 5;
    /// <summary>From one cell's centre to the next, in canvas units.</summary>
    public Vector2 cellStep = new(240, 180);

    protected override void Awake() => Arrange();

    public void Arrange()
    {
        var items = Transform.Children.Where(c => c.SceneObject.ActiveSelf).ToArray();
        int cols = Math.Max(1, columns);
        int rows = (items.Length + cols - 1) / cols;
        for (int i = 0; i < items.Length; i++)
        {
            int row = i / cols, col = i % cols;
            int inRow = Math.Min(cols, items.Length - row * cols);
            float x = (col - (inRow - 1) / 2f) * cellStep.X;
            float y = ((rows - 1) / 2f - row) * cellStep.Y;
            var p = items[i].LocalPosition;
            items[i].LocalPosition = new Vector3(x, y, p.Z);
        }
    }
}
