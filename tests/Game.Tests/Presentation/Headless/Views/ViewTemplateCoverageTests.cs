/*
 * Checks by reflection that each concrete model class under four root kinds has a loadable view
 * template carrying the matching controller. The theory runs once per pair of root and view type,
 * and each run builds its own test data and headless game. A new class under one of the roots in
 * the model assembly is picked up by itself, and the test fails until its template exists.
 */
using System.Runtime.CompilerServices;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Engine.Objects;
using Cavebloom.Game.Presentation.Views.Bodies;
using Cavebloom.Game.Presentation.Views.Floors;
using Cavebloom.Game.Presentation.Views.Grasses;
using Cavebloom.Game.Presentation.Views.Items;
using Cavebloom.Game.Presentation.Views.Tiles;
using Cavebloom.Game.Tests.Support;

namespace Cavebloom.Game.Tests.Presentation.Headless.Views;

[Collection(WindowCollection.Name)]
public sealed class ViewTemplateCoverageTests
{
    /// <summary>Each root kind of what a floor holds, with the view component its template must carry.</summary>
    public static TheoryData<Type, Type> RootKinds => new()
    {
        { typeof(Tile), typeof(TileController) },
        { typeof(Grass), typeof(GrassController) },
        { typeof(Body), typeof(BodyController) },
        { typeof(ItemOnGround), typeof(ItemOnGroundController) },
    };

    [Theory]
    [MemberData(nameof(RootKinds))]
    public void Every_concrete_class_of_the_model_has_a_view_template_of_its_own(Type root, Type view)
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        // No constructor runs, so classes that need arguments can be made too, but their fields
        // hold only defaults; TemplatePath has to manage with such a blank object.
        var kinds = typeof(Entity).Assembly.GetTypes()
            .Where(t => root.IsAssignableFrom(t) && !t.IsAbstract && t != typeof(Player))
            .Select(t => (Entity)RuntimeHelpers.GetUninitializedObject(t)).ToList();
        Assert.NotEmpty(kinds);

        // A null template and a template without the component both yield something other than
        // true, so either counts as missing.
        var missing = kinds.Where(kind => game.world.resources.LoadTemplate(FloorController.TemplatePath(kind))?.prototype.GetComponents<Component>().Any(view.IsInstanceOfType) != true)
            .Select(kind => kind.GetType().Name).Order().ToList();
        Assert.Empty(missing);
    }
}
