using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Game.Presentation;
using LittleHelpers.Game.Shell;
using LittleHelpers.Game.Toolkit.Drag;

namespace LittleHelpers.Game.Toolkit;

/// <summary>
/// A cooking station: an item dragged by proxy onto the pan or into the pot, then one button that
/// starts a five-second cooking or mixing run and, pressed again after it, ends the run and moves
/// the activity on through <see cref="Steps"/>.
/// </summary>
public class DragControl : ToolkitStep
{
    public const float DropDistance = 4f;
    public const float RunSeconds = 5f;
    public const string HouseAdName = "housead300x250";
    public const string PlateName = "Plate";

    /// <summary>How near its target an item must be let go to be taken, in world units; a station
    /// beside another keeps it under half the gap between them, so the wrong one never takes a drop.</summary>
    public float dropDistance = DropDistance;

    public SceneObject? arrow;
    public SceneObject? hand;
    public SceneObject? loader;
    public SceneObject? bar;
    public SceneObject? nextBtn;
    public SceneObject? doneBtn;
    public SceneObject? moreBtn;
    public SceneObject? hAd;
    public SceneObject? runObj;
    public SceneObject? dragObj;
    public SceneObject? targetObj;
    public SceneObject? btn;
    public SceneObject? fryP;
    public SceneObject? mixerP;
    public SceneObject[] mixerItems = Array.Empty<SceneObject>();
    public SceneObject[] groups = Array.Empty<SceneObject>();
    public Sprite[] btnsprs = Array.Empty<Sprite>();
    public List<ActionList> Steps = new();

    public int curId;
    public int count;
    public float dist;
    public float posY;
    public bool isStoveOn;
    public string curName = "";
    public Vector3 startPos;
    public Sprite? curSpr;
    public SceneObject? curObj;
    public SettingsManager? settingMngr;

    private readonly ProxyDrag _proxy = new();

    private SettingsManager? Sound => settingMngr ?? SettingsManager.Instance;

    protected override void SetUp()
    {
        var ad = Runtime.Find(HouseAdName);
        if (ad is not null)
        {
            hAd = ad;
            hAd.HAdHideAndSetDefaultPos();
        }
        settingMngr = FindSound();
        if (mixerP is not null) posY = mixerP.Transform.Position.Y;
    }

    /// <summary>The sound component this station plays through.</summary>
    protected virtual SettingsManager? FindSound() => ToolkitSound.Find(Runtime);

    /// <summary>Whether the carried item hands its picture to the proxy and hides.</summary>
    protected virtual bool ProxyTakesPicture(SceneObject item) => item.Name != PlateName;

    /// <summary>The particle sound of a run.</summary>
    protected virtual int RunSound => 4;

    /// <summary>The Steps entry a mixer run ends with.</summary>
    protected virtual int MixerDoneStep => 0;

    protected override void Update()
    {
        if (!isStoveOn || mixerP is null) return;
        var p = mixerP.Transform.Position;
        mixerP.SetPosition(p.X, posY + MathF.Sin(Time.Time * 150f) * 0.07f, p.Z);
    }

    public void EnableDragObj()
    {
        EnsureSetUp();
        Required(dragObj, nameof(dragObj)).popUp(0, 1, 1);
        HandHint.Show(hand, dragObj!, Required(targetObj, nameof(targetObj)));
    }

    // ---- the proxy drag ----

    public void BeginDragRunObj(SceneObject obj)
    {
        HandHint.Hide(hand);
        curObj = obj;
        NameIndex.TryPlain(obj, ref curId);
        curName = obj.Name;
        // A plate keeps the proxy's own picture and stays in view; other items hand theirs over.
        _proxy.Begin(obj, Required(runObj, nameof(runObj)), ProxyTakesPicture(obj));
        curSpr = _proxy.ItemSprite;
        startPos = _proxy.ReturnPosition;
    }

    public void DragRunObj() => _proxy.Follow();

    public void EndDragPlate() => EndDrop();

    public void EndDragCap()
    {
        if (EndDrop()) EnableStove();
    }

    private bool EndDrop()
    {
        if (curObj is null || runObj is null) return false;
        var target = Required(targetObj, nameof(targetObj));
        dist = runObj.getDistance(target);
        bool hit = dist < dropDistance;
        if (hit)
        {
            _proxy.Place();
            target.SetActive(true);
            Sound?.DropSnd();
        }
        else if (curSpr is not null)
        {
            curObj.SetSprite(curSpr, 100, true);
        }
        _proxy.Release();
        curObj = null;
        return hit;
    }

    // ---- the stove or mixer button ----

    public void EnableStove()
    {
        EnsureSetUp();
        loader?.SetActive(false);
        var b = Required(btn, nameof(btn));
        // Without a pointer arrow the button must still take the press that ends the run.
        if (arrow is not null) arrow.SetPositionAndVisible(b, true);
        else b.EnableDrag(true);
    }

    public void StoveControl()
    {
        if (isStoveOn)
        {
            fryP?.SetActive(false);
            Sound?.StopSounds();
            RunStep(count);
            count++;
            ShowButtonPicture(0);
        }
        else
        {
            fryP?.SetActive(true);
            Invoke(nameof(EnableStove), RunSeconds);
            ShowButtonPicture(1);
            Sound?.PlayParticleSnd(RunSound);
            StartBar();
        }
        ButtonTail();
    }

    public void MixerControl()
    {
        if (isStoveOn)
        {
            Sound?.StopSounds();
            RunStep(MixerDoneStep);
            ShowButtonPicture(0);
        }
        else
        {
            Sound?.PlayParticleSnd(RunSound);
            Invoke(nameof(EnableStove), RunSeconds);
            ShowButtonPicture(1);
            FadeMixerItems();
            StartBar();
            Sound?.PlayParticleSnd(5);
        }
        ButtonTail();
    }

    /// <summary>The ingredients give way to the mixed result over the run.</summary>
    protected virtual void FadeMixerItems()
    {
        for (int i = 0; i < 3; i++) mixerItems[i].FadeTo(1, 0, RunSeconds);
        mixerItems[3].SetActive(true);
        mixerItems[3].FadeTo(0, 1, RunSeconds);
    }

    private void StartBar()
    {
        loader?.SetActive(true);
        var b = Required(bar, nameof(bar));
        b.SetScale(0, 1, 1);
        b.scaleTo(1, 1, 1, RunSeconds);
    }

    // The button takes no second press until the run's time is up and EnableStove re-arms it.
    private void ButtonTail()
    {
        isStoveOn = !isStoveOn;
        arrow?.SetActive(false);
        Required(btn, nameof(btn)).EnableDrag(false);
        Sound?.BtnClickSnd();
    }

    private void ShowButtonPicture(int i)
    {
        if (btnsprs.Length > i) Required(btn, nameof(btn)).SetSprite(btnsprs[i], 100, true);
    }

    private void RunStep(int i)
    {
        if (i < Steps.Count) Steps[i].Invoke();
        else Log.Error($"DragControl on '{SceneObject.Path}': no Steps entry {i} for this run");
    }

    // ---- the end of the station ----

    public void ShowFinalGroup()
    {
        groups.Active(false);
        var g = groups[1];
        g.SetActive(true);
        g.SetScale(0.5f);
        g.scaleTo(1, 1, 1, 2, SceneObject, nameof(LevelFinished1));
    }

    public void ShowDoneBtn()
    {
        doneBtn?.SetActive(true);
        Sound?.BtnClickSnd();
    }

    public void LevelFinished1() => LevelEnd.Show(nextBtn, hAd, moreBtn, Sound);

    private SceneObject Required(SceneObject? obj, string field) =>
        obj ?? throw new InvalidOperationException($"DragControl on '{SceneObject.Path}': {field} is not set");
}
