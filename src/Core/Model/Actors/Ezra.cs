using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Rules;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Actors;

/// <summary>The companion on the end floor: deeply asleep, and no damage ever reaches her.</summary>
[Serializable]
[ObjectInfo("ezra", "", "Your wife! What's happened to her?")]
public sealed class Ezra : Actor, IAnyDamageTakenModifier
{
    public Ezra(Vector2Int pos) : base(pos)
    {
        faction = Faction.Ally;
        hp = baseMaxHp = 24;
        SetTasks(new SleepTask(this, null, true));
    }

    public int Modify(int input) => 0;
}
