using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules.Statuses.Debuffs;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Creatures.Parasites;

/// <summary>What an infected creature leaves: five time units later two awake, surprised parasites crawl out.</summary>
[Serializable]
[ObjectInfo(null, "", "Hatches into two Parasites after 5 turns.")]
public sealed class ParasiteEgg : Body
{
    private const float HatchTime = 5;
    private const int Brood = 2;

    public ParasiteEgg(Vector2Int pos) : base(pos)
    {
        hp = baseMaxHp = 5;
        AddTimedEvent(HatchTime, Hatch);
    }

    /// <summary>Held by the egg's timed event, so its name is stored in saves. The body store spreads the brood to free cells.</summary>
    public void Hatch()
    {
        var here = floor!;
        var cell = pos;
        KillSelf();
        for (var i = 0; i < Brood; i++)
        {
            var parasite = new Parasite(cell);
            parasite.ClearTasks();
            parasite.statuses.Add(new SurprisedStatus());
            here.Put(parasite);
        }
    }
}
