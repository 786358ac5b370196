using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using T = LittleHelpers.Game.Levels.Repair.RepairNames.Tags;

namespace LittleHelpers.Game.Levels.Repair;

// Steps 2 to 4: dust, puddles and cobwebs are rubbed away, one contact event at a time.
public partial class Level1Manager
{
    public const int DustCount = 8, WaterCount = 3, CobwebCount = 3;
    public const float DustStep = 0.125f, WaterStep = 0.334f, CobwebStep = 0.334f;
    /// <summary>Alpha kept per contact event, and the alpha at which a spot is gone.</summary>
    public const float FadePerContact = 0.993f, RemoveAtAlpha = 0.4f;

    public void DustCollider(SceneObject target)
    {
        if (!Rub(target, DustStep) || dustCounter < DustCount) return;
        var tool = At(Tools, 1);
        RemoveScaleHelper2(tool);
        Play(PartCompletionSound);
        PlayFullScreenEffect();
        Bar(0);
        UseUp(tool);
        Arm(At(Tools, 2));
        HandTo(4.75f, -0.65f, 0);
        fillValue = 0;
        dustCounter = 0;
        BarFinalVaue = 0.334f;
        foreach (var w in Waters) if (w is { IsDestroyed: false }) SetCollider(w, true);
        HandParent?.SetActive(false);
    }

    public void waterCollider(SceneObject target)
    {
        if (!Rub(target, WaterStep) || dustCounter < WaterCount) return;
        var tool = At(Tools, 2);
        RemoveScaleHelper2(tool);
        PlayFullScreenEffect();
        Play(PartCompletionSound);
        Bar(0);
        UseUp(tool);
        Arm(At(Tools, 3));
        HandTo(4.75f, -1.47f, 0);
        fillValue = 0;
        dustCounter = 0;
        BarFinalVaue = 0.334f;
        Bar(0);
        spiders = Runtime.FindAllWithTag(T.ClothDust);
        foreach (var s in spiders) Arm(s);
        HandParent?.SetActive(false);
    }

    public void ClothCollider(SceneObject target)
    {
        if (!Rub(target, CobwebStep) || dustCounter < CobwebCount) return;
        var tool = At(Tools, 3);
        RemoveScaleHelper2(tool);
        SetCollider(coloredCrack, true);
        PlayFullScreenEffect();
        Play(PartCompletionSound);
        Bar(0);
        UseUp(tool);
        fillValue = 0;
        ShadowWorking();
    }

    /// <summary>One contact event of a rubbing tool on a spot; true when the spot went away.</summary>
    private bool Rub(SceneObject target, float step)
    {
        // A spot removed earlier in this frame is still there until the frame ends.
        if (target.IsDestroyed || target.GetComponent<Engine.Physics.Collider2D>() is { Enabled: false }) return false;
        fillValue += (BarFinalVaue - fillValue) * SliderSpeed;
        Bar(fillValue);
        var sr = target.GetComponent<SpriteRenderer>()
            ?? throw new InvalidOperationException($"'{target.Path}' has no SpriteRenderer to fade");
        var c = sr.color;
        c.a = Engine.MathUtil.Lerp(c.a, 0, 1 - FadePerContact);
        sr.color = c;
        if (c.a > RemoveAtAlpha) return false;

        Star(target);
        SetCollider(target, false);
        Runtime.Destroy(target);
        Play(ApplySound);
        Praise();
        dustCounter++;
        Bar(BarFinalVaue);
        BarFinalVaue = MathF.Min(BarFinalVaue + step, 1f);
        return true;
    }

    /// <summary>A finished tool stays in its slot: no collider, no dragging, gliding home.</summary>
    private static void UseUp(SceneObject? tool)
    {
        if (tool is null) return;
        SetCollider(tool, false);
        var drag = tool.GetComponent<ItemsDrag>();
        if (drag is null) return;
        drag.isStop = true;
        drag.isDone = true;
    }

    // ---- markers shown while a tool is held ----

    public void DustHandOn() => Markers(Dusts, true);
    public void DustHandOff() => Markers(Dusts, false);
    public void WaterHandOn() => Markers(Waters, true);
    public void WaterHandOff() => Markers(Waters, false);
    public void spiderHandOn() => Markers(spiders, true);
    public void spiderHandOff() => Markers(spiders, false);

    private static void Markers(SceneObject?[] spots, bool on)
    {
        foreach (var s in spots)
            if (s is { IsDestroyed: false }) FirstChild(s)?.SetActive(on);
    }
}
