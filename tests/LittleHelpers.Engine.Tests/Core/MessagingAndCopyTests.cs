/*
 * Covers calls made by name, deep copies of objects, delayed destruction and reparenting.
 * `Receiver` records the operations that reach it, so tests can tell what ran, with which argument
 * and on which instance. `Linker` holds references of several shapes, so that a copy can be
 * checked field by field. Destruction and scene loads take effect in a step, so those tests call
 * `Step` before checking the result.
 */
using System.Numerics;
using LittleHelpers.Engine;

namespace LittleHelpers.Engine.Tests.Core;

public class MessagingAndCopyTests
{
    private sealed class Receiver : Component
    {
        public readonly List<string> got = new();
        public void Plain() => got.Add("plain");
        public void WithInt(int n) => got.Add($"int {n}");
        public void WithFloat(float f) => got.Add($"float {f}");
        public void WithObject(SceneObject o) => got.Add($"obj {o.Name}");
        public void Boom() => throw new InvalidOperationException("boom");
        private void Hidden() => got.Add("hidden");
        internal void Helper() => got.Add("helper");
        /// <summary>
        /// Calls the two non-public methods directly, as ordinary code may, in contrast to the
        /// calls by name that must not reach them.
        /// </summary>
        public void CallHiddenOnce() { Hidden(); Helper(); }
    }

    private sealed class Linker : Component
    {
        public SceneObject? child;
        public Receiver? receiver;
        public SceneObject? outside;
        /// <summary>
        /// An array can mix inner and outer objects, so copying has to decide for each element and
        /// not for the field as a whole.
        /// </summary>
        public SceneObject[] group = Array.Empty<SceneObject>();
        public ActionList done = new();
    }

    [Fact]
    public void Send_by_name_with_and_without_argument_and_failures_are_logged()
    {
        var rt = new Runtime();
        var o = rt.CreateObject("o");
        var r = o.AddComponent<Receiver>();
        Assert.True(o.SendMessage("Plain"));
        Assert.True(o.SendMessage("WithInt", 4));
        Assert.True(o.SendMessage("WithFloat", 2));          // int widens to float
        Assert.True(o.SendMessage("WithObject", o));
        Assert.True(o.SendMessage("Plain", 7));               // an extra argument is dropped
        Assert.False(o.SendMessage("Missing"));
        // The exception thrown by Boom must not escape from SendMessage, or the test would end
        // here; its message is looked for in the log instead.
        o.SendMessage("Boom");
        Assert.Equal(new[] { "plain", "int 4", "float 2", "obj o", "plain" }, r.got);
        Assert.True(rt.Log.ContainsPart("Missing"));
        Assert.True(rt.Log.ContainsPart("boom"));
    }

    [Theory]
    [InlineData("Hidden")]
    [InlineData("Helper")]
    public void Only_public_operations_are_reached_by_name(string operation)
    {
        var rt = new Runtime();
        var o = rt.CreateObject("o");
        var r = o.AddComponent<Receiver>();
        r.CallHiddenOnce();
        // The direct call has filled the list, so it is cleared to make the final emptiness check
        // speak for the calls by name alone.
        r.got.Clear();

        Assert.False(o.SendMessage(operation));
        Assert.False(Messaging.HasOperation(typeof(Receiver), operation));
        // A delayed call with no delay is a second route by name. It needs the step below to run,
        // and it must be refused just as SendMessage is.
        r.Invoke(operation, 0f);
        rt.Step(1f / 60);

        Assert.Empty(r.got);
        Assert.True(rt.Log.ContainsPart("no public operation " + operation));
    }

    [Fact]
    public void Action_list_runs_entries_in_order_with_their_arguments()
    {
        var rt = new Runtime();
        var o = rt.CreateObject("o");
        var r = o.AddComponent<Receiver>();
        var list = new ActionList();
        list.Calls.Add(new ActionCall { Target = o, Operation = "WithInt", ArgumentKind = ActionArgumentKind.Int, IntArgument = 2 });
        list.Calls.Add(new ActionCall { Target = o, ComponentType = "Receiver", Operation = "Plain" });
        // No argument is set here, yet WithObject needs one and receives `o`, which is both the
        // target and the object passed to `Invoke`.
        list.Calls.Add(new ActionCall { Target = o, Operation = "WithObject" });
        list.Invoke(o);
        Assert.Equal(3, list.Count);
        Assert.Equal(new[] { "int 2", "plain", "obj o" }, r.got);
    }

    [Fact]
    public void Copy_points_inner_references_at_the_copies_and_keeps_outer_ones()
    {
        var rt = new Runtime();
        var outside = rt.CreateObject("outside");
        var root = rt.CreateObject("root");
        root.Transform.LocalPosition = new Vector3(1, 2, 0);
        var child = rt.CreateObject("child", root);
        var recv = child.AddComponent<Receiver>();
        var link = root.AddComponent<Linker>();
        link.child = child;
        link.receiver = recv;
        link.outside = outside;
        // One element lies inside the copied tree and one outside it. In the copy, element 0 must
        // be the new child, and the array must be a new one so that later changes to it do not
        // reach the original.
        link.group = new[] { child, outside };
        link.done.Add(child, "Plain");

        var copy = rt.Instantiate(root);
        var copyLink = copy.GetComponent<Linker>()!;
        var copyChild = copy.Transform.GetChild(0).SceneObject;
        Assert.NotSame(child, copyChild);
        Assert.Same(copyChild, copyLink.child);
        Assert.Same(copyChild.GetComponent<Receiver>(), copyLink.receiver);
        Assert.Same(outside, copyLink.outside);
        Assert.Same(copyChild, copyLink.group[0]);
        Assert.NotSame(link.group, copyLink.group);
        Assert.Equal(new Vector3(1, 2, 0), copy.Transform.Position);

        // Action targets are redirected as fields are: the copied list calls the copied child, and
        // the original receiver stays empty.
        copyLink.done.Invoke();
        Assert.Equal(new[] { "plain" }, copyChild.GetComponent<Receiver>()!.got);
        Assert.Empty(recv.got);
    }

    [Fact]
    public void Destroy_takes_effect_at_frame_end_and_surviving_objects_outlive_a_load()
    {
        // Loading a scene needs a provider, so one is given that accepts any name and builds
        // nothing. What is left after the load is then only what was kept.
        var rt = new Runtime(new RuntimeServices { Scenes = new EmptyScenes() });
        var keep = rt.CreateObject("keep");
        rt.KeepAcrossLoads(keep);
        var gone = rt.CreateObject("gone");
        var child = rt.CreateObject("child", gone);
        rt.Destroy(gone);
        // Until the frame ends, an object marked for destruction and its children can still be
        // found by path.
        Assert.NotNull(rt.FindByPath("/gone/child"));
        rt.Step(0.01f);
        Assert.Null(rt.FindByPath("/gone"));
        Assert.True(child.IsDestroyed);

        // Made after the step, so the earlier frame end cannot have removed it; its destruction
        // below is due to the load.
        var other = rt.CreateObject("other");
        rt.LoadScene("next");
        rt.Step(0.01f);
        Assert.Equal("next", rt.ActiveScene.Name);
        Assert.True(other.IsDestroyed);
        Assert.False(keep.IsDestroyed);
        Assert.Same(keep, rt.Find("keep"));
    }

    private sealed class EmptyScenes : ISceneProvider
    {
        /// <summary>
        /// Accepting any name lets the load go ahead without a scene having to be registered.
        /// </summary>
        public bool Has(string name) => true;
        public string? SourceOf(string name) => null;
        public void Build(string name, Runtime runtime, Scene scene) { }
    }

    [Fact]
    public void Reparenting_keeps_world_position_and_sibling_index_is_kept()
    {
        var rt = new Runtime();
        var a = rt.CreateObject("a");
        a.Transform.LocalPosition = new Vector3(2, 0, 0);
        a.Transform.LocalScale = new Vector3(2, 2, 1);
        var b = rt.CreateObject("b");
        b.Transform.LocalPosition = new Vector3(5, 1, 0);
        b.Transform.SetParent(a.Transform);
        Assert.Equal(new Vector3(5, 1, 0), b.Transform.Position);
        // The local position undoes the parent's offset and scale: (5 - 2) / 2 = 1.5 and (1 - 0) /
        // 2 = 0.5. The parent is not rotated, so x and y stay separate.
        Assert.Equal(new Vector3(1.5f, 0.5f, 0), b.Transform.LocalPosition);
        var c = rt.CreateObject("c", a);
        // `c` joined after `b`, so moving it to index 0 pushes `b` from 0 to 1.
        c.Transform.SetSiblingIndex(0);
        Assert.Equal(0, c.Transform.SiblingIndex);
        Assert.Equal(1, b.Transform.SiblingIndex);
    }
}
