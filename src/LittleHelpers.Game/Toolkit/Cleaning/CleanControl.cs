/*
 * Runs a set of cleaning tools through the order parsed from cleaningOrder. StartClean offers the
 * first one, either directly or by arming only its icon, which then leads to EnableObj. A drag
 * goes through BeginDrag, onDrag and EndDrag; onDrag hands the tool's RubJob to RubPass, whose
 * progress reaches CompletionCheck. That closes the tool, raises curStep and lets OrderCheck offer
 * the next tool or call Finish. The rub flags, curStep and the drag session are shared with the
 * bottle and magnifier code, so StartClean must come before any drag.
 */
using LittleHelpers.Engine;
using LittleHelpers.Engine.Animation;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Game.Presentation;
using LittleHelpers.Game.Shell;
using LittleHelpers.Game.Toolkit.Drag;

namespace LittleHelpers.Game.Toolkit.Cleaning;

/// <summary>
/// Several cleaning tools offered one after another in a set order (or picked from icons), each
/// rubbing its own dirt with its own radius and step.
/// </summary>
public partial class CleanControl : ToolkitStep
{
    public const float PopSeconds = 0.7f;
    public const float PanelSeconds = 1f;
    /// <summary>
    /// Particles sent out per hit, unless isParticleOnTypes is true for the tool.
    /// </summary>
    public const int EmitPerHit = 3;

    public SceneObject?[] cleanObjs = Array.Empty<SceneObject?>();
    public string cleaningOrder = "";
    public bool isIconClean;
    public SceneObject?[] cleanIconBtn = Array.Empty<SceneObject?>();
    public SceneObject? panel;
    public bool isPopupAvailable;
    public SceneObject?[] popups = Array.Empty<SceneObject?>();
    public int[] soundIds = Array.Empty<int>();
    public float[] hitValues = Array.Empty<float>();
    public float[] fadeValues = Array.Empty<float>();
    public bool[] isParticleOnTypes = Array.Empty<bool>();
    public ParticleEffect?[] cleanParticles = Array.Empty<ParticleEffect?>();
    public SceneObject?[] cleanObjHit = Array.Empty<SceneObject?>();
    public Animator?[] cleanObjAnimators = Array.Empty<Animator?>();
    public Sprite?[] cleanObjDragSprs = Array.Empty<Sprite?>();
    public SceneObject?[] dustMinus = Array.Empty<SceneObject?>();
    public SceneObject?[] dustMinus1 = Array.Empty<SceneObject?>();
    public SceneObject?[] dustPlus = Array.Empty<SceneObject?>();
    public SceneObject?[] shampMinus = Array.Empty<SceneObject?>();
    public SceneObject?[] dustMinus2 = Array.Empty<SceneObject?>();
    public SceneObject? shamppastParent;
    public SceneObject? animShamp;
    public SceneObject? runObj;
    public ParticleEffect? rewP;
    public int cleanId;
    public bool isDefaultStart;
    public bool isLastHide;
    public ActionList OnComplete = new();
    public SceneObject? loader;
    public SceneObject? bar;
    public SceneObject? hand;
    public Transform? dragParent;
    public SceneObject? nextBtn;
    public SceneObject? moreBtn;
    public SceneObject? hAd;

    /// <summary>
    /// One flag per tool, true only while that tool is on offer: EnableObj sets it, finishing the
    /// tool clears it, and the drag methods refuse a tool whose flag is false.
    /// </summary>
    public bool[] rub = Array.Empty<bool>();
    public int curID = -1;
    /// <summary>
    /// Position in _order, not a tool index: with order "31", curStep 0 means tool 3 and curStep 1
    /// means tool 1.
    /// </summary>
    public int curStep;
    public float scaleVal;
    public int showerMode;

    private int[] _order = Array.Empty<int>();
    private readonly DragSession _session = new();
    private SceneObject? _hitPoint;
    private SettingsManager? settingMngr;

    protected override void SetUp()
    {
        // Tools stay hidden until EnableObj shows them; empty slots are allowed.
        foreach (var t in cleanObjs) t?.SetActive(false);
        foreach (var p in dustMinus.Concat(dustMinus1).Concat(dustPlus).Concat(shampMinus).Concat(dustMinus2))
            if (p is not null) Patches.GroupOf(p);
    }

    protected override void OnStarted()
    {
        if (isDefaultStart) StartClean();
    }

    public void StartClean()
    {
        // Must come first, because SetUp hides every tool and would undo the offer made below.
        EnsureSetUp();
        settingMngr = ToolkitSound.Find(Runtime);
        // Each digit is one tool, so only indices 0 to 9 can be named. With 5 tools, "2x9" gives
        // just tool 2 and logs the rest; a repeated digit is kept and offers the tool again.
        _order = CleanOrder.Parse(cleaningOrder, cleanObjs.Length, SceneObject, nameof(cleaningOrder));
        // A new array is all false, so a restart forgets which tools were on offer.
        rub = new bool[cleanObjs.Length];
        curStep = 0;
        CollectBlobs();
        // Ending here still fires OnComplete, so whoever waits for the step goes on, and _order[0]
        // below is sure to exist.
        if (_order.Length == 0)
        {
            Runtime.Log.Warning($"{SceneObject.Path}: CleanControl has no tool to offer; the step ends");
            Finish();
            return;
        }
        if (!isIconClean)
        {
            EnableObj(_order[0]);
            return;
        }
        EnableOnlyIcon(_order[0]);
        if (panel is not null)
        {
            panel.SetActive(true);
            panel.popUp(0, 1, PanelSeconds);
        }
        foreach (var icon in cleanIconBtn) icon?.popUp(0, 1, PanelSeconds);
    }

    /// <summary>
    /// Keeps the order in icon mode: just the icon of the due tool takes input.
    /// </summary>
    private void EnableOnlyIcon(int tool)
    {
        for (int i = 0; i < cleanIconBtn.Length; i++) cleanIconBtn[i]?.EnableDrag(i == tool);
    }

    /// <summary>Offers tool n (also bound to its icon).</summary>
    public void EnableObj(int n)
    {
        // A bad index or empty slot offers nothing. For a valid one StartClean must have run,
        // since it sizes rub.
        if (n < 0 || n >= cleanObjs.Length || cleanObjs[n] is not { } tool) return;
        tool.SetActive(true);
        tool.EnableDrag(true);
        tool.VisibleObj(true);
        // The pop-up grows to the tool's own X scale, 0.8 for instance; a scale of 0 or below
        // becomes 1 so that the tool does not end up invisible.
        float size = tool.Transform.LocalScale.X > 0 ? tool.Transform.LocalScale.X : 1f;
        tool.popUp(0, size, PopSeconds);
        rub[n] = true;
        // The icon has done its work and must not offer the same tool again while it is in use.
        if (isIconClean && n < cleanIconBtn.Length) cleanIconBtn[n]?.EnableDrag(false);
        settingMngr?.BtnClickSnd();
        if (isPopupAvailable && n < popups.Length) popups[n]?.SetActive(true);
        // The hand points from the tool to its first existing patch; a tool without patches gets
        // no hint.
        var first = JobOf(n).Dust.FirstOrDefault(p => p is not null);
        if (hand is not null && first is not null) HandHint.Show(hand, tool, first);
    }

    public void BeginDrag(SceneObject obj)
    {
        // The tool is known by the index in its object name, so the names of the tool objects must
        // match their slots in cleanObjs.
        int index = -1;
        if (!NameIndex.TryPlain(obj, ref index) || index < 0 || index >= rub.Length || !rub[index]) return;
        HandHint.Hide(hand);
        curID = index;
        _session.Begin(obj, dragParent);
        loader?.SetActive(true);
        // Sounds go by step while the other lists go by tool: with order "31", dragging tool 3
        // first plays soundIds[0].
        if (curStep < soundIds.Length) settingMngr?.PlayParticleSnd(soundIds[curStep]);
        if (index == 0) obj.SetRotation(0, 0, 0);
        if (At(cleanParticles, index) is { } fx) fx.SceneObject.SetActive(true);
        _session.SwapPicture(At(cleanObjDragSprs, index));
        if (At(cleanObjAnimators, index) is { } anim) anim.Enabled = true;
        _hitPoint = HitTest.PointOf(obj, At(cleanObjHit, index));
    }

    public void onDrag()
    {
        // The flag also stops late moves: once a tool completes in mid-drag it is false, and the
        // remaining events do nothing.
        if (curID < 0 || curID >= rub.Length || !rub[curID] || !_session.IsDragging) return;
        _session.Follow();
        // With any other cleanId the tool only follows the pointer; the magnifier does its work in
        // EndDragZoom.
        if (cleanId != 0) return;
        var job = JobOf(curID);
        if (job.Dust.Count == 0) return;
        int tool = curID;
        // Three callbacks join the pass to this class: particles for a hit, the new progress for
        // the bar, and a completion check that returns true once the tool is finished.
        RubPass.Run(_hitPoint ?? _session.Dragged!, job, _ => Emit(tool), p => { scaleVal = p; Patches.SetBar(bar, p); }, p => CompletionCheck(tool, p));
    }

    private void Emit(int tool)
    {
        if (At(cleanParticles, tool) is { } fx && !At(isParticleOnTypes, tool)) fx.Emit(EmitPerHit);
    }

    /// <summary>Which dirt the tool works and how.</summary>
    protected RubJob JobOf(int tool) => tool switch
    {
        0 => Job(dustMinus, tool, false),
        1 => Job(dustMinus1, tool, false),
        3 => Job(dustPlus, tool, true, shampMinus),
        4 => Job(dustPlus, tool, false),
        5 => Job(dustMinus2, tool, false),
        _ => new RubJob(),
    };

    /// <summary>
    /// Gathers a tool's patches and settings; a tool without an entry in hitValues or fadeValues
    /// gets 0 there.
    /// </summary>
    private RubJob Job(SceneObject?[] dust, int tool, bool plus, SceneObject?[]? mirror = null) => new()
    {
        Dust = dust,
        Mirror = mirror ?? Array.Empty<SceneObject?>(),
        Plus = plus,
        Radius = At(hitValues, tool),
        Step = At(fadeValues, tool),
        CheckEveryPatch = true,
    };

    public void EndDrag()
    {
        if (!_session.IsDragging) return;
        Restore();
    }

    /// <summary>
    /// Undoes what BeginDrag switched on, for a release as well as for a tool that finishes in
    /// mid-drag. It relies on curID still naming the dragged tool.
    /// </summary>
    private void Restore()
    {
        int tool = curID;
        if (At(cleanParticles, tool) is { } fx) fx.SceneObject.SetActive(false);
        if (_session.KeptSprite is not null) _session.Dragged?.SetSprite(_session.KeptSprite, 100, true);
        if (At(cleanObjAnimators, tool) is { } anim) anim.Enabled = false;
        settingMngr?.StopSounds();
        // Object and return position are taken before End closes the session, then used after it.
        var obj = _session.Dragged;
        var back = _session.ReturnPosition;
        _session.End();
        obj?.SetPosition(back);
    }

    /// <summary>
    /// Ends the tool at 0.98 and returns true just once per offer, because rub[tool] is cleared.
    /// Patches are wiped only for tools that rub dirt off; for a Plus tool that would erase what it
    /// has laid on.
    /// </summary>
    private bool CompletionCheck(int tool, float progress)
    {
        if (progress < 0.98f || tool < 0 || !rub[tool]) return false;
        if (_session.IsDragging) Restore();
        if (tool == 0) showerMode++;
        // The last bit of dirt goes at once, as with a single tool.
        if (!JobOf(tool).Plus) Patches.Set(JobOf(tool).Dust, 0f);
        // EndDragZoom adds to this value, so the next tool must start from zero.
        scaleVal = 0;
        curStep++;
        // Cleared, like the tool hidden below, before OrderCheck: with an order such as "00" the
        // same tool is offered again at once, and clearing it later would block it.
        rub[tool] = false;
        loader?.SetActive(false);
        bar?.SetScale(0.01f, 1, 1);
        cleanObjs[tool]?.SetActive(false);
        settingMngr?.RevealSnd();
        OrderCheck();
        return true;
    }

    /// <summary>
    /// Expects curStep to be raised already. With order "03", finishing tool 0 gives curStep 1 and
    /// offers tool 3; finishing that gives 2, the length, and ends the step.
    /// </summary>
    private void OrderCheck()
    {
        if (curStep < _order.Length)
        {
            if (isIconClean) EnableOnlyIcon(_order[curStep]);
            else EnableObj(_order[curStep]);
            return;
        }
        Finish();
    }

    private void Finish()
    {
        curStep = 0;
        DragArming.Disarm(SceneObject);
        if (isLastHide) SceneObject.SetActive(false);
        OnComplete.Invoke();
        // Checked after the listeners ran, so a panel they have hidden is not animated again.
        if (panel is not null && panel.ActiveSelf) panel.popUp(1, 0, PanelSeconds);
    }

    public void LevelFinished() => LevelEnd.Show(nextBtn, hAd, moreBtn, settingMngr);

    /// <summary>
    /// These lookups accept any index, including -1, so the per-tool lists may be shorter than
    /// cleanObjs: a missing entry reads as null, 0 or false.
    /// </summary>
    private static T? At<T>(T?[] list, int i) where T : class => i >= 0 && i < list.Length ? list[i] : null;
    private static float At(float[] list, int i) => i >= 0 && i < list.Length ? list[i] : 0f;
    private static bool At(bool[] list, int i) => i >= 0 && i < list.Length && list[i];
}
