using System.Numerics;
using PizzaRunner.Platform.Analytics;
using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.Audio;
using PizzaRunner.Platform.Capture;
using PizzaRunner.Platform.Haptics;
using PizzaRunner.Platform.Input;
using PizzaRunner.Platform.Logging;
using PizzaRunner.Platform.Physics;
using PizzaRunner.Platform.Randomness;
using PizzaRunner.Platform.Rendering;
using PizzaRunner.Platform.Routines;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Storage;
using PizzaRunner.Platform.Templates;
using PizzaRunner.Platform.Timing;
using PizzaRunner.Platform.Tweening;
using System.Runtime.CompilerServices;

namespace PizzaRunner.Platform.Core;

/// <summary>
/// One per program run: owns the scenes, time, input, physics, tweens, routines, resources, settings, log
/// and random generator, and runs one frame at a time in a fixed order. Creating an engine makes it the
/// current one and resets every static state registered with <see cref="RegisterStaticReset"/>, so each
/// engine starts like a fresh program.
/// </summary>
public sealed class Engine : IDisposable
{
    // The current engine sits in a class of its own with no static initialiser: every facade reads it
    // several times a frame, and in the natively compiled release a read of a static of this class
    // first checks that its initialiser has run.
    private static class Running
    {
        internal static Engine? Engine;
    }
    private static readonly List<Action> StaticResets = new();
    private static readonly object ResetLock = new();

    private readonly List<SceneGraph.Scene> _scenes = new();
    private readonly FileLogSink? _fileSink;

    public Engine(EngineOptions? options = null)
    {
        Options = options ?? new EngineOptions();
        Running.Engine = this;
        RunStaticResets();

        Clock = new FrameClock();
        Pause = new PauseControl(Clock);
        Input = new InputState();
        Random = new SeededRandom(Options.Seed);
        Log = new Logger(() => Clock.FrameCount);
        Capture = new CaptureLogSink();
        Log.AddSink(Capture);
        if (Options.LogToConsole)
            Log.AddSink(new ConsoleLogSink(Options.VerboseConsole ? LogLevel.Info : LogLevel.Warning));
        Folders = new Folders(Options.DataPath, Options.PersistentPath);
        if (Options.LogToFile)
        {
            _fileSink = new FileLogSink(Path.Combine(Folders.PersistentPath, "logs", "game.log"));
            Log.AddSink(_fileSink);
        }

        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner(this);
        Instantiator = new Instantiator(this);
        var roots = new List<string>();
        foreach (var extra in Options.ExtraResourceFolders)
            roots.Add(extra);
        roots.Add(Path.Combine(Folders.DataPath, "Resources"));
        Resources = new ResourceStore(this, roots);
        Settings = new SettingsStore(Folders.PersistentPath, Log);
        Physics = new PhysicsWorld();
        Tweens = new TweenRunner();
        Render = new RenderOutput(this);
        ScreenSize = new Vector2(Options.ScreenWidth, Options.ScreenHeight);
        _audio = new NullAudioDevice(() => Clock.RealTime);
        _haptics = new RecordingHaptics();
        _captureDevice = new HeadlessCapture(Log);

        Survivors = new SceneGraph.Scene("SurviveSceneChanges");
        ActiveScene = new SceneGraph.Scene("Main");
        _scenes.Add(ActiveScene);
    }

    /// <summary>The engine of this program run.</summary>
    public static Engine Current => Running.Engine ?? NoEngine();

    public static bool HasCurrent => Running.Engine is not null;

    // Thrown from a method of its own, so that the getter stays small enough to be compiled into its callers.
    private static Engine NoEngine() => throw new InvalidOperationException("No engine is running; create one first.");

    /// <summary>
    /// Registers a reset of static state (singleton instances and the like) that runs whenever a new
    /// engine is created.
    /// </summary>
    public static void RegisterStaticReset(Action reset)
    {
        lock (ResetLock)
            StaticResets.Add(reset);
    }

    private static void RunStaticResets()
    {
        Action[] resets;
        lock (ResetLock)
            resets = StaticResets.ToArray();
        foreach (var r in resets)
            r();
    }

    public EngineOptions Options { get; }
    public FrameClock Clock { get; }
    public PauseControl Pause { get; }
    public InputState Input { get; }
    public SeededRandom Random { get; }
    public Logger Log { get; }
    public CaptureLogSink Capture { get; }
    public Folders Folders { get; }
    public ResourceStore Resources { get; }
    public SettingsStore Settings { get; }
    public PhysicsWorld Physics { get; }
    public TweenRunner Tweens { get; }
    public RenderOutput Render { get; }
    public RoutineRunner Routines { get; }
    internal Lifecycle Lifecycle { get; }
    internal Instantiator Instantiator { get; }

    private IAudioDevice _audio;
    private IHaptics _haptics;
    private IAnalytics? _analytics;
    private ICaptureDevice _captureDevice;

    /// <summary>Plays sound; silent unless a host puts a real device here.</summary>
    public IAudioDevice Audio
    {
        get => _audio;
        set => _audio = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Touch feedback; records requests unless a host puts a real device here.</summary>
    public IHaptics Haptics
    {
        get => _haptics;
        set => _haptics = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Usage events; by default JSON lines in the persistent folder, made on first use so nothing is written unless used.</summary>
    public IAnalytics Analytics
    {
        get => _analytics ??= new JsonLinesAnalytics(Path.Combine(Folders.PersistentPath, JsonLinesAnalytics.DefaultFileName), Log);
        set => _analytics = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Screenshots, render-target reads and PNG encoding; refuses pictures unless a host that draws puts its own here.</summary>
    public ICaptureDevice CaptureDevice
    {
        get => _captureDevice;
        set => _captureDevice = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Screen size in pixels.</summary>
    public Vector2 ScreenSize { get; set; }

    /// <summary>Bumped whenever parents, sibling order or scene membership change.</summary>
    public int HierarchyVersion { get; internal set; }

    /// <summary>Where new objects go.</summary>
    public SceneGraph.Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects that survive scene changes.</summary>
    public SceneGraph.Scene Survivors { get; }

    /// <summary>The loaded scenes in load order, the survivors last.</summary>
    public IEnumerable<SceneGraph.Scene> LoadedScenes
    {
        get
        {
            foreach (var s in _scenes)
                yield return s;
            yield return Survivors;
        }
    }

    internal List<SceneGraph.Scene> SceneList => _scenes;

    // The searches walk the scenes by index rather than through LoadedScenes, whose iterator is an
    // allocation on every call; game code searches from its frame hooks.
    private int SearchedSceneCount => _scenes.Count + 1;

    private SceneGraph.Scene SearchedScene(int index) => index < _scenes.Count ? _scenes[index] : Survivors;

    /// <summary>Set by a host when the program should end after this frame.</summary>
    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Runs one frame: input, time, physics steps, starts, frame hooks, routines, tweens, after-frame hooks, destroys, render lists.</summary>
    [MethodImpl(CompileHints.EveryFrame)]
    public void Step(float unscaledDelta)
    {
        Running.Engine = this;
        Input.BeginFrame();
        if (Pause.BeginFrame(Input))
        {
            // The picture stays as it was, with the pause drawn over it; nothing in the game moves.
            Clock.BeginPausedFrame(unscaledDelta);
            Render.BuildPaused();
            return;
        }
        Clock.BeginFrame(unscaledDelta);

        int steps = 0;
        float fixedStep = Clock.FixedStep;
        while (Clock.PhysicsAccumulator >= fixedStep - 1e-7 && steps < 8)
        {
            Clock.PhysicsAccumulator -= fixedStep;
            steps++;
            Clock.EnterPhysicsStep();
            try
            {
                Walk(Lifecycle.PhysicsStep, HookSet.PhysicsStep);
                Physics.Step(fixedStep * Clock.TimeScale);
            }
            finally
            {
                Clock.LeavePhysicsStep();
            }
        }
        if (steps == 8 && Clock.PhysicsAccumulator > fixedStep)
            Clock.PhysicsAccumulator = 0;

        Lifecycle.RunStarts();
        Walk(Lifecycle.Frame, HookSet.Frame);
        Routines.ResumeAll();
        Tweens.Advance(Clock.FrameDelta, Clock.UnscaledDelta);
        Walk(Lifecycle.AfterFrame, HookSet.AfterFrame);
        Lifecycle.FlushDestroys();
        Render.Build();
    }

    [MethodImpl(CompileHints.EveryFrame)]
    private void Walk(HookList list, HookSet kind)
    {
        list.BeginWalk();
        // The guard is around the whole loop, not each call: a loop with a guarded region inside keeps its
        // variables in memory. A hook that throws is logged and the walk goes on after it.
        int i = 0;
        Component? current = null;
        try
        {
            while (true)
            {
                try
                {
                    for (; i < list.Count; i++)
                    {
                        var c = list[i];
                        if (c is null || !c.Live || c.FramesHeld || c.IsDestroyed || !list.Enter(c))
                            continue;
                        current = c;
                        switch (kind)
                        {
                            case HookSet.Frame: c.RunFrame(); break;
                            case HookSet.PhysicsStep: c.RunPhysicsStep(); break;
                            case HookSet.AfterFrame: c.RunAfterFrame(); break;
                        }
                    }
                    break;
                }
                catch (Exception ex)
                {
                    Log.Error(ex, $"{HookName(kind)} of {current?.GetType().Name} on '{current?.SceneObject?.Name}' failed");
                    current = null;
                    i++;
                }
            }
        }
        finally
        {
            list.EndWalk();
        }
    }

    private static string HookName(HookSet kind) => kind switch
    {
        HookSet.Frame => "OnFrame",
        HookSet.PhysicsStep => "OnPhysicsStep",
        _ => "OnAfterFrame",
    };

    /// <summary>Calls the immediate-mode GUI hooks; the render output does this while it builds the UI list.</summary>
    internal void WalkGui(UI.ImmediateGui gui)
    {
        var list = Lifecycle.Gui;
        list.BeginWalk();
        try
        {
            for (int i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (c is null || c.IsDestroyed || !c.Live || !list.Enter(c))
                    continue;
                try
                {
                    c.RunGui(gui);
                }
                catch (Exception ex)
                {
                    Log.Error(ex, $"OnGui of {c.GetType().Name} on '{c.SceneObject?.Name}' failed");
                }
            }
        }
        finally
        {
            list.EndWalk();
        }
    }

    /// <summary>
    /// Loads a scene template: its root's children become the scene's root objects. Alone (the default)
    /// unloads every other scene first; the objects that survive scene changes stay.
    /// </summary>
    public SceneGraph.Scene? LoadScene(string path, bool additive = false)
    {
        var template = Resources.Load<Template>(path);
        if (template is null)
        {
            Log.Error($"Scene '{path}' could not be loaded.");
            return null;
        }
        if (!additive)
        {
            foreach (var s in _scenes.ToArray())
                UnloadScene(s);
        }
        var scene = new SceneGraph.Scene(template.Prototype.Name);
        _scenes.Add(scene);
        ActiveScene = scene;
        Instantiator.InstantiateInto(template.Prototype, scene);
        return scene;
    }

    public void UnloadScene(SceneGraph.Scene scene)
    {
        if (scene == Survivors || !_scenes.Remove(scene))
            return;
        foreach (var root in scene.Roots.ToArray())
            Lifecycle.DestroyNow(root);
        scene.IsLoaded = false;
        if (ActiveScene == scene)
        {
            if (_scenes.Count == 0)
                _scenes.Add(new SceneGraph.Scene("Main"));
            ActiveScene = _scenes[^1];
        }
    }

    /// <summary>The first component of the type on an active object, walking scenes in load order, depth first.</summary>
    public T? FindFirst<T>() where T : class
    {
        for (int s = 0; s < SearchedSceneCount; s++)
        {
            var roots = SearchedScene(s).Roots;
            for (int i = 0; i < roots.Count; i++)
            {
                var found = FindIn<T>(roots[i]);
                if (found is not null)
                    return found;
            }
        }
        return null;
    }

    private static T? FindIn<T>(SceneObject obj) where T : class
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
            return null;
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T t && comps[i].Enabled && !comps[i].IsDestroyed)
                return t;
        var children = obj.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var found = FindIn<T>(children[i].SceneObject);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Every enabled component of the type on active objects, in the order of <see cref="FindFirst{T}"/>.</summary>
    public void FindAll<T>(List<T> results) where T : class
    {
        for (int s = 0; s < SearchedSceneCount; s++)
        {
            var roots = SearchedScene(s).Roots;
            for (int i = 0; i < roots.Count; i++)
                CollectIn(roots[i], results);
        }
    }

    private static void CollectIn<T>(SceneObject obj, List<T> results) where T : class
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
            return;
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T t && comps[i].Enabled && !comps[i].IsDestroyed)
                results.Add(t);
        var children = obj.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
            CollectIn(children[i].SceneObject, results);
    }

    /// <summary>An active object with this name, anywhere in the loaded scenes.</summary>
    public SceneObject? FindObject(string name)
    {
        for (int s = 0; s < SearchedSceneCount; s++)
        {
            var roots = SearchedScene(s).Roots;
            for (int i = 0; i < roots.Count; i++)
            {
                var found = FindObjectIn(roots[i], name);
                if (found is not null)
                    return found;
            }
        }
        return null;
    }

    private static SceneObject? FindObjectIn(SceneObject obj, string name)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
            return null;
        if (obj.Name == name)
            return obj;
        var children = obj.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var found = FindObjectIn(children[i].SceneObject, name);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Counts the live scene objects (for soak checks and budgets).</summary>
    public int CountObjects()
    {
        int n = 0;
        foreach (var scene in LoadedScenes)
            foreach (var root in scene.Roots)
                n += CountIn(root);
        return n;
    }

    private static int CountIn(SceneObject obj)
    {
        int n = obj.IsDestroyed ? 0 : 1;
        var children = obj.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
            n += CountIn(children[i].SceneObject);
        return n;
    }

    public void Dispose()
    {
        // The settings still on their way to the disk are written before the log closes.
        Settings.Dispose();
        // The counts of repeated faults belong in the log before it closes.
        Log.FlushRepeats();
        _fileSink?.Dispose();
        if (Running.Engine == this)
            Running.Engine = null;
    }
}
