using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Rules.Statuses;

namespace Cavebloom.Core.Content.Creatures.FruitingBodies;

/// <summary>Lets the bearer read the exact HP of the creatures in sight.</summary>
[Serializable]
[ObjectInfo("third-eye", "", "")]
public sealed class ThirdEyeStatus : Status
{
    public override bool Consume(Status other) => true;

    public override string Info() => "You can see creatures' exact HP!";
}
