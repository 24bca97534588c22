/*
 * Finds the display record of an object from its runtime class and gives every object of that
 * class the same instance. A first request goes through Lookup, which tries Presets, then the
 * attribute on the class, then DEFAULT; Infos keeps the answer for later requests. Records cannot
 * change once built, which is what lets them be shared.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Cavebloom.Core.Common;

/// <summary>The display record of a class: picture name, flavour line and rules text, shared by all its objects.</summary>
public sealed class ObjectInfo
{
    /// <summary>
    /// Its description is an empty string while those in Presets are null, so a null test tells the
    /// two apart.
    /// </summary>
    public static readonly ObjectInfo DEFAULT = new("colored_transparent_packed_1046", "", "");

    /// <summary>Classes whose record is kept here rather than on the class; their descriptions are null.</summary>
    private static readonly Dictionary<string, ObjectInfo> Presets = new()
    {
        ["ItemBarkShield"] = new("colored_transparent_packed_134", "Chunks of bark, twigs, and leaves are tightly bound together with sap and sinew into a makeshift shield. It'll protect you, but not for long.", null),
        ["ItemSeed"] = new("roguelikeSheet_transparent_532", "But where shall I be,\nWhen this little Seed is a tall green Tree?", null),
        ["ItemHands"] = new("Hands", "Years of botany leave you with calloused, work-ready hands.", null) { showOnPlayer = false },
        ["ItemStick"] = new("Stick", "Stiff but brittle, this won't last long.", null),
        ["ItemDeathbloomFlower"] = new("3Red", "The rare Deathbloom flower. Just the smell of it gets your blood pumping.", null),
        ["ItemWildwoodWreath"] = new("wildwood-wreath", "Leaves arranged in a circular pattern, to be worn on your head.", null),
        ["ItemWildwoodLeaf"] = new("wildwood-leaf", "Named for its ability to thrive in harsh conditions, this blueish leaf has a variety of uses.", null),
        ["WebbedStatus"] = new("web", "Sticky, gooey, and warm. Eeeew.", null),
        ["SlimedStatus"] = new("slimed", "Sticky, gooey, and warm. Eeeew.", null),
        ["StatusWild"] = new("wildwood-leaf", "This place feels tight and clausterphobic!", null),
    };

    /// <summary>Every lookup so far; the loading worker thread may ask too, hence the concurrent map.</summary>
    private static readonly ConcurrentDictionary<Type, ObjectInfo> Infos = new();

    public ObjectInfo(string? spriteName, string flavorText, string? description)
    {
        this.spriteName = spriteName;
        this.flavorText = flavorText;
        this.description = description;
    }

    public string? spriteName { get; }
    public string flavorText { get; }
    public string? description { get; }
    /// <summary>
    /// The attribute carries no such value, so a looked-up class gets false only through Presets,
    /// as ItemHands does.
    /// </summary>
    public bool showOnPlayer { get; init; } = true;

    /// <summary>
    /// Two threads asking at once may both run Lookup, but GetOrAdd hands both the one stored
    /// record.
    /// </summary>
    public static ObjectInfo InfoFor(object obj) => Infos.GetOrAdd(obj.GetType(), Lookup);

    public static string GetFlavorTextFor(object obj) => InfoFor(obj).flavorText;

    public static string? GetDescriptionFor(object obj) => InfoFor(obj).description;

    private static ObjectInfo Lookup(Type type)
    {
        // The key is the class name without its namespace, so renaming a listed class loses its
        // preset without a compile error.
        if (Presets.TryGetValue(type.Name, out var preset))
        {
            return preset;
        }
        // Parent classes are not searched: a subclass without an attribute of its own gets
        // DEFAULT, not its parent's record.
        var declared = type.GetCustomAttribute<ObjectInfoAttribute>(inherit: false);
        return declared == null
            ? DEFAULT
            : new ObjectInfo(declared.spriteName, declared.flavorText, declared.description);
    }
}
