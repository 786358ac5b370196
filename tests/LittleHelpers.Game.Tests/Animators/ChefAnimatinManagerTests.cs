/*
 * Checks which animator bools ChefAnimatinManager sets for a given scene name, and that it leaves
 * the others untouched. Each case loads the scene, builds a chef with a small controller, lets the
 * manager wake and run for one frame, then reads the three bools back.
 */
using LittleHelpers.Engine;
using LittleHelpers.Engine.Animation;
using LittleHelpers.Game.Presentation.Animators;
using LittleHelpers.Game.Tests.Shell;

namespace LittleHelpers.Game.Tests.Animators;

public class ChefAnimatinManagerTests
{
    /// <summary>
    /// Declares the three bools the manager may write, with a single state so that no transition
    /// plays a part.
    /// </summary>
    private const string Controller = """
        parameters: { spoon: bool, wiper: bool, wiper2: bool }
        states:
          - { name: Idle }
        """;

    // null: the scene leaves that bool as it was.
    [Theory]
    [InlineData("Home", true, null, false)]
    [InlineData("Selection", false, true, false)]
    [InlineData("Level1", false, true, null)]
    [InlineData("Level2", false, true, null)]
    [InlineData("Level4", true, false, false)]
    [InlineData("Level4n", true, false, false)]
    [InlineData("Kitchen", true, false, false)]
    [InlineData("L1", false, null, false)]
    public void Each_scene_sets_its_pose_and_leaves_the_rest(string scene, bool? spoon, bool? wiper, bool? wiper2)
    {
        // Both starting values are tried because one could hide a wrong write: for Home, wiper
        // must stay true in the first pass and false in the second.
        foreach (bool before in new[] { true, false })
        {
            var rt = AnyScenes.NewRuntime(out _);
            rt.LoadSceneNow(scene);
            var chef = rt.CreateObject("Chef");
            // The chef stays inactive until the animator has its controller and starting values,
            // so the manager cannot run before them.
            chef.SetActive(false);
            var animator = chef.AddComponent<Animator>();
            animator.controller = AnimationYaml.LoadController(Controller, "chef", _ => null, "chef.controller.yaml");
            foreach (var p in new[] { "spoon", "wiper", "wiper2" }) animator.SetBool(p, before);
            chef.AddComponent<ChefAnimatinManager>();
            chef.SetActive(true);
            rt.Step(1f / 60);

            Assert.Equal(spoon ?? before, animator.GetBool("spoon"));
            Assert.Equal(wiper ?? before, animator.GetBool("wiper"));
            Assert.Equal(wiper2 ?? before, animator.GetBool("wiper2"));
        }
    }
}
