using LittleHelpers.Engine.Input;
using LittleHelpers.Engine.Physics;
using LittleHelpers.Engine.Tweening;

namespace LittleHelpers.Engine;

/// <summary>
/// One running game: the clock, the objects of the active scene and of the surviving set, and the
/// systems that advance them. A host (window or headless) calls <see cref="Step"/> once per frame.
/// </summary>
public sealed class Runtime
{
    internal readonly List<SceneObject> persistentRoots = new();
    internal readonly List<Rendering.Camera> enabledCameras = new();
    private float _fixedAccumulator;
    private string? _pendingScene;
    // Objects made while a scene is built belong to it, not to the scene still showing.
    private Scene? _sceneBeingBuilt;

    // The runtime this thread last made or stepped: what the game's static facades
    // (a manager's Instance, say) read through, so each runtime, and each parallel test, sees its own.
    [ThreadStatic] private static Runtime? t_current;

    public Runtime(RuntimeServices? services = null, int? seed = null)
    {
        Services = services ?? new RuntimeServices();
        Random = new GameRandom(seed);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Invokes = new InvokeScheduler(this);
        Tweens = new TweenSystem(this);
        Physics = new PhysicsWorld2D(this);
        Input = new PointerInput();
        Events = new EventSystem(this);
        ActiveScene = new Scene("Untitled", null) { IsLoaded = true };
        t_current = this;
    }

    /// <summary>The runtime this thread last created or stepped (null before any).</summary>
    public static Runtime? Current => t_current;

    /// <summary>The scene's single instances, by type (see <see cref="SceneSingletons"/>).</summary>
    public SceneSingletons Singletons { get; } = new();

    /// <summary>What the game keeps for the run, across scene loads (see <see cref="RunValues"/>).</summary>
    public RunValues RunValues { get; } = new();

    /// <summary>Makes this the runtime static facades read on this thread (a host or test with two runtimes).</summary>
    public void MakeCurrent() => t_current = this;

    /// <summary>Leaves this thread with no current runtime (a worker that built a throwaway one must not keep it alive).</summary>
    public static void ForgetCurrent() => t_current = null;

    public RuntimeServices Services { get; }

    /// <summary>Calm motion: effects that burst over the screen, flash or shake stay still or small.</summary>
    public bool CalmMotion { get; set; }
    public GameClock Clock { get; } = new();
    public GameLog Log { get; } = new();
    public GameRandom Random { get; }
    public Lifecycle Lifecycle { get; }
    public RoutineScheduler Routines { get; }
    public InvokeScheduler Invokes { get; }
    public TweenSystem Tweens { get; }
    public PhysicsWorld2D Physics { get; }
    public PointerInput Input { get; }
    public EventSystem Events { get; }
    public ScreenInfo Screen { get; } = new();
    public Scene ActiveScene { get; private set; }
    /// <summary>How many scenes this run has loaded; 1 while the run is still in the scene it opened with.</summary>
    public int ScenesLoaded { get; private set; }
    public IReadOnlyList<SceneObject> PersistentRoots => persistentRoots;
    /// <summary>Raised after a scene has been built and woken (hosts and tests hook here).</summary>
    public event Action<Scene>? SceneLoaded;
    /// <summary>Raised when the game asks to quit.</summary>
    public bool QuitRequested { get; private set; }

    // ---- objects ----

    /// <summary>Makes an empty active object in the active scene, under <paramref name="parent"/> when given.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(this, name, parent?.Scene ?? _sceneBeingBuilt ?? ActiveScene);
        if (parent is not null) obj.Transform.AttachInitialParent(parent.Transform);
        else obj.AttachRoot(null);
        return obj;
    }

    /// <summary>Copies an object with its subtree and components; references inside the copy point to the copies.</summary>
    public SceneObject Instantiate(SceneObject original, SceneObject? parent = null, bool worldPositionStays = false) =>
        Cloning.Copy(this, original, parent, worldPositionStays);

    /// <summary>Destroys at the end of the frame.</summary>
    public void Destroy(SceneObject? obj)
    {
        if (obj is null) return;
        Lifecycle.QueueDestroy(obj);
    }

    public void Destroy(Component? component)
    {
        if (component is null) return;
        Lifecycle.QueueDestroy(component);
    }

    /// <summary>Moves a root object (and its subtree) into the set that survives scene loads.</summary>
    public void KeepAcrossLoads(SceneObject obj)
    {
        var root = obj.Transform.Root.SceneObject;
        if (root.Scene is null) return;
        root.DetachRoot();
        root.SetSceneRecursive(null);
        persistentRoots.Add(root);
    }

    public IEnumerable<SceneObject> AllRoots()
    {
        foreach (var r in persistentRoots) yield return r;
        foreach (var r in ActiveScene.roots) yield return r;
    }

    /// <summary>Every live object, depth first in hierarchy order, inactive ones included.</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        foreach (var r in AllRoots().ToArray())
            foreach (var o in Walk(r)) yield return o;
    }

    private static IEnumerable<SceneObject> Walk(SceneObject o)
    {
        if (o.IsDestroyed) yield break;
        yield return o;
        for (int i = 0; i < o.Transform.children.Count; i++)
            foreach (var d in Walk(o.Transform.children[i].SceneObject)) yield return d;
    }

    /// <summary>First active object with that name, or a path "/Root/Child" (inactive objects found by path too).</summary>
    public SceneObject? Find(string nameOrPath)
    {
        if (nameOrPath.StartsWith('/')) return FindByPath(nameOrPath);
        return Search(nameOrPath, null, activeOnly: true);
    }

    /// <summary>Finds by name including inactive objects.</summary>
    public SceneObject? FindIncludingInactive(string name) => Search(name, null, activeOnly: false);

    // Searches walk the lists directly: hosts and game code search every frame, and the iterators of
    // AllObjects cost one allocation per object visited.
    private SceneObject? Search(string? name, string? tag, bool activeOnly)
    {
        for (int i = 0; i < persistentRoots.Count; i++)
            if (SearchTree(persistentRoots[i], name, tag, activeOnly) is { } p) return p;
        var roots = ActiveScene.roots;
        for (int i = 0; i < roots.Count; i++)
            if (SearchTree(roots[i], name, tag, activeOnly) is { } s) return s;
        return null;
    }

    private static SceneObject? SearchTree(SceneObject o, string? name, string? tag, bool activeOnly)
    {
        if (o.IsDestroyed) return null;
        if ((name is null || o.Name == name) && (tag is null || o.Tag == tag)
            && !o.PendingDestroy && (!activeOnly || o.ActiveInHierarchy)) return o;
        var children = o.Transform.children;
        for (int i = 0; i < children.Count; i++)
            if (SearchTree(children[i].SceneObject, name, tag, activeOnly) is { } found) return found;
        return null;
    }

    public SceneObject? FindByPath(string path)
    {
        var parts = path.Split('/', 2, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return null;
        foreach (var r in AllRoots())
        {
            if (r.Name != parts[0] || r.IsDestroyed) continue;
            if (parts.Length == 1) return r;
            var t = r.Transform.Find(parts[1]);
            if (t is not null) return t.SceneObject;
        }
        return null;
    }

    public SceneObject? FindWithTag(string tag) => Search(null, tag, activeOnly: true);

    public SceneObject[] FindAllWithTag(string tag) =>
        AllObjects().Where(o => o.Tag == tag && o.ActiveInHierarchy && !o.PendingDestroy).ToArray();

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        for (int i = 0; i < persistentRoots.Count; i++)
            if (SearchTree<T>(persistentRoots[i], includeInactive) is { } p) return p;
        var roots = ActiveScene.roots;
        for (int i = 0; i < roots.Count; i++)
            if (SearchTree<T>(roots[i], includeInactive) is { } s) return s;
        return null;
    }

    private static T? SearchTree<T>(SceneObject o, bool includeInactive) where T : class
    {
        if (o.IsDestroyed) return null;
        if (includeInactive || o.ActiveInHierarchy)
        {
            var c = o.GetComponent<T>();
            if (c is not null && (includeInactive || c is not Component comp || comp.Enabled)) return c;
        }
        var children = o.Transform.children;
        for (int i = 0; i < children.Count; i++)
            if (SearchTree<T>(children[i].SceneObject, includeInactive) is { } found) return found;
        return null;
    }

    public T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        AllObjects().Where(o => includeInactive || o.ActiveInHierarchy).SelectMany(o => o.GetComponents<T>()).ToArray();

    // ---- scenes ----

    /// <summary>Asks for a scene change; it takes effect at the end of the frame.</summary>
    public void LoadScene(string name) => _pendingScene = name;

    public string? PendingSceneLoad => _pendingScene;

    /// <summary>
    /// Replaces the active scene right away (hosts use it for the first scene). A scene with content
    /// errors throws here, so tests and hosts see every error, and the active scene stays as it was.
    /// </summary>
    public void LoadSceneNow(string name)
    {
        t_current = this;
        _pendingScene = null;
        var provider = Services.Scenes;
        if (provider is null || !provider.Has(name))
        {
            Log.Error($"Scene '{name}' is not in the scene registry");
            return;
        }
        var scene = new Scene(name, provider.SourceOf(name));
        using (Lifecycle.BeginBatch())
        {
            // The new scene is read, checked and built (not yet awake) before the old one goes: a broken
            // file throws here and the player stays where they were instead of on an empty screen.
            _sceneBeingBuilt = scene;
            try { provider.Build(name, this, scene); }
            catch
            {
                foreach (var root in scene.roots.ToArray()) Lifecycle.DestroyObjectNow(root);
                throw;
            }
            finally { _sceneBeingBuilt = null; }
            foreach (var root in ActiveScene.roots.ToArray()) Lifecycle.DestroyObjectNow(root);
            ActiveScene.IsLoaded = false;
            ActiveScene = scene;
            Tweens.OnSceneChanged();
            Physics.OnSceneChanged();
            Events.OnSceneChanged();
            Singletons.OnSceneChanged();
        }
        scene.IsLoaded = true;
        ScenesLoaded++;
        Log.Info($"Scene loaded: {name}");
        SceneLoaded?.Invoke(scene);
    }

    // ---- the frame ----

    /// <summary>
    /// One frame: pointer events, physics steps, starts, updates, routines, delayed calls, tweens,
    /// late updates, the host's drawing, end-of-frame routines, destroys, then a pending scene load.
    /// </summary>
    public void Step(float deltaTime, Action? draw = null)
    {
        t_current = this;
        Clock.Advance(deltaTime);
        Lifecycle.RunStarts();
        Events.Process();

        _fixedAccumulator += Clock.DeltaTime;
        int steps = 0;
        float fixedDt = Clock.FixedDeltaTime;
        float frameStart = Clock.Time - Clock.DeltaTime;
        while (_fixedAccumulator >= fixedDt - 1e-6f && steps < 10)
        {
            _fixedAccumulator -= fixedDt;
            steps++;
            Clock.InFixedStep = true;
            Clock.FixedTime = frameStart + steps * fixedDt;
            Lifecycle.RunFixedUpdate();
            Physics.Step(fixedDt);
            Routines.RunPhysicsPhase();
            Clock.InFixedStep = false;
        }
        if (steps == 10) _fixedAccumulator = 0;
        Clock.FixedTime = Clock.Time;

        Lifecycle.RunStarts();
        Lifecycle.RunUpdate();
        Routines.RunFramePhase();
        Invokes.Run();
        Tweens.Update();
        Lifecycle.RunLateUpdate();

        Events.BeforeDraw();
        draw?.Invoke();
        Events.AfterDraw();

        Routines.RunEndOfFramePhase();
        Lifecycle.FlushDestroys();
        Input.EndFrame();
        if (_pendingScene is not null) LoadPending(_pendingScene);
    }

    private void LoadPending(string name)
    {
        try { LoadSceneNow(name); }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // A broken scene asked for by the game must not take it down: the log says why.
            Log.Error($"Scene '{name}' failed to load: {ex.Message}");
        }
    }

    public void Quit()
    {
        QuitRequested = true;
        Log.Info("Quit requested");
    }

    // ---- bookkeeping for systems ----

    internal void OnObjectDestroyed(SceneObject obj)
    {
        Tweens.OnObjectDestroyed(obj);
    }

    internal void OnComponentDestroyed(Component c)
    {
        if (c is Collider2D col) Physics.OnColliderDestroyed(col);
    }
}
