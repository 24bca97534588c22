/*
 * Saves a Type object as one string, its saved name qualified by its module. NewNode completes the
 * node at once, and Create hands the name to the reader to be resolved, so this form overrides no
 * Fill.
 */
using System.Formats.Nrbf;
using System.Runtime.Serialization;
using Cavebloom.Platform.Nrbf;

namespace Cavebloom.Core.Model.Run.Saving;

/// <summary>A reference to one of the game's classes (a seed's plant kind, a dug-up grass's kind), saved by its name.</summary>
internal sealed class TypeForm : SaveForm
{
    public static readonly TypeForm Instance = new();

    private static readonly NrbfClassLayout Layout = new(SaveNames.NameOf(typeof(Type)), null, ["name"], [NrbfMemberType.String]);

    private TypeForm()
    {
    }

    public override NrbfClassObject NewNode(object instance)
    {
        var type = (Type)instance;
        // Narrower than the allow-list: List<> or string may occur in a save, but a reference to
        // either one stops the save here.
        if (!SavedTypes.IsGame(type))
        {
            throw new SerializationException($"A reference to the class {type.FullName} can't be saved: only the game's saved classes can");
        }
        return new NrbfClassObject(Layout, [SaveNames.QualifiedNameOf(type)]);
    }

    /// <summary>
    /// Nothing is left to write: NewNode has already put the name in.
    /// </summary>
    public override void WriteMembers(object instance, object?[] values, GraphWriter writer)
    {
    }

    public override object Create(ClassRecord record, GraphReader reader)
    {
        reader.ExpectMembers(record, Layout.MemberNames);
        var name = (string?)reader.Member(record, "name", typeof(string))
            ?? throw new SaveFileException("A class reference names no class");
        return reader.ResolveGameClass(name);
    }
}
