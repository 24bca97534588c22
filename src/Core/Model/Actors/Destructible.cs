using Cavebloom.Core.Model.Rules;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Actors;

/// <summary>Breakable scenery: every hit of any kind takes exactly one point.</summary>
[Serializable]
public class Destructible : Body, IAnyDamageTakenModifier, IHideInSidebar
{
    public Destructible(Vector2Int pos, int hp) : base(pos)
    {
        this.hp = hp;
        baseMaxHp = hp;
    }

    public Destructible(Vector2Int pos) : this(pos, 1) { }

    public virtual int Modify(int input) => 1;
}
