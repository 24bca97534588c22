using System.Collections;
using Cavebloom.Engine.Routines;

namespace Cavebloom.Engine.Objects;

/// <summary>
/// A component with the frame lifecycle: <c>Awake</c> when it comes alive, <c>Start</c> before its
/// first update, <c>Update</c> and <c>LateUpdate</c> every frame, <c>OnDestroy</c> at its end, and the
/// application's pause and focus changes. It also runs resumable routines.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    internal bool started;
    internal bool enabledCalled;
    // Most behaviours never run a routine, and views are made by the hundred, so the list comes with the first one.
    internal List<Coroutine>? routines;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            Lifecycle.RefreshEnabled(this);
        }
    }

    // An ended behaviour is asked before its object: one kept for reuse holds no object.
    public bool isActiveAndEnabled => _enabled && !destroyed && gameObject.activeInHierarchy && gameObject.isLive;

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected virtual void OnApplicationFocus(bool focused)
    {
    }

    /// <summary>Runs the routine up to its first wait now; the frame loop resumes it after that.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => world.routines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine != null && routine.owner == this)
        {
            routine.Stop();
        }
    }

    public void StopAllCoroutines()
    {
        // Stopping a routine takes it off the list.
        while (routines is { Count: > 0 })
        {
            routines[0].Stop();
        }
    }

    internal override void ResetForCopy()
    {
        started = false;
        enabledCalled = false;
        routines?.Clear();
    }

    internal override void ResetAsNew()
    {
        base.ResetAsNew();
        ResetForCopy();
        _enabled = true;
    }

    // Static lambdas are made once; a method group would make a new delegate on every call, every frame.
    internal void CallAwake() => Guard(static b => b.Awake());
    internal void CallOnEnable() => Guard(static b => b.OnEnable());
    internal void CallStart() => Guard(static b => b.Start());
    internal void CallUpdate() => Guard(static b => b.Update());
    internal void CallLateUpdate() => Guard(static b => b.LateUpdate());
    internal void CallOnDisable() => Guard(static b => b.OnDisable());
    internal void CallOnDestroy() => Guard(static b => b.OnDestroy());
    internal void CallOnApplicationPause(bool paused) => Guard(b => b.OnApplicationPause(paused));
    internal void CallOnApplicationFocus(bool focused) => Guard(b => b.OnApplicationFocus(focused));

    // One failing view must not stop the frame loop; the error goes to the log as it would on a phone.
    private void Guard(Action<Behaviour> call)
    {
        try
        {
            call(this);
        }
        catch (Exception e)
        {
            Platform.Logging.Log.Exception(e);
        }
    }
}
