/*
 * Compares the member names that the save writer puts out with a table written by hand. Classes
 * parses that table, and Expected joins a class's own members to those of its bases. The two Key
 * methods spell a class the way the table does, one from a name read in a file and one from a
 * reflected type. One test checks the records of two real runs, the other asks the writer for the
 * layout of each concrete saved class. Renaming, adding or reordering a saved field therefore
 * needs a matching change in the table.
 */
using System.Formats.Nrbf;
using Cavebloom.Core.Generation.Bags;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Run.Saving;
using NrbfTypeName = System.Reflection.Metadata.TypeName;

namespace Cavebloom.Core.Tests.Model.Run;

/// <summary>
/// The members each saved class writes, by name and in order, as the data model declares them: the base class's
/// first, then the class's own.
/// </summary>
public sealed class SaveMemberNamesTests
{
    // Each line: class, its saved base class after "<", and after ":" the saved fields it declares, in order.
    // An encounter bag writes its entries instead of fields and is left out.
    private const string DataModel = """
        Bat < AIActor: turnsUntilSleep
        ItemBatTooth < EquippableItem: durability
        BlobSlime < Grass
        Blobmother < Boss
        Blob < AIActor
        Boombug < AIActor
        BoombugCorpse < Actor: exploded
        ItemBoombugCorpse < Item: _stacks
        Butterfly < AIActor: cooldown
        ItemButterfly < Item
        Coral < Body
        Coralmoss < Grass: timeNextAction
        ItemCoralChunk < Item: _stacks
        Crab < AIActor: dx
        Dandyslug < AIActor
        FakeWall < Body
        Hole < Tile
        FruitingBody < AIActor: cooldown
        ItemBulbousSkin < EquippableItem: durability
        ItemScalySkin < EquippableItem: timeLostWater, durability
        ItemStiffarm < EquippableItem: durability
        ItemTanglefoot < EquippableItem: prd, durability
        ItemThirdEye < EquippableItem: reduction, durability
        ThirdEyeStatus < Status
        FungalBreeder < AIActor: needsWait
        FungalColony < Boss: needsWait
        FungalSentinel < AIActor: shouldExplode
        FungalWall < Wall
        Golem < AIActor
        Grasper < AIActor: tendrils
        Tendril < Actor: target, owner
        Hopper < AIActor
        HydraHead < AIActor
        HydraHeart < AIActor: heads, needsWait
        ItemHydraPearl < Item
        IronJelly < AIActor
        Jackal < AIActor
        Leecher < AIActor: durability
        OldDude < AIActor
        Parasite < AIActor
        ParasiteEgg < Body
        ParasiteStatus < StackingStatus
        Scorpion < AIActor
        InShellStatus < StackingStatus
        ItemSnailShell < Item: _stacks
        Snail < AIActor
        ItemSpiderSandals < EquippableItem: _stacks
        PoisonedStatus < StackingStatus: duration
        Spider < AIActor
        Web < Grass
        Web+WebBodyModifier: web
        WebbedStatus < Status
        SporeBloat < AIActor
        ThickMushroom < Actor
        Thistlebog < AIActor: cooldown
        Wildekin < AIActor
        Zombie < AIActor: baseActor
        Agave < Grass
        ItemAgave < Item: _stacks
        ItemAgaveHoney < Item
        Astoria < Grass
        ItemAstoria < Item
        Bacillomyte < Grass
        Bladegrass < Grass: isSharp
        Brambles < Grass
        Dandypuff < Grass
        Deathbloom < Grass: isBloomed
        ItemDeathbloomFlower < Item: _stacks
        EveningBells < Grass: angle
        Fern < Grass
        GoldGrass < Grass
        Guardleaf < Grass: guardLeft
        HangingVines < Grass: inventory, triggerBelow, appliedStatus
        ItemVineWhip < EquippableItem: _stacks
        ItemMushroom < Item: _stacks
        Mushroom < Grass
        Necroroot < Grass: corpse, ageCorpseCaptured
        Necroroot+NecrorootBodyModifier: owner
        Poisonmoss < Grass: timeNextAction
        PricklyGrowth < Grass: timeNextAction
        Redcap < Grass
        SoftGrass < Grass
        Spores < Grass
        Tunnelroot < Grass: partner, isOpen
        VibrantIvy < Grass: stacks
        VileGrowth < Grass: turns, timeNextAction
        Violets < Grass: timeNextAction, isOpen, countUp
        ItemGloopShoes < EquippableItem: turnsLeft, durability
        ItemHands < EquippableItem: player
        ItemIrridine < Item: stacks
        ItemJackalHide < EquippableItem
        ItemPumpkin < Item
        ItemPumpkinHelmet < EquippableItem: durability
        ItemSeed < Item: plantType, _stacks, waterCost
        ItemStick < EquippableItem: durability
        ItemStoutShield < EquippableItem: prd, durability, maxDurability
        ItemThickBranch < EquippableItem: durability
        MatureStage < PlantStage
        BerryBush < Plant
        BerryBush+Mature < MatureStage
        CharmAI < AI: actor
        ItemBarkShield < EquippableItem: durability, maxDurability
        ItemCharmBerry < Item: _stacks
        ItemRedberry < Item: _stacks
        Broodpuff < Plant
        Broodpuff+Mature < MatureStage
        ItemBacillomyte < Item: durability
        ItemBroodleaf < EquippableItem: durability
        ItemLeecher < Item: durability
        ChangErsWillow < Plant
        ChangErsWillow+Mature < MatureStage
        ItemCatkin < EquippableItem: durability
        ItemCrescentVengeance < EquippableItem: m_durability
        ItemFlowerBuds < Item: durability
        ItemHardenedSap < EquippableItem: durability
        Frizzlefen < Plant
        Frizzlefen+Mature < MatureStage
        ItemBarkmeal < Item
        ItemPlatedArmor < EquippableItem: durability
        ItemStompinBoots < EquippableItem
        ItemGerm < Item: durability
        ItemKingshroomPowder < Item: durability
        ItemLivingArmor < EquippableItem: durability
        ItemMushroomCap < EquippableItem: durability
        Kingshroom < Plant
        Kingshroom+Mature < MatureStage
        ItemHeartyVeggie < Item
        ItemPrickler < EquippableItem: _stacks
        ItemThicket < EquippableItem: _stacks
        StoutShrub < Plant
        StoutShrub+Mature < MatureStage: growChild
        ItemHeartOfThorns < EquippableItem: durability
        ItemThornShield < EquippableItem: Modifiers, durability
        ItemThornShield+DealMoreDamage: itemThornShield
        ItemThornShield+TakeLessDamage: itemThornShield
        ItemThornmail < EquippableItem: durability
        Thornleaf < Plant
        Thornleaf+Mature < MatureStage
        ItemBackstepShoes < EquippableItem: durability
        ItemVilePotion < Item: _stacks
        ItemWitchsShiv < EquippableItem: durability
        Weirdwood < Plant
        Weirdwood+Mature < MatureStage
        ItemWildwoodLeaf < Item: _stacks
        ItemWildwoodRod < EquippableItem: durability
        ItemWildwoodWreath < EquippableItem: durability
        Wildwood < Plant
        Wildwood+Mature < MatureStage
        FloorGenerator: shared, EncounterGroup, floorSeeds, earlyGame, everything, midGame
        EncounterGroup: Mobs, Spice, Grasses, Walls, Chasms, Rewards, Plants, Rests
        EncounterGroupShared < EncounterGroup
        AI
        AIActor < Actor: inventory, aiOverride
        Actor < Body: timeNextAction, statuses, taskQueue, faction
        Body < Entity: _pos, hp, baseMaxHp
        Boss < AIActor: isSeen
        Destructible < Body
        Entity: guid, timedEvents, IsDead, floor, timeCreated
        Ezra < Actor
        Grass < Entity: _pos, BodyModifier
        HeartTrigger < Trigger
        Plant < Body: timeNextAction, _stage
        PlantStage: plant, ageEntered, harvestOptions, NextStage
        Player < Actor: timeLastLostWater, m_water, m_visibilityRange, Hands, inventory, equipment
        Rubble < Destructible
        Seed < PlantStage: stepTime
        Stump < Destructible
        Trigger < Entity: action, _pos
        BossFloor < Floor
        Chasm < Tile
        Downstairs < Staircase
        EntityStore`1: floor
        FancyGround < Ground
        Floor: width, height, depth, pathfindingManager, lastStepTime, tiles, grasses, items, triggers, bodies, entities, bosses, steppableEntities
        Ground < Tile
        HardGround < Tile
        MovingEntityList`1 < EntityStore`1: list, PlacementBehavior
        PathfindingManager: floor
        Signpost < Ground: hasRead, text
        Soil < Tile
        StaticEntityGrid`1 < EntityStore`1: grid, PlacementBehavior
        Staircase < Tile
        Tile < Entity: visibility, _pos
        TreeOfLife < Tile
        Upstairs < Staircase
        Wall < Tile
        Water < Tile
        Equipment < Inventory: Player
        EquippableItem < Item
        Inventory: items
        Item: inventory
        ItemOfGrass < Item: type
        ItemOnGround < Entity: _pos, item, start
        ItemShovel < Item
        PseudoRandomDistribution: timesSinceLastProc, C
        WeightedRandomBag`1: entries
        WeightedRandomBag`1+Entry: weight, item
        ArmoredStatus < StackingStatus
        BarkmealStatus < StackingStatus
        CamouflagedStatus < Status
        CharmedStatus < Status
        ConfusedStatus < StackingStatus
        ConstrictedStatus < StackingStatus: owner
        DandyStatus < StackingStatus
        FreeMoveStatus < StackingStatus
        FrenziedStatus < StackingStatus
        GoldGrassStatus < Status
        GuardedStatus < StackingStatus
        HeartyVeggieStatus < StackingStatus: turnsLeft
        InfectedStatus < Status
        PacifiedStatus < Status
        PumpedUpStatus < StackingStatus
        RecoveringStatus < StackingStatus: turnsLeft
        SlimedStatus < Status
        SoftGrassStatus < StackingStatus
        SporedStatus < StackingStatus
        StackingStatus < Status: m_stacks
        Status: m_list, removeScheduled
        StatusList: actor, list
        StatusWild < StackingStatus
        StrengthStatus < StackingStatus
        SurprisedStatus < Status: remove
        VulnerableStatus < StackingStatus
        WeaknessStatus < StackingStatus
        ZenStatus < StackingStatus
        GameModel: version, seed, player, home, cave, depth, time, floorSeeds, generator, stats, _turnManager, timedEvents
        PlayStats: killedBy, won, timeTaken, waterCollected, floorsCleared, damageDealt, damageTaken, enemiesDefeated, plantsPlanted
        TimedEvent: time, action, owner
        TimedEventManager: list
        TurnManager: model, activeEntity, forceStaggerThisTurn
        ActorTask: Name, actor, forceOnlyCheckBefore
        AttackBaseAction < BaseAction: target
        AttackGroundBaseAction < BaseAction: targetPosition
        AttackGroundTask < TelegraphedTask: TargetPosition
        AttackOrMoveDirectionBaseAction < BaseAction: offset
        AttackOrMoveDirectionTask < TelegraphedTask: Offset
        AttackTask < DoOnceTask: target
        BaseAction: actor
        ChaseDynamicTargetTask < ChaseTargetTask: targetDecider
        ChaseTargetTask < MoveNextToTargetTask: targetBody, extraMovesCutoff
        DoOnceTask < ActorTask: hasDoneOnce
        ExplodeTask < DoOnceTask
        FollowPathTask < ActorTask: target, path
        GenericBaseAction < BaseAction: m_type, action
        GenericOneArgTask`1 < DoOnceTask: Action, parameter
        GenericTask < DoOnceTask: Action
        JumpToTargetTask < DoOnceTask: position
        MoveBaseAction < BaseAction: pos
        MoveNextToTargetTask < FollowPathTask
        MoveRandomlyTask < DoOnceTask
        MoveToTargetTask < FollowPathTask
        RunAwayTask < ActorTask: fearPoint, turns, turnsRemaining, hasSurpriseTurn
        SleepTask < ActorTask: done, maxTurns, isDeepSleep, wakeUpNextTurn
        StruggleBaseAction < BaseAction
        SwapPositionsTask < DoOnceTask: target
        TelegraphedTask < ActorTask: turns, type, then, done
        WaitBaseAction < BaseAction: Type
        WaitTask < ActorTask: turns
        Vector2Int: x, y
        """;

    /// <summary>
    /// Splits each line at its colon, then the head at "&lt;". "Bat &lt; AIActor: turnsUntilSleep"
    /// becomes the key Bat with base AIActor and one member; "Golem &lt; AIActor" has a base and an
    /// empty member list; "AI" has neither base nor members. Trimming also removes the carriage
    /// return if the source has Windows line ends. A class listed twice makes ToDictionary throw,
    /// which fails the tests of this class before they check anything.
    /// </summary>
    private static readonly Dictionary<string, (string? baseClass, string[] own)> Classes = DataModel
        .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        .Select(line => line.Split(':', 2))
        .Select(parts => (head: parts[0].Split('<', StringSplitOptions.TrimEntries), own: parts.Length > 1 ? parts[1].Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries) : []))
        .ToDictionary(entry => entry.head[0], entry => (entry.head.Length > 1 ? entry.head[1] : null, entry.own));

    /// <summary>
    /// Follows the base classes up to the one that names none and puts their members in front on
    /// the way back. ArmoredStatus has no members of its own, so it takes m_stacks from
    /// StackingStatus and, before that, m_list and removeScheduled from Status: the result is
    /// m_list, removeScheduled, m_stacks. A base that has no line of its own in the table ends in a
    /// KeyNotFoundException.
    /// </summary>
    private static string[] Expected(string name)
    {
        var (baseClass, own) = Classes[name];
        // The base's members come first because the callers compare whole sequences. Jackal adds
        // nothing itself, so its 14 names are the 5 of Entity, 3 of Body, 4 of Actor and 2 of
        // AIActor, in that order.
        return baseClass == null ? own : [.. Expected(baseClass), .. own];
    }

    /// <summary>
    /// Turns a type name from a file into a key of the table, working on the name alone without
    /// loading the type. Namespaces are dropped, so the table tells classes apart by their simple
    /// names, with the outer class in front for nested ones.
    /// </summary>
    private static string Key(NrbfTypeName name)
    {
        // A generic class appears in a file with its type arguments filled in, but the table has
        // one line for the definition. This has to be undone first, so that each construction of
        // EntityStore`1, for example, finds the same line.
        if (name.IsConstructedGenericType)
        {
            name = name.GetGenericTypeDefinition();
        }
        // Recurses for the outer class, which gives "BerryBush+Mature" for Mature nested in
        // BerryBush. Without the outer name, the many classes called Mature would share one key.
        return name.IsNested ? Key(name.DeclaringType) + "+" + name.Name : name.Name;
    }

    /// <summary>
    /// Must spell a class just as the overload above does, since both results are looked up in
    /// Classes. Type.Name already carries the count of type parameters, as in MovingEntityList`1,
    /// so generics need no extra step here.
    /// </summary>
    private static string Key(Type type) => type.DeclaringType is { } outer ? Key(outer) + "+" + type.Name : type.Name;

    /// <summary>Every record of a game class in the file, by its class.</summary>
    private static IEnumerable<ClassRecord> GameRecords(GameModel model)
    {
        // Takes the map of records and ignores the returned root, because the classes to check are
        // spread through the graph. The decoder hands out names and raw values and creates no game
        // objects, so the names seen are those in the bytes, untouched by our own reader.
        NrbfDecoder.Decode(new MemoryStream(SaveFile.Encode(model)), out var records);
        // The assembly name keeps the game's own classes and drops system ones such as lists,
        // which the table doesn't describe. Encounter bags are dropped by prefix, which also
        // covers a full name that goes on with type arguments or a nested class.
        return records.Values.OfType<ClassRecord>()
            .Where(record => record.TypeName.AssemblyName?.Name is "Cavebloom.Core" or "Cavebloom.Platform")
            .Where(record => !record.TypeName.FullName.StartsWith(typeof(EncounterBag).FullName!, StringComparison.Ordinal));
    }

    /// <summary>
    /// Checks the writer on two runs: one made here, and one that was read from a file on disk with
    /// older member names. The second is encoded again by GameRecords, so its records have to come
    /// out with the current names, whatever the file called them.
    /// </summary>
    [Fact]
    public void Every_record_of_a_real_save_carries_its_classs_members_in_order()
    {
        using var run = SaveSamples.RichRun();
        var earlier = SaveFile.Decode(File.ReadAllBytes(EarlierSaveTests.OlderMemberNames));
        GameModel.main = earlier;

        // Gathered into a list because two assertions go through the records.
        var records = GameRecords(run.model).Concat(GameRecords(earlier)).ToList();

        // Keeps the check below from passing on too little: it would succeed on an empty list as
        // well. The named classes have to occur among the records, so that the model itself, an
        // actor, a task, a plant, a grass and a position are among those compared.
        Assert.Superset(new HashSet<string> { "GameModel", "TurnManager", "Player", "Jackal", "WaitBaseAction", "TelegraphedTask", "BerryBush", "Violets", "Vector2Int" },
            records.Select(record => Key(record.TypeName)).ToHashSet());
        // Compares names, count and order at once, so two swapped members fail just as a missing
        // one does. Values and member types are not looked at.
        Assert.All(records, record => Assert.Equal(Expected(Key(record.TypeName)), record.MemberNames));
    }

    /// <summary>Also the classes that no sample run holds: the writer's layout of each saved class is the data model's.</summary>
    [Fact]
    public void Every_saved_class_writes_the_members_of_the_data_model()
    {
        // Interfaces have no record of their own in a save, and the encounter bag writes entries
        // in place of fields, so neither has a line to compare with.
        var classes = SavedTypes.Game.Where(type => !type.IsInterface && type != typeof(EncounterBag)).ToList();

        // Abstract classes are included here, because Expected needs their lines to build the
        // lists of the classes derived from them. A newly saved class has to get its line in the
        // table before this passes.
        Assert.All(classes, type => Assert.Contains(Key(type), Classes.Keys));
        // An object's class is never abstract, so no layout is asked for such a class; its members
        // are checked as the first part of each derived class's list.
        foreach (var type in classes.Where(type => !type.IsAbstract))
        {
            // An open generic definition can't have instances, so it is closed before a layout is
            // asked for. Each parameter takes its first constraint, or object if it has none: a
            // class declared with "where T : Entity" would be closed with Entity. The argument has
            // to satisfy the constraints, or MakeGenericType throws.
            var closed = type.IsGenericTypeDefinition ? type.MakeGenericType(type.GetGenericArguments().Select(argument => argument.GetGenericParameterConstraints().FirstOrDefault() ?? typeof(object)).ToArray()) : type;
            // The table describes fields, so the comparison is made for classes saved field by
            // field. A class with another form is checked above for its line and no further.
            if (SaveForms.For(closed) is FieldsForm form)
            {
                // Takes the layout from a new node for the class, with no sample object passed in.
                // The key comes from the open type, though closing it would not change the name
                // that Key builds.
                Assert.Equal(Expected(Key(type)), form.NewNode(closed).Layout.MemberNames);
            }
        }
    }
}
