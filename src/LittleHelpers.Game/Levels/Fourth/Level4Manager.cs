using System.Collections;
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Audio;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.Tweening;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Game.Levels.Fourth;

/// <summary>
/// The garden: a row of categories slides in, a category opens its grid of looks, and a tapped look
/// changes the shed, the umbrella, the rug, the pot or the chair at once. Once all five have been
/// changed the finish button comes. The category items call in through <see cref="Instance"/>.
/// </summary>
public partial class Level4Manager : LevelManager<Level4Manager>
{
    public const float HiddenX = 10f;
    public const float GridY = -0.55f;
    public const int ObjectCount = 5;

    public static Level4Manager? instance => Instance;

    public SceneObject? GridPOs;
    public SceneObject? SelectionGrid;
    public SceneObject?[] Grids = Array.Empty<SceneObject?>();
    public SceneObject? SelectionGridPoint;
    public ParticleEffect? StarEffect;
    public SceneObject? Shed, Umbrella, Kaleen, pot, chair;
    public Sprite?[] shedSprites = Array.Empty<Sprite?>();
    public Sprite?[] UmbrellaSprites = Array.Empty<Sprite?>();
    public SceneObject? shedTick, UmbrellaTick, KaleenTick, potTick, chairTick;
    public AudioSource? ApplySound;
    public bool d1, d2, d3, d4, d5;
    public int counter;
    public SceneObject? CompletePanel;
    public SceneObject? donePanel;
    public AudioSource? congSound;

    private Vector3 Shown => new(SelectionGridPoint?.Transform.Position.X ?? 0, GridY, 0);
    private static Vector3 Hidden => new(HiddenX, GridY, 0);

    protected override void Start() => StartRoutine(ShowGrid());

    private IEnumerator ShowGrid()
    {
        yield return Wait.Seconds(1f);
        Move(SelectionGrid, Shown);
    }

    private void Move(SceneObject? obj, Vector3 to)
    {
        if (obj is not null) Runtime.Tweens.MoveTo(obj, to, 1f, EaseType.linear);
    }

    /// <summary>A category item: its grid comes in and the row goes; a category with no grid of its name leaves the row up.</summary>
    public void SelectionClick(SceneObject obj)
    {
        var matching = Grids.Where(g => g is { IsDestroyed: false } && g.Name == obj.Name).ToList();
        if (matching.Count == 0)
        {
            Log.Once($"garden-grid:{obj.Name}", LogLevel.Warning, $"Level4Manager: no grid named '{obj.Name}'");
            return;
        }
        Move(SelectionGrid, Hidden);
        foreach (var g in matching) Move(g, Shown);
    }

    public void SelectionDone()
    {
        Move(SelectionGrid, Shown);
        foreach (var g in Grids) Move(g, Hidden);
    }

    // ---- the looks ----

    public void ShedClick() => ByIndex(Shed, shedSprites, ref d1, shedTick);
    public void UmbrellaClick() => ByIndex(Umbrella, UmbrellaSprites, ref d2, UmbrellaTick);
    public void KaleenClick() => ByPicture(Kaleen, ref d3, KaleenTick);
    public void potClick() => ByPicture(pot, ref d4, potTick);
    public void chairClick() => ByPicture(chair, ref d5, chairTick);

    private void ByIndex(SceneObject? target, Sprite?[] looks, ref bool done, SceneObject? tick)
    {
        if (target is null || !PressedButton.TryIndex(Runtime, looks.Length, target.Name + " look", out _, out var n) || looks[n] is not { } look) return;
        Change(target, look, ref done, tick);
    }

    private void ByPicture(SceneObject? target, ref bool done, SceneObject? tick)
    {
        if (target is null || FirstChild(PressedButton.Current(Runtime))?.GetComponent<Image>()?.sprite is not { } look) return;
        Change(target, look, ref done, tick);
    }

    private void Change(SceneObject target, Sprite look, ref bool done, SceneObject? tick)
    {
        if (target.GetComponent<SpriteRenderer>() is { } sr) sr.sprite = look;
        StarAt(StarEffect, target);
        PlaySound(ApplySound);
        tick?.SetActive(true);
        if (done) return;
        done = true;
        counter++;
        if (counter >= ObjectCount) CompletePanel?.SetActive(true);
    }

    // ---- the end ----

    public void gameDone()
    {
        donePanel?.SetActive(true);
        PlaySound(congSound);
    }

    public void Home() => Runtime.LoadScene("Selection");
    public void Next() => Runtime.LoadScene("Home");
    public void Repaly() => Runtime.LoadScene(Runtime.ActiveScene.Name);
}
