using LittleHelpers.Engine;
using LittleHelpers.Game.Presentation;
using LittleHelpers.Game.Shell;

namespace LittleHelpers.Game.Toolkit;

/// <summary>
/// A cooking station: a pan carried onto the stove arms the knob; a turn runs the stove for five
/// seconds with its own sizzle, and each run ends with the next of the station's steps.
/// </summary>
public class StoveSetup : DragControl
{
    public int soundIndex = 4;

    protected override SettingsManager? FindSound() => SettingsManager.Instance;

    protected override bool ProxyTakesPicture(SceneObject item) => true;

    protected override int RunSound => soundIndex;

    protected override int MixerDoneStep => count;

    /// <summary>A drop on the stove arms the knob.</summary>
    public void EndDrag() => EndDragCap();

    protected override void FadeMixerItems()
    {
        int last = mixerItems.Length - 1;
        for (int i = 0; i < last; i++) mixerItems[i].FadeTo(1, 0, RunSeconds);
        if (last < 0) return;
        mixerItems[last].SetActive(true);
        mixerItems[last].FadeTo(0, 1, RunSeconds);
    }
}
