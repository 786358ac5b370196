/*
 * Lets the player drag a picture from a panel onto one part of a figure and keeps the result.
 * SetUp loads the style and stored choice, and StartPanel shows and arms the panel. BeginDrag,
 * Drag and EndDrag then carry a proxy of the picked picture, and a hit on the part goes to Choose.
 * FromDone starts the closing chain through DoLevelEnd, and DoInvoke if the panel slides out,
 * ending in OnComplete. The index curId ties a panel picture to its entries in dragSprs and
 * partSprs, so these lists must share one order. Tweens call back by method name.
 */
using LittleHelpers.Engine;
using LittleHelpers.Engine.Animation;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.Tweening;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Presentation;
using LittleHelpers.Game.Shell;
using LittleHelpers.Game.Toolkit.Drag;

namespace LittleHelpers.Game.Toolkit;

/// <summary>
/// One part of a figure (a hat, say) dressed by dropping one of the panel's pictures on it: the new
/// look wipes in over the old one, and the choice can be stored for a later scene to show.
/// </summary>
public class SimpleDressup : ToolkitStep
{
    public const string KeyPrefix = "DecorParts";
    public const float WipeSeconds = 1f;
    public const float PopSeconds = 0.7f;
    public const float MoveSeconds = 1f;

    public SceneObject? part;
    public SceneObject? partDummy;
    public SceneObject? extra;
    public SceneObject? endAnimObj;
    public List<SceneObject> panelProps = new();
    public List<Sprite> partTotalSprs = new();
    public List<Sprite> partSprs = new();
    public List<Sprite?> dragSprs = new();
    public SceneObject? runObj;
    public ParticleEffect? rewP;
    public float hitValue = 1f;
    public string levelMode = "Hat";
    /// <summary>
    /// Entry 1 is where StartPanel moves the panel to, entry 0 where DoLevelEnd sends it.
    /// </summary>
    public List<SceneObject> movePoses = new();
    public SceneObject? doneBtn;
    public SceneObject? hand;
    public bool isDefaultStart;
    public bool isFirstMove;
    public bool isLastHide;
    public bool isPopMode;
    public bool isSpriteGetMode;
    public bool isSpriteSetMode;
    public bool isSprChangeMode;
    public ActionList OnComplete = new();
    public SceneObject? nextBtn;
    public SceneObject? moreBtn;
    public SceneObject? hAd;

    public int curId;
    public int styleId;
    /// <summary>
    /// True until the first accepted choice; until then the wipe does not copy the old look to
    /// partDummy.
    /// </summary>
    public bool isFirst = true;
    public Sprite? curSpr;
    public SceneObject? curObj;
    public SettingsManager? settingsMngr;

    private readonly ProxyDrag _proxy = new();
    private bool _panelStarted;
    /// <summary>
    /// Set from FromDone until the next StartPanel; it blocks new drags, late drops and a second
    /// press of the done button.
    /// </summary>
    private bool _finishing;

    /// <summary>The key the choice is stored under.</summary>
    public string ChoiceKey => KeyPrefix + levelMode;

    protected override void SetUp()
    {
        // A mode ending in a digit would read another part's dress-up key ("DecorParts" + mode + index).
        if (levelMode.Length > 0 && char.IsDigit(levelMode[^1]))
            Log.Error($"SimpleDressup on '{SceneObject.Path}': levelMode '{levelMode}' ends in a digit and collides with the dress-up keys");
        if (!_panelStarted) SceneObject.SetActive(false);
        // The style's pictures come first: the stored choice indexes them.
        if (isSprChangeMode) FillStyle();
        if (isSpriteGetMode) ShowStoredChoice();
    }

    protected override void OnStarted()
    {
        // A panel that was already started by a direct call is not started twice, which would
        // replay the move and the hint.
        if (isDefaultStart && !_panelStarted) StartPanel();
    }

    private void ShowStoredChoice()
    {
        // With no pictures even the fallback index 0 would be out of range.
        if (partSprs.Count == 0) return;
        int i = Bounded(Runtime.Services.Prefs.GetInt(ChoiceKey, 0), partSprs.Count, ChoiceKey);
        part?.SetSprite(partSprs[i], 100, true);
        partDummy?.SetSprite(partSprs[i], 100, false);
    }

    /// <summary>A stored number out of range (content changed, a damaged store) falls back to the first entry.</summary>
    private int Bounded(int stored, int count, string key)
    {
        if (stored >= 0 && stored < count) return stored;
        Log.Warning($"SimpleDressup on '{SceneObject.Path}': stored {key} = {stored} is outside 0..{count - 1}; the first is shown");
        return 0;
    }

    private void FillStyle()
    {
        int n = panelProps.Count;
        if (n == 0) return;
        // The styles lie one after another, each as long as the panel: 12 pictures over 4 props
        // make 3 styles, and style 1 takes entries 4 to 7.
        int styles = partTotalSprs.Count / n;
        // The style is stored under levelMode alone, the choice under ChoiceKey, so the two
        // numbers do not overwrite each other.
        styleId = styles == 0 ? 0 : Bounded(Runtime.Services.Prefs.GetInt(levelMode, 1), styles, levelMode);
        partSprs = new List<Sprite>();
        // The second condition matters when there are fewer pictures than props: 3 pictures for 4
        // props fill the first three and leave the last as it is.
        for (int i = 0; i < n && styleId * n + i < partTotalSprs.Count; i++)
        {
            partSprs.Add(partTotalSprs[styleId * n + i]);
            panelProps[i].SetSprite(partSprs[i], 100, true);
        }
    }

    public void StartPanel()
    {
        // Must precede SetActive(true): SetUp hides a panel that has not started yet, and would
        // otherwise undo the showing.
        EnsureSetUp();
        _panelStarted = true;
        _finishing = false;
        SceneObject.SetActive(true);
        DragArming.Arm(SceneObject);
        settingsMngr = ToolkitSound.Find(Runtime);
        if (isFirstMove && movePoses.Count > 1)
            SceneObject.moveToEffect(SceneObject, movePoses[1], EaseType.spring, MoveSeconds, SceneObject, nameof(StartHand));
        else StartHand();
    }

    public void StartHand()
    {
        if (part is not null) HandHint.Show(hand, SceneObject, part);
    }

    public void BeginDrag(SceneObject obj)
    {
        // When the drag is refused, curObj stays null and EndDrag returns at once.
        if (_finishing || runObj is null) return;
        HandHint.Hide(hand);
        curObj = obj;
        NameIndex.TryPlain(obj, ref curId);
        _proxy.Begin(obj, runObj);
        curSpr = _proxy.ItemSprite;
        // A dragSprs entry replaces the carried picture; where it is missing or null, the picture
        // stays as _proxy.Begin left it.
        if (curId >= 0 && curId < dragSprs.Count && dragSprs[curId] is { } s) runObj.SetSprite(s, 100, true);
    }

    public void Drag() => _proxy.Follow();

    public void EndDrag()
    {
        if (curObj is null) return;
        // _finishing is tested again because a drag may have begun before the done button was
        // pressed. The range test protects partSprs[choice] in Choose: with 4 pictures, index 4
        // counts as a miss.
        if (!_finishing && part is not null && _proxy.IsHit(part, hitValue) && curId >= 0 && curId < partSprs.Count)
            Choose(part, curId);
        _proxy.Release();
        curObj = null;
    }

    private void Choose(SceneObject p, int choice)
    {
        extra?.SetActive(false);
        if (partDummy is not null)
        {
            // The old picture must be read before the part gets its new one below, or the wipe
            // would run from the new look to itself.
            if (!isFirst && p.GetSprite() is { } old)
            {
                partDummy.SetSprite(old, 100, true);
                partDummy.SetActive(true);
            }
            // The part starts empty with partDummy showing the old look; the tween then fills it
            // from 0 to 1, and HideDummy removes the old look at the end.
            p.SetFill(0);
            Runtime.Tweens.ValueTo(p, 0, 1, WipeSeconds, EaseType.linear)
                .OnUpdate(SceneObject, nameof(FillUpdate))
                .OnComplete(SceneObject, nameof(HideDummy));
        }
        else if (isPopMode) p.popUp(0, 1, PopSeconds);
        if (endAnimObj is not null)
        {
            endAnimObj.SetActive(true);
            endAnimObj.GetComponent<Animator>()?.Play("Anim");
            // Only the upper bound is tested, since EndDrag lets no negative index through.
            if (choice < dragSprs.Count && dragSprs[choice] is { } s) endAnimObj.SetSprite(s, 100, true);
        }
        p.SetSprite(partSprs[choice], 100, true);
        // Stores the place within the style, not in partTotalSprs: with 4 props, picture 2 of
        // style 1 is entry 6 there but is stored as 2.
        if (isSpriteSetMode) Runtime.Services.Prefs.SetInt(ChoiceKey, choice);
        isFirst = false;
        settingsMngr?.RevealSnd();
        if (rewP is not null)
        {
            rewP.SceneObject.SetPosition(p);
            rewP.Play();
        }
        // The panel stays armed, so the player can still choose another look before pressing done.
        doneBtn?.SetActive(true);
    }

    public void FillUpdate(float val) => part?.SetFill(val);

    public void HideDummy()
    {
        partDummy?.SetActive(false);
        endAnimObj?.SetActive(false);
    }

    /// <summary>The done button: the panel shrinks away and the step completes, once.</summary>
    public void FromDone()
    {
        if (_finishing) return;
        _finishing = true;
        doneBtn?.SetActive(false);
        // Off now, not after the shrink: a drop during it must not choose again.
        DragArming.Disarm(SceneObject);
        HandHint.Hide(hand);
        SceneObject.popUp(1, 0, PopSeconds, SceneObject, nameof(DoLevelEnd));
    }

    public void DoLevelEnd()
    {
        // Without a closing slide the step completes here; otherwise completion waits for DoInvoke
        // at the end of the move.
        if (!isLastHide || movePoses.Count == 0)
        {
            OnComplete.Invoke();
            return;
        }
        SceneObject.moveToEffect(SceneObject, movePoses[0], EaseType.spring, MoveSeconds, SceneObject, nameof(DoInvoke));
    }

    public void LevelEnd() => Toolkit.Drag.LevelEnd.Show(nextBtn, hAd, moreBtn, settingsMngr);

    public void DoInvoke()
    {
        // Hidden before the listeners run, so one that shows the panel again is not overruled.
        SceneObject.SetActive(false);
        OnComplete.Invoke();
    }
}
