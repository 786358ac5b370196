using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Game.Presentation.Animators;

/// <summary>A button that breathes in and out in real time while it can be pressed.</summary>
public class Pulsate : Component
{
    public bool Pulsating = true;
    public float pulseScale = 0.1f;
    public float speed = 4f;
    public Vector3 startScale = Vector3.One;

    public bool isClicked;
    public bool isEnabled;
    public CanvasGroup? canvasGrp;

    private bool _wasPulsing;

    protected override void Update()
    {
        canvasGrp = GetComponent<CanvasGroup>();
        isEnabled = canvasGrp is null || canvasGrp.interactable;
        bool pulsing = Pulsating && !isClicked && isEnabled;
        // One line per stretch of pulsing: a line every frame would bury the log.
        if (pulsing && !_wasPulsing) Log.Debug("p");
        _wasPulsing = pulsing;
        if (!pulsing) return;
        float k = pulseScale * MathF.Cos(Time.UnscaledTime * speed);
        Transform.LocalScale = startScale + new Vector3(k);
    }

    public void StopPulsate()
    {
        Pulsating = false;
        Transform.LocalScale = startScale;
    }
}
