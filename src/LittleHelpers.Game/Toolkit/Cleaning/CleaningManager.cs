/*
 * Holds the level's scene references and settings, prepares the scene and starts the first phase.
 * SetUp hides what must appear later and disarms the draggable things; OnStarted finds the sound
 * manager, starts the clock and, with isSelfStart, calls InitGame. InitGame then either arms the
 * items for tidying or goes straight to the cleaning tools. Both phases work on the lists and
 * flags kept here, so their order and indexes matter.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Presentation;
using LittleHelpers.Game.Shell;
using LittleHelpers.Game.Toolkit.Drag;

namespace LittleHelpers.Game.Toolkit.Cleaning;

/// <summary>
/// A whole cleaning level: first the scattered things are tidied into their places, then the tools
/// come one after another in a set order, each rubbing its own dirt. A clock on the wall shows the
/// real time throughout.
/// </summary>
public partial class CleaningManager : ToolkitStep
{
    public const float TitleSeconds = 2f;
    public const float HandSeconds = 1.5f;

    public List<SceneObject> DragObjects = new();
    public List<SceneObject> DragHit = new();
    /// <summary>
    /// Placed pictures, found by the index in the dropped item's name. A null or missing entry is
    /// logged, and the item still counts as placed.
    /// </summary>
    public List<SceneObject?> DragEndObjs = new();
    public List<string> dragItemsSeperator = new();
    public SceneObject? dragItemPopup;
    public SceneObject? popup;
    public SceneObject? handArrow;
    public ParticleEffect? StarParticle;
    public Text? dragCountText;
    /// <summary>
    /// False skips the tidying: InitGame goes straight to the cleaning tools.
    /// </summary>
    public bool isDragObjAtStart = true;
    /// <summary>
    /// False ends the level's own flow after the tidying; cleaning then waits for an outside call
    /// to startCleaningProcess.
    /// </summary>
    public bool proceedToClean = true;
    public bool isSelfStart = true;
    public bool isPopupAvailable;
    public ActionList onCompleteDragItem = new();
    public ActionList onCompleteCleaning = new();

    public List<SceneObject?> CleanObjects = new();
    public List<SceneObject?> CleanHit = new();
    public List<ParticleEffect?> CleanParticle = new();
    public List<SceneObject?> CleanPopup = new();
    public List<SceneObject?> cleanIconBtn = new();
    public SceneObject? cleanObjPanel;
    public bool isIconClean;
    public string cleaningOrder = "";
    public int soundStartIndex;
    public List<SceneObject?> dust1 = new();
    public List<SceneObject?> sprayWater = new();
    public List<SceneObject?> dirtyMud = new();
    public List<SceneObject?> floorWater = new();
    public List<SceneObject?> dummy = new();
    public SceneObject? loader;
    public SceneObject? bar;
    public SceneObject? secondStick;
    public SceneObject? MinuteStick;
    public SceneObject? HourStick;
    public int showerMode;
    /// <summary>
    /// One flag per cleaning tool, sized when cleaning starts. EnableObj opens a tool's flag and
    /// CompletionCheck closes it.
    /// </summary>
    public bool[] rub = Array.Empty<bool>();
    public float fadeSpeed = 0.005f;
    public float DragHitValue = 1f;
    public float CleanHitValue = 2f;

    public int hours;
    public int mins;
    public int secs;

    private SettingsManager? settingMngr;

    protected override void SetUp()
    {
        foreach (var item in DragObjects)
        {
            Patches.GroupOf(item);
            // Items can't be dragged before InitGame arms them, so a level without isSelfStart
            // stays still until it is called.
            DragArming.Disarm(item);
        }
        if (cleanObjPanel is null) Log.Info("Cleaning Object Panel not set");
        else cleanObjPanel.SetActive(false);
        foreach (var tool in CleanObjects)
        {
            if (tool is null) continue;
            Patches.GroupOf(tool);
            DragArming.Disarm(tool);
            tool.SetActive(false);
        }
        foreach (var p in DragEndObjs) p?.SetActive(false);
        foreach (var p in CleanPopup) p?.SetActive(false);
        // Gives the dirt patches their canvas group up front, since the alpha of that group is
        // what rubbing changes.
        foreach (var p in dust1.Concat(sprayWater).Concat(dirtyMud).Concat(floorWater).Concat(dummy))
            if (p is not null) Patches.GroupOf(p);
        NumberItems();
    }

    protected override void OnStarted()
    {
        // Found before InitGame, which can lead straight into the cleaning phase, where sounds are
        // played through it.
        settingMngr = ToolkitSound.Find(Runtime);
        GetDate();
        // The direct call above sets the hands at once; this one repeats by method name each
        // second, starting a second later.
        InvokeRepeating(nameof(GetDate), 1f, 1f);
        if (isSelfStart) InitGame();
    }

    /// <summary>The wall clock's hands from the device's time; the hour hand keeps to full hours.</summary>
    public void GetDate()
    {
        var now = Runtime.Services.LocalTime.Now;
        hours = now.Hour;
        mins = now.Minute;
        secs = now.Second;
        // A full turn has 60 steps of 6 degrees, negative for clockwise: 45 seconds gives -270.
        secondStick?.SetRotation(0, 0, -6f * secs);
        MinuteStick?.SetRotation(0, 0, -6f * mins);
        // Twelve hours make a turn at 30 degrees each. The 24-hour value needs no wrapping: 15
        // gives -450, the same direction as -90, three o'clock.
        HourStick?.SetRotation(0, 0, -30f * hours);
    }

    public void InitGame()
    {
        // SetUp has to be done before items or tools are armed, because it disarms them.
        EnsureSetUp();
        if (popup is not null)
        {
            popup.SetActive(true);
            popup.popUp(0, 1, TitleSeconds);
        }
        if (!isDragObjAtStart)
        {
            startCleaningProcess();
            return;
        }
        Log.Info("DRAG AND DROP STARTED");
        if (isPopupAvailable)
        {
            if (dragItemPopup is null) Log.Info("Drag Item Popup Not Set");
            else dragItemPopup.SetActive(true);
        }
        if (DragObjects.Count == 0) Log.Info("Drag Objects Not Set");
        foreach (var item in DragObjects) item.EnableDrag(true);
        if (handArrow is null)
        {
            Log.Info("Arrow Hand Item Not Set");
            return;
        }
        // The hand moves from the first item to the first placed picture, so it needs an entry in
        // both lists; the drop targets play no part.
        if (DragObjects.Count > 0 && DragEndObjs.Count > 0 && DragEndObjs[0] is { } first)
        {
            handArrow.arrowhandAnim(DragObjects[0], first, HandSeconds);
            handArrow.GetComponent<LittleHelpers.Game.Presentation.Animators.Hand>()?.hand?.SetActive(true);
        }
    }

    /// <summary>
    /// Drops the depth, so the star effect plays at z = 0 whatever depth the item was dragged at.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => new(v.X, v.Y, 0);
}
