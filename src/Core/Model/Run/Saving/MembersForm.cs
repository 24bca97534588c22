using System.Collections.Concurrent;
using System.Formats.Nrbf;
using System.Reflection;
using System.Runtime.Serialization;
using Cavebloom.Platform.Nrbf;

namespace Cavebloom.Core.Model.Run.Saving;

/// <summary>
/// A class that writes its own list of named members instead of its fields (an encounter bag writes its length and
/// each entry's weight and routine name). It declares the list as <c>GetObjectData()</c> and takes the members back
/// through a constructor from a dictionary of them; the members are primitives and strings only.
/// </summary>
internal sealed class MembersForm : SaveForm
{
    private const string WriteMethod = "GetObjectData";

    private readonly Type type;
    private readonly MethodInfo write;
    private readonly ConstructorInfo read;
    private readonly ConcurrentDictionary<string, NrbfClassLayout> layouts = new(StringComparer.Ordinal);

    private MembersForm(Type type, MethodInfo write, ConstructorInfo read)
    {
        this.type = type;
        this.write = write;
        this.read = read;
    }

    /// <summary>The class's own form, when it declares one.</summary>
    public static MembersForm? Find(Type type)
    {
        var write = type.GetMethod(WriteMethod, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes);
        var read = type.GetConstructor([typeof(IReadOnlyDictionary<string, object>)]);
        return write != null && read != null && typeof(IEnumerable<KeyValuePair<string, object>>).IsAssignableFrom(write.ReturnType)
            ? new MembersForm(type, write, read)
            : null;
    }

    public override NrbfClassObject NewNode(object instance)
    {
        var members = ((IEnumerable<KeyValuePair<string, object>>)write.Invoke(instance, null)!).ToArray();
        var types = members.Select(member => MemberTypeOf(member.Value)).ToArray();
        var names = members.Select(member => member.Key).ToArray();
        var signature = string.Join(",", names.Zip(types, (name, memberType) => $"{name}:{memberType.BinaryType}{memberType.Primitive}"));
        var layout = layouts.GetOrAdd(signature, _ => new NrbfClassLayout(SaveNames.NameOf(type), SaveNames.LibraryOf(type), names, types));
        return new NrbfClassObject(layout, members.Select(member => member.Value).ToArray());
    }

    public override void WriteMembers(object instance, object?[] values, GraphWriter writer)
    {
    }

    public override object Create(ClassRecord record, GraphReader reader)
    {
        var members = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var name in record.MemberNames)
        {
            members[name] = reader.PlainMember(record, name);
        }
        try
        {
            return read.Invoke(BindingFlags.DoNotWrapExceptions, null, [members], null);
        }
        catch (Exception exception) when (exception is not SaveFileException)
        {
            throw new SaveFileException($"{type.Name} could not be rebuilt from its members: {exception.Message}", exception);
        }
    }

    private NrbfMemberType MemberTypeOf(object? value) => value switch
    {
        string => NrbfMemberType.String,
        not null when SaveNames.PrimitiveOf(value.GetType()) is { } primitive && !value.GetType().IsEnum => NrbfMemberType.Of(primitive),
        _ => throw new SerializationException($"{type.Name} lists a member that is not a plain value: {value?.GetType().Name ?? "null"}"),
    };
}
