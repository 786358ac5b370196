using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Game.Shell;

// Our own play assists in the popup: how soon the hand comes back, and calm motion.
public partial class SettingsManager
{
    /// <summary>Seconds without a correct move before the hand shows again: 3, 6 or 12, 0 for never.</summary>
    public const string HintDelayKey = "HintDelay";
    /// <summary>1: no full-screen bursts, flashes or shaking, and shorter celebrations.</summary>
    public const string CalmMotionKey = "CalmMotion";

    /// <summary>The clock button: its picture shows the delay (one, two or three dots, or none).</summary>
    public Image? HintDelayButton;
    /// <summary>One picture per <see cref="HintDelays.Choices"/> entry, in that order.</summary>
    public Sprite?[] hintDelaySprs = Array.Empty<Sprite?>();
    public Toggle? CalmMotionToggle;

    public int hintDelay = HintDelays.Default;
    public bool isCalmMotion;

    private void ShowAssists()
    {
        var prefs = Runtime.Services.Prefs;
        hintDelay = HintDelays.Stored(prefs);
        isCalmMotion = prefs.GetInt(CalmMotionKey, 0) == 1;
        CalmMotionToggle?.SetIsOnWithoutNotify(isCalmMotion);
        ShowHintDelay();
        Runtime.CalmMotion = isCalmMotion;
        ReturningHints.SettingsChanged(Runtime);
    }

    /// <summary>The clock button: the next delay in the round 3, 6, 12, off.</summary>
    public void HintDelayControl()
    {
        BtnClickSnd();
        hintDelay = HintDelays.Next(hintDelay);
        Runtime.Services.Prefs.SetInt(HintDelayKey, hintDelay);
        ShowHintDelay();
        ReturningHints.SettingsChanged(Runtime);
    }

    public void CalmMotionToggleControl()
    {
        if (CalmMotionToggle is null) return;
        isCalmMotion = CalmMotionToggle.isOn;
        Runtime.Services.Prefs.SetInt(CalmMotionKey, isCalmMotion ? 1 : 0);
        Runtime.CalmMotion = isCalmMotion;
    }

    private void ShowHintDelay()
    {
        if (HintDelayButton is null) return;
        int i = HintDelays.IndexOf(hintDelay);
        if (i < hintDelaySprs.Length && hintDelaySprs[i] is { } s) HintDelayButton.sprite = s;
        else Log.Once($"settings-delay-sprite:{i}", LogLevel.Warning, $"SettingsManager on '{SceneObject.Path}': hintDelaySprs has no sprite {i}");
    }
}
