using System.Collections;
using Quibbo.Engine.Time;

namespace Quibbo.Engine.Core;

/// <summary>
/// Behaviour attached to a scene object. <see cref="Awake"/> runs when the object enters the
/// runtime; implement <see cref="IStart"/>, <see cref="IUpdate"/> or <see cref="ITriggerEnter"/>
/// to get a first-frame step, a per-frame step or trigger contacts. Components without those
/// interfaces cost nothing per frame.
/// </summary>
public abstract class Component
{
    public SceneObject Object { get; internal set; } = null!;
    public Transform Transform => Object.Transform;
    public Runtime Runtime => Object.Runtime ?? throw new InvalidOperationException($"{GetType().Name} is not in a runtime yet");
    public FrameTime Time => Runtime.Time;

    private bool _enabled = true;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (value && !_enabled) Object?.Runtime?.NoteActivation();
            _enabled = value;
        }
    }

    internal bool Awoken { get; set; }
    internal bool RemovePending { get; set; }
    internal bool Started { get; set; }
    internal long Order { get; set; }

    /// <summary>True while the component's object is alive and active and the component is enabled.</summary>
    public bool IsActiveAndEnabled => Enabled && Object.IsAlive && Object.ActiveInHierarchy;

    /// <summary>Creation step: runs at once when the object is instantiated.</summary>
    public virtual void Awake() { }

    /// <summary>Removal step: runs when the object is removed (end of frame) or its scene unloads.</summary>
    public virtual void OnDestroy() { }

    public Routine StartRoutine(IEnumerator body) => Runtime.Routines.Start(this, body);

    public void StopRoutine(Routine? r) => r?.Stop();

    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();
}
