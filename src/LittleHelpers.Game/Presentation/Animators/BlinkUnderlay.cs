using LittleHelpers.Engine;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Game.Presentation.Animators;

/// <summary>
/// The open eyes under a blink overlay. The lid frames are drawn on a clear ground, so the open eyes
/// step aside while the overlay shows and always wear the overlay's look.
/// </summary>
public class BlinkUnderlay : Component
{
    public EyeBlinkControl? eyes;

    private Image? _under;

    protected override void Awake() => _under = GetComponent<Image>();

    protected override void LateUpdate()
    {
        if (_under is null || eyes is null) return;
        _under.Enabled = eyes.myImg is not { } overlay || !overlay.Enabled;
        if (eyes.curSprs.Length > 0) _under.sprite = eyes.curSprs[0];
    }
}
