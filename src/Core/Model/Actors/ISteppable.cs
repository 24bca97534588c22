namespace Cavebloom.Core.Model.Actors;

/// <summary>What the turn engine steps.</summary>
public interface ISteppable
{
    float timeNextAction { get; set; }

    /// <summary>Lower acts first among things due at the same time.</summary>
    float turnPriority { get; }

    /// <summary>Acts once and returns the game time it cost.</summary>
    float Step();
}
