namespace Cavebloom.Engine.Animation;

/// <summary>The states of an animator by name, its first state, and the transitions between them.</summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimationClip> _states = new();
    private readonly List<AnimatorTransition> _transitions = new();

    public string? defaultState { get; private set; }
    public IReadOnlyList<AnimatorTransition> transitions => _transitions;

    /// <summary>Trigger and flag names the animator knows, so a misspelt one can be reported.</summary>
    public HashSet<string> parameters { get; } = new();

    public AnimatorController AddState(string name, AnimationClip clip)
    {
        _states[name] = clip;
        defaultState ??= name;
        return this;
    }

    public AnimatorController AddTransition(AnimatorTransition transition)
    {
        _transitions.Add(transition);
        if (transition.trigger != null)
        {
            parameters.Add(transition.trigger);
        }
        if (transition.flag != null)
        {
            parameters.Add(transition.flag);
        }
        return this;
    }

    public AnimatorController AddParameter(string name)
    {
        parameters.Add(name);
        return this;
    }

    public AnimationClip? Clip(string state) => _states.GetValueOrDefault(state);
    public bool HasState(string state) => _states.ContainsKey(state);
}
