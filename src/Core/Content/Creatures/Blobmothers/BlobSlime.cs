/*
 * Waits on its cell as a one-use trap: the first actor to enter that is neither Blob nor
 * Blobmother takes 1 damage, and the slime then kills itself.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Content.Creatures.Blobs;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Creatures.Blobmothers;

/// <summary>The Blobmother's trail: stings anything but blobs that steps in, once.</summary>
[Serializable]
[ObjectInfo("slime", "", "Deals 1 damage to any non-Blob that walks into it.\nRemoved when you walk into it, or the Blobmother dies.")]
public sealed class BlobSlime : Grass, IActorEnterHandler
{
    public BlobSlime(Vector2Int pos) : base(pos) { }

    public void HandleActorEnter(Actor who)
    {
        // Returning before the kill lets the brood cross the trail without using it up.
        if (who is Blob or Blobmother)
        {
            return;
        }
        who.TakeDamage(1, this);
        Kill(who);
    }
}
