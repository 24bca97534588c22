/*
 * Picks, for a runtime type, the object that writes and reads its instances in a save, and caches
 * the answer, null included. Make's checks run in order: the special cases must come before the
 * general game-class form, which would otherwise take some of them.
 */
using System.Collections.Concurrent;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Run.Saving;

/// <summary>The form each allowed class is saved in; none for what the allow-list does not name.</summary>
internal static class SaveForms
{
    private static readonly ConcurrentDictionary<Type, SaveForm?> Forms = new();

    private static readonly (Type definition, Type form)[] CollectionForms =
    [
        (typeof(List<>), typeof(ListForm<>)),
        (typeof(HashSet<>), typeof(HashSetForm<>)),
    ];

    public static SaveForm? For(Type type) => Forms.GetOrAdd(type, Make);

    private static SaveForm? Make(Type type)
    {
        // Must precede the allow-list test: a Type instance's own class is a runtime subclass that
        // the list does not name.
        if (typeof(Type).IsAssignableFrom(type))
        {
            return TypeForm.Instance;
        }
        if (!SavedTypes.Contains(type) || type.IsAbstract || type.IsInterface)
        {
            return null;
        }
        if (type == typeof(Vector2Int))
        {
            return Vector2IntSerializationSurrogate.Instance;
        }
        if (type == typeof(Guid))
        {
            return GuidForm.Instance;
        }
        if (type == typeof(TimedEventManager))
        {
            return TimedEventManagerForm.Instance;
        }
        if (typeof(Delegate).IsAssignableFrom(type))
        {
            return new CallbackForm(type);
        }
        // List<int> yields ListForm<int>. With no match, FirstOrDefault gives a tuple whose form
        // is null, so the pattern fails.
        if (type.IsConstructedGenericType && CollectionForms.FirstOrDefault(entry => entry.definition == type.GetGenericTypeDefinition()).form is { } collection)
        {
            return (SaveForm)Activator.CreateInstance(collection.MakeGenericType(type.GetGenericArguments()))!;
        }
        // Allowed standard types such as string or int end here with no form.
        if (!SavedTypes.IsGame(type))
        {
            return null;
        }
        return (SaveForm?)MembersForm.Find(type) ?? new FieldsForm(type);
    }
}
