/*
 * Pours the slush. A colour press makes a layer through Pour, StartFilling sets it rising, Update
 * raises it frame by frame, and StopFilling pauses it. FillValue is the level of the whole glass
 * and outlives a release, so the next colour carries on from there. At the top Update marks the
 * glass full and DecoRation sends the machine away and opens the decorating.
 */
using System.Collections;
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Physics;
using LittleHelpers.Engine.Tweening;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Game.Levels.Decoration;

// Pouring: a held colour button adds a layer that rises until the glass is full.
public partial class DecoManager
{
    public const int Green = 0, Orange = 1, Blue = 2, Yellow = 3;

    public void GreenSlushePressed() => Pour(Green);
    public void OrangeSlushePressed() => Pour(Orange);
    public void BlueSlushePressed() => Pour(Blue);
    public void YellowSlushePressed() => Pour(Yellow);

    /// <summary>The layer template of a colour for the glass of that name, or null.</summary>
    public SceneObject? LayerTemplate(int colour, string glassName)
    {
        // The order in each set must follow the constants Green, Orange, Blue, Yellow, since the
        // colour is used as the index.
        var set = glassName switch
        {
            "Glass1" => new[] { greenLayer, OrangeLayer, blueLayer, yellowLayer },
            "Glass2" => new[] { greenLayer2, OrangeLayer2, blueLayer2, yellowLayer2 },
            "Glass3" => new[] { greenLayer3, OrangeLayer3, blueLayer3, yellowLayer3 },
            "Glass4" => new[] { greenLayer4, OrangeLayer4, blueLayer4, yellowLayer4 },
            _ => null,
        };
        return set is not null && colour >= 0 && colour < set.Length ? set[colour] : null;
    }

    private void Pour(int colour)
    {
        // Cleared before the checks, so a press that makes no layer leaves StartFilling nothing to
        // fill.
        _layerMade = false;
        if (_full || CurrentGlass is not { IsDestroyed: false } glass || glass.Transform.ChildCount == 0) return;
        glass.Transform.LocalScale = new Vector3(0.7f, 0.7f, 0.5f);
        var template = LayerTemplate(colour, glass.Name);
        if (template is null) return;
        var holder = glass.Transform.GetChild(0);
        var layer = Runtime.Instantiate(template);
        layer.Transform.SetParent(holder, false);
        layer.Transform.LocalPosition = Vector3.Zero;
        layer.Transform.LocalScale = Vector3.One;
        // First among its siblings, the new layer is drawn behind the older ones. If green stopped
        // at 0.4 and orange rises to 0.7, green still covers the bottom and orange shows only from
        // 0.4 to 0.7.
        layer.Transform.SetAsFirstSibling();
        layer.SetActive(true);
        // Starts at the level already reached, so the surface does not drop when the colour
        // changes.
        if (layer.GetComponent<Image>() is { } img) img.fillAmount = FillValue;
        temp = layer;
        if (colour < slusheParticles.Length && slusheParticles[colour] is { } stream)
        {
            stream.Play();
            // The glass slides under the chosen stream, 0.8 below its origin.
            glass.Transform.Position = stream.Transform.Position + new Vector3(0, -0.8f, 0);
        }
        _layerMade = true;
    }

    /// <summary>Starts pouring, but only into a layer this very press has made.</summary>
    public void StartFilling()
    {
        if (!_layerMade || _full) return;
        _layerMade = false;
        isFilling = true;
        Play(waterSound);
    }

    /// <summary>
    /// Leaves FillValue and temp alone, so the glass keeps its level between presses.
    /// </summary>
    public void StopFilling()
    {
        _layerMade = false;
        isFilling = false;
        waterSound?.Stop();
        foreach (var s in slusheParticles) s?.Stop();
    }

    protected override void Update()
    {
        if (!isFilling) return;
        FillValue = SlushFill.Step(FillValue, Time.DeltaTime);
        SetFill(temp, FillValue);
        if (FillValue < SlushFill.Full) return;
        // The held button disappears with the machine and never hears its release: stop every stream here.
        StopFilling();
        FillValue = 0;
        // From here on Pour and StartFilling refuse, so the zeroed FillValue cannot start the
        // glass over.
        _full = true;
        SetFill(temp, 1f);
        DecoRation();
    }

    private static void SetFill(SceneObject? layer, float value)
    {
        if (layer?.GetComponent<Image>() is { } img) img.fillAmount = value;
    }

    private void DecoRation()
    {
        Praise();
        if (MachineParent is not null) Runtime.Tweens.MoveTo(MachineParent, new Vector3(-12f, 0, 0), 1f, EaseType.linear);
        if (CurrentGlass is { } glass)
        {
            Runtime.Tweens.MoveTo(glass, new Vector3(1f, -1f, 0), 1f, EaseType.linear);
            Runtime.Tweens.ScaleTo(glass, Vector3.One, 1.5f);
        }
        FullScreenEffect?.Play();
        decoButtons?.SetActive(true);
        RibbonActive();
        foreach (var b in SlushButtons) b?.SetActive(false);
        StartRoutine(colliderOn());
    }

    private IEnumerator colliderOn()
    {
        // Longer than the 1-second slide and the 1.5-second scaling of the glass, so the drop
        // spots open only once it is at rest.
        yield return Wait.Seconds(2f);
        if (CurrentGlass is not { IsDestroyed: false } glass) yield break;
        foreach (var name in new[] { "StrawCollider", "CandyCollider", "RibbonCollider" })
            if (glass.Transform.Find(name)?.SceneObject.GetComponent<Collider2D>() is { } c) c.Enabled = true;
        // The hint is skipped if something has already been placed. It leads from the first item
        // of the ribbon panel, the one DecoRation opened.
        if (decoCounter == 0 && At(decos, 0)?.GetComponentInChildren<DecoDrage>() is { } first && glass.Transform.Find("RibbonCollider") is { } spot)
            DragHint.Show(first.SceneObject, spot.SceneObject);
    }
}
