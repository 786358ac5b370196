/*
 * Runs the cleaning tools one after another in the parsed order. startCleaningProcess offers the
 * first tool, directly or through its icon; BeginClean picks it up, and onDrag rubs its dirt
 * through RubPass. When CompletionCheck finds the dirt nearly gone, it puts the tool away and
 * OrderCheck offers the next or finishes the level. Two pieces of state tie this together: rub[n]
 * is true only while tool n may work, and curBtn already points past the tool on offer.
 */
using System.Globalization;
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Game.Presentation;
using LittleHelpers.Game.Toolkit.Drag;

namespace LittleHelpers.Game.Toolkit.Cleaning;

/// <summary>The cleaning phase: the tools in their order, each with its own dirt and constants.</summary>
public partial class CleaningManager
{
    public const float ToolPopSeconds = 0.7f;
    public const float IconPopSeconds = 1f;
    public const float SmallStep = 0.005f;

    public int[] tempArr2 = Array.Empty<int>();
    public int curBtn;
    public int curID = -1;
    public SceneObject? curObj;
    public SceneObject? curCleanHit;
    public float scaleVal;

    private Vector3 _toolHome;
    private bool _cleaning;

    public void startCleaningProcess()
    {
        // Comes before a tool is offered because SetUp hides and disarms the tools, and would undo
        // the offer if it ran later.
        EnsureSetUp();
        if (_cleaning) return;
        _cleaning = true;
        Log.Info("CLEANING PROCESS STARTED");
        foreach (var icon in cleanIconBtn) if (icon is not null) Patches.GroupOf(icon);
        // BeginClean turns this name back into the tool's index, which also selects its dirt,
        // particles and sound.
        for (int i = 0; i < CleanObjects.Count; i++)
            if (CleanObjects[i] is { } tool) tool.Name = i.ToString(CultureInfo.InvariantCulture);
        tempArr2 = CleanOrder.Parse(cleaningOrder, CleanObjects.Count, SceneObject, nameof(cleaningOrder));
        // All flags start false, so no tool works until EnableObj opens it. Until this array
        // exists, EnableObj refuses calls because its length is zero.
        rub = new bool[CleanObjects.Count];
        curBtn = 0;
        if (tempArr2.Length == 0)
        {
            FinishCleaning();
            return;
        }
        if (isIconClean)
        {
            EnableBtn();
            cleanObjPanel?.SetActive(true);
            foreach (var icon in cleanIconBtn) icon?.popUp(0, 1, IconPopSeconds);
            return;
        }
        EnableObj(tempArr2[curBtn]);
        curBtn++;
    }

    /// <summary>
    /// Arms only the icon whose turn it is. With order 2, 0 and curBtn 0, icon 2 is armed and
    /// curBtn becomes 1; past the end of the order, next is -1 and no icon is armed.
    /// </summary>
    private void EnableBtn()
    {
        int next = curBtn < tempArr2.Length ? tempArr2[curBtn] : -1;
        for (int i = 0; i < cleanIconBtn.Count; i++) cleanIconBtn[i]?.EnableDrag(i == next);
        // The hand rests on the icon to tap next.
        if (next >= 0 && next < cleanIconBtn.Count && cleanIconBtn[next] is { } icon && handArrow is not null)
            HandHint.Show(handArrow, icon, icon);
        curBtn++;
    }

    /// <summary>Offers tool n (bound to the tool icons in icon mode).</summary>
    public void EnableObj(int n)
    {
        if (n < 0 || n >= CleanObjects.Count || CleanObjects[n] is not { } tool || rub.Length == 0) return;
        tool.SetActive(true);
        tool.EnableDrag(true);
        tool.VisibleObj(true);
        tool.popUp(0, 1, ToolPopSeconds);
        // With a tool out, no icon can be used until OrderCheck calls EnableBtn for the next one.
        if (isIconClean) foreach (var icon in cleanIconBtn) icon?.EnableDrag(false);
        if (isPopupAvailable)
        {
            if (n < CleanPopup.Count && CleanPopup[n] is { } p) p.SetActive(true);
            else Log.Info("Clean Popup Not Set");
        }
        rub[n] = true;
        // Then from the tool to the first of its dirt.
        if (handArrow is not null && JobOf(n)?.Dust.FirstOrDefault(p => p is not null) is { } first) HandHint.Show(handArrow, tool, first);
        else HandHint.Hide(handArrow);
    }

    /// <summary>
    /// Picks up a tool only if its name gives an index whose rub flag is open. The position saved
    /// here is where both EndClean and CompletionCheck put the tool back.
    /// </summary>
    public void BeginClean(SceneObject obj)
    {
        int index = -1;
        if (!NameIndex.TryPlain(obj, ref index) || index < 0 || index >= rub.Length || !rub[index]) return;
        HandHint.Hide(handArrow);
        curID = index;
        curObj = obj;
        _toolHome = obj.Transform.Position;
        if (loader is null) Log.Info("Progress Loader Not Set");
        else loader.SetActive(true);
        if (ParticleOf(index) is { } fx) fx.SceneObject.SetActive(true);
        settingMngr?.PlayParticleSnd(soundStartIndex + index);
        // Distances to the dirt are measured from the tool's own hit point if it has one,
        // otherwise from the tool itself.
        curCleanHit = index < CleanHit.Count && CleanHit[index] is { } hit ? hit : obj;
    }

    public void onDrag()
    {
        if (curObj is null || curID < 0 || curID >= rub.Length || !rub[curID]) return;
        curObj.getMousePosition();
        var point = curCleanHit ?? curObj;
        int tool = curID;
        // Tool 0 rubs only while showerMode is 0. CompletionCheck raises it when that job ends,
        // and from then on the tool merely follows the pointer.
        if (tool == 0 && showerMode != 0) return;
        if (JobOf(tool) is not { } job) return;
        bool emits = tool is >= 0 and <= 3;
        // For a patch in reach, RubPass calls OnHit before the alpha step, then ShowProgress with
        // the new share. A true result from CompletionCheck stops the pass, so the job can't end
        // twice in one move.
        RubPass.Run(point, job, patch => OnHit(tool, patch, emits), p => ShowProgress(p), p => CompletionCheck(tool, p));
        if (tool == 1 && sprayWater.Count > 1 && sprayWater[1] is { } second)
            Log.Debug(point.getDistance(second).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The tool's index picks its dirt, direction, reach and step. Tools 1 and 2 share sprayWater:
    /// 1 lays it on at 0.2 a hit, about five hits from clear to full, and 2 wipes it off at 0.005,
    /// about two hundred. An index without a case gives null, and such a tool moves without
    /// rubbing.
    /// </summary>
    private RubJob? JobOf(int tool) => tool switch
    {
        0 => Job(dust1, false, 1.5f, SmallStep),
        1 => Job(sprayWater, true, 1.5f, 0.2f),
        2 => Job(sprayWater, false, 1.5f, SmallStep),
        3 => Job(floorWater, false, 3f, SmallStep),
        6 or 8 or 9 => Job(dummy, true, 3.5f, SmallStep),
        _ => null,
    };

    /// <summary>
    /// CheckEveryPatch makes the completion check run for unfinished patches out of reach too, so a
    /// job already past the threshold ends on the next move without needing a hit.
    /// </summary>
    private static RubJob Job(List<SceneObject?> dust, bool plus, float radius, float step) =>
        new() { Dust = dust, Plus = plus, Radius = radius, Step = step, CheckEveryPatch = true };

    private void OnHit(int tool, SceneObject patch, bool emits)
    {
        if (emits) ParticleOf(tool)?.Emit(1);
        if (tool == 1) Log.Debug("jijo");
        // The wipe lifts the mud under each spray patch it dries; only mud that exists.
        if (tool == 2)
        {
            // Spray patch i covers mud i, so the two lists must keep the same order. Spray patches
            // beyond the end of the mud list have no mud to lift.
            int i = sprayWater.IndexOf(patch);
            if (i >= 0 && i < dirtyMud.Count) Patches.Add(dirtyMud[i], -SmallStep);
        }
    }

    private void ShowProgress(float progress)
    {
        scaleVal = progress;
        Patches.SetBar(bar, progress);
    }

    private bool CompletionCheck(int tool, float progress)
    {
        // Done at 98 percent, so faint remains needn't be hunted down: with ten patches to rub
        // off, alphas adding up to 0.2 give 1 - 0.2/10 = 0.98. The rub flag blocks a second
        // completion of the same offer.
        if (progress < 0.98f || tool < 0 || tool >= rub.Length || !rub[tool]) return false;
        if (tool == 0) showerMode++;
        if (ParticleOf(tool) is { } fx) fx.SceneObject.SetActive(false);
        scaleVal = 0;
        rub[tool] = false;
        loader?.SetActive(false);
        settingMngr?.StopSounds();
        bar?.SetScale(0.01f, 1, 1);
        if (curObj is not null)
        {
            curObj.SetPosition(_toolHome);
            curObj.SetActive(false);
        }
        // With curObj cleared, the EndClean that follows when the finger lifts returns at once and
        // leaves the next tool's state alone.
        curObj = null;
        if (tool == 2) Patches.Set(dirtyMud, 0f);
        // Stays last: it may open the next tool, and the clearing above would close that again if
        // the next entry were the same tool.
        OrderCheck();
        return true;
    }

    /// <summary>
    /// For order 3, 1, curBtn is 1 when tool 3 is done, so tool 1 is offered and curBtn becomes 2.
    /// When tool 1 is done, 2 is not below the length, and the level finishes.
    /// </summary>
    private void OrderCheck()
    {
        if (curBtn < tempArr2.Length)
        {
            if (isIconClean) EnableBtn();
            else
            {
                EnableObj(tempArr2[curBtn]);
                curBtn++;
            }
            return;
        }
        FinishCleaning();
    }

    private void FinishCleaning()
    {
        Log.Info("CLEANING LEVEL FINSIHED");
        if (onCompleteCleaning.Count > 0) onCompleteCleaning.Invoke();
    }

    /// <summary>
    /// Letting go early keeps rub open and the patches' alphas as they are, so the next grab
    /// carries on from the progress made.
    /// </summary>
    public void EndClean()
    {
        if (curObj is null) return;
        settingMngr?.StopSounds();
        curObj.SetPosition(_toolHome);
        if (ParticleOf(curID) is { } fx) fx.SceneObject.SetActive(false);
        curObj = null;
    }

    private ParticleEffect? ParticleOf(int tool) => tool >= 0 && tool < CleanParticle.Count ? CleanParticle[tool] : null;
}
