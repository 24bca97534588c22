/*
 * Turns a creature's name into a newly built actor, so that theory rows, whose arguments must be
 * constants, can pick a kind by string. Both overloads end in the same table lookup.
 */
using Cavebloom.Core.Content.Creatures.Bats;
using Cavebloom.Core.Content.Creatures.Blobmothers;
using Cavebloom.Core.Content.Creatures.Blobs;
using Cavebloom.Core.Content.Creatures.Boombugs;
using Cavebloom.Core.Content.Creatures.Jackals;
using Cavebloom.Core.Content.Creatures.Snails;
using Cavebloom.Core.Content.Creatures.Spiders;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Content.Creatures;

/// <summary>Every creature kind by name, so tables of cases can name them.</summary>
internal static class CreatureKinds
{
    private static readonly Dictionary<string, Func<Vector2Int, Actor>> Factories = new()
    {
        ["Jackal"] = pos => new Jackal(pos),
        ["Blob"] = pos => new Blob(pos),
        ["Snail"] = pos => new Snail(pos),
        ["Bat"] = pos => new Bat(pos),
        ["Spider"] = pos => new Spider(pos),
        ["Boombug"] = pos => new Boombug(pos),
        ["BoombugCorpse"] = pos => new BoombugCorpse(pos),
        ["Blobmother"] = pos => new Blobmother(pos),
    };

    /// <summary>
    /// The name must match a key exactly, case included; an unknown one throws
    /// KeyNotFoundException, which fails the test. The actor is only built here, and the caller
    /// puts it on a floor.
    /// </summary>
    public static Actor Make(string kind, Vector2Int pos) => Factories[kind](pos);

    public static Actor Make(string kind, int x, int y) => Make(kind, new Vector2Int(x, y));
}
