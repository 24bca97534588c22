/*
 * Plays clips from a controller that holds the states and transitions, while this component holds
 * the current state, its time, the flags and the triggers. Each Update advances the time, then
 * looks for a transition; a taken one goes through Play, which resets the time and draws the new
 * state, and otherwise the current clip is drawn. Until a state is set, Update does nothing.
 */
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Engine.Animation;

/// <summary>
/// Plays named states on the sprite renderer of its object, moving between them by triggers and
/// boolean flags. A trigger stays set until a transition uses it.
/// </summary>
public sealed class Animator : Behaviour
{
    public AnimatorController? controller;
    public float speed = 1f;

    /// <summary>Warns about flags and triggers the controller does not know.</summary>
    public bool logWarnings = true;

    // Most creatures' animators only breathe: the flags and triggers come with the first one set.
    private Dictionary<string, bool>? _flags;
    private HashSet<string>? _triggers;
    /// <summary>
    /// Keeps onEnd to one call per Play, since a finished clip stays at time 1 and counts as played
    /// through on later frames too.
    /// </summary>
    private bool _ended;

    public string? currentState { get; private set; }
    public float normalizedTime { get; private set; }

    public void SetBool(string name, bool value)
    {
        Check(name);
        (_flags ??= new())[name] = value;
    }

    /// <summary>
    /// A flag never set reads as false, so a transition waiting for false can fire without any
    /// SetBool.
    /// </summary>
    public bool GetBool(string name) => _flags?.GetValueOrDefault(name) ?? false;

    public void SetTrigger(string name)
    {
        Check(name);
        (_triggers ??= new()).Add(name);
    }

    public void ResetTrigger(string name) => _triggers?.Remove(name);

    /// <summary>Jumps to a state at a normalised time (wrapped into 0 to 1).</summary>
    public void Play(string state, float atNormalizedTime = 0f)
    {
        if (controller?.HasState(state) != true)
        {
            Log.Warning($"Animator on {name} has no state '{state}'.");
            return;
        }
        currentState = state;
        // Keeps the fractional part: 1.25 becomes 0.25, -0.25 becomes 0.75, and 1 becomes 0.
        normalizedTime = atNormalizedTime - MathF.Floor(atNormalizedTime);
        _ended = false;
        Apply();
    }

    protected override void Start()
    {
        // A state chosen by Play before Start is kept.
        if (currentState == null && controller?.defaultState is { } first)
        {
            Play(first);
        }
    }

    protected override void Update()
    {
        if (currentState == null || controller?.Clip(currentState) is not { } clip)
        {
            return;
        }
        normalizedTime += world.time.deltaTime * speed / clip.length;
        var playedThrough = normalizedTime >= 1f;
        if (playedThrough)
        {
            // A loop carries the overshoot on, 1.2 becoming 0.2, so its rhythm does not drift;
            // other clips hold at their end.
            normalizedTime = clip.loop ? normalizedTime - MathF.Floor(normalizedTime) : 1f;
        }
        // Transitions come first: a clip left on the very frame it finishes does not get its onEnd
        // call.
        if (!TakeTransition(playedThrough))
        {
            Apply();
            if (playedThrough && !clip.loop && !_ended)
            {
                _ended = true;
                clip.onEnd?.Invoke(gameObject);
            }
        }
    }

    private bool TakeTransition(bool playedThrough)
    {
        var transitions = controller!.transitions;
        for (var i = 0; i < transitions.Count; i++)
        {
            var transition = transitions[i];
            // An any-state transition into the current state is skipped, or a flag that stays set
            // would restart it every frame. One that names its from state may still lead back to
            // itself.
            if (transition.from != null && transition.from != currentState || transition.to == currentState && transition.from == null)
            {
                continue;
            }
            // The trigger is looked at before the flag, so a transition with both depends on its
            // trigger alone. The first ready transition in list order wins.
            var ready = transition.trigger != null ? _triggers?.Contains(transition.trigger) == true
                : transition.flag != null ? GetBool(transition.flag) == transition.flagValue
                : playedThrough;
            if (ready)
            {
                if (transition.trigger != null)
                {
                    _triggers!.Remove(transition.trigger);
                }
                Play(transition.to);
                return true;
            }
        }
        return false;
    }

    private void Apply()
    {
        var clip = controller?.Clip(currentState!);
        if (clip == null)
        {
            return;
        }
        // A clip without frames leaves the sprite as it is, but its animate callback still runs.
        if (clip.FrameAt(normalizedTime) is { } frame && GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.sprite = frame;
        }
        clip.animate?.Invoke(gameObject, normalizedTime);
    }

    private void Check(string parameter)
    {
        if (logWarnings && controller != null && !controller.parameters.Contains(parameter))
        {
            Log.Warning($"Animator on {name} has no parameter '{parameter}'.");
        }
    }
}
