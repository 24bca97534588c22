/*
 * Starts blunt, and the first actor to leave its cell sharpens it, which raises OnSharpened and
 * starts the 10-turn timer. From then on, the next actor to enter kills the grass and takes 2
 * damage. The isSharp flag links the two handlers, so whoever walks onto a blunt one is unhurt.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Grasses.Bladegrass;

/// <summary>Sharpened by whoever walks off it; then it cuts the next one to walk in, once, and withers on its own.</summary>
[Serializable]
[ObjectInfo("bladegrass", "", "Walk over to sharpen.\nOnce sharpened, the first creature walking into this Bladegrass takes 2 damage and removes the Bladegrass.\nSharpened Bladegrass dies on its own after 10 turns.")]
public sealed class Bladegrass : Grass, IActorEnterHandler, IActorLeaveHandler
{
    private const float SharpLifetime = 10f;
    private const int CutDamage = 2;

    public bool isSharp;
    /// <summary>
    /// Subscribers are not saved with the grass and must subscribe again after a load.
    /// </summary>
    [field: NonSerialized] public event Action? OnSharpened;

    public Bladegrass(Vector2Int pos) : base(pos) { }

    public static bool CanOccupy(Tile tile) => tile is Ground;

    public void HandleActorEnter(Actor who)
    {
        if (!isSharp)
        {
            return;
        }
        Kill(who);
        who.TakeDamage(CutDamage, this);
    }

    public void HandleActorLeave(Actor who) => Sharpen();

    public void Sharpen()
    {
        // A grass already sharp keeps its first timer and does not raise the event again.
        if (isSharp)
        {
            return;
        }
        isSharp = true;
        OnSharpened?.Invoke();
        AddTimedEvent(SharpLifetime, KillSelf);
    }
}
