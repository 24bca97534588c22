/*
 * Turns lifecycle calls into strings that tests can compare in order: each override passes its
 * call to Note, which appends to whichever list the journal field holds at that moment.
 */
using Cavebloom.Engine.Objects;

namespace Cavebloom.Engine.Tests.Objects;

/// <summary>Writes every lifecycle call it gets into a shared journal, as "name.Call".</summary>
internal sealed class Probe : Behaviour
{
    /// <summary>
    /// Starts as a private list, so calls made before a test assigns its own list are accepted but
    /// not seen by that test.
    /// </summary>
    public List<string> journal = new();

    private void Note(string call) => journal.Add($"{name}.{call}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
    protected override void OnApplicationPause(bool paused) => Note($"Pause({paused})");
    protected override void OnApplicationFocus(bool focused) => Note($"Focus({focused})");
}
