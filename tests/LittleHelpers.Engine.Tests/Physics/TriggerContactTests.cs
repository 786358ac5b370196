/*
 * Tests 2D physics through what it shows outside: trigger callbacks, body motion, point and touch
 * queries, and allocations. Pair builds a trigger box and a solid circle with a ContactLog on
 * each; the contact tests then move or switch one of them between steps and compare the logs. The
 * other tests build their own small scenes. Callbacks are counted per step, so adding or removing
 * a step changes the expected lists.
 */
using System.Numerics;
using LittleHelpers.Engine.Physics;

namespace LittleHelpers.Engine.Tests.Physics;

public class TriggerContactTests
{
    /// <summary>
    /// Each rt.Step with this value is expected to run one physics step, which is why one call
    /// stands for one "enter", "stay" or "exit".
    /// </summary>
    private const float Fixed = 0.02f;

    /// <summary>
    /// The tool sits at the origin and the dust at dustX: 0.2 overlaps from the start, 5 is out of
    /// reach. Only the tool is a trigger, which is enough for both logs to be called.
    /// </summary>
    private static (Runtime rt, BoxCollider2D tool, ContactLog toolLog, CircleCollider2D dust, ContactLog dustLog) Pair(float dustX)
    {
        var rt = new Runtime();
        var tool = rt.CreateObject("Tool").AddComponent<BoxCollider2D>();
        tool.isTrigger = true;
        var toolLog = tool.SceneObject.AddComponent<ContactLog>();
        var dustObj = rt.CreateObject("Dust");
        dustObj.Transform.Position = new Vector3(dustX, 0, 0);
        var dust = dustObj.AddComponent<CircleCollider2D>();
        var dustLog = dustObj.AddComponent<ContactLog>();
        return (rt, tool, toolLog, dust, dustLog);
    }

    [Fact]
    public void Contact_goes_enter_then_stay_each_step_then_exit_to_both_sides()
    {
        var (rt, tool, toolLog, _, dustLog) = Pair(5f);
        rt.Step(Fixed);
        Assert.Empty(toolLog.events);

        // Brings the centres to 0.4 apart. The first of the three steps gives the enter, the other
        // two one stay each.
        tool.Transform.Position = new Vector3(4.6f, 0, 0);
        rt.Step(Fixed);
        rt.Step(Fixed);
        rt.Step(Fixed);
        tool.Transform.Position = Vector3.Zero;
        rt.Step(Fixed);
        // A second step after parting shows that the exit is reported once and not repeated.
        rt.Step(Fixed);

        Assert.Equal(new[] { "enter:Dust", "stay:Dust", "stay:Dust", "exit:Dust" }, toolLog.events);
        Assert.Equal(new[] { "enter:Tool", "stay:Tool", "stay:Tool", "exit:Tool" }, dustLog.events);
    }

    /// <summary>
    /// Public because the public test method takes it as a parameter.
    /// </summary>
    public enum Ending { DisableCollider, DeactivateObject, DestroyObject, DestroyCollider }

    [Theory]
    // Destroying waits for the end of the frame, so the step of that frame still sees the contact.
    [InlineData(Ending.DisableCollider, "enter:Dust,exit:Dust")]
    [InlineData(Ending.DeactivateObject, "enter:Dust,exit:Dust")]
    [InlineData(Ending.DestroyObject, "enter:Dust,stay:Dust,exit:Dust")]
    [InlineData(Ending.DestroyCollider, "enter:Dust,stay:Dust,exit:Dust")]
    public void Dust_going_away_mid_contact_gives_the_tool_an_exit_and_nothing_after(Ending ending, string expected)
    {
        var (rt, _, toolLog, dust, dustLog) = Pair(0.2f);
        // Logs the "enter" that opens each expected list, so that the ending below happens in mid
        // contact.
        rt.Step(Fixed);
        switch (ending)
        {
            case Ending.DisableCollider: dust.Enabled = false; break;
            case Ending.DeactivateObject: dust.SceneObject.SetActive(false); break;
            case Ending.DestroyObject: rt.Destroy(dust.SceneObject); break;
            case Ending.DestroyCollider: rt.Destroy(dust); break;
        }
        rt.Step(Fixed);
        // The exit has been given by now; this step and the next must add nothing.
        rt.Step(Fixed);
        rt.Step(Fixed);

        Assert.Equal(expected.Split(','), toolLog.events);
        // Only the tool is told of the parting; the dust that went away gets no exit.
        Assert.DoesNotContain("exit:Tool", dustLog.events);
    }

    [Fact]
    public void Disabled_collider_and_unsimulated_body_never_enter_and_two_solids_never_touch()
    {
        var (rt, tool, toolLog, dust, _) = Pair(0.2f);
        // The pair overlaps throughout, so an empty log can only come from the one setting that is
        // switched at each stage.
        dust.Enabled = false;
        rt.Step(Fixed);
        Assert.Empty(toolLog.events);

        dust.Enabled = true;
        var body = dust.SceneObject.AddComponent<Rigidbody2D>();
        body.simulated = false;
        rt.Step(Fixed);
        Assert.Empty(toolLog.events);

        body.simulated = true;
        body.bodyType = RigidbodyType2D.Static;
        // The body is simulated again, so the missing trigger flag is now the only thing that
        // keeps the pair from reporting.
        tool.isTrigger = false;
        rt.Step(Fixed);
        Assert.Empty(toolLog.events);

        tool.isTrigger = true;
        // The flag alone brings the enter, which also shows that a static body can still take part
        // in a trigger contact.
        rt.Step(Fixed);
        Assert.Equal(new[] { "enter:Dust" }, toolLog.events);
    }

    [Fact]
    public void Colliders_of_one_object_do_not_pair_with_each_other()
    {
        var rt = new Runtime();
        var obj = rt.CreateObject("Both");
        obj.AddComponent<BoxCollider2D>().isTrigger = true;
        obj.AddComponent<CircleCollider2D>();
        // The trigger and the solid collider share one position and would report each other if
        // owners were not compared.
        var log = obj.AddComponent<ContactLog>();
        rt.Step(Fixed);
        Assert.Empty(log.events);
    }

    [Fact]
    public void Dynamic_body_falls_under_scaled_gravity_and_kinematic_keeps_its_velocity()
    {
        var rt = new Runtime();
        var dust = rt.CreateObject("Dust").AddComponent<Rigidbody2D>();
        dust.gravityScale = 2f;
        var floating = rt.CreateObject("Float").AddComponent<Rigidbody2D>();
        floating.bodyType = RigidbodyType2D.Kinematic;
        floating.velocity = new Vector2(1, 0);

        // Fifty steps of 0.02 s make one second: the dust ends at -19.62 units per second and
        // about -10.006 units, the floating body at x = 1.
        for (int i = 0; i < 50; i++) rt.Step(Fixed);

        Assert.Equal(-9.81f * 2f, dust.velocity.Y, 3);
        // Semi-implicit Euler over 50 steps of 0.02 s: sum of k * g * dt^2 for k = 1..50.
        Assert.Equal(-9.81f * 2f * Fixed * Fixed * (50 * 51 / 2f), dust.Transform.Position.Y, 3);
        Assert.Equal(1f, floating.Transform.Position.X, 3);
        Assert.Equal(0f, floating.Transform.Position.Y, 5);
    }

    /// <summary>
    /// The box is 2 by 0.5, so it reaches 1 along its length and 0.25 across. Turned by 45 degrees,
    /// (0.7, 0.7) lies 0.99 along the length and is inside, while (0.95, 0.05) lies about 0.64 to
    /// the side and is outside. A parent scale of 2 moves the end from 1 to 2.
    /// </summary>
    public static TheoryData<float, float, float, float, bool> BoxCases => new()
    {
        // rotation (deg), parent scale x, probe x, probe y, inside
        { 0f, 1f, 0.95f, 0.2f, true },
        { 0f, 1f, 1.05f, 0f, false },
        { 90f, 1f, 0f, 0.95f, true },
        { 90f, 1f, 0.95f, 0f, false },
        { 45f, 1f, 0.7f, 0.7f, true },
        { 45f, 1f, 0.95f, 0.05f, false },
        { 0f, 2f, 1.9f, 0.2f, true },
        { 0f, 2f, 2.1f, 0f, false },
    };

    [Theory]
    [MemberData(nameof(BoxCases))]
    public void Box_turns_and_scales_with_its_transform(float rotation, float parentScaleX, float px, float py, bool inside)
    {
        var rt = new Runtime();
        var parent = rt.CreateObject("Parent");
        // The scale is set on the parent and not on the box, so the collider has to use the whole
        // transform chain.
        parent.Transform.LocalScale = new Vector3(parentScaleX, 1, 1);
        var obj = rt.CreateObject("Box", parent);
        obj.Transform.LocalEulerAngles = new Vector3(0, 0, rotation);
        var box = obj.AddComponent<BoxCollider2D>();
        box.size = new Vector2(2f, 0.5f);

        Assert.Equal(inside, box.OverlapPoint(new Vector2(px, py)));
        // The world query must agree with the collider's own answer, and without any step having
        // run.
        Assert.Equal(inside, rt.Physics.OverlapPoint(new Vector2(px, py)).Contains(box));
    }

    [Fact]
    public void Touching_a_rotated_box_uses_its_true_outline_not_its_bounds()
    {
        var rt = new Runtime();
        var diamond = rt.CreateObject("Diamond");
        diamond.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        var d = diamond.AddComponent<BoxCollider2D>();
        var probe = rt.CreateObject("Probe").AddComponent<CircleCollider2D>();
        probe.radius = 0.1f;
        // In the corner of the diamond's bounding box, clear of the diamond itself.
        probe.Transform.Position = new Vector3(0.55f, 0.55f, 0);
        Assert.False(d.IsTouching(probe));
        // The centre is now about 0.57 from the middle of the diamond, and the radius of 0.1
        // brings the near edge to 0.47, past the flat side. At the first position that edge was
        // still 0.68 away.
        probe.Transform.Position = new Vector3(0.4f, 0.4f, 0);
        Assert.True(d.IsTouching(probe));
    }

    [Fact]
    public void Steady_steps_with_300_moving_triggers_allocate_nothing()
    {
        var rt = new Runtime();
        // A fixed seed gives the same layout and the same contacts in every run.
        var rng = new Random(7);
        var movers = new List<Transform>();
        for (int i = 0; i < 300; i++)
        {
            var o = rt.CreateObject("m" + i);
            o.Transform.Position = new Vector3(rng.NextSingle() * 12 - 6, rng.NextSingle() * 7 - 3.5f, 0);
            var c = i % 2 == 0 ? (Collider2D)o.AddComponent<BoxCollider2D>() : o.AddComponent<CircleCollider2D>();
            // Every third collider is solid, so triggers meet both solids and other triggers.
            c.isTrigger = i % 3 != 0;
            movers.Add(o.Transform);
        }
        void Move(int step)
        {
            for (int i = 0; i < movers.Count; i++)
            {
                var p = movers[i].Position;
                // Shifts of at most 0.05 units, out of phase between objects, keep the layout
                // changing while memory is measured.
                movers[i].Position = new Vector3(p.X + MathF.Sin(step + i) * 0.05f, p.Y, 0);
            }
        }
        // Twenty steps of warm-up let internal storage grow before the count starts. Physics.Step
        // is called directly, so the rest of the runtime stays out of the measurement.
        for (int s = 0; s < 20; s++) { Move(s); rt.Physics.Step(Fixed); }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int s = 20; s < 70; s++) { Move(s); rt.Physics.Step(Fixed); }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Without contacts, zero allocations would prove nothing.
        Assert.True(rt.Physics.ContactCount > 0);
        Assert.Equal(0, allocated);
    }
}
