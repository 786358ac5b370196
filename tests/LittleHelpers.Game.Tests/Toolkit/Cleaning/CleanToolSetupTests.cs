/*
 * Checks how a CleanToolSetup turns pointer moves into alpha changes, progress and a single
 * completion. Each test lays out patches, starts a tool through CleanRoom, drags it by hand and
 * reads scaleVal, which follows the sum of the alphas over the number of patches. Many tests add a
 * patch out of reach, which keeps the job unfinished so that the effect under test is not hidden
 * by what completion does.
 */
using LittleHelpers.Engine;
using LittleHelpers.Engine.Physics;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Toolkit.Cleaning;

namespace LittleHelpers.Game.Tests.Toolkit.Cleaning;

public sealed class CleanToolSetupTests : IDisposable
{
    private readonly CleanRoom _room = new();
    public void Dispose() => _room.Dispose();

    [Fact]
    public void Fifty_patches_at_step_1_end_on_the_49th_and_the_last_vanishes_at_once()
    {
        var dust = _room.Row(50);
        var tool = _room.Tool<CleanToolSetup>(setup: t => t.dust = dust);
        tool.BeginDrag();
        // Each move clears one patch. After 48 of them the progress is 48/50 = 0.96 and the job is
        // still open; the next brings 49/50 = 0.98 and ends it, and patch 49 goes to 0 without
        // having been rubbed.
        for (int i = 0; i < 48; i++) _room.Move(tool, dust[i].Transform.Position.X, 0);
        Assert.Equal(0, _room.Completed);
        Assert.Equal(48f / 50, tool.scaleVal, 4);
        _room.Move(tool, dust[48].Transform.Position.X, 0);
        Assert.Equal(1, _room.Completed);
        Assert.All(CleanRoom.Alphas(dust), a => Assert.Equal(0f, a));
        Assert.False(tool.isCleanStart);
        // The finger keeps moving and lets go: nothing more happens.
        _room.Move(tool, dust[49].Transform.Position.X, 0);
        tool.EndDrag();
        Assert.Equal(1, _room.Completed);
    }

    [Theory]
    [InlineData(1.0f, 1f)]     // exactly at the radius: untouched
    [InlineData(0.99f, 0.75f)]
    [InlineData(0f, 0.75f)]
    public void A_patch_is_touched_only_strictly_inside_the_radius(float distance, float alpha)
    {
        var patch = _room.Patch("P", 0, 0);
        // The second patch stays out of reach at every tested distance. One touch gives a progress
        // of only 0.25/2 = 0.125, so the alpha read below comes from the touch and not from
        // completion.
        var other = _room.Patch("Far", 4, 3);
        var tool = _room.Tool<CleanToolSetup>(setup: t => { t.dust = new[] { patch, other }; t.hitValue = 1; t.fadeValue = 0.25f; });
        tool.BeginDrag();
        _room.Move(tool, distance, 0);
        Assert.Equal(alpha, patch.GetComponent<CanvasGroup>()!.alpha, 4);
    }

    [Theory]
    [InlineData(false, 1f, 1f, 0.5f)]    // rubbing off: 1 − S/n
    [InlineData(true, 0f, 0.5f, 0.25f)]  // laying on: S/n
    public void Progress_follows_the_sum_of_alphas_both_ways(bool plus, float start, float step, float progress)
    {
        var a = _room.Patch("A", 0, 0, start);
        var b = _room.Patch("B", 3, 0, start);
        var tool = _room.Tool<CleanToolSetup>(setup: t => { t.dust = new[] { a, b }; t.isPlusMode = plus; t.fadeValue = step; });
        tool.BeginDrag();
        // Only patch A is in reach. Rubbing off leaves alphas 0 and 1, so 1 - 1/2 = 0.5; laying on
        // gives 0.5 and 0, so 0.5/2 = 0.25.
        _room.Move(tool, 0, 0);
        Assert.Equal(progress, tool.scaleVal, 4);
    }

    [Fact]
    public void Laying_on_ends_at_98_percent_without_forcing_the_patches_full()
    {
        var dust = _room.Row(50, alpha: 0f);
        // With 48 patches already full, one more brings the sum to 49 and the progress to 49/50 =
        // 0.98. Unlike rubbing off, the end leaves the last patch as it is, at 0.
        foreach (var p in dust.Take(48)) p.GetComponent<CanvasGroup>()!.alpha = 1f;
        var tool = _room.Tool<CleanToolSetup>(setup: t => { t.dust = dust; t.isPlusMode = true; });
        tool.BeginDrag();
        _room.Move(tool, dust[48].Transform.Position.X, 0);
        Assert.Equal(1, _room.Completed);
        Assert.Equal(0f, dust[49].GetComponent<CanvasGroup>()!.alpha);
    }

    [Fact]
    public void Two_unfinished_patches_under_one_move_complete_the_job_once()
    {
        // The 49th share is reached on the first of the two; the second must not complete it again.
        var dust = _room.Row(50, alpha: 1f);
        // The last two patches share a spot away from the row, so one move has both in reach while
        // the other 48 are full.
        dust[48].Transform.Position = dust[49].Transform.Position = new System.Numerics.Vector3(3, 2, 0);
        dust[48].GetComponent<CanvasGroup>()!.alpha = dust[49].GetComponent<CanvasGroup>()!.alpha = 0f;
        var tool = _room.Tool<CleanToolSetup>(setup: t => { t.dust = dust; t.isPlusMode = true; });
        tool.BeginDrag();
        _room.Move(tool, 3, 2);
        Assert.Equal(1, _room.Completed);
        // The second patch is still empty, which shows that the work stops within the same move
        // once the first has completed the job.
        Assert.Equal(0f, dust[49].GetComponent<CanvasGroup>()!.alpha);
    }

    [Fact]
    public void Mirror_patches_move_the_other_way_and_stay_within_0_and_1()
    {
        var foam = _room.Patch("Foam", 0, 0, 0f);
        var mud = _room.Patch("Mud", 0, 0, 0.2f);
        // The mud in dust1 loses what the foam gains: 0.2 - 0.3 would be -0.1 and is held at 0.
        // The far patch keeps the progress at 0.3/2 = 0.15, well short of the end.
        var tool = _room.Tool<CleanToolSetup>(setup: t => { t.dust = new[] { foam, _room.Patch("Far", 5, 3, 0f) }; t.dust1 = new[] { mud }; t.isPlusMode = true; t.hitValue = 1; t.fadeValue = 0.3f; });
        tool.BeginDrag();
        _room.Move(tool, 0, 0);
        Assert.Equal(0.3f, foam.GetComponent<CanvasGroup>()!.alpha, 4);
        Assert.Equal(0f, mud.GetComponent<CanvasGroup>()!.alpha);
    }

    [Fact]
    public void Letting_go_keeps_the_progress_and_sends_the_tool_home()
    {
        var a = _room.Patch("A", 0, 0);
        var b = _room.Patch("B", 3, 0);
        // The rotation of 30 applies while the tool is held. Letting go must undo both the move
        // and the turn at once, as no step runs before the asserts.
        var tool = _room.Tool<CleanToolSetup>(-5, -3, t => { t.dust = new[] { a, b }; t.fadeValue = 0.5f; t.rotZ = 30; });
        tool.BeginDrag();
        _room.Move(tool, 0, 0);
        Assert.Equal(30f, tool.Transform.EulerAngles.Z, 2);
        tool.EndDrag();
        Assert.Equal(-5f, tool.Transform.Position.X, 3);
        Assert.Equal(0f, tool.Transform.EulerAngles.Z, 2);
        tool.BeginDrag();
        _room.Move(tool, 3, 0);
        // Both patches are now at 0.5, so 1 - 1/2 = 0.5. Had the first stroke been lost on letting
        // go, this would be 0.25.
        Assert.Equal(0.5f, tool.scaleVal, 4);
    }

    [Theory]
    [InlineData(false, 0.75f, 20f)] // the full tool: picture fades out as the foam comes, tilt kept
    [InlineData(true, 0.25f, 0f)]   // the plain tool: picture follows the progress, upright after
    public void The_plain_tool_differs_in_its_picture_and_its_tilt(bool plain, float partAlpha, float tiltAfter)
    {
        var a = _room.Patch("A", 0, 0, 0f);
        var b = _room.Patch("B", 3, 0, 0f);
        var part = _room.Patch("Clean", 5, 3, 1f);
        void Setup(CleanToolSetup t)
        {
            t.dust = new[] { a, b };
            t.isPlusMode = true;
            t.fadeValue = 0.5f;
            t.myPart = part;
            // The tool already leans by 20 degrees when it is started, so the angle after EndDrag
            // shows whether a tool returns to its own tilt or to upright.
            t.Transform.Rotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitZ, 20f * MathF.PI / 180f);
        }
        CleanToolSetup tool = plain ? _room.Tool<CleanToolControl>(setup: Setup) : _room.Tool<CleanToolSetup>(setup: Setup);
        tool.BeginDrag();
        _room.Move(tool, 0, 0);
        tool.EndDrag();
        // One stroke brings the progress to 0.5/2 = 0.25. The full tool shows its picture at 1 -
        // 0.25 = 0.75, the plain one at 0.25.
        Assert.Equal(partAlpha, part.GetComponent<CanvasGroup>()!.alpha, 4);
        Assert.Equal(tiltAfter, tool.Transform.EulerAngles.Z, 1);
    }

    [Fact]
    public void A_loose_object_falls_on_the_11th_move_at_step_0_1()
    {
        var leaf = _room.Patch("Leaf", 0, 0);
        var body = leaf.AddComponent<Rigidbody2D>();
        var tool = _room.Tool<CleanToolSetup>(setup: t => { t.dust = new[] { leaf, _room.Patch("Far", 5, 3) }; t.isRigBodyMode = true; t.hitValue = 1; t.fadeValue = 0.1f; });
        tool.BeginDrag();
        // Ten moves of 0.1 use up the leaf's alpha, but the leaf does not fall yet. The fall comes
        // with the next move, which finds nothing left to take.
        for (int i = 0; i < 10; i++) _room.Move(tool, 0, 0);
        Assert.False(body.simulated);
        _room.Move(tool, 0, 0);
        Assert.True(body.simulated);
        // A fallen leaf counts as one whole patch of two, hence 0.5. It stays active while it
        // falls and is gone after the 1.1 seconds run below.
        Assert.Equal(0.5f, tool.scaleVal, 4);
        _room.Room.Run(1.1f);
        Assert.False(leaf.ActiveSelf);
    }

    [Fact]
    public void The_last_leaf_still_goes_when_its_tool_is_put_away_at_once()
    {
        var leaf = _room.Patch("Leaf", 0, 0);
        var body = leaf.AddComponent<Rigidbody2D>();
        var tool = _room.Tool<CleanToolSetup>(setup: t => { t.dust = new[] { leaf }; t.isRigBodyMode = true; t.hitValue = 1; t.fadeValue = 0.5f; t.isLastHide = true; });
        tool.BeginDrag();
        // At a fade of 0.5 two moves empty the leaf and the third lets it fall. It is the only
        // patch, so that same move completes the job and hides the tool.
        for (int i = 0; i < 3; i++) _room.Move(tool, 0, 0);
        Assert.Equal(1, _room.Completed);
        Assert.False(tool.SceneObject.ActiveSelf);
        // The tool is inactive by now, so hiding the leaf about a second later must not depend on
        // the tool still running.
        _room.Room.Run(1.1f);
        Assert.False(leaf.ActiveSelf);
    }

    [Fact]
    public void The_magnifier_picks_up_what_it_is_let_go_over()
    {
        var a = _room.Patch("A", 0, 0);
        var b = _room.Patch("B", 3, 0);
        // With ZoomId the patch goes when the tool is let go through EndDragZoom. At x = 0.5 only
        // A is within the radius of 1, so B is left for the second drag.
        var tool = _room.Tool<CleanToolSetup>(setup: t => { t.dust = new[] { a, b }; t.cleanId = CleanToolSetup.ZoomId; t.hitValue = 1; });
        tool.BeginDrag();
        _room.Move(tool, 0.5f, 0);
        tool.EndDragZoom();
        Assert.False(a.ActiveSelf);
        Assert.Equal(0, _room.Completed);
        tool.BeginDrag();
        _room.Move(tool, 3, 0);
        tool.EndDragZoom();
        Assert.Equal(1, _room.Completed);
    }

    [Fact]
    public void A_job_run_by_an_eye_closing_tool_closes_the_eyes_while_rubbing_and_opens_them_after()
    {
        var eye = _room.Rt.CreateObject("Eye").AddComponent<LittleHelpers.Game.Presentation.Animators.EyeBlinkControl>();
        var a = _room.Patch("A", 0, 0);
        // The second patch is out of reach and the step is small, so the job stays unfinished and
        // it is EndDrag, not completion, that opens the eyes.
        var tool = _room.Tool<CleanToolSetup>(setup: t => { t.dust = new[] { a, _room.Patch("B", 5, 3) }; t.eyes = new[] { eye }; t.hitValue = 1; t.fadeValue = 0.1f; });
        tool.BeginDrag();
        _room.Move(tool, 0, 0);
        Assert.True(eye.isEyeClose);
        tool.EndDrag();
        Assert.False(eye.isEyeClose);
    }
}
