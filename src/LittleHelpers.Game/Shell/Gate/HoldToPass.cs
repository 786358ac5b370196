using LittleHelpers.Engine;
using LittleHelpers.Engine.Input;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Game.Shell.Gate;

/// <summary>
/// A button that must be held down for <see cref="holdSeconds"/> before it answers: the ring fills
/// while the finger stays on it and empties when the finger lifts or slides off, so short presses
/// never add up to a full one. Counts real time, so it works while the game is paused.
/// </summary>
public class HoldToPass : Component, IPointerDownHandler, IPointerUpHandler
{
    public float holdSeconds = 3f;
    public Image? ring;
    public ActionList onHeld = new();

    public float progress;
    public bool isHeld;

    public void OnPointerDown(PointerEventData eventData) => isHeld = true;

    public void OnPointerUp(PointerEventData eventData) => isHeld = false;

    public void ResetHold()
    {
        isHeld = false;
        progress = 0;
        ShowProgress();
    }

    protected override void OnDisable() => ResetHold();

    protected override void Update()
    {
        if (isHeld && !FingerStillOn()) isHeld = false;
        if (!isHeld)
        {
            if (progress > 0) ResetHold();
            return;
        }
        progress += Time.UnscaledDeltaTime / Math.Max(0.01f, holdSeconds);
        if (progress >= 1f)
        {
            ResetHold();
            onHeld.Invoke();
            return;
        }
        ShowProgress();
    }

    private bool FingerStillOn()
    {
        var input = Runtime.Input;
        if (!input.IsDown) return false;
        var hit = Runtime.Events.Raycast(input.Position);
        return hit is not null && (hit == SceneObject || hit.Transform.IsChildOf(Transform));
    }

    private void ShowProgress()
    {
        if (ring is not null) ring.fillAmount = progress;
    }
}
