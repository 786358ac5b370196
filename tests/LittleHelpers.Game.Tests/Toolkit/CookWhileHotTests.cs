/*
 * Checks that CookWhileHot gathers cooking time while its heat object is active, and shows the
 * progress as the food's alpha. The heat is switched on and off around timed runs.
 */
using LittleHelpers.Engine;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Toolkit;

namespace LittleHelpers.Game.Tests.Toolkit;

public class CookWhileHotTests
{
    private readonly ToolkitRig _rig = new();

    /// <summary>
    /// Progress is heated time over five seconds, so 1 + 1.5 gives 0.5, while 4 + 4 would give 1.6
    /// and is held at 1.
    /// </summary>
    [Theory]
    // heated seconds in turns (off between them) -> how far it has cooked of five seconds
    [InlineData(new[] { 0f }, 0f)]
    [InlineData(new[] { 2.5f }, 0.5f)]
    [InlineData(new[] { 1f, 1.5f }, 0.5f)]
    [InlineData(new[] { 4f, 4f }, 1f)]
    public void Food_cooks_only_while_the_heat_is_on_and_keeps_what_it_reached(float[] heatedTurns, float cooked)
    {
        var heat = _rig.Obj("Flames", active: false, image: false);
        var food = _rig.Obj("Fried", image: false);
        var cook = food.AddComponent<CookWhileHot>();
        cook.heat = heat;
        cook.seconds = 5;
        _rig.Run(0.5f);
        Assert.Equal(0f, food.GetComponent<CanvasGroup>()!.alpha);

        foreach (var seconds in heatedTurns)
        {
            heat.SetActive(true);
            _rig.Run(seconds);
            heat.SetActive(false);
            // If cold time counted, this second would add 0.2 and break the match.
            _rig.Run(1f);
        }

        Assert.Equal(cooked, cook.done, 2);
        Assert.Equal(cooked, food.GetComponent<CanvasGroup>()!.alpha, 2);
    }
}
