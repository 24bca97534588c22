/*
 * Holds the closed set of types that saves may contain and answers three questions about it. Named
 * turns a saved full name into a type, and TypeResolver calls it while reading; Contains judges a
 * whole type, down to elements and type arguments, and IsGame narrows that to the game's own
 * classes. SaveForms asks both before choosing a form, and TypeForm asks IsGame before writing a
 * class reference. Two lookups are built from the arrays when the class is initialized and are
 * only read after that. Names are compared in their saved spelling, as SaveNames gives it.
 */
using Cavebloom.Core.Content.Creatures.Bats;
using Cavebloom.Core.Content.Creatures.Blobmothers;
using Cavebloom.Core.Content.Creatures.Blobs;
using Cavebloom.Core.Content.Creatures.Boombugs;
using Cavebloom.Core.Content.Creatures.Butterflies;
using Cavebloom.Core.Content.Creatures.Corals;
using Cavebloom.Core.Content.Creatures.Crabs;
using Cavebloom.Core.Content.Creatures.Dandyslugs;
using Cavebloom.Core.Content.Creatures.FakeWalls;
using Cavebloom.Core.Content.Creatures.FruitingBodies;
using Cavebloom.Core.Content.Creatures.FungalColonies;
using Cavebloom.Core.Content.Creatures.Golems;
using Cavebloom.Core.Content.Creatures.Graspers;
using Cavebloom.Core.Content.Creatures.Hoppers;
using Cavebloom.Core.Content.Creatures.Hydras;
using Cavebloom.Core.Content.Creatures.IronJellies;
using Cavebloom.Core.Content.Creatures.Jackals;
using Cavebloom.Core.Content.Creatures.Leechers;
using Cavebloom.Core.Content.Creatures.OldDudes;
using Cavebloom.Core.Content.Creatures.Parasites;
using Cavebloom.Core.Content.Creatures.Scorpions;
using Cavebloom.Core.Content.Creatures.Snails;
using Cavebloom.Core.Content.Creatures.Spiders;
using Cavebloom.Core.Content.Creatures.SporeBloats;
using Cavebloom.Core.Content.Creatures.ThickMushrooms;
using Cavebloom.Core.Content.Creatures.Thistlebogs;
using Cavebloom.Core.Content.Creatures.Wildekins;
using Cavebloom.Core.Content.Creatures.Zombies;
using Cavebloom.Core.Content.Grasses.Agave;
using Cavebloom.Core.Content.Grasses.Astoria;
using Cavebloom.Core.Content.Grasses.Bacillomyte;
using Cavebloom.Core.Content.Grasses.Bladegrass;
using Cavebloom.Core.Content.Grasses.Brambles;
using Cavebloom.Core.Content.Grasses.Dandypuff;
using Cavebloom.Core.Content.Grasses.Deathbloom;
using Cavebloom.Core.Content.Grasses.EveningBells;
using Cavebloom.Core.Content.Grasses.Fern;
using Cavebloom.Core.Content.Grasses.GoldGrass;
using Cavebloom.Core.Content.Grasses.Guardleaf;
using Cavebloom.Core.Content.Grasses.HangingVines;
using Cavebloom.Core.Content.Grasses.Mushroom;
using Cavebloom.Core.Content.Grasses.Necroroot;
using Cavebloom.Core.Content.Grasses.Poisonmoss;
using Cavebloom.Core.Content.Grasses.PricklyGrowth;
using Cavebloom.Core.Content.Grasses.Redcap;
using Cavebloom.Core.Content.Grasses.SoftGrass;
using Cavebloom.Core.Content.Grasses.Spores;
using Cavebloom.Core.Content.Grasses.Tunnelroot;
using Cavebloom.Core.Content.Grasses.VibrantIvy;
using Cavebloom.Core.Content.Grasses.VileGrowth;
using Cavebloom.Core.Content.Grasses.Violets;
using Cavebloom.Core.Content.Items;
using Cavebloom.Core.Content.Plants;
using Cavebloom.Core.Content.Plants.BerryBush;
using Cavebloom.Core.Content.Plants.Broodpuff;
using Cavebloom.Core.Content.Plants.ChangErsWillow;
using Cavebloom.Core.Content.Plants.Frizzlefen;
using Cavebloom.Core.Content.Plants.Kingshroom;
using Cavebloom.Core.Content.Plants.StoutShrub;
using Cavebloom.Core.Content.Plants.Thornleaf;
using Cavebloom.Core.Content.Plants.Weirdwood;
using Cavebloom.Core.Content.Plants.Wildwood;
using Cavebloom.Core.Generation;
using Cavebloom.Core.Generation.Bags;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Model.Rules.Statuses;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;
using Cavebloom.Core.Model.Rules.Statuses.Debuffs;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Run.Saving;

/// <summary>
/// The allow-list of what a save may hold: the game's own saved classes, and the standard types they use. A file
/// naming anything else is refused before anything is made from it; a run holding anything else cannot be saved.
/// A new saved class is added here (a test walks the model and fails for one that is missing).
/// </summary>
internal static class SavedTypes
{
    /// <summary>
    /// Generic classes are listed as open definitions: typeof(EntityStore&lt;&gt;) lets through a
    /// closed form whose arguments are allowed too. A class nested in a generic one needs its own
    /// entry, as WeightedRandomBag&lt;&gt;.Entry has, since naming the outer class does not cover
    /// it. Abstract classes and interfaces may stand here so that they can be the element type of a
    /// collection, as ISteppable is; SaveForms still gives them no form of their own. A type must
    /// appear once only, and not in Standard as well, because a repeated name makes the building of
    /// ByName throw. The order of entries does not matter.
    /// </summary>
    public static readonly Type[] Game =
    [
        // Content.Creatures.Bats
        typeof(Bat),
        typeof(ItemBatTooth),

        // Content.Creatures.Blobmothers
        typeof(BlobSlime),
        typeof(Blobmother),

        // Content.Creatures.Blobs
        typeof(Blob),

        // Content.Creatures.Boombugs
        typeof(Boombug),
        typeof(BoombugCorpse),
        typeof(ItemBoombugCorpse),

        // Content.Creatures.Butterflies
        typeof(Butterfly),
        typeof(ItemButterfly),

        // Content.Creatures.Corals
        typeof(Coral),
        typeof(Coralmoss),
        typeof(ItemCoralChunk),

        // Content.Creatures.Crabs
        typeof(Crab),

        // Content.Creatures.Dandyslug
        typeof(Dandyslug),

        // Content.Creatures.FakeWalls
        typeof(FakeWall),
        typeof(Hole),

        // Content.Creatures.FruitingBodies
        typeof(FruitingBody),
        typeof(ItemBulbousSkin),
        typeof(ItemScalySkin),
        typeof(ItemStiffarm),
        typeof(ItemTanglefoot),
        typeof(ItemThirdEye),
        typeof(ThirdEyeStatus),

        // Content.Creatures.FungalColonies
        typeof(FungalBreeder),
        typeof(FungalColony),
        typeof(FungalSentinel),
        typeof(FungalWall),

        // Content.Creatures.Golems
        typeof(Golem),

        // Content.Creatures.Graspers
        typeof(Grasper),
        typeof(Tendril),

        // Content.Creatures.Hoppers
        typeof(Hopper),

        // Content.Creatures.Hydras
        typeof(HydraHead),
        typeof(HydraHeart),
        typeof(ItemHydraPearl),

        // Content.Creatures.IronJellies
        typeof(IronJelly),

        // Content.Creatures.Jackals
        typeof(Jackal),

        // Content.Creatures.Leecher
        typeof(Leecher),

        // Content.Creatures.OldDudes
        typeof(OldDude),

        // Content.Creatures.Parasites
        typeof(Parasite),
        typeof(ParasiteEgg),
        typeof(ParasiteStatus),

        // Content.Creatures.Scorpions
        typeof(Scorpion),

        // Content.Creatures.Snails
        typeof(InShellStatus),
        typeof(ItemSnailShell),
        typeof(Snail),

        // Content.Creatures.Spiders
        typeof(ItemSpiderSandals),
        typeof(PoisonedStatus),
        typeof(Spider),
        typeof(Web),
        typeof(Web.WebBodyModifier),
        typeof(WebbedStatus),

        // Content.Creatures.SporeBloat
        typeof(SporeBloat),

        // Content.Creatures.ThickMushroom
        typeof(ThickMushroom),

        // Content.Creatures.Thistlebogs
        typeof(Thistlebog),

        // Content.Creatures.Wildekins
        typeof(Wildekin),

        // Content.Creatures.Zombie
        typeof(Zombie),

        // Content.Grasses.Agave
        typeof(Agave),
        typeof(ItemAgave),
        typeof(ItemAgaveHoney),

        // Content.Grasses.Astoria
        typeof(Astoria),
        typeof(ItemAstoria),

        // Content.Grasses.Bacillomyte
        typeof(Bacillomyte),

        // Content.Grasses.Bladegrass
        typeof(Bladegrass),

        // Content.Grasses.Brambles
        typeof(Brambles),

        // Content.Grasses.Dandypuff
        typeof(Dandypuff),

        // Content.Grasses.Deathbloom
        typeof(Deathbloom),
        typeof(ItemDeathbloomFlower),

        // Content.Grasses.EveningBells
        typeof(EveningBells),

        // Content.Grasses.Fern
        typeof(Fern),

        // Content.Grasses.GoldGrass
        typeof(GoldGrass),

        // Content.Grasses.Guardleaf
        typeof(Guardleaf),

        // Content.Grasses.HangingVines
        typeof(HangingVines),
        typeof(ItemVineWhip),

        // Content.Grasses.Mushroom
        typeof(ItemMushroom),
        typeof(Mushroom),

        // Content.Grasses.Necroroot
        typeof(Necroroot),
        typeof(Necroroot.NecrorootBodyModifier),

        // Content.Grasses.Poisonmoss
        typeof(Poisonmoss),

        // Content.Grasses.PricklyGrowth
        typeof(PricklyGrowth),

        // Content.Grasses.Redcap
        typeof(Redcap),

        // Content.Grasses.SoftGrass
        typeof(SoftGrass),

        // Content.Grasses.Spores
        typeof(Spores),

        // Content.Grasses.Tunnelroot
        typeof(Tunnelroot),

        // Content.Grasses.VibrantIvy
        typeof(VibrantIvy),

        // Content.Grasses.VileGrowth
        typeof(VileGrowth),

        // Content.Grasses.Violets
        typeof(Violets),

        // Content.Items
        typeof(ItemGloopShoes),
        typeof(ItemHands),
        typeof(ItemIrridine),
        typeof(ItemJackalHide),
        typeof(ItemPumpkin),
        typeof(ItemPumpkinHelmet),
        typeof(ItemSeed),
        typeof(ItemStick),
        typeof(ItemStoutShield),
        typeof(ItemThickBranch),

        // Content.Plants
        typeof(MatureStage),

        // Content.Plants.BerryBush
        typeof(BerryBush),
        typeof(BerryBush.Mature),
        typeof(CharmAI),
        typeof(ItemBarkShield),
        typeof(ItemCharmBerry),
        typeof(ItemRedberry),

        // Content.Plants.Broodpuff
        typeof(Broodpuff),
        typeof(Broodpuff.Mature),
        typeof(ItemBacillomyte),
        typeof(ItemBroodleaf),
        typeof(ItemLeecher),

        // Content.Plants.ChangErsWillow
        typeof(ChangErsWillow),
        typeof(ChangErsWillow.Mature),
        typeof(ItemCatkin),
        typeof(ItemCrescentVengeance),
        typeof(ItemFlowerBuds),
        typeof(ItemHardenedSap),

        // Content.Plants.Frizzlefen
        typeof(Frizzlefen),
        typeof(Frizzlefen.Mature),
        typeof(ItemBarkmeal),
        typeof(ItemPlatedArmor),
        typeof(ItemStompinBoots),

        // Content.Plants.Kingshroom
        typeof(ItemGerm),
        typeof(ItemKingshroomPowder),
        typeof(ItemLivingArmor),
        typeof(ItemMushroomCap),
        typeof(Kingshroom),
        typeof(Kingshroom.Mature),

        // Content.Plants.StoutShrub
        typeof(ItemHeartyVeggie),
        typeof(ItemPrickler),
        typeof(ItemThicket),
        typeof(StoutShrub),
        typeof(StoutShrub.Mature),

        // Content.Plants.Thornleaf
        typeof(ItemHeartOfThorns),
        typeof(ItemThornShield),
        typeof(ItemThornShield.DealMoreDamage),
        typeof(ItemThornShield.TakeLessDamage),
        typeof(ItemThornmail),
        typeof(Thornleaf),
        typeof(Thornleaf.Mature),

        // Content.Plants.Weirdwood
        typeof(ItemBackstepShoes),
        typeof(ItemVilePotion),
        typeof(ItemWitchsShiv),
        typeof(Weirdwood),
        typeof(Weirdwood.Mature),

        // Content.Plants.Wildwood
        typeof(ItemWildwoodLeaf),
        typeof(ItemWildwoodRod),
        typeof(ItemWildwoodWreath),
        typeof(Wildwood),
        typeof(Wildwood.Mature),

        // Generation
        typeof(FloorGenerator),

        // Generation.Bags
        typeof(EncounterBag),
        typeof(EncounterGroup),
        typeof(EncounterGroupShared),

        // Model.Actors
        typeof(AI),
        typeof(AIActor),
        typeof(Actor),
        typeof(Body),
        typeof(Boss),
        typeof(Destructible),
        typeof(Entity),
        typeof(Ezra),
        typeof(Grass),
        typeof(HeartTrigger),
        typeof(Plant),
        typeof(PlantStage),
        typeof(Player),
        typeof(Rubble),
        typeof(Seed),
        typeof(Stump),
        typeof(Trigger),

        // Model.Floors
        typeof(BossFloor),
        typeof(Chasm),
        typeof(Downstairs),
        typeof(EntityStore<>),
        typeof(FancyGround),
        typeof(Floor),
        typeof(Ground),
        typeof(HardGround),
        typeof(MovingEntityList<>),
        typeof(PathfindingManager),
        typeof(Signpost),
        typeof(Soil),
        typeof(StaticEntityGrid<>),
        typeof(Staircase),
        typeof(Tile),
        typeof(TreeOfLife),
        typeof(Upstairs),
        typeof(Wall),
        typeof(Water),

        // Model.Items
        typeof(Equipment),
        typeof(EquippableItem),
        typeof(Inventory),
        typeof(Item),
        typeof(ItemOfGrass),
        typeof(ItemOnGround),
        typeof(ItemShovel),

        // Model.Random
        typeof(PseudoRandomDistribution),
        typeof(WeightedRandomBag<>),
        typeof(WeightedRandomBag<>.Entry),

        // Model.Rules
        typeof(ArmoredStatus),
        typeof(BarkmealStatus),
        typeof(CamouflagedStatus),
        typeof(CharmedStatus),
        typeof(ConfusedStatus),
        typeof(ConstrictedStatus),
        typeof(DandyStatus),
        typeof(FreeMoveStatus),
        typeof(FrenziedStatus),
        typeof(GoldGrassStatus),
        typeof(GuardedStatus),
        typeof(HeartyVeggieStatus),
        typeof(InfectedStatus),
        typeof(PacifiedStatus),
        typeof(PumpedUpStatus),
        typeof(RecoveringStatus),
        typeof(SlimedStatus),
        typeof(SoftGrassStatus),
        typeof(SporedStatus),
        typeof(StackingStatus),
        typeof(Status),
        typeof(StatusList),
        typeof(StatusWild),
        typeof(StrengthStatus),
        typeof(SurprisedStatus),
        typeof(VulnerableStatus),
        typeof(WeaknessStatus),
        typeof(ZenStatus),

        // Model.Run
        typeof(GameModel),
        typeof(PlayStats),
        typeof(TimedEvent),
        typeof(TimedEventManager),
        typeof(TurnManager),

        // Model.Tasks
        typeof(ActorTask),
        typeof(AttackBaseAction),
        typeof(AttackGroundBaseAction),
        typeof(AttackGroundTask),
        typeof(AttackOrMoveDirectionBaseAction),
        typeof(AttackOrMoveDirectionTask),
        typeof(AttackTask),
        typeof(BaseAction),
        typeof(ChaseDynamicTargetTask),
        typeof(ChaseTargetTask),
        typeof(DoOnceTask),
        typeof(ExplodeTask),
        typeof(FollowPathTask),
        typeof(GenericBaseAction),
        typeof(GenericOneArgTask<>),
        typeof(GenericTask),
        typeof(JumpToTargetTask),
        typeof(MoveBaseAction),
        typeof(MoveNextToTargetTask),
        typeof(MoveRandomlyTask),
        typeof(MoveToTargetTask),
        typeof(RunAwayTask),
        typeof(SleepTask),
        typeof(StruggleBaseAction),
        typeof(SwapPositionsTask),
        typeof(TelegraphedTask),
        typeof(WaitBaseAction),
        typeof(WaitTask),

        // Interfaces that saved collections hold elements as
        typeof(ISteppable),

        // Platform
        typeof(Vector2Int),
    ];

    /// <summary>
    /// The standard types a saved class uses: collections, the identifier, callbacks and class references in their
    /// own forms, and the primitives, which appear only as elements and type arguments.
    /// </summary>
    public static readonly Type[] Standard =
    [
        typeof(List<>),
        typeof(HashSet<>),
        typeof(Guid),
        typeof(Type),
        typeof(Action),
        typeof(Action<>),
        typeof(Func<>),
        typeof(object),
        typeof(string),
        typeof(bool),
        typeof(byte),
        typeof(char),
        typeof(short),
        typeof(int),
        typeof(long),
        typeof(float),
        typeof(double),
    ];

    /// <summary>
    /// Keyed by saved name, not by current namespace: a class in Cavebloom.Core.Model.Tasks.Actions
    /// is found under Cavebloom.Core.Model.Tasks plus its own name. ToDictionary throws on a
    /// repeated key, so two listed classes may not share a saved name: a class X in
    /// Rules.Statuses.Buffs and another X in Rules.Statuses.Debuffs would both become
    /// Cavebloom.Core.Model.Rules.X, and the first use of this class would fail with a
    /// TypeInitializationException. Static initializers run from top to bottom, so Game and
    /// Standard must stay above this line; below it they would still be null here.
    /// </summary>
    private static readonly Dictionary<string, Type> ByName = Game.Concat(Standard).ToDictionary(SaveNames.FullNameOf);
    /// <summary>
    /// Holds types by identity, so no name or namespace mapping takes part. Only Game goes in:
    /// List&lt;&gt; and string are allowed in a save but are not game classes, which is why IsGame
    /// is false for them. Generic entries are kept as open definitions, so a closed form must be
    /// reduced to its definition before the lookup: EntityStore&lt;&gt; is in the set, a closed
    /// EntityStore is not. Like ByName, this field reads Game while it is initialized and must stay
    /// below it.
    /// </summary>
    private static readonly HashSet<Type> GameSet = [.. Game];

    /// <summary>The allowed type or generic definition of that full name, as saves give it, else none.</summary>
    public static Type? Named(string fullName) => ByName.GetValueOrDefault(fullName);

    /// <summary>Whether the type is allowed, with its element type and every generic argument.</summary>
    public static bool Contains(Type type)
    {
        // Arrays come first because the list names no array types: the FullName of int[] is
        // System.Int32[], which is no key in ByName. Neither this test nor the recursion looks at
        // the rank, so int[,] is judged just like int[]; the limit on dimensions is kept by
        // TypeResolver when a name is read from a file.
        if (type.IsArray)
        {
            // Takes off one array level per call, so int[][] becomes int[], then int, which is
            // listed, and the answer is true. uint[] becomes uint, which is not listed, and the
            // answer is false. An array of a generic type goes on to the generic branch:
            // List<int>[] is judged as List<int>. The element type cannot be null here, as IsArray
            // has just held.
            return Contains(type.GetElementType()!);
        }
        // True for a generic type with its arguments filled in, such as List<int>, and false for
        // the open definition List<>, which goes on to the plain lookup at the end and is found
        // there as an entry of its own. The two need different handling because the FullName of a
        // closed type spells out its arguments with their assemblies, and so matches no key in
        // ByName.
        if (type.IsConstructedGenericType)
        {
            // The definition and all its arguments must be allowed. For List<List<int>> the
            // definition List<> is a key, the argument List<int> comes back through this branch,
            // and int ends at the plain lookup: true. Dictionary<string, int> stops at its
            // definition, before its arguments are looked at. List<DateTime> has a listed
            // definition but fails on DateTime. int? is a closed form of Nullable<>, which is not
            // listed, so it is refused as well.
            return ByName.ContainsKey(SaveNames.FullNameOf(type.GetGenericTypeDefinition())) && type.GetGenericArguments().All(Contains);
        }
        // FullName is null for a generic parameter, such as the T of a List<T> still open; testing
        // it first gives false where SaveNames.FullNameOf would throw. The name alone does not
        // decide: the type found must be the very same one, so a type from another assembly that
        // happens to bear a listed name is refused. A true answer means only that the type may
        // occur in a save, not that it has a form: object, string and int pass here, yet SaveForms
        // returns null for them.
        return type.FullName != null && ByName.TryGetValue(SaveNames.FullNameOf(type), out var allowed) && allowed == type;
    }

    /// <summary>One of the game's own classes (or a closed form of one): only these may own a saved callback's method.</summary>
    public static bool IsGame(Type type) =>
        GameSet.Contains(type.IsConstructedGenericType ? type.GetGenericTypeDefinition() : type) && Contains(type);
}
