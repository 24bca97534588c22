namespace Cavebloom.Engine.Animation;

/// <summary>
/// A way from one state (or from any state when <see cref="from"/> is null) to another: when a trigger
/// is set, when a flag has a value, or, with neither, when the state's clip has played through.
/// </summary>
public sealed record AnimatorTransition(string? from, string to, string? trigger = null, string? flag = null, bool flagValue = true);
