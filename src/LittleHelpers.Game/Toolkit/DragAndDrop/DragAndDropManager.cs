using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Presentation;
using LittleHelpers.Game.Shell;
using LittleHelpers.Game.Toolkit.Drag;

namespace LittleHelpers.Game.Toolkit.DragAndDrop;

/// <summary>
/// Putting things where they belong: each item belongs to a sub-step and is accepted only by that
/// sub-step's target; a drop reveals the item's own placed picture. Options: strict order, a freeze
/// after some drops, a bin that slides in and out, a counter.
/// </summary>
public partial class DragAndDropManager : ToolkitStep
{
    public const float HitDistance = 3f;
    public const float SetupDelay = 1f;
    public const float BinSlideSeconds = 1f;
    public const string FridgeLevel = "Fridge";

    public List<SceneObject> DragObjects = new();
    public List<SceneObject> DragHit = new();
    public List<SceneObject?> DragEndObjects = new();
    public List<string> ItemSeparator = new();
    public List<SceneObject> dustbinMovePoses = new();
    public SceneObject? HandArrow;
    public SceneObject? dragPopup;
    public Transform? OuterParent;
    public Transform? InnerParent;
    public Text? dragCountText;
    public string LevelName = "";
    public ParticleEffect? StarParticle;
    public bool DragOnStart = true;
    public bool EndObjectVisible = true;
    public bool hideEndObjects = true;
    public bool TutorialMode = true;
    public bool CustomEndMode;
    public bool isStartMove;
    public bool isEndMove;
    public bool isLastHide;
    public bool isFreeze;
    public bool isFreezeMode;
    public bool Isonebyone;
    public int handStartObj;
    public int freezeCount = 1;
    public int TotalDragItems;
    public int CompletedItems;
    public int RemainingItems;
    public int curStep;
    public int prevStep;
    public List<int> tempArr = new();
    public ActionList onCompleteDrag = new();
    public SceneObject? curObj;
    /// <summary>The placed picture revealed last, by this manager.</summary>
    public SceneObject? curEndObj;

    protected int curFreezeCount;
    protected int curDragID;
    protected int CurEndID;
    protected Vector3 returnPosition;
    protected bool[] isPlaced = Array.Empty<bool>();
    protected SettingsManager? settingMngr;
    protected bool isArmed;
    protected bool isFinished;
    /// <summary>Sub-step of each item, as numbered at set-up.</summary>
    protected int[] itemSteps = Array.Empty<int>();

    protected bool HasItems => DragObjects.Count > 0;

    protected override bool SetsUpAtStart => false;

    protected override void OnStarted()
    {
        settingMngr = ToolkitSound.Find(Runtime);
        Invoke(nameof(startSetup), SetupDelay);
    }

    /// <summary>The delayed set-up; arms the step by itself when asked to and not yet armed.</summary>
    public void startSetup()
    {
        EnsureSetUp();
        if (DragOnStart && !isArmed) InitDragFunction();
    }

    protected override void SetUp()
    {
        isPlaced = new bool[Math.Max(DragEndObjects.Count, DragObjects.Count)];
        foreach (var item in DragObjects) DragArming.Disarm(item);
        if (hideEndObjects) foreach (var e in DragEndObjects) e?.SetActive(false);
        NumberItems();
    }

    /// <summary>Names items "DragObjects-step-index" and targets by their index.</summary>
    protected virtual void NumberItems()
    {
        var counts = SubSteps.Parse(ItemSeparator, Report);
        tempArr = counts.ToList();
        itemSteps = SubSteps.Assign(counts, DragObjects.Count, Report, curStep);
        for (int i = 0; i < DragObjects.Count; i++) DragObjects[i].Name = SubSteps.ItemName(itemSteps[i], i);
        for (int i = 0; i < DragHit.Count; i++) DragHit[i].Name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (itemSteps.Length > 0) curStep = itemSteps[^1];
    }

    protected void Report(string problem) => Log.Error($"{GetType().Name} on '{SceneObject.Path}': {problem}");

    public virtual void InitDragFunction()
    {
        EnsureSetUp();
        isArmed = true;
        SceneObject.SetActive(true);
        foreach (var item in DragObjects) item.EnableDrag(true);
        TotalDragItems = DragObjects.Count;
        RemainingItems = DragObjects.Count - CompletedItems;
        if (TutorialMode) ShowTutorial();
        if (isStartMove) SlideBin(0, 1);
    }

    protected virtual void ShowTutorial()
    {
        if (HandArrow is null) Log.Info("Hand Pointer Missing");
        else if (HintTarget() is { } to) HandHint.Show(HandArrow, DragObjects[handStartObj], to);
        dragPopup?.SetActive(true);
    }

    /// <summary>The hand goes from the hinted item to the target of that item's own sub-step.</summary>
    protected SceneObject? HintTarget()
    {
        if (handStartObj < 0 || handStartObj >= DragObjects.Count) return null;
        int step = handStartObj < itemSteps.Length ? itemSteps[handStartObj] : 0;
        return step < DragHit.Count ? DragHit[step] : null;
    }

    protected void SlideBin(int from, int to)
    {
        if (DragHit.Count == 0 || dustbinMovePoses.Count < 2)
        {
            Report("a sliding bin needs a hit target and two dustbinMovePoses");
            return;
        }
        DragHit[0].moveTo(dustbinMovePoses[from], dustbinMovePoses[to], BinSlideSeconds);
    }
}
