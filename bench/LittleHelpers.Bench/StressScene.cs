/*
 * Builds the benchmark's one scene in code and serves it under the name "Stress". Build makes a
 * camera, 50 groups and enough leaves to reach the object total, then deals out the leaves by
 * index: the first 1,000 get tweens, the next 300 moving colliders and the next 100 tickers. The
 * ranges do not overlap, so a tween and a Mover never fight over one position. Fixed seeding
 * repeats the same layout on each run, and adding or reordering random draws changes it.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Physics;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.Tweening;

namespace LittleHelpers.Bench;

/// <summary>
/// A scene far busier than any level: 5,000 objects in a shallow tree, 1,000 looping tweens,
/// 300 moving trigger colliders and 100 routines.
/// </summary>
public sealed class StressScene : ISceneProvider
{
    /// <summary>
    /// Includes the camera and the groups, which leaves 5000 - 1 - 50 = 4949 leaves. That number
    /// must stay at or above the sum of the three counts below, now 1,400, or the indexing in Build
    /// runs off the list.
    /// </summary>
    public const int Objects = 5000;
    public const int Tweens = 1000;
    public const int Colliders = 300;
    public const int Routines = 100;

    public bool Has(string name) => name == "Stress";
    public string? SourceOf(string name) => null;

    public void Build(string name, Runtime runtime, Scene scene)
    {
        var rnd = new Random(1);
        var cam = runtime.CreateObject("Main Camera");
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>();
        int made = 1;
        var groups = new List<SceneObject>();
        for (int g = 0; g < 50; g++) { groups.Add(runtime.CreateObject("Group" + g)); made++; }
        var leaves = new List<SceneObject>();
        while (made < Objects)
        {
            // Spreads the leaves evenly over the groups: item 51 goes to group 51 % 50 = 1, item
            // 52 to group 2.
            var parent = groups[made % groups.Count];
            var o = runtime.CreateObject("Item" + made, parent);
            o.Transform.LocalPosition = new Vector3(rnd.NextSingle() * 12.8f - 6.4f, rnd.NextSingle() * 7.2f - 3.6f, 0);
            o.AddComponent<SpriteRenderer>();
            leaves.Add(o);
            made++;
        }
        for (int i = 0; i < Tweens; i++)
        {
            var o = leaves[i];
            var to = o.Transform.Position + new Vector3(0.5f, 0.3f, 0);
            // Seven durations from 0.5 to 1.1 seconds keep the tweens from all turning round in
            // the same frame.
            runtime.Tweens.MoveTo(o, to, 0.5f + (i % 7) * 0.1f, EaseType.easeInOutSine).SetLoop(LoopType.pingPong);
        }
        for (int i = 0; i < Colliders; i++)
        {
            var o = leaves[Tweens + i];
            var m = o.AddComponent<Mover>();
            m.centre = new Vector2(rnd.NextSingle() * 10f - 5f, rnd.NextSingle() * 5f - 2.5f);
            m.radius = 0.3f + rnd.NextSingle();
            m.speed = 0.5f + rnd.NextSingle() * 2f;
            m.phase = rnd.NextSingle() * 6.28f;
            // Boxes and circles alternate, 150 of each, and every third object gets a kinematic
            // body, so the 100 bodies are split evenly between both shapes.
            Collider2D col = i % 2 == 0 ? o.AddComponent<BoxCollider2D>() : o.AddComponent<CircleCollider2D>();
            col.isTrigger = true;
            if (i % 3 == 0) o.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
            o.AddComponent<TriggerCounter>();
        }
        for (int i = 0; i < Routines; i++) leaves[Tweens + Colliders + i].AddComponent<Ticker>();
    }
}
