/*
 * Holds one blow's target, damage and source, set only at construction; the shorter constructor
 * gets the damage by asking the source for GetFinalAttackDamage.
 */
namespace Cavebloom.Core.Model.Actors;

/// <summary>A plain record of one blow.</summary>
public sealed class Attack
{
    public Attack(Body target, int damage, Actor source)
    {
        this.target = target;
        this.damage = damage;
        this.source = source;
    }

    public Attack(Body target, Actor source) : this(target, source.GetFinalAttackDamage(), source) { }

    public Body target { get; }
    public int damage { get; }
    public Actor source { get; }
}
