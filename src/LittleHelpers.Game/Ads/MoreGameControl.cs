using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.Tweening;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Shell;

namespace LittleHelpers.Game.Ads;

/// <summary>
/// The more-games panel: two pages of tiles that slide, a page dot, and a link per tile. The game
/// stands still under it (the pages slide in real time); the back key closes it.
/// </summary>
public class MoreGameControl : Component, ICloseOnBack
{
    public XMLLoader? xmlldr;
    public SceneObject? content;
    public SceneObject? startPos;
    public SceneObject? endPos;
    public Image? dot;
    public Scrollbar? myScrollBar;
    public Image?[] bigImgs = Array.Empty<Image?>();
    public Image?[] smallImgs = Array.Empty<Image?>();
    public SceneObject?[] loadObjs = Array.Empty<SceneObject?>();
    public Sprite?[] dotSprs = Array.Empty<Sprite?>();

    public bool isRightGroupVisible;

    private float? _pausedScale;

    protected override void Start()
    {
        if (dot is not null && dotSprs.Length > 0 && dotSprs[0] is { } left) dot.sprite = left;
    }

    public void ShowRightGroup()
    {
        if (isRightGroupVisible) return;
        isRightGroupVisible = true;
        if (dot is not null && dotSprs.Length > 1 && dotSprs[1] is { } right) dot.sprite = right;
        if (content is not null && startPos is not null && endPos is not null) Slide(startPos, endPos);
    }

    public void ShowLeftGroup()
    {
        if (!isRightGroupVisible) return;
        isRightGroupVisible = false;
        if (dot is not null && dotSprs.Length > 0 && dotSprs[0] is { } left) dot.sprite = left;
        if (content is not null && startPos is not null && endPos is not null) Slide(endPos, startPos);
    }

    /// <summary>Bound to tile n; an entry the feed has not given (offline, before it arrives) does nothing.</summary>
    public void ShowMoreGame(int n)
    {
        var entries = xmlldr?.moreGames1;
        if (entries is null || n < 0 || n >= entries.Count)
        {
            Log.Info($"More games: no entry {n} yet");
            return;
        }
        Log.Info($"More games click: {n} ({entries[n].name})");
        AdLinks.Open(Runtime, entries[n].link, "more games");
    }

    public void LoadSmallSpr(int id, Sprite spr)
    {
        if (id < 0 || id >= smallImgs.Length) return;
        if (smallImgs[id] is { } image)
        {
            image.sprite = spr;
            image.color = Color.White;
        }
        if (id < loadObjs.Length) loadObjs[id]?.SetActive(false);
    }

    public void LoadBigSpr(int id, Sprite spr)
    {
        if (id < 0 || id >= bigImgs.Length || bigImgs[id] is not { } image) return;
        image.sprite = spr;
    }

    protected override void OnEnable()
    {
        Log.Info("More-games panel shown");
        _pausedScale ??= Time.TimeScale;
        Time.TimeScale = 0;
    }

    protected override void OnDisable()
    {
        if (_pausedScale is not { } scale) return;
        _pausedScale = null;
        Time.TimeScale = scale == 0 ? 1 : scale;
    }

    public bool IsOpen => IsActiveAndEnabled;

    public void CloseOnBack() => SceneObject.SetActive(false);

    protected override void Update()
    {
        if (IsOpen) AdBackKey.Handle(Runtime);
    }

    // The linear 0.7 s slide between the two page marks, on real time since the game is paused.
    private void Slide(SceneObject from, SceneObject to)
    {
        content!.Transform.Position = from.Transform.Position;
        Runtime.Tweens.MoveTo(content, to.Transform.Position, 0.7f, EaseType.linear).SetRealTime();
    }

    public void InitMyScrollBar()
    {
        if (myScrollBar is not null) myScrollBar.value = 0;
    }
}
