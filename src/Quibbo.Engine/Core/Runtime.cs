using System.Numerics;
using Quibbo.Engine.Audio;
using Quibbo.Engine.Input;
using Quibbo.Engine.Scenes;
using Quibbo.Engine.Storage;
using Quibbo.Engine.Time;
using Quibbo.Engine.UI;

namespace Quibbo.Engine.Core;

/// <summary>
/// The headless engine: owns the scene objects and runs one frame at a time. Backends (the window,
/// tests, the headless command line) call <see cref="Step"/> with the real frame time, or
/// <see cref="StepFixed"/> for steps of a fixed length.
/// </summary>
public sealed class Runtime
{
    private readonly List<SceneObject> _objects = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _startBatch = new();
    // Components whose object is inactive or which are disabled: looked at again only after something was activated.
    private readonly List<Component> _waitingStart = new();
    private readonly List<Rendering.Camera> _cameras = new();
    private readonly List<IUpdate> _updaters = new();
    private readonly List<Component> _updaterOwners = new();
    private readonly List<SceneObject> _toDestroy = new();
    private readonly List<(SceneObject Obj, double Deadline)> _delayed = new();
    private long _nextOrder;
    private bool _compactObjects;
    private bool _activationChanged;

    /// <summary>Slack for timers counted in float frame times, so that 10 frames of 0.1 s make one second.</summary>
    internal const double TimeSlack = 1e-5;

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        Options = options;
        Clock = options.Clock ?? new SystemClock();
        Random = new RandomSource(options.Seed);
        Log = new Log(options.LogSink, options.WarningSink);
        Settings = new StoredSettings(options.DataFolder, Log);
        Audio = new AudioSystem(options.AudioBackend);
        Scenes = new SceneManager(this);
        Ui = new UiSystem(this);
        Current = this;
    }

    /// <summary>The runtime most recently created; class-level game code (the event bus) reaches the scene through it.</summary>
    public static Runtime? Current { get; private set; }

    public RuntimeOptions Options { get; }
    public FrameTime Time { get; } = new();
    public RoutineRunner Routines { get; } = new();
    public TriggerSystem Triggers { get; } = new();
    public InputState Input { get; } = new();
    public IClock Clock { get; set; }
    public RandomSource Random { get; }
    public Log Log { get; }
    public StoredSettings Settings { get; }
    public AudioSystem Audio { get; }
    public SceneManager Scenes { get; }
    public UiSystem Ui { get; }

    /// <summary>Folder for save files and settings.</summary>
    public string DataFolder => Options.DataFolder;

    /// <summary>The editor branches of the game are on (project data folder, everything unlocked in slot 3).</summary>
    public bool IsEditor => Options.Editor;

    /// <summary>Every live object, in creation order (includes objects pending removal this frame).</summary>
    public IReadOnlyList<SceneObject> Objects => _objects;

    /// <summary>Raised when the backend should close (the game asked to quit).</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>True while <see cref="Step"/> runs the frame's steps (before the end-of-frame work).</summary>
    public bool InFrame { get; private set; }

    // ---------------------------------------------------------------- creation

    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var o = new SceneObject(name);
        if (parent != null) o.Transform.SetParent(parent);
        Attach(o);
        return o;
    }

    public SceneObject Instantiate(Model model, Vector3 position, Transform? parent = null) =>
        Instantiate(model, position, Quaternion.Identity, parent);

    /// <summary>Builds the model and places it at a world position (relative to nothing when there is no parent).</summary>
    public SceneObject Instantiate(Model model, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var o = model.Build();
        if (parent != null) o.Transform.SetParent(parent);
        o.Transform.Position = position;
        o.Transform.Rotation = rotation;
        Attach(o);
        return o;
    }

    private void Attach(SceneObject root)
    {
        // An object's creation step may create objects in turn, so each attach takes a list of its own from the pool.
        var fresh = _freshPool.Count > 0 ? _freshPool.Pop() : new List<Component>();
        try
        {
            AttachTree(root, fresh);
            for (int i = 0; i < fresh.Count; i++) AwakeComponent(fresh[i]);
        }
        finally
        {
            fresh.Clear();
            _freshPool.Push(fresh);
        }
    }

    private readonly Stack<List<Component>> _freshPool = new();

    private void AttachTree(SceneObject o, List<Component> fresh)
    {
        o.Runtime = this;
        o.Order = _nextOrder++;
        _objects.Add(o);
        SceneVersion++;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            components[i].Order = _nextOrder++;
            fresh.Add(components[i]);
        }
        var children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++) AttachTree(children[i].Object, fresh);
    }

    /// <summary>Something may have become active or enabled: components waiting for their first frame are looked at again.</summary>
    internal void NoteActivation() => _activationChanged = true;

    internal void AddCamera(Rendering.Camera c) => _cameras.Add(c);

    internal void RemoveCamera(Rendering.Camera c) => _cameras.Remove(c);

    /// <summary>Cameras in the order they were created.</summary>
    internal IReadOnlyList<Rendering.Camera> Cameras => _cameras;

    internal void RegisterComponent(Component c)
    {
        c.Order = _nextOrder++;
        SceneVersion++;
        AwakeComponent(c);
    }

    private void AwakeComponent(Component c)
    {
        if (c.Awoken) return;
        c.Awoken = true;
        if (c is IStart || c is IUpdate) _pendingStart.Add(c);
        c.Awake();
    }

    // ---------------------------------------------------------------- removal

    /// <summary>Removes the object (and its children) at the end of the frame; it still answers until then.</summary>
    public void Destroy(SceneObject? o)
    {
        if (o == null || !o.IsAlive || o.IsDestroyPending) return;
        o.IsDestroyPending = true;
        _toDestroy.Add(o);
    }

    /// <summary>Removes the object after a number of scaled seconds.</summary>
    public void Destroy(SceneObject? o, float delaySeconds)
    {
        if (o == null || !o.IsAlive) return;
        if (delaySeconds <= 0)
        {
            Destroy(o);
            return;
        }
        // Counted from now: a request made inside a frame starts counting on the next frame.
        _delayed.Add((o, Time.Elapsed + delaySeconds));
    }

    /// <summary>Removes a component at the end of the frame.</summary>
    public void Destroy(Component c)
    {
        if (c.RemovePending || c.Object == null || !c.Object.IsAlive) return;
        c.RemovePending = true;
        c.Enabled = false;
        _componentsToRemove.Add(c);
    }

    private readonly List<Component> _componentsToRemove = new();

    /// <summary>Some object waits for its removal at the end of this frame.</summary>
    internal bool HasPendingRemovals => _toDestroy.Count > 0;

    // ---------------------------------------------------------------- queries

    /// <summary>
    /// Changes whenever an object or a component joins the scene or leaves it: what the searches
    /// below find stays the same while it does not (see <see cref="SceneQuery{T}"/>).
    /// </summary>
    public long SceneVersion { get; private set; }

    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var o in _objects)
        {
            if (o.IsDestroyed) continue;
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>() where T : class
    {
        var list = new List<T>();
        foreach (var o in _objects)
        {
            if (o.IsDestroyed) continue;
            var components = o.Components;
            for (int i = 0; i < components.Count; i++) if (components[i] is T t) list.Add(t);
        }
        return list;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var o in _objects)
        {
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.CompareTag(tag)) return o;
        }
        return null;
    }

    public SceneObject? Find(string name)
    {
        foreach (var o in _objects)
        {
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.Name == name) return o;
        }
        return null;
    }

    // ---------------------------------------------------------------- the frame

    /// <summary>
    /// Runs one frame of the real frame time, scaled by the time scale: first-frame steps, per-frame
    /// steps, routines, contacts, then removals and scene loads. Headless runs and tests step this way.
    /// </summary>
    public void Step(float realDeltaSeconds)
    {
        BeginStep();
        Time.Advance(realDeltaSeconds);
        RunFrame();
    }

    /// <summary>
    /// Runs one fixed step of <see cref="FrameTime.FixedStep"/> game seconds, whatever the time scale
    /// (the window's loop runs more or fewer of them per second instead). Otherwise the same frame as <see cref="Step"/>.
    /// </summary>
    public void StepFixed()
    {
        BeginStep();
        Time.AdvanceFixed();
        RunFrame();
    }

    /// <summary>Where the runtime is in its frame: recorders use it to replay an input at the same point.</summary>
    public FramePhase Phase { get; private set; }

    /// <summary>Raised at the start of every step, before its clock advances (after any work queued with <see cref="BetweenSteps"/>).</summary>
    public event Action? StepStarting;

    /// <summary>Raised in every step right after the interface has handled the pointer, before any first-frame or per-frame step.</summary>
    public event Action? InterfaceProcessed;

    private readonly List<Action> _betweenSteps = new();

    /// <summary>
    /// Queues work for the start of the next step, outside any frame: the work may run steps of its
    /// own (a game re-running its recorded inputs), sees no input while it runs, and the removals
    /// it asks for are applied before the next frame begins. Asked for between steps, it still waits
    /// for the next step.
    /// </summary>
    public void BetweenSteps(Action work) => _betweenSteps.Add(work);

    private void BeginStep()
    {
        Current = this;
        if (_betweenSteps.Count > 0) RunBetweenSteps();
        Phase = FramePhase.BetweenSteps;
        StepStarting?.Invoke();
    }

    private void RunBetweenSteps()
    {
        var work = _betweenSteps.ToArray();
        _betweenSteps.Clear();
        bool wasQuiet = Input.Quiet;
        Input.Quiet = true;
        try
        {
            foreach (var w in work)
            {
                w();
                ApplyRemovals();
            }
        }
        finally
        {
            Input.Quiet = wasQuiet;
            Phase = FramePhase.BetweenSteps;
        }
    }

    private void RunFrame()
    {
        Ui.FrameBoundary();
        InFrame = true;
        Phase = FramePhase.Interface;
        // Input held back (while a game re-runs its steps) must not press or release anything.
        if (!Input.Quiet) Ui.Process();
        InterfaceProcessed?.Invoke();
        Phase = FramePhase.Updates;
        RunStarts();
        for (int i = 0; i < _updaters.Count; i++)
        {
            var owner = _updaterOwners[i];
            // An object on its way out (a level being rebuilt) no longer acts, though it still answers.
            if (!owner.Enabled || owner.Object.IsDestroyed || !owner.Object.ActiveInHierarchy || owner.Object.IsRemovalPending) continue;
            _updaters[i].Update();
        }
        Routines.Tick(Time);
        Triggers.Detect();
        TickDelayedRemovals();
        InFrame = false;
        Phase = FramePhase.EndOfFrame;
        EndOfFrame();
        Audio.Tick();
        Input.EndFrame();
        Ui.FrameBoundary();
        Phase = FramePhase.BetweenSteps;
    }

    private void RunStarts()
    {
        // Components created by a first-frame step start in the same frame, after the earlier ones.
        while (true)
        {
            if (_activationChanged)
            {
                _activationChanged = false;
                _pendingStart.AddRange(_waitingStart);
                _waitingStart.Clear();
            }
            if (_pendingStart.Count == 0) break;
            _startBatch.Clear();
            _startBatch.AddRange(_pendingStart);
            _pendingStart.Clear();
            SortByOrder(_startBatch);
            for (int i = 0; i < _startBatch.Count; i++)
            {
                var c = _startBatch[i];
                // Removed before its first frame (a second single-instance manager): it never starts.
                if (c.Object.IsDestroyed || c.RemovePending || c.Object.IsRemovalPending) continue;
                if (!c.Object.ActiveInHierarchy || !c.Enabled)
                {
                    _waitingStart.Add(c);
                    continue;
                }
                c.Started = true;
                if (c is IStart s) s.Start();
                if (c is IUpdate u)
                {
                    _updaters.Add(u);
                    _updaterOwners.Add(c);
                }
            }
        }
        _startBatch.Clear();
    }

    /// <summary>Stable insertion sort by creation order; batches are nearly sorted already.</summary>
    private static void SortByOrder(List<Component> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var k = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].Order > k.Order)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = k;
        }
    }

    private void TickDelayedRemovals()
    {
        for (int i = _delayed.Count - 1; i >= 0; i--)
        {
            var (o, deadline) = _delayed[i];
            if (!o.IsAlive)
            {
                _delayed.RemoveAt(i);
                continue;
            }
            if (Time.Elapsed + TimeSlack >= deadline)
            {
                _delayed.RemoveAt(i);
                Destroy(o);
            }
        }
    }

    /// <summary>Applies the removals asked for during the frame, then a pending scene load.</summary>
    internal void EndOfFrame()
    {
        ApplyRemovals();
        Scenes.ApplyPendingLoad();
        Settings.FlushIfDue(Time.UnscaledElapsed);
    }

    /// <summary>Removes the objects and components asked to be removed so far.</summary>
    private void ApplyRemovals()
    {
        // Removal steps may ask for more removals: keep going until the list is empty.
        for (int i = 0; i < _toDestroy.Count; i++) DestroyNow(_toDestroy[i]);
        _toDestroy.Clear();
        if (_componentsToRemove.Count > 0)
        {
            // Removal steps may remove more components: index loop, the list can grow.
            for (int i = 0; i < _componentsToRemove.Count; i++)
            {
                var c = _componentsToRemove[i];
                if (c.Object.IsDestroyed) continue;
                c.OnDestroy();
                Routines.StopAll(c);
                c.Object.RemoveComponentEntry(c);
                SceneVersion++;
                RemoveUpdater(c);
            }
            _componentsToRemove.Clear();
        }
        if (_compactObjects) CompactRemoved();
    }

    private void RemoveUpdater(Component c)
    {
        int i = _updaterOwners.IndexOf(c);
        if (i < 0) return;
        _updaterOwners.RemoveAt(i);
        _updaters.RemoveAt(i);
    }

    private void DestroyNow(SceneObject o) => DestroyNow(o, detach: true);

    private void DestroyNow(SceneObject o, bool detach)
    {
        if (o.IsDestroyed || o.IsBeingRemoved) return;
        o.IsBeingRemoved = true;
        // The object's own removal steps first, so that a parent still sees its children alive.
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.Awoken) c.OnDestroy();
        }
        var children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++) DestroyNow(children[i].Object, detach: false);
        o.IsDestroyed = true;
        SceneVersion++;
        o.IsDestroyPending = false;
        Routines.StopAll(o);
        _compactObjects = true;
        // Only the top of a removed tree leaves its (live) parent; the removed subtree stays as it was.
        if (detach && o.Transform.Parent != null && !o.Transform.Parent.Object.IsDestroyed)
        {
            o.Transform.SetParent(null);
        }
    }

    /// <summary>Removes every object that does not survive scene loads, at once (used by scene loads).</summary>
    internal void DestroyAllExceptSurvivors()
    {
        foreach (var o in _objects.ToArray())
        {
            if (o.IsDestroyed || o.Transform.Parent != null) continue;
            if (!o.SurvivesSceneLoad) DestroyNow(o);
        }
        CompactRemoved();
    }

    /// <summary>Drops removed objects and their components from the object, frame and start lists.</summary>
    private void CompactRemoved()
    {
        _objects.RemoveAll(static o => o.IsDestroyed);
        for (int i = _updaterOwners.Count - 1; i >= 0; i--)
        {
            if (_updaterOwners[i].Object.IsDestroyed)
            {
                _updaterOwners.RemoveAt(i);
                _updaters.RemoveAt(i);
            }
        }
        _pendingStart.RemoveAll(static c => c.Object.IsDestroyed);
        _waitingStart.RemoveAll(static c => c.Object.IsDestroyed);
        _compactObjects = false;
    }

    /// <summary>Shuts the runtime down: every object's removal step runs and stored settings are written.</summary>
    public void Shutdown()
    {
        foreach (var o in _objects.ToArray())
        {
            if (!o.IsDestroyed && o.Transform.Parent == null) DestroyNow(o);
        }
        _objects.Clear();
        SceneVersion++;
        Settings.FlushIfDirty();
        Audio.StopAll();
    }
}
