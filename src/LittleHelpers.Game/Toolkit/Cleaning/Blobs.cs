using System.Collections;
using LittleHelpers.Engine;
using LittleHelpers.Game.Presentation;

namespace LittleHelpers.Game.Toolkit.Cleaning;

/// <summary>Shampoo blobs: the children of their container, and laying them one after the other.</summary>
public static class Blobs
{
    public static SceneObject[] ChildrenOf(SceneObject parent)
    {
        var list = new SceneObject[parent.Transform.ChildCount];
        for (int i = 0; i < list.Length; i++) list[i] = parent.Transform.GetChild(i).SceneObject;
        return list;
    }

    /// <summary>
    /// The applicator visits each active blob in turn and the blob grows to full size, each grow and
    /// each move taking <paramref name="seconds"/>; the applicator is put away at the end.
    /// </summary>
    public static IEnumerator Apply(SceneObject[] blobs, SceneObject? applicator, float seconds)
    {
        if (applicator is not null && blobs.Length > 0)
        {
            applicator.SetPosition(blobs[0]);
            applicator.SetActive(true);
        }
        for (int i = 0; i < blobs.Length; i++)
        {
            if (!blobs[i].ActiveSelf) continue;
            blobs[i].scaleTo(1, 1, 1, seconds);
            yield return Wait.Seconds(seconds);
            if (i + 1 < blobs.Length && blobs[i + 1].ActiveSelf && applicator is not null)
            {
                applicator.moveTo(applicator, blobs[i + 1], seconds);
                yield return Wait.Seconds(seconds);
            }
        }
        applicator?.SetActive(false);
    }
}
