using LittleHelpers.Engine;

namespace LittleHelpers.Game.Levels.Dishes;

// The category grid of the room design: a category button slides its grid in, the back button the categories.
public sealed partial class PlateManager
{
    public void Selection() => ShowGrid(floorGrid);
    public void Selection2() => ShowGrid(wallGrid);
    public void Selection3() => ShowGrid(TableGrid);

    public void Selection4()
    {
        resetpos();
        Slide(TableGrid, GridOut);
        Slide(wallGrid, GridOut);
        Slide(floorGrid, GridOut);
        Slide(selectionGrid, GridIn);
    }

    private void ShowGrid(SceneObject? grid)
    {
        resetpos();
        Slide(selectionGrid, GridOut);
        Slide(grid, GridIn);
    }

    /// <summary>Each category button goes back into its cell.</summary>
    public void resetpos()
    {
        for (int i = 0; i < 3; i++)
            if (FirstChild(ChildAt(selectionGrid, i)) is { } button) button.Transform.LocalPosition = System.Numerics.Vector3.Zero;
    }

    private void Slide(SceneObject? grid, System.Numerics.Vector3 to)
    {
        if (grid is not null) Runtime.Tweens.MoveTo(grid, to, PopUpSeconds, Engine.Tweening.EaseType.easeOutBounce);
    }
}
