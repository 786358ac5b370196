using LittleHelpers.Engine;

namespace LittleHelpers.Game.Toolkit.Tools;

/// <summary>
/// Parts dropped into their slots, then a screwdriver driving two rows of screws with its whirr.
/// Everything starts hidden: the slots and parts appear through the step's start and the drops.
/// </summary>
public class ScrewSetup : DragGroupTool
{
    /// <summary>The particle sound of a screw being driven.</summary>
    public const int ScrewingSound = 10;

    /// <summary>Entry 0 runs when every part is in its slot, entry 1 when a row of screws is driven.</summary>
    public List<ActionList> Steps = new();

    protected override void SetUp()
    {
        base.SetUp();
        for (int g = 0; g < GroupCount; g++)
            foreach (var slot in GroupSlots(g)) slot.SetActive(false);
        foreach (var item in dragObjs) item.SetActive(false);
    }

    public override void StartDrag()
    {
        EnsureSetUp();
        foreach (var item in dragObjs) item.SetActive(true);
        base.StartDrag();
    }

    protected override void InvokeGroupsDone() => RunStep(0);

    protected override void InvokeScrewsDone() => RunStep(1);

    private void RunStep(int i)
    {
        if (i < Steps.Count) Steps[i].Invoke();
        else Log.Error($"ScrewSetup on '{SceneObject.Path}': Steps has no entry {i}");
    }

    protected override void OnScrewDriven(int row)
    {
        if (row == 0) Sound?.DropSnd();
        Sound?.PlayParticleSnd(ScrewingSound);
    }

    protected override void HideAnimOfRow(int row)
    {
        Sound?.StopSounds();
        base.HideAnimOfRow(row);
    }
}
