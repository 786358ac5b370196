/*
 * Runs the last task of the dish room, reached from the fourth nail, which slides selectionGrid in
 * and starts PointAtFirstCategory. Presses in PlateDrage lead to the Selection methods, which swap
 * grids between GridIn and GridOut through Slide. Its contacts lead to the DecorationCollider
 * methods, which hand Decorate their own design list and flag. The three flags feed the shared
 * DecCounter, and that decides when LevelCompleted runs.
 */
using System.Collections;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Audio;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Game.Levels.Dishes;

// The room design: a category button slides its grid in, the back button the categories; a design
// dragged onto the room changes it, and the first design of the third kind ends the level.
public sealed partial class PlateManager
{
    public const int DesignKinds = 3;

    /// <summary>
    /// Set once the floor, wall and table respectively have had a matching design; passed by ref so
    /// Decorate can update the right one.
    /// </summary>
    public bool c1, c2, c3;
    public int DecCounter;
    public Sprite?[] floorSprtes = Array.Empty<Sprite?>(), wallSprtes = Array.Empty<Sprite?>(), TableSprtes = Array.Empty<Sprite?>();
    public SceneObject? CompletePanel;
    public AudioSource? completionSound;

    private bool _completed;

    public void Selection() => ShowGrid(floorGrid);
    public void Selection2() => ShowGrid(wallGrid);
    public void Selection3() => ShowGrid(TableGrid);

    public void Selection4()
    {
        // All three grids are sent out because nothing records which one is open.
        resetpos();
        Slide(TableGrid, GridOut);
        Slide(wallGrid, GridOut);
        Slide(floorGrid, GridOut);
        Slide(selectionGrid, GridIn);
    }

    private void ShowGrid(SceneObject? grid)
    {
        resetpos();
        HideHand();
        Slide(selectionGrid, GridOut);
        Slide(grid, GridIn);
    }

    /// <summary>Each category button goes back into its cell.</summary>
    public void resetpos()
    {
        // Assumes one cell per category, with the button as the cell's first child; a missing cell
        // or button is skipped.
        for (int i = 0; i < 3; i++)
            if (FirstChild(ChildAt(selectionGrid, i)) is { } button) button.Transform.LocalPosition = System.Numerics.Vector3.Zero;
    }

    public void DecorationCollider(SceneObject collision, SceneObject Platepart) => Decorate(collision, Platepart, floorSprtes, ref c1);
    public void DecorationCollider2(SceneObject collision, SceneObject Platepart) => Decorate(collision, Platepart, wallSprtes, ref c2);
    public void DecorationCollider3(SceneObject collision, SceneObject Platepart) => Decorate(collision, Platepart, TableSprtes, ref c3);

    // The design is found by its picture's name; a kind counts once, however often it is changed.
    private void Decorate(SceneObject target, SceneObject item, Sprite?[] designs, ref bool done)
    {
        var picked = PictureOf(item)?.Name;
        foreach (var design in designs)
        {
            if (design is null || design.Name != picked) continue;
            SetPicture(target, design);
            if (!done)
            {
                // Floor, floor again, wall, table takes DecCounter through 1, 1, 2, 3, so only the
                // last drop completes the level.
                done = true;
                DecCounter++;
                if (DecCounter >= DesignKinds) LevelCompleted();
            }
            // The dropped picture vanishes while it glides home; PlateDrage.ArrivedHome restores
            // its alpha for items on the UI layer.
            if (item.GetComponent<Image>() is { } img) img.color = img.color.WithAlpha(0f);
        }
        // Outside the loop, so the star plays even when no design matched.
        Star(target);
    }

    public void LevelCompleted()
    {
        // Keeps a repeated call from replaying the sound and slides.
        if (_completed) return;
        _completed = true;
        CompletePanel?.SetActive(true);
        PlaySound(completionSound);
        Slide(selectionGrid, GridOut);
        Slide(floorGrid, GridOut);
        Slide(wallGrid, GridOut);
        Slide(TableGrid, GridOut);
        HideHand();
    }

    private IEnumerator PointAtFirstCategory()
    {
        // Waits as long as the grid's slide takes, so the button's position is read once it has
        // arrived.
        yield return Wait.Seconds(PopUpSeconds);
        if (FirstChild(ChildAt(selectionGrid, 0)) is not { } button || DecCounter > 0) yield break;
        var p = button.Transform.Position;
        HandTo(p.X, p.Y, 0);
        HandRotation(0, 0, 0);
    }

    private static Sprite? PictureOf(SceneObject obj) =>
        obj.GetComponent<Image>()?.sprite ?? obj.GetComponent<SpriteRenderer>()?.sprite;

    private static void SetPicture(SceneObject obj, Sprite sprite)
    {
        if (obj.GetComponent<Image>() is { } img) img.sprite = sprite;
        else if (obj.GetComponent<SpriteRenderer>() is { } sr) sr.sprite = sprite;
    }

    private void Slide(SceneObject? grid, System.Numerics.Vector3 to)
    {
        if (grid is not null) Runtime.Tweens.MoveTo(grid, to, PopUpSeconds, Engine.Tweening.EaseType.easeOutBounce);
    }
}
