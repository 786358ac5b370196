using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Presentation.Animators;

namespace LittleHelpers.Game.Shell;

/// <summary>
/// A card over the scene: while it is up, a soft sheet just behind it covers the whole screen and takes
/// every tap meant for what lies beneath, so only the card itself answers. The sheet goes with the card.
/// Card and sheet sort on the top layer, over the scene's flowers and sparkles, under the gear; the scene
/// beneath the sheet is blurred while it shows.
/// </summary>
public class CardMask : Component
{
    public const string SheetName = "CardSheet";
    public const string SortingLayerName = "Top";

    /// <summary>The sheet's tint: a light dim sets the card in front of the scene.</summary>
    public Color color = new(0.17f, 0.14f, 0.25f, 0.35f);

    /// <summary>The card's place on the top layer; the sheet sits just under it.</summary>
    public int sortingOrder = 80;

    private SceneObject? _sheet;
    private bool _warned;

    public SceneObject? Sheet => _sheet;

    protected override void OnEnable()
    {
        HintTurns.Of(Runtime).CardShown(this);
        var parent = Transform.Parent;
        if (parent is null)
        {
            if (!_warned) Runtime.Log.Warning($"{SceneObject.Name}: a card's sheet needs the card inside a canvas");
            _warned = true;
            return;
        }
        if (_sheet is null)
        {
            if (GetComponent<Canvas>() is null) OnTop(SceneObject, sortingOrder);
            _sheet = MakeSheet(parent);
        }
        _sheet.SetActive(true);
        // Right behind the card, whatever moved in between.
        int own = Transform.SiblingIndex;
        int at = _sheet.Transform.SiblingIndex;
        _sheet.Transform.SetSiblingIndex(at < own ? own - 1 : own);
        Cover(_sheet);
    }

    protected override void OnDisable()
    {
        HintTurns.Of(Runtime).CardGone(this);
        _sheet?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (_sheet is not null) Runtime.Destroy(_sheet);
    }

    private SceneObject MakeSheet(Transform parent)
    {
        var sheet = Runtime.CreateObject(SheetName, parent.SceneObject);
        sheet.AddComponent<RectTransform>();
        var image = sheet.AddComponent<Image>();
        image.color = color;
        OnTop(sheet, sortingOrder - 1);
        sheet.AddComponent<BlurBeneath>();
        return sheet;
    }

    private static void OnTop(SceneObject obj, int order)
    {
        var canvas = obj.AddComponent<Canvas>();
        canvas.overrideSorting = true;
        canvas.sortingLayerName = SortingLayerName;
        canvas.sortingOrder = order;
    }

    // Centred on the canvas and twice its size, so a wider window is covered too.
    private void Cover(SceneObject sheet)
    {
        var canvas = Transform.Parent?.SceneObject.GetComponentInParent<Canvas>();
        var rect = sheet.GetComponent<RectTransform>()!;
        var size = canvas?.GetComponent<RectTransform>()?.sizeDelta ?? new Vector2(1280, 720);
        var parentScale = sheet.Transform.Parent!.LossyScale;
        var canvasScale = canvas?.Transform.LossyScale ?? parentScale;
        rect.sizeDelta = new Vector2(
            2 * size.X * canvasScale.X / NonZero(parentScale.X),
            2 * size.Y * canvasScale.Y / NonZero(parentScale.Y));
        var centre = canvas?.Transform.Position ?? sheet.Transform.Parent.Position;
        sheet.Transform.Position = centre with { Z = Transform.Position.Z };
    }

    private static float NonZero(float v) => MathF.Abs(v) < 1e-6f ? 1f : v;
}
