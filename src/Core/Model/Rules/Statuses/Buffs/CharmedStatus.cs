
namespace Cavebloom.Core.Model.Rules.Statuses.Buffs;

/// <summary>Marks a creature that fights on the player's side.</summary>
[Serializable]
public sealed class CharmedStatus : Status
{
    public override string Info() => "On your team!";

    public override bool Consume(Status other) => true;
}
