/*
 * Dresses the full glass and ends the level. A drop arrives through changeRibbon, changeStraw or
 * changeCandy, which puts the picture on the touched collider's Image and reports the kind to
 * Placed. Placed counts each kind once, using b1, b2 and b3, and the third kind calls Complete, as
 * the tick button can do earlier. LevelCompleted then shows the end panel.
 */
using System.Collections;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Game.Levels.Decoration;

// Dressing the full glass: each kind placed shows the tick; all three, or the tick, end the level.
public partial class DecoManager
{
    public const int KindCount = 3;

    public void RibbonActive() => ShowPanel(0);
    public void StrawActive() => ShowPanel(1);
    public void candyActive() => ShowPanel(2);

    /// <summary>
    /// Exactly one panel is left on; an index outside the array would hide them all.
    /// </summary>
    private void ShowPanel(int shown)
    {
        for (int i = 0; i < decos.Length; i++) decos[i]?.SetActive(i == shown);
    }

    public void changeRibbon(SceneObject obj, SceneObject collision)
    {
        Play(ApplySound);
        Dress(collision, SpriteOf(obj));
        Placed(ref b1, collision);
    }

    public void changeCandy(SceneObject obj, SceneObject collision)
    {
        Play(ApplySound);
        Dress(collision, SpriteOf(obj));
        Placed(ref b3, collision);
    }

    public void changeStraw(SceneObject obj, SceneObject collision)
    {
        // Unlike ribbons and candies, which lend their own picture, a straw is matched by object
        // name to an entry in Straws.
        var straw = StrawNamed(obj.Name);
        if (straw is null)
        {
            Log.Once($"straw:{obj.Name}", LogLevel.Warning, $"DecoManager: no straw picture named '{obj.Name}' in Straws; the drop is ignored");
            return;
        }
        Play(ApplySound);
        Dress(collision, straw);
        Placed(ref b2, collision);
    }

    /// <summary>The entry of <see cref="Straws"/> whose name (the last part of its asset name) is <paramref name="name"/>.</summary>
    public Sprite? StrawNamed(string name)
    {
        foreach (var s in Straws)
        {
            if (s is null) continue;
            int slash = s.Name.LastIndexOf('/');
            // Compares only what follows the last slash: "a/b/Red" matches "Red", and a name
            // without a slash is compared whole.
            if ((slash < 0 ? s.Name : s.Name[(slash + 1)..]) == name) return s;
        }
        return null;
    }

    public void tickComplete() => Complete();

    private static Sprite? SpriteOf(SceneObject obj) => obj.GetComponent<Image>()?.sprite;

    private static void Dress(SceneObject target, Sprite? sprite)
    {
        if (target.GetComponent<Image>() is not { } img || sprite is null) return;
        img.sprite = sprite;
        // Opacity goes to full as well, so a target that was transparent until now becomes
        // visible.
        img.color = img.color.WithAlpha(1f);
    }

    private void Placed(ref bool kindDone, SceneObject target)
    {
        DragHint.Hide();
        // A second ribbon changes the picture but not the count, so three drops of one kind never
        // end the level.
        if (!kindDone)
        {
            kindDone = true;
            TickButton?.SetActive(true);
            decoCounter++;
            if (decoCounter >= KindCount) Complete();
        }
        StarAt(StarEffect, target);
    }

    // The tick and the third kind may both arrive: the ending runs once.
    private void Complete()
    {
        if (_completing) return;
        _completing = true;
        StartRoutine(LevelCompleted());
    }

    private IEnumerator LevelCompleted()
    {
        // IsCompleting is already true during this pause, before the panel appears.
        yield return Wait.Seconds(2f);
        TickButton?.SetActive(false);
        FullScreenEffect?.Play();
        CompletePanel?.SetActive(true);
        Play(congSound);
    }

    /// <summary>True once the ending has begun.</summary>
    public bool IsCompleting => _completing;
}
