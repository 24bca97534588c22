using System.Reflection;
using System.Runtime.CompilerServices;
using Cavebloom.Core.Content.Grasses.PushPlayerGrass;
using Cavebloom.Core.Generation;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Run.Saving;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Model.Run;

/// <summary>
/// The allow-list keeps up with the model: every class a run can hold, found by walking the saved fields' types
/// from the run, and every class marked serialisable, is on it, so a new saved class cannot be forgotten.
/// </summary>
public sealed class SaveAllowListTests
{
    /// <summary>
    /// Reachable by type, yet never in a saved graph: the player-only tasks are cleared before each save, nothing in
    /// the game makes the pushing grass, and a tutorial run, whose home is the tutorial floor, is never saved.
    /// </summary>
    private static readonly Type[] NeverSaved =
    [
        typeof(GenericPlayerTask), typeof(MoveToTargetThenPerformTask), typeof(JumpBaseAction), typeof(PushPlayerGrass),
        typeof(TutorialFloor),
    ];

    /// <summary>Marked serialisable, yet held only in static fields.</summary>
    private static readonly Type[] SerializableButStatic = [typeof(ActionCosts)];

    private static readonly Assembly[] GameAssemblies = [typeof(GameModel).Assembly, typeof(Vector2Int).Assembly];

    private static IEnumerable<Type> GameTypes => GameAssemblies.SelectMany(assembly => assembly.GetTypes())
        .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.Name.Contains('<'));

    [Fact]
    public void Every_class_a_run_can_hold_is_allowed_or_known_to_be_never_saved()
    {
        var missing = ReachableFromRun()
            .Where(type => !type.IsInterface || type.Assembly == typeof(GameModel).Assembly)
            .Where(type => !SavedTypes.Contains(type) && !NeverSaved.Contains(type))
            .Select(type => type.FullName)
            .Order()
            .ToList();

        Assert.True(missing.Count == 0, "Add to the allow-list (SavedTypes):\n" + string.Join("\n", missing));
    }

    [Fact]
    public void Every_serializable_class_of_the_game_is_allowed()
    {
        var missing = GameTypes
            .Where(type => type.IsDefined(typeof(SerializableAttribute), inherit: false) && !type.IsEnum && !typeof(Delegate).IsAssignableFrom(type))
            .Where(type => !SavedTypes.Contains(type) && !SerializableButStatic.Contains(type))
            .Select(type => type.FullName)
            .Order()
            .ToList();

        Assert.True(missing.Count == 0, "Add to the allow-list (SavedTypes):\n" + string.Join("\n", missing));
    }

    [Fact]
    public void Every_allowed_game_class_is_serializable_and_derives_only_from_game_classes()
    {
        var wrong = SavedTypes.Game
            .Where(type => !type.IsInterface)
            .Where(type => !type.IsDefined(typeof(SerializableAttribute), inherit: false) || BaseClasses(type).Any(level => !GameAssemblies.Contains(level.Assembly)))
            .Select(type => type.FullName)
            .ToList();

        Assert.True(wrong.Count == 0, "Not serialisable, or built on a class of the standard library:\n" + string.Join("\n", wrong));
    }

    [Fact]
    public void The_classes_never_saved_are_refused_by_the_save()
    {
        Assert.All(NeverSaved.Concat(SerializableButStatic), type => Assert.Null(SaveForms.For(type)));
    }

    /// <summary>Views subscribe to events with closures, which cannot be saved: an event's field is never saved.</summary>
    [Fact]
    public void No_event_of_a_saved_class_is_saved()
    {
        var savedEvents = SavedTypes.Game
            .SelectMany(type => type.GetEvents(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Select(evt => (type, evt, field: type.GetField(evt.Name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))))
            .Where(entry => entry.field != null && !entry.field.IsDefined(typeof(NonSerializedAttribute)))
            .Select(entry => entry.type.Name + "." + entry.evt.Name)
            .ToList();

        Assert.True(savedEvents.Count == 0, "Mark the event [field: NonSerialized]:\n" + string.Join("\n", savedEvents));
    }

    /// <summary>
    /// The types of the run's saved fields, and theirs in turn: generic arguments, array elements, and for a base
    /// class or interface every game class deriving from it. Callbacks and plain objects are not followed.
    /// </summary>
    private static HashSet<Type> ReachableFromRun()
    {
        var seen = new HashSet<Type>();
        var pending = new Queue<Type>([typeof(GameModel)]);
        while (pending.TryDequeue(out var type))
        {
            if (type.IsGenericParameter || type == typeof(object) || type == typeof(string) || type.IsPrimitive || type.IsEnum ||
                typeof(Delegate).IsAssignableFrom(type) || !seen.Add(type) || NeverSaved.Contains(type))
            {
                continue;
            }
            foreach (var next in Neighbours(type))
            {
                pending.Enqueue(next);
            }
        }
        seen.RemoveWhere(type => type.IsArray || Nullable.GetUnderlyingType(type) != null);
        return seen;
    }

    private static IEnumerable<Type> Neighbours(Type type)
    {
        if (type.IsArray)
        {
            return [type.GetElementType()!];
        }
        var related = new List<Type>();
        if (type.IsConstructedGenericType)
        {
            related.AddRange(type.GetGenericArguments());
        }
        if (!type.IsSealed)
        {
            related.AddRange(GameTypes.Where(candidate => !candidate.IsGenericTypeDefinition && type.IsAssignableFrom(candidate)));
        }
        // A class with a form of its own writes plain values, not its fields.
        if (GameAssemblies.Contains(type.Assembly) && MembersForm.Find(type) == null)
        {
            related.AddRange(SaveGraphAssert.SavedFields(type).Select(field => field.FieldType));
        }
        return related;
    }

    private static IEnumerable<Type> BaseClasses(Type type)
    {
        for (var level = type.BaseType; level != null && level != typeof(object) && level != typeof(ValueType); level = level.BaseType)
        {
            yield return level;
        }
    }
}
