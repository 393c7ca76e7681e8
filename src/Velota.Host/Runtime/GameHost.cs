using System.Diagnostics;
using System.Numerics;
using Velota.Host.Diagnostics;
using Velota.Host.Mathematics;
using Velota.Host.Platform;
using Velota.Host.Routines;
using Velota.Host.Scene;
using Velota.Host.Storage;
using Velota.Host.Timing;

namespace Velota.Host.Runtime;

/// <summary>
/// The game host: owns the scene's objects, the clock, the routines and the frame loop, and hands
/// the game its platform services. One host runs one game; tests make as many as they like.
/// </summary>
public sealed partial class GameHost
{
    private readonly ObjectRegistry objects = new();
    private readonly List<Component> pendingWakes = new(256);
    private readonly List<GameObject> pendingObjectDestroys = new(32);
    private readonly List<Component> pendingComponentDestroys = new(8);
    private readonly List<IFrameSystem> frameSystems = [];
    private readonly List<IStepSystem> stepSystems = [];
    private readonly List<IRenderSystem> renderSystems = [];
    private int buildDepth;
    private int pendingScene = -1;
    private int? pendingRunSeed;
    private RandomState? pendingRunState;
    private bool pendingOwnRoad;
    private bool bootedScene;
    private readonly GameRandom ownRoadRandom = new(0);
    private readonly GameRandom ownRoadClockRandom = new(0);

    /// <summary>Creates a host over <paramref name="services"/> with one seed for everything that shapes a run.</summary>
    public GameHost(HostServices services, int seed = 0)
    {
        Services = services;
        Random = new GameRandom(seed);
        LooksRandom = new GameRandom(unchecked(seed * 31 + 17));
        RoadRandom = RoadClockRandom = Random;
        Routines = new RoutineScheduler(this);
    }

    /// <summary>The platform services this host was made with.</summary>
    public HostServices Services { get; }

    /// <summary>The log for information and error lines.</summary>
    public ILog Log => Services.Log;

    /// <summary>The saved-state store.</summary>
    public IKeyValueStore Store => Services.Store;

    /// <summary>Links, quitting, version, data folder and screen wake.</summary>
    public IPlatformServices Platform => Services.Platform;

    /// <summary>Where analytics events go.</summary>
    public IAnalytics Analytics => Services.Analytics;

    /// <summary>The clock.</summary>
    public GameTime Time { get; } = new();

    /// <summary>The random source for everything that shapes a run (road, stops, traffic, coins).</summary>
    public GameRandom Random { get; }

    /// <summary>
    /// The random source for what shapes the road and what it lays (turns, widths, stops, lots,
    /// pieces, laid coins). On an endless road it is <see cref="Random"/> itself; on a road loaded
    /// from a run seed it is a stream of its own, so the road ahead does not hang on how the car
    /// drives, what the traffic does or when drift coins fall.
    /// </summary>
    public GameRandom RoadRandom { get; private set; }

    /// <summary>
    /// Gives the road a stream of its own, started from <paramref name="runSeed"/>, from the next
    /// scene build on; for a host made with that seed whose first scene is a seeded road.
    /// </summary>
    public void SeparateRoadRandom(int runSeed)
    {
        // Not the run seed itself: the streams would then draw the very same numbers.
        ownRoadRandom.Reseed(unchecked(runSeed * -1640531535 + 0x3C6EF372));
        ownRoadClockRandom.Reseed(unchecked(runSeed * 0x2C1B3C6D + 0x297A2D39));
        RoadRandom = ownRoadRandom;
        RoadClockRandom = ownRoadClockRandom;
    }

    /// <summary>
    /// The random source for the road's draws made on the clock rather than on a plane (the next
    /// turn, the surface's next change): <see cref="Random"/> on an endless road, and on a seeded
    /// one a stream apart from <see cref="RoadRandom"/>, so a car that reaches a plane sooner or
    /// later does not shift what the planes lay.
    /// </summary>
    public GameRandom RoadClockRandom { get; private set; }

    /// <summary>A separate random source for looks only, so cosmetic changes never change a run.</summary>
    public GameRandom LooksRandom { get; }

    /// <summary>The timed routines.</summary>
    public RoutineScheduler Routines { get; }

    internal Lifecycle Lifecycle { get; } = new();

    /// <summary>The scenes this host can load, once <see cref="Boot"/> has run.</summary>
    public SceneCatalog? Catalog { get; private set; }

    /// <summary>The index of the loaded scene, or -1 before the first load.</summary>
    public int SceneIndex { get; private set; } = -1;

    /// <summary>The name of the loaded scene.</summary>
    public string SceneName => SceneIndex >= 0 && Catalog is not null ? Catalog.Scenes[SceneIndex].Name : "";

    /// <summary>True while a scene or template is being built; components wake when it ends.</summary>
    public bool IsBuilding => buildDepth > 0;

    /// <summary>Errors reported by game callbacks since start.</summary>
    public int ErrorCount { get; private set; }

    /// <summary>Live objects, active or not.</summary>
    public int ObjectCount => objects.Count;

    /// <summary>True once <see cref="Quit"/> ran.</summary>
    public bool HasQuit { get; private set; }

    internal bool InEndOfFramePass { get; private set; }

    /// <summary>Adds a facility that works at the start and end of every frame.</summary>
    public void AddFrameSystem(IFrameSystem system) => frameSystems.Add(system);

    /// <summary>Adds a facility stepped with every physics step.</summary>
    public void AddStepSystem(IStepSystem system) => stepSystems.Add(system);

    /// <summary>Adds a renderer; the headless host has none.</summary>
    public void AddRenderSystem(IRenderSystem system) => renderSystems.Add(system);

    /// <summary>Builds the catalog's process-wide objects, then loads <paramref name="firstScene"/> at once.</summary>
    public void Boot(SceneCatalog catalog, int firstScene)
    {
        Catalog = catalog;
        if (catalog.Persistent is { } persistent)
        {
            using (BeginBuild())
                persistent(this);
        }
        LoadSceneNow(firstScene);
    }

    /// <summary>Asks for scene <paramref name="index"/>; it loads at the next frame boundary.</summary>
    public void LoadScene(int index)
    {
        if (Catalog is null || index < 0 || index >= Catalog.Scenes.Count)
        {
            Log.Error($"Scene {index} does not exist; the load was ignored.");
            return;
        }
        pendingScene = index;
        pendingRunSeed = null;
        pendingRunState = null;
        pendingOwnRoad = false;
    }

    /// <summary>
    /// Asks for scene <paramref name="index"/> and puts <see cref="Random"/> back to
    /// <paramref name="start"/> just before it builds: a <see cref="SceneStartState"/> of an
    /// earlier load, so the scene's first run lays the road it laid then.
    /// </summary>
    public void LoadScene(int index, RandomState start)
    {
        LoadScene(index);
        if (pendingScene == index)
            pendingRunState = start;
    }

    /// <summary>The state <see cref="Random"/> had as the loaded scene began to build.</summary>
    public RandomState SceneStartState { get; private set; }

    /// <summary>
    /// Asks for scene <paramref name="index"/> and restarts <see cref="Random"/> from
    /// <paramref name="runSeed"/> just before it builds, so the run the scene plays begins from a
    /// known state whatever this process played before. The road gets a stream of its own from
    /// the same seed (<see cref="RoadRandom"/>), so it lays alike however the run is driven.
    /// </summary>
    public void LoadScene(int index, int runSeed)
    {
        LoadScene(index);
        if (pendingScene == index)
        {
            pendingRunSeed = runSeed;
            pendingOwnRoad = true;
        }
    }

    /// <summary>
    /// Starts a build: objects and components created until it is disposed wake together at its end,
    /// in creation order, so every Awake of a scene runs before any Start.
    /// </summary>
    public BuildScope BeginBuild()
    {
        buildDepth++;
        return new BuildScope(this);
    }

    internal void EndBuild()
    {
        if (--buildDepth > 0)
            return;
        // Wakes may create objects of their own; those wake at once since the build is over.
        for (var i = 0; i < pendingWakes.Count; i++)
        {
            var component = pendingWakes[i];
            if (!component.IsDestroyed && !component.Awoken && component.GameObject.ActiveInHierarchy)
                component.HandleAwake();
        }
        pendingWakes.Clear();
    }

    /// <summary>Creates an active object at the top of the scene.</summary>
    public GameObject CreateObject(string name)
    {
        var created = new GameObject(this, name) { ActiveInHierarchy = true };
        objects.Add(created);
        return created;
    }

    /// <summary>Builds a copy of <paramref name="template"/>, optionally under a parent and at a world pose.</summary>
    public GameObject Instantiate(Template template, Transform? parent = null) => Instantiate(template, null, null, parent);

    /// <summary>Builds a copy of <paramref name="template"/> at a world position and rotation.</summary>
    public GameObject Instantiate(Template template, Vector3? position, Quaternion? rotation, Transform? parent = null)
    {
        GameObject root;
        using (BeginBuild())
        {
            root = template.Build(this);
            if (parent is not null)
                root.Transform.SetParent(parent, false);
            if (rotation is { } r)
                root.Transform.Rotation = r;
            if (position is { } p)
                root.Transform.Position = p;
        }
        return root;
    }

    /// <summary>Copies a live object by building its template again.</summary>
    public GameObject Instantiate(GameObject original, Vector3? position = null, Quaternion? rotation = null, Transform? parent = null)
    {
        var template = original.Template
            ?? throw new InvalidOperationException($"{original.Name} was not built from a template, so it cannot be copied.");
        return Instantiate(template, position ?? original.Transform.Position, rotation ?? original.Transform.Rotation, parent);
    }

    /// <summary>Destroys an object and its children at the end of the frame.</summary>
    public void Destroy(GameObject? target)
    {
        if (target is null || target.IsDestroying)
            return;
        target.IsDestroying = true;
        pendingObjectDestroys.Add(target);
    }

    /// <summary>Removes a component at the end of the frame.</summary>
    public void Destroy(Component? target)
    {
        if (target is null || target.IsDestroyed || pendingComponentDestroys.Contains(target))
            return;
        pendingComponentDestroys.Add(target);
    }

    /// <summary>Destroys an object and its children now; for builders and tests, not for game callbacks.</summary>
    public void DestroyImmediate(GameObject target)
    {
        DestroyNow(target);
        objects.Compact();
    }

    /// <summary>The first active object named <paramref name="name"/>, or null.</summary>
    public GameObject? Find(string name)
    {
        for (var i = 0; i < objects.Capacity; i++)
        {
            var candidate = objects[i];
            if (candidate is { ActiveInHierarchy: true, IsDestroying: false } && string.Equals(candidate.Name, name, StringComparison.Ordinal))
                return candidate;
        }
        return null;
    }

    /// <summary>The first active object tagged <paramref name="tag"/>, or null.</summary>
    public GameObject? FindWithTag(string tag)
    {
        for (var i = 0; i < objects.Capacity; i++)
        {
            var candidate = objects[i];
            if (candidate is { ActiveInHierarchy: true, IsDestroying: false } && candidate.CompareTag(tag))
                return candidate;
        }
        return null;
    }

    /// <summary>Appends every active object tagged <paramref name="tag"/> to <paramref name="results"/>.</summary>
    public void FindAllWithTag(string tag, List<GameObject> results)
    {
        for (var i = 0; i < objects.Capacity; i++)
        {
            var candidate = objects[i];
            if (candidate is { ActiveInHierarchy: true, IsDestroying: false } && candidate.CompareTag(tag))
                results.Add(candidate);
        }
    }

    /// <summary>The first component of type <typeparamref name="T"/> on an active object, or null.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        for (var i = 0; i < objects.Capacity; i++)
        {
            var candidate = objects[i];
            if (candidate is { ActiveInHierarchy: true, IsDestroying: false } && candidate.GetComponent<T>() is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Appends every component of type <typeparamref name="T"/> on active objects.</summary>
    public void FindObjectsOfType<T>(List<T> results) where T : class
    {
        for (var i = 0; i < objects.Capacity; i++)
        {
            var candidate = objects[i];
            if (candidate is { ActiveInHierarchy: true, IsDestroying: false })
                candidate.GetComponents(results);
        }
    }

    /// <summary>Visits every live object, active or not, in creation order.</summary>
    public void ForEachObject<TState>(TState state, Action<GameObject, TState> visit)
    {
        for (var i = 0; i < objects.Capacity; i++)
        {
            if (objects[i] is { IsDestroyed: false } candidate)
                visit(candidate, state);
        }
    }

    /// <summary>
    /// Whether a scene load ends with a full garbage collection, so a run starts with an empty
    /// young generation and does not collect while it plays. Off by default: tests load many scenes.
    /// </summary>
    public bool CollectAfterSceneLoad { get; set; }

    /// <summary>
    /// While set, frames run without drawing: a window can play the game forward at full speed
    /// to a later moment of a run and show it from there.
    /// </summary>
    public bool RenderingPaused { get; set; }

    /// <summary>Runs one frame of <paramref name="realDeltaSeconds"/> real seconds.</summary>
    public void Frame(float realDeltaSeconds)
    {
        var trace = AllocationTrace;
        if (pendingScene >= 0)
        {
            var index = pendingScene;
            pendingScene = -1;
            var loadMark = trace?.Enter() ?? 0;
            LoadSceneNow(index);
            trace?.Leave(AllocationSite.SceneLoad, SceneName, null, loadMark);
        }
        Time.BeginFrame(realDeltaSeconds);
        // By index: a system asked for the first time inside another one registers itself mid-loop.
        for (var i = 0; i < frameSystems.Count; i++)
        {
            var mark = trace?.Enter() ?? 0;
            frameSystems[i].OnFrameStart(this);
            trace?.Leave(AllocationSite.FrameStart, frameSystems[i], null, mark);
        }
        Lifecycle.RunPendingStarts();

        for (var steps = 0; Time.TryBeginStep(steps); steps++)
        {
            var stepStart = Stopwatch.GetTimestamp();
            Lifecycle.RunFixedUpdates();
            for (var i = 0; i < stepSystems.Count; i++)
            {
                var mark = trace?.Enter() ?? 0;
                stepSystems[i].Step(this, Time.FixedDeltaTime);
                trace?.Leave(AllocationSite.Step, stepSystems[i], null, mark);
            }
            Routines.ResumeAfterStep(Time.StepCount);
            Time.EndStep();
            NoteStepTicks(Stopwatch.GetTimestamp() - stepStart);
        }

        Lifecycle.RunUpdates();
        Routines.ResumeAfterUpdate();
        Lifecycle.RunLateUpdates();
        for (var i = 0; i < frameSystems.Count; i++)
        {
            var mark = trace?.Enter() ?? 0;
            frameSystems[i].OnFrameLate(this);
            trace?.Leave(AllocationSite.FrameLate, frameSystems[i], null, mark);
        }
        for (var i = 0; i < renderSystems.Count && !RenderingPaused; i++)
        {
            var mark = trace?.Enter() ?? 0;
            renderSystems[i].Render(this);
            trace?.Leave(AllocationSite.Render, renderSystems[i], null, mark);
        }

        InEndOfFramePass = true;
        Routines.ResumeEndOfFrame();
        InEndOfFramePass = false;
        var destroyMark = trace?.Enter() ?? 0;
        ProcessDestroys();
        trace?.Leave(AllocationSite.Destroys, SceneName, null, destroyMark);
    }

    /// <summary>Tells every live behaviour the program is quitting, then asks the platform to quit.</summary>
    public void Quit()
    {
        if (HasQuit)
            return;
        HasQuit = true;
        for (var i = 0; i < objects.Capacity; i++)
        {
            if (objects[i] is not { IsDestroyed: false } candidate)
                continue;
            foreach (var component in candidate.Components)
            {
                if (component is Behaviour { Live: true } behaviour)
                    behaviour.CallApplicationQuit();
            }
        }
        Platform.Quit();
    }

    internal void ReportException(Component source, string callback, Exception error)
    {
        ErrorCount++;
        Log.Error($"{source} {callback} failed: {error}");
    }

    internal void ComponentAdded(Component component)
    {
        LayoutEpoch++;
        if (IsBuilding)
            pendingWakes.Add(component);
        else if (component.GameObject.ActiveInHierarchy)
            component.HandleAwake();
    }

    internal void RefreshActivation(GameObject target)
    {
        var parent = target.Transform.Parent;
        var parentActive = parent is null || parent.GameObject.ActiveInHierarchy;
        ApplyActivation(target, parentActive);
    }

    private static void ApplyActivation(GameObject target, bool parentActive)
    {
        var active = parentActive && target.ActiveSelf && !target.IsDestroyed;
        if (active == target.ActiveInHierarchy)
            return;
        target.Host.LayoutEpoch++;
        target.ActiveInHierarchy = active;
        var components = target.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            if (active)
                components[i].HandleBecameActive();
            else
                components[i].HandleBecameInactive();
        }
        var transform = target.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
            ApplyActivation(transform.GetChild(i).GameObject, active);
    }

    private void LoadSceneNow(int index)
    {
        if (Catalog is null || index < 0 || index >= Catalog.Scenes.Count)
        {
            Log.Error($"Scene {index} does not exist.");
            return;
        }
        for (var i = 0; i < objects.Capacity; i++)
        {
            var candidate = objects[i];
            if (candidate is { IsDestroyed: false, Transform.Parent: null } && !candidate.SurvivesSceneLoads)
                DestroyNow(candidate);
        }
        objects.Compact();
        pendingObjectDestroys.Clear();
        SceneIndex = index;
        if (pendingRunSeed is { } runSeed)
            Random.Reseed(runSeed);
        else if (pendingRunState is { } runState)
            Random.Restore(runState);
        // An endless road raced again shared the run's stream when it was first laid, so it shares
        // it again; the first scene keeps the road stream the host was set up with.
        if (pendingOwnRoad)
            SeparateRoadRandom(pendingRunSeed!.Value);
        else if (bootedScene)
            RoadRandom = RoadClockRandom = Random;
        bootedScene = true;
        pendingRunSeed = null;
        pendingRunState = null;
        pendingOwnRoad = false;
        SceneStartState = Random.State;
        var scene = Catalog.Scenes[index];
        Log.Info($"Loading scene {index} \"{scene.Name}\".");
        using (BeginBuild())
            scene.Build(this);
        // A load is a pause the player expects; the build's garbage goes now, not mid-run, and
        // the memory it stood in goes back to the system (large objects moved together too),
        // since steady play allocates nothing that would use it again.
        if (CollectAfterSceneLoad)
        {
            System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
    }

    private void ProcessDestroys()
    {
        if (pendingComponentDestroys.Count > 0 || pendingObjectDestroys.Count > 0)
            LayoutEpoch++;
        for (var i = 0; i < pendingComponentDestroys.Count; i++)
        {
            var component = pendingComponentDestroys[i];
            if (component.IsDestroyed)
                continue;
            DestroyComponent(component);
            component.GameObject.RemoveComponent(component);
        }
        pendingComponentDestroys.Clear();
        if (pendingObjectDestroys.Count == 0)
            return;
        for (var i = 0; i < pendingObjectDestroys.Count; i++)
        {
            DestroyNow(pendingObjectDestroys[i]);
        }
        pendingObjectDestroys.Clear();
        objects.Compact();
    }

    private void DestroyNow(GameObject target)
    {
        if (target.IsDestroyed)
            return;
        target.IsDestroying = true;
        // OnDisable for the whole tree first, then OnDestroy, as a host of this kind does.
        ApplyActivation(target, false);
        DestroyTree(target);
        target.Transform.DetachForDestroy();
    }

    private void DestroyTree(GameObject target)
    {
        var transform = target.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
            DestroyTree(transform.GetChild(i).GameObject);
        foreach (var component in target.Components)
        {
            if (!component.IsDestroyed)
                DestroyComponent(component);
        }
        target.IsDestroying = true;
        target.IsDestroyed = true;
        objects.Remove(target);
    }

    private static void DestroyComponent(Component component)
    {
        component.IsDestroyed = true;
        component.HandleBecameInactive();
        component.HandleDestroy();
    }
}
