/*
 * Tests the blur pass alone, first by calling OnRenderImage directly and then through the headless
 * host's frame loop. The component enters its camera's imagePasses when added and leaves when
 * disabled. For each image it plans quarter-size targets and a list of sampling offsets, and it
 * must hold no target once the call returns.
 */
using LittleHelpers.Engine;
using LittleHelpers.Engine.Hosting;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Game.Presentation.Animators;

namespace LittleHelpers.Game.Tests.Animators;

public class BlurControllerTests
{
    [Fact]
    public void The_pass_joins_its_camera_plans_quarter_size_targets_with_widening_taps_and_gives_them_all_back()
    {
        var rt = new Runtime(seed: 1);
        var cam = rt.CreateObject("Main Camera").AddComponent<Camera>();
        var blur = cam.SceneObject.AddComponent<BlurController>();
        Assert.Contains(blur, cam.imagePasses);

        blur.OnRenderImage(1283, 722);

        // The division drops the remainder: 1283 / 4 = 320.75 gives 320, and 722 / 4 = 180.5 gives
        // 180.
        Assert.Equal((320, 180), (blur.TargetWidth, blur.TargetHeight));
        // After the first 1, the offsets start at 0.5 and grow by 0.6: 0.5, 1.1, 1.7. Rounding
        // hides float error in the sums.
        Assert.Equal(new[] { 1f, 0.5f, 1.1f, 1.7f }, blur.Offsets.Select(o => MathF.Round(o, 4)));
        Assert.Equal(4, blur.TargetsTaken);
        Assert.Equal(0, blur.TargetsHeld);
        Assert.Equal(new ImagePassSteps(3, 4, 0.6f), blur.Describe());
        Assert.NotNull(BlurController.material);

        blur.Enabled = false;
        Assert.DoesNotContain(blur, cam.imagePasses);
        Assert.False(blur.IsActive);
    }

    [Fact]
    public void The_headless_host_runs_the_pass_every_frame_without_drawing()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { ScreenWidth = 1280, ScreenHeight = 720 });
        var blur = host.Runtime.CreateObject("Main Camera").AddComponent<Camera>().SceneObject.AddComponent<BlurController>();
        blur.iterations = 2;

        host.Step(3);

        Assert.Equal(3, blur.FramesBlurred);
        Assert.Equal((320, 180), (blur.TargetWidth, blur.TargetHeight));
        // There is one offset more than there are iterations: two iterations give three.
        Assert.Equal(3, blur.Offsets.Count);
    }
}
