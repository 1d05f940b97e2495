using System.Collections;
using System.Reflection;

namespace SnackShop.Engine;

/// <summary>
/// A component with a lifecycle. <see cref="OnCreate"/> runs inside AddComponent (or when its object is first active);
/// <see cref="OnEnable"/> and <see cref="OnDisable"/> run at once when it is enabled or disabled; <see cref="OnFirstFrame"/>
/// runs once, before its first tick; the tick callbacks run each frame only for types that override them.
/// An exception thrown by a callback is logged and the frame goes on.
/// </summary>
public abstract class Behaviour : Component
{
    private List<Routine> _routines = [];
    private bool _enabled = true;

    internal bool Created { get; private set; }

    internal bool EnableCalled { get; private set; }

    internal bool FirstFrameDone { get; set; }

    internal bool PendingFirstFrame { get; set; }

    internal TickKinds Kinds { get; private set; }

    internal TickKinds Wanted { get; set; }

    internal TickKinds Listed { get; set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || IsDestroyed)
            {
                _enabled = value;
                return;
            }

            _enabled = value;
            if (!Created || !SceneObject.ActiveInHierarchy)
            {
                return;
            }

            if (value)
            {
                Enable();
            }
            else
            {
                Disable();
            }
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled => EnableCalled && !IsDestroyed;

    internal override void Attach(SceneObject owner)
    {
        base.Attach(owner);
        Kinds = TickKindCache.Of(GetType());
    }

    // ---- lifecycle, overridden by subclasses ----

    /// <summary>Once, when the component exists on an active object: inside AddComponent, or when the object first becomes active.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, before the first fixed step or update after the component was first enabled.</summary>
    protected virtual void OnFirstFrame()
    {
    }

    protected virtual void OnFixedStep()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    /// <summary>After the frame has been drawn.</summary>
    protected virtual void OnEndOfFrame()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>When the component or its object is destroyed, if <see cref="OnCreate"/> ran.</summary>
    protected virtual void OnDestroy()
    {
    }

    // ---- routines ----

    /// <summary>Starts a routine on this component; its first step runs inside this call. Routines end when the object is deactivated or destroyed; starting one on an inactive or destroyed object throws.</summary>
    public Routine StartRoutine(IEnumerator routine) => StartRoutine(routine, null);

    /// <summary>Starts this component's routine method of that name (no parameters, returning IEnumerator).</summary>
    public Routine StartRoutine(string methodName)
    {
        MethodInfo? method = GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (method is null || !typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
        {
            throw new ArgumentException($"{GetType().Name} has no routine method '{methodName}'", nameof(methodName));
        }

        return StartRoutine((IEnumerator)method.Invoke(this, null)!, methodName);
    }

    private Routine StartRoutine(IEnumerator routine, string? methodName)
    {
        ArgumentNullException.ThrowIfNull(routine);
        // A routine handed back as already finished would read as "done" to a caller that never saw it run.
        if (IsDestroyed || !SceneObject.ActiveInHierarchy)
        {
            throw new InvalidOperationException($"routine not started: '{Name}' is {(IsDestroyed ? "destroyed" : "inactive")}");
        }

        var r = new Routine(this, routine, methodName);
        _routines.Add(r);
        RoutineScheduler.Step(r);
        return r;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this)
        {
            routine.Stop();
        }
    }

    /// <summary>Stops the routines started by method name.</summary>
    public void StopRoutine(string methodName)
    {
        for (int i = _routines.Count - 1; i >= 0 && i < _routines.Count; i--)
        {
            if (_routines[i].MethodName == methodName)
            {
                _routines[i].Stop();
            }
        }
    }

    public void StopAllRoutines()
    {
        while (_routines.Count > 0)
        {
            Routine last = _routines[^1];
            _routines.RemoveAt(_routines.Count - 1);
            last.Stop();
        }
    }

    internal void RoutineEnded(Routine r) => _routines.Remove(r);

    // ---- lifecycle plumbing ----

    internal void ActivateFromObject()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (!Created)
        {
            Created = true;
            Invoke(this, static b => b.OnCreate());
            if (IsDestroyed || !SceneObject.ActiveInHierarchy)
            {
                return;
            }
        }

        if (_enabled)
        {
            Enable();
        }
    }

    internal void DeactivateFromObject()
    {
        Disable();
        StopAllRoutines();
    }

    private void Enable()
    {
        if (EnableCalled)
        {
            return;
        }

        EnableCalled = true;
        Transform.MarkLayoutChanged();
        Invoke(this, static b => b.OnEnable());
        if (!EnableCalled || IsDestroyed)
        {
            return;
        }

        if (FirstFrameDone)
        {
            FrameLoop.Register(this);
        }
        else
        {
            FrameLoop.QueueFirstFrame(this);
        }
    }

    private void Disable()
    {
        if (!EnableCalled)
        {
            return;
        }

        EnableCalled = false;
        Transform.MarkLayoutChanged();
        FrameLoop.Unregister(this);
        Invoke(this, static b => b.OnDisable());
    }

    internal void RunFirstFrame()
    {
        FirstFrameDone = true;
        Invoke(this, static b => b.OnFirstFrame());
        if (EnableCalled && !IsDestroyed)
        {
            FrameLoop.Register(this);
        }
    }

    internal void DestroyBehaviour()
    {
        Disable();
        StopAllRoutines();
        if (Created)
        {
            Invoke(this, static b => b.OnDestroy());
        }

        StopAllRoutines();
        IsDestroyed = true;
    }

    internal void Tick(TickKinds kind)
    {
        try
        {
            switch (kind)
            {
                case TickKinds.FixedStep: OnFixedStep(); break;
                case TickKinds.Update: OnUpdate(); break;
                case TickKinds.LateUpdate: OnLateUpdate(); break;
                case TickKinds.EndOfFrame: OnEndOfFrame(); break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>Copy hook: a fresh copy has no lifecycle state, no routines and no tick registrations.</summary>
    internal void ResetCloneState(Behaviour source)
    {
        Created = false;
        EnableCalled = false;
        FirstFrameDone = false;
        PendingFirstFrame = false;
        Wanted = TickKinds.None;
        Listed = TickKinds.None;
        _routines = [];
        _enabled = source._enabled;
    }

    private static void Invoke(Behaviour b, Action<Behaviour> callback)
    {
        try
        {
            callback(b);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}