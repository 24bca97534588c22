/*
 * Checks that kinds of IReusedComponent found in the game's presentation assembly return to their
 * new state on ResetFields. The test builds two instances of a kind, alters the writable fields of
 * one by reflection, resets it and compares it field by field with the untouched one. A new class
 * joins by implementing the interface, and then needs a parameterless constructor and field types
 * that Changed can alter.
 */
using System.Numerics;
using System.Reflection;
using Cavebloom.Engine.Objects;
using Cavebloom.Game.Presentation.Scenes;

namespace Cavebloom.Game.Tests.Presentation.Headless.Effects;

public sealed class ReusedEffectTests
{
    public static TheoryData<Type> ReusedKinds => new(typeof(GameModelController).Assembly.GetTypes()
        .Where(type => typeof(IReusedComponent).IsAssignableFrom(type) && !type.IsAbstract));

    /// <summary>An effect kept for reuse must come back as a new one: a field its reset forgets would leak from its last showing.</summary>
    [Theory]
    [MemberData(nameof(ReusedKinds))]
    public void An_effect_set_back_for_reuse_has_every_field_a_new_one_has(Type kind)
    {
        var fresh = Activator.CreateInstance(kind)!;
        var used = (IReusedComponent)Activator.CreateInstance(kind)!;
        var fields = OwnFields(kind);
        Assert.NotEmpty(fields);
        foreach (var field in fields)
        {
            field.SetValue(used, Changed(field.FieldType, field.GetValue(used)));
        }

        used.ResetFields();

        foreach (var field in fields)
        {
            Assert.True(Equals(field.GetValue(fresh), field.GetValue(used)), $"{kind.Name}.{field.Name} is not set back");
        }
    }

    /// <summary>The fields its kinds declare below the engine's behaviour: the engine sets back its own.</summary>
    private static List<FieldInfo> OwnFields(Type kind)
    {
        var fields = new List<FieldInfo>();
        // DeclaredOnly leaves out inherited fields, and private ones of a base class would not be
        // listed anyway, so the walk asks each class in turn. A kind that does not derive from
        // Behaviour would run past object to a null type and throw.
        for (var type = kind; type != typeof(Behaviour); type = type.BaseType!)
        {
            fields.AddRange(type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(field => !field.IsInitOnly));
        }
        return fields;
    }

    /// <summary>
    /// A null field is filled with a new object if its type has a parameterless constructor. A
    /// value that fits no arm throws, so a field of a new type fails the test instead of going
    /// unchecked.
    /// </summary>
    private static object? Changed(Type type, object? value) => value switch
    {
        float number => number + 41.5f,
        int number => number + 7,
        bool flag => !flag,
        Vector3 vector => vector + new Vector3(1, 2, 3),
        null when type.GetConstructor(Type.EmptyTypes) is { } make => make.Invoke(null),
        _ => throw new NotSupportedException($"Teach the test to change a {type.Name}."),
    };
}
