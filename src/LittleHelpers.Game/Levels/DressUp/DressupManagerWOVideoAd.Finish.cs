/*
 * Closes the dresser and dresses the model from stored choices. LevelFinished sends the panels
 * out, ends dragging and invokes OnComplete, HidePanels only clears the panels and the done
 * button, and LevelFinished1 brings on the next button and the win effect. DressFromStored reads
 * the indices that Dress saved under PartKey and applies them at once, with no fill, pop or
 * progress.
 */
using LittleHelpers.Engine;
using LittleHelpers.Engine.Animation;
using LittleHelpers.Game.Presentation;

namespace LittleHelpers.Game.Levels.DressUp;

// Finishing, and dressing the model from the choices stored on an earlier visit.
public partial class DressupManagerWOVideoAd
{
    public void LevelFinished()
    {
        Sound()?.BtnClickSnd();
        doneBtn?.SetActive(false);
        Trigger(panel2, "Out");
        Trigger(panel3, "Out");
        SceneObject.EnableDrag(false);
        if (isLastHide) SceneObject.SetActive(false);
        OnComplete.Invoke();
        // Counts the direct children of the run-time part, whatever they are; a missing part gives
        // 0.
        if (isRuntimeObjCreateMode) CommonManager.objCount = At(modelParts, runtimeObjPartId)?.Transform.ChildCount ?? 0;
    }

    public void HidePanels()
    {
        Sound()?.BtnClickSnd();
        doneBtn?.SetActive(false);
        Trigger(panel2, "Out");
        Trigger(panel3, "Out");
    }

    public void LevelFinished1()
    {
        nextBtn?.SetActive(true);
        winParticle?.SetActive(true);
        winParticle?.GetComponent<Engine.Rendering.ParticleEffect>()?.Play();
        Sound()?.LevelFinishSnd();
    }

    /// <summary>Each part shows its stored prop; a stored index that picks nothing falls back to the part's first prop.</summary>
    public void DressFromStored()
    {
        var prefs = Runtime.Services.Prefs;
        for (int p = 0; p < modelParts.Length; p++)
        {
            if (modelParts[p] is not { } part) continue;
            // Props are numbered in blocks of panel3PropsCount: with 12 to a part, part 2 begins
            // at 24.
            int first = p * panel3PropsCount;
            int k = prefs.GetInt(PartKey(p), first);
            bool colour = IsColourPart(p);
            int count = colour ? modelPropsClrs.Length : modelPropsSpr.Length;
            if (k < 0 || k >= count || (!colour && modelPropsSpr[k] is null))
            {
                Log.Once($"dresser-stored:{p}", LogLevel.Warning, $"DressupManagerWOVideoAd: stored prop {k} of part {p} picks nothing; showing prop {first}");
                k = first;
            }
            // The fallback can be out of range as well; the part then keeps the look it has.
            if (k < 0 || k >= count) continue;
            var dummy = At(modelPartsDummy, p);
            if (colour)
            {
                // The dummy gets the same look, so the first change fills over what the model is
                // wearing.
                dummy?.SetColor(modelPropsClrs[k]);
                part.SetColor(modelPropsClrs[k]);
            }
            else if (modelPropsSpr[k] is { } s)
            {
                dummy?.SetSprite(s, 100, false);
                part.SetSprite(s, 100, true);
            }
        }
    }
}
