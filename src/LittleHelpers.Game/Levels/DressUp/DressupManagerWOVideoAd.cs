/*
 * Prepares a dress-up scene from fields set beforehand and from stored preferences. Start runs
 * once and hands over to Initiate, which collects the prop images and reward buttons, fills
 * picture gaps and, if rewards are on, calls RewardSetup to load their stored states. Only after
 * that may StartDressup run, because the arrays are empty until then. A dummy level skips this
 * setup and at most shows the stored outfit. PartKey and RewardKey build the preference keys, both
 * based on levelMode.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Presentation;

namespace LittleHelpers.Game.Levels.DressUp;

/// <summary>
/// The drag dresser: a panel of the model's parts opens a column of props for the part chosen; a prop
/// dragged onto the model reveals it with the prop's picture or colour, and the choice is stored so a
/// later visit (or another scene) shows the same outfit. Some props wait behind a reward lock.
/// </summary>
public partial class DressupManagerWOVideoAd : LevelManager<DressupManagerWOVideoAd>
{
    public bool isDummyLevel;
    public SceneObject? nextBtn, doneBtn, winParticle;
    public SceneObject? model;
    public SceneObject? panel2, panel2S;
    public SceneObject? panel3, panel3S;
    public SceneObject? p2BtnUp, p2BtnDown, p3BtnUp, p3BtnUpS, p3BtnDown, p3BtnDownS;
    public SceneObject? panel2G1, panel2G2;
    public SceneObject? Panel3PropsParent;
    public SceneObject? extra;
    public SceneObject? rewardBtnsParent;
    public RectTransform? panel2Content, panel3Content;
    public int panel3PropsCount;
    public int runtimeObjPartId, eyeChangPartId;
    public float hitValue, runObjHitVal;
    /// <summary>
    /// Part of both stored keys, so changing it for a level leaves choices and rewards saved under
    /// the old value unfound.
    /// </summary>
    public string levelMode = "";
    public bool isRewardAvailable;
    public bool isRewardTestMode;
    public bool isScrollAvailable;
    public bool defaultStart;
    public bool isSpriteSetMode, isSpriteGetMode;
    public bool isPartsHideMode;
    public bool AutoButtonPosition;
    public bool isLastHide;
    public bool isRuntimeObjCreateMode;
    public bool isEyeClrChangeMode;
    public bool isruntimePropSprChangeMode;
    public bool isAdditionlDressup;
    public bool isNeededToReception;
    public Vector2 rewardBtnOffset;
    public ParticleEffect? rewardParticle;
    public SceneObject?[] modelParts = Array.Empty<SceneObject?>();
    public SceneObject?[] modelPartsDummy = Array.Empty<SceneObject?>();
    public SceneObject?[] extras = Array.Empty<SceneObject?>();
    public SceneObject?[] extraDummyies = Array.Empty<SceneObject?>();
    public string[] p3Groups = Array.Empty<string>();
    public float[] propsGaps = Array.Empty<float>();
    public int[] rewardIds = Array.Empty<int>();
    public int[] nonDragableIds = Array.Empty<int>();
    public float[] IndividualPropSize = Array.Empty<float>();
    public int[] dressPartIds = Array.Empty<int>();
    public int[] colorPartIds = Array.Empty<int>();
    public Sprite?[] modelPropsSpr = Array.Empty<Sprite?>();
    public Sprite?[] panel3PropsSpr = Array.Empty<Sprite?>();
    public Color[] modelPropsClrs = Array.Empty<Color>();
    public Color[] eyeClrs = Array.Empty<Color>();
    public ActionList OnComplete = new();
    public ActionList[] bgMove = Array.Empty<ActionList>();
    public int Grade;
    public int noOfPartCompleted;
    public int P3PropsCount, p3ContentPropsCount;
    public int curP3GID, curPartID, curItemCount;
    public int rewardBtnCount;
    public int tempIndx;
    public Vector3 startPos;
    public bool isVideoAdAvailable;
    public bool scrollable;
    public SceneObject? curObj, curRewardBtn;
    /// <summary>
    /// Parallel to rewardIds, but stays empty while isRewardAvailable is false, so check the length
    /// before indexing.
    /// </summary>
    public int[] rewardChecks = Array.Empty<int>();
    public SceneObject?[] rewardBtns = Array.Empty<SceneObject?>();
    public bool[] isPartsCompleted = Array.Empty<bool>();
    public Image?[] panel3PropsImg = Array.Empty<Image?>();
    public ObjManager? objMngr, curObjMngr;

    /// <summary>The stored key of a part's chosen prop.</summary>
    public string PartKey(int part) => "DecorParts" + levelMode + part.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The stored key of an unlocked reward.</summary>
    public string RewardKey(int entry) => levelMode + entry.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void Start()
    {
        // Returning here leaves isPartsCompleted, panel3PropsImg and rewardBtns as they were, and
        // does not hide the panels.
        if (isDummyLevel)
        {
            if (isSpriteGetMode) DressFromStored();
            return;
        }
        // Replaces whatever offset the field held before Start.
        rewardBtnOffset = new Vector2(0.6f, -0.4f);
        isPartsCompleted = new bool[modelParts.Length];
        P3PropsCount = Panel3PropsParent?.Transform.ChildCount ?? 0;
        p3ContentPropsCount = panel3Content?.Transform.ChildCount ?? 0;
        // Hidden before StartDressup is reached; doing this later would close any panel it had
        // opened.
        foreach (var p in new[] { panel2, panel2S, panel3, panel3S }) p?.SetActive(false);
        Initiate();
        if (defaultStart) StartDressup();
        // With AutoButtonPosition on, the parent keeps its place, since Initiate has recorded its
        // Y as parentStartY.
        if (!AutoButtonPosition && Panel3PropsParent is not null) Panel3PropsParent.Transform.LocalPosition = Vector3.Zero;
    }

    private void Initiate()
    {
        // Read ahead of DressFromStored so that the stored grade is already in place; with nothing
        // stored, it is 1.
        if (isruntimePropSprChangeMode) Grade = Runtime.Services.Prefs.GetInt("Grade", 1);
        if (isSpriteGetMode) DressFromStored();
        var column = isScrollAvailable ? panel3Content?.SceneObject : Panel3PropsParent;
        scrollable = isScrollAvailable;
        // One entry per child in child order; a child without an Image leaves a null, so indices
        // still match the column.
        panel3PropsImg = column is null
            ? Array.Empty<Image?>()
            : column.Transform.Children.Select(c => c.SceneObject.GetComponent<Image>()).ToArray();
        if (rewardBtnsParent is not null)
        {
            var home = isScrollAvailable ? panel3S : panel3;
            if (home is not null) rewardBtnsParent.Transform.SetParent(home.Transform, false);
            rewardBtns = rewardBtnsParent.Transform.Children.Select(c => (SceneObject?)c.SceneObject).ToArray();
        }
        // With 3 panel pictures and 5 model pictures, the array grows to 5 and entries 3 and 4 are
        // filled from the model's. Pictures already set are kept, and a longer panel array is not
        // cut.
        if (panel3PropsSpr.Length < modelPropsSpr.Length) Array.Resize(ref panel3PropsSpr, modelPropsSpr.Length);
        for (int i = 0; i < panel3PropsSpr.Length && i < modelPropsSpr.Length; i++) panel3PropsSpr[i] ??= modelPropsSpr[i];
        if (AutoButtonPosition && Panel3PropsParent is not null && panel3 is not null)
        {
            // These CommonManager members are static, so another dresser running this block
            // overwrites them. Btns takes the first four children at most; with two children, Btns
            // and pos both have length 2.
            CommonManager.parentStartY = Panel3PropsParent.Transform.LocalPosition.Y;
            CommonManager.Btns = Enumerable.Range(0, Math.Min(4, Panel3PropsParent.Transform.ChildCount))
                .Select(i => (SceneObject?)Panel3PropsParent.Transform.GetChild(i).SceneObject).ToArray();
            CommonManager.pos = new (float, float, float, float)[CommonManager.Btns.Length];
            CommonManager.panel3 = panel3;
            CommonManager.resize = Panel3PropsParent;
        }
        if (isRewardAvailable) RewardSetup();
    }

    private void RewardSetup()
    {
        RewardedAd.Prepare(Runtime);
        rewardChecks = new int[rewardIds.Length];
        // The key uses the position in rewardIds, not the id itself: for ids {4, 9} the keys end
        // in 0 and 1. Reordering rewardIds therefore ties stored states to different ids. A
        // missing key reads as 0.
        for (int i = 0; i < rewardIds.Length; i++) rewardChecks[i] = Runtime.Services.Prefs.GetInt(RewardKey(i), 0);
    }

    /// <summary>
    /// Matches by part id, not position: with colorPartIds {2, 5}, part 5 is true and part 1 is
    /// false.
    /// </summary>
    private bool IsColourPart(int part) => colorPartIds.Contains(part);
}
