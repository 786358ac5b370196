using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Game.Presentation;
using LittleHelpers.Game.Toolkit.Drag;

namespace LittleHelpers.Game.Toolkit.Tools;

// The screwdriver: each row counts its own screws, and its screwing pictures follow those of the
// rows before it in screwAnimObjs, so every screw of the second row can be driven too.
public partial class DragGroupTool
{
    public const float ScrewSeconds = 2f;

    public SceneObject? screwDriver;
    public SceneObject? screwDriverHit;
    public List<SceneObject> screwAnimObjs = new();
    public int curI;

    protected readonly int[] screwsDriven = new int[2];
    protected readonly int[] curScrewAnim = new int[2];
    protected SceneObject? driver;
    protected Vector3 driverReturn;

    public void EnableScewDriver()
    {
        EnsureSetUp();
        var d = Required(screwDriver, nameof(screwDriver));
        d.popUp(0, 1, 1);
        if (group0EndObjs.Count > 0) HandHint.Show(hand, d, group0EndObjs[0]);
    }

    public void BeginDragObj(SceneObject obj)
    {
        HandHint.Hide(hand);
        driver = obj;
        driverReturn = obj.Transform.Position;
    }

    public void DragObj() => driver?.getMousePosition();

    public void EndDragDriver() => EndDriverOnRow(0);

    public void EndDragDriver1() => EndDriverOnRow(1);

    public void HideScrewAnim() => HideAnimOfRow(0);

    public void HideScrewAnim1() => HideAnimOfRow(1);

    /// <summary>The tip of the screwdriver being carried; one without its own tip measures from itself.</summary>
    private SceneObject DriverTip(SceneObject d) =>
        screwDriverHit is not null && screwDriverHit.Transform.IsChildOf(d.Transform) ? screwDriverHit : d;

    protected virtual void EndDriverOnRow(int row)
    {
        var d = driver;
        if (d is null) return;
        var screws = GroupSlots(row);
        var done = GroupTaken(row);
        int i = HitTest.FirstHit(DriverTip(d), screws, hitValue, k => k >= done.Count || !done[k]);
        if (i < 0)
        {
            d.SetPosition(driverReturn);
            return;
        }
        OnScrewDriven(row);
        d.SetActive(false);
        while (done.Count <= i) done.Add(false);
        done[i] = true;
        curI = i;
        screwsDriven[row]++;
        int anim = AnimIndex(row, i);
        curScrewAnim[row] = anim;
        if (anim < screwAnimObjs.Count) screwAnimObjs[anim].SetActive(true);
        else Log.Error($"{GetType().Name} on '{SceneObject.Path}': no screwAnimObjs entry {anim} for screw {i} of row {row}");
        Invoke(row == 0 ? nameof(HideScrewAnim) : nameof(HideScrewAnim1), ScrewSeconds);
        d.SetPosition(driverReturn);
    }

    /// <summary>Screw i of a row uses the picture after those of the rows before it.</summary>
    protected int AnimIndex(int row, int i) => (row == 1 ? group0EndObjs.Count : 0) + i;

    protected virtual void OnScrewDriven(int row) => Sound?.DropSnd();

    protected virtual void HideAnimOfRow(int row)
    {
        int anim = curScrewAnim[row];
        if (anim < screwAnimObjs.Count) screwAnimObjs[anim].SetActive(false);
        if (screwsDriven[row] < GroupSlots(row).Count) driver?.SetActive(true);
        else InvokeScrewsDone();
    }
}
