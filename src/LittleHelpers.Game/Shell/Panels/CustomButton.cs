using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Input;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Game.Shell.Panels;

/// <summary>
/// A big button that breathes: its scale swells and shrinks about <see cref="startScale"/> while it
/// takes input, and keeps its last scale while its canvas group refuses input. A tap runs
/// <see cref="OnClick"/>.
/// </summary>
public class CustomButton : Component, IPointerClickHandler
{
    public bool Pulsate = true;
    public float pulseScale = 0.1f;
    public float speed = 4f;
    public Vector3 startScale = Vector3.One;
    public ActionList OnClick = new();
    public bool isClicked;
    public bool isEnabled;
    public CanvasGroup? canvasGrp;

    private float _since;

    protected override void Start() => _since = Time.UnscaledTime;

    protected override void Update()
    {
        canvasGrp = GetComponent<CanvasGroup>();
        isEnabled = canvasGrp is null || canvasGrp.interactable;
        if (!Pulsate || isClicked || !isEnabled) return;
        float u = Time.UnscaledTime - _since;
        Transform.LocalScale = startScale + new Vector3(pulseScale * MathF.Cos(u * speed));
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (OnClick.Count > 0) OnClick.Invoke();
    }
}
