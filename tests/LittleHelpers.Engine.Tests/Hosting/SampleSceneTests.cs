/*
 * Runs a scene written as YAML through the headless host, from pointer input to the effects in a
 * Courier component. The constructor registers the component types and writes the scene before a
 * test creates its host. Each test then drags the parcel, onto the goal or short of it, and lets
 * time pass before it checks contacts, scale and delivery.
 */
using System.Numerics;
using LittleHelpers.Engine.Content;
using LittleHelpers.Engine.Hosting;
using LittleHelpers.Engine.Tests.Content.Fixtures;

namespace LittleHelpers.Engine.Tests.Hosting;

public sealed class SampleSceneTests : IDisposable
{
    /// <summary>
    /// The parcel is 1.2 wide and the goal 1.5, so on the same height they overlap once their
    /// centres are less than 1.35 apart.
    /// </summary>
    private const string Scene = """
        objects:
          - name: Main Camera
            position: [0, 0, -10]
            components:
              - Camera: { orthographicSize: 3.6 }
          - name: Goal
            position: [3, 0]
            components:
              - BoxCollider2D: { size: [1.5, 1.5], isTrigger: true }
          - name: Parcel
            position: [-3, 0]
            components:
              - BoxCollider2D: { size: [1.2, 1.2], isTrigger: true }
              - Courier: { goal: /Goal }
              - PointerBinding:
                  onDrag: [{ target: ., component: Courier, operation: Follow }]
                  onEndDrag: [{ target: ., component: Courier, operation: Drop }]
        """;

    private readonly ContentFolder _content = new();

    public SampleSceneTests()
    {
        // Must come before a scene is loaded, since the YAML refers to Courier by name.
        ComponentTypes.Register(typeof(Courier).Assembly);
        _content.Scene("Courier.yaml", Scene);
    }

    public void Dispose() => _content.Dispose();

    [Fact]
    public void A_scene_file_runs_headless_with_a_drag_a_trigger_a_tween_and_a_routine()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Content = ContentLocation.Find(_content.Root), Seed = 1 });
        host.Load("Courier");
        var courier = host.Get<Courier>("/Parcel");

        host.Drag("/Parcel", "/Goal", seconds: 0.5f);
        Assert.Equal(1, courier.goalContacts);
        Assert.Equal(3f, courier.Transform.Position.X, 1);

        host.RunSeconds(0.3f);
        Assert.InRange(courier.Transform.LocalScale.X, 1.2f, 1.9f);   // mid-pop
        Assert.False(courier.delivered);

        // Now 0.9 seconds after the drag: the scale must have landed exactly on its end value.
        host.RunSeconds(0.6f);
        Assert.Equal(new Vector3(2, 2, 1), courier.Transform.LocalScale);
        Assert.True(courier.delivered);
        Assert.Empty(host.Errors());
    }

    [Fact]
    public void A_drop_short_of_the_goal_triggers_nothing()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Content = ContentLocation.Find(_content.Root), Seed = 1 });
        host.Load("Courier");
        // The parcel's right edge stops at 0.6 and the goal's left edge is at 2.25. The extra
        // second outlasts the 0.9 seconds a delivery gets above, so a late one would show.
        host.Drag("/Parcel", new Vector2(0, 0), seconds: 0.5f).RunSeconds(1f);
        var courier = host.Get<Courier>("/Parcel");
        Assert.Equal(0, courier.goalContacts);
        Assert.Equal(Vector3.One, courier.Transform.LocalScale);
        Assert.False(courier.delivered);
    }
}
