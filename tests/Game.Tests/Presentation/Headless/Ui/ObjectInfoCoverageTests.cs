/*
 * Checks by reflection that each concrete item and status class whose ObjectInfo names a sprite
 * finds that sprite in the atlas, so a new kind with a misspelt or undrawn picture fails here
 * without the test being edited.
 */
using System.Runtime.CompilerServices;
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules.Statuses;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Tests.Support;

namespace Cavebloom.Game.Tests.Presentation.Headless.Ui;

[Collection(WindowCollection.Name)]
public sealed class ObjectInfoCoverageTests
{
    /// <summary>Every kind of the model that the views can show, made without running its constructor (only its class matters here).</summary>
    private static IEnumerable<object> KindsOf<T>() =>
        typeof(Entity).Assembly.GetTypes().Where(t => typeof(T).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface)
            .OrderBy(t => t.Name).Select(RuntimeHelpers.GetUninitializedObject);

    [Fact]
    public void Every_item_and_status_kind_has_its_picture_in_the_atlas()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        // Kinds whose sprite name is null are passed over. The list carries class and sprite
        // names, so a failed Assert.Empty tells at once which pictures are missing.
        var missing = KindsOf<Item>().Concat(KindsOf<Status>())
            .Where(kind => ObjectInfo.InfoFor(kind).spriteName is { } name && MasterSpriteAtlas.Of(game.world).GetSprite(name) == null)
            .Select(kind => $"{kind.GetType().Name} ({ObjectInfo.InfoFor(kind).spriteName})").ToList();
        Assert.Empty(missing);
    }
}
