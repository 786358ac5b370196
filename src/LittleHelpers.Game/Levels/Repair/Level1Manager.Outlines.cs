using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.Tweening;
using LittleHelpers.Engine.UI;
using S = LittleHelpers.Game.Levels.Repair.RepairNames.Scenes;

namespace LittleHelpers.Game.Levels.Repair;

// Steps 5 and 6: toys and wall pieces onto their outlines, then the hand-over by scene name.
public partial class Level1Manager
{
    public const int OutlineCount = 8, WallPieceCount = 4;
    /// <summary>The tag an outline takes once matched; <see cref="ShadowOff"/> leaves those visible.</summary>
    public const string MatchedTag = RepairNames.MatchedTag;

    public void ShadowWorking()
    {
        if (Runtime.ActiveScene.Name == S.Workshop) { StartMachine(); return; }
        DustBin?.SetActive(false);
        ToysBaskit?.SetActive(true);
        if (Grid is not null)
            Runtime.Tweens.MoveTo(Grid, Grid.Transform.Position + new Vector3(4, 0, 0), 1f, EaseType.linear).SetDelay(3f);
        for (int i = 0; i < JocerItems.Length; i++)
        {
            var item = At(JocerItems, i);
            if (item is null) continue;
            SetScaleHelper2(item, true);
            SetCollider(item, true);
            FirstChild(item)?.SetActive(true);
            SetCollider(At(jocerShadow, i), true);
        }
    }

    public void ShadowOn(int n) => At(jocerShadow, n)?.SetActive(true);
    public void ShadowOn2(int n) => At(jocerShadow2, n)?.SetActive(true);
    public void ShadowOff() => HideUnmatched(jocerShadow);
    public void ShadowOff2() => HideUnmatched(jocerShadow2);

    private static void HideUnmatched(SceneObject?[] outlines)
    {
        foreach (var o in outlines)
            if (o is { IsDestroyed: false } && o.Tag != MatchedTag) o.SetActive(false);
    }

    public void ShadowTouch(SceneObject obj, SceneObject collision)
    {
        if (!Match(obj, collision)) return;
        var img = collision.GetComponent<Image>();
        if (img is not null) img.color = Color.White;
        Matched(collision);
        if (counter < OutlineCount) return;
        counter = 0;
        PlayFullScreenEffect();
        Play(PartCompletionSound);
        HandOver(Runtime.ActiveScene.Name);
    }

    public void ShadowTouch2(SceneObject obj, SceneObject collision)
    {
        if (!Match(obj, collision)) return;
        var sr = collision.GetComponent<SpriteRenderer>();
        if (sr is not null) sr.color = Color.White;
        Matched(collision);
        if (counter < WallPieceCount)
        {
            PointAtNextWallPiece();
            return;
        }
        HideHand();
        counter = 0;
        PlayFullScreenEffect();
        Play(PartCompletionSound);
        if (Runtime.ActiveScene.Name != S.Level4) return;
        Door?.SetActive(true);
        CloseDoorFrame();
        AssemplyPop?.SetActive(false);
        // A room with cement mends the wall's crack before the bathroom.
        if (!StartCement()) sinkZoom?.SetActive(true);
    }

    // An outline already matched has its collider off, so a second toy of that name cannot count twice.
    private static bool Match(SceneObject obj, SceneObject collision)
    {
        if (collision.Tag == MatchedTag) return false;
        collision.Tag = MatchedTag;
        obj.SetActive(false);
        SetCollider(collision, false);
        return true;
    }

    private void Matched(SceneObject outline)
    {
        counter++;
        Play(PartCompletionSound);
        Star(outline);
    }

    private void HandOver(string scene)
    {
        switch (scene)
        {
            case S.Level1:
                // Every toy is on the wall: the empty basket goes, making room for the vase.
                ToysBaskit?.SetActive(false);
                FlowerZoom?.SetActive(true);
                var panel = FirstChild(FlowerZoom);
                if (panel is not null) Runtime.Tweens.MoveTo(panel, new Vector3(0, -0.7f, 0), 1f, EaseType.linear);
                StartRoutine(PointAtFirstFlower());
                break;
            case S.Level2:
                Door?.SetActive(true);
                Draz?.SetActive(false);
                SinkButton?.SetActive(true);
                ToysBaskit?.SetActive(false);
                PointAt(SinkButton);
                break;
            case S.Level3:
                Door?.SetActive(true);
                CloseDoorFrame();
                ToysBaskit?.SetActive(false);
                HandOvers.To<IDishWashing>(Runtime, d => d.sink());
                break;
            case S.Level4:
                // The toys are up: the empty basket goes, making room by the wall.
                ToysBaskit?.SetActive(false);
                CloseDoorFrame();
                AssemplyPop?.SetActive(true);
                if (AssemplyPop is not null) Runtime.Tweens.MoveTo(AssemplyPop, Vector3.Zero, 0.5f, EaseType.linear);
                counter = 0;
                StartRoutine(PointAtFirstWallPiece());
                break;
        }
    }

    // The door's frame stops drawing and its two leaves go away.
    private void CloseDoorFrame()
    {
        var frame = Door?.Transform.Parent?.SceneObject;
        if (frame is null) return;
        var img = frame.GetComponent<Image>();
        if (img is not null) img.Enabled = false;
        for (int i = 0; i < 2 && i < frame.Transform.ChildCount; i++) frame.Transform.GetChild(i).SceneObject.SetActive(false);
    }

    /// <summary>The hand taps the thing to press next.</summary>
    private static void PointAt(SceneObject? target)
    {
        if (target is null) return;
        var p = target.Transform.Position;
        HandTo(p.X, p.Y, 0);
        HandRotation(0, 0, 0);
    }
}
