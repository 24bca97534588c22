using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Rules;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Grasses.Bacillomyte;

/// <summary>Makes any non-allied actor standing on it take 1 more attack damage.</summary>
[Serializable]
[ObjectInfo("bacillomyte", "", "Enemies standing over Bacillomyte take 1 extra attack damage.")]
public sealed class Bacillomyte : Grass
{
    public Bacillomyte(Vector2Int pos) : base(pos) { }

    public static bool CanOccupy(Tile tile) => tile is Ground;

    public override object? BodyModifier => actor is { } stander && stander.faction != Faction.Ally ? BacillomyteBodyModifier.instance : null;

    /// <summary>Holds no state, so one shared instance serves every Bacillomyte and is never saved.</summary>
    public sealed class BacillomyteBodyModifier : IAttackDamageTakenModifier
    {
        public static readonly BacillomyteBodyModifier instance = new();

        private BacillomyteBodyModifier() { }

        public int Modify(int input) => input + 1;
    }
}
