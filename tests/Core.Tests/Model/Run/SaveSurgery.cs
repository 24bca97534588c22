using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Run.Saving;
using Cavebloom.Platform.Nrbf;

namespace Cavebloom.Core.Tests.Model.Run;

/// <summary>Files made by hand from a real run's nodes: a member changed, retyped, dropped or added, a class renamed.</summary>
internal static class SaveSurgery
{
    public static NrbfClassObject Nodes(GameModel model) => (NrbfClassObject)GraphWriter.Write(model);

    public static GameModel Load(NrbfObject root) => SaveFile.Decode(NrbfWriter.Write(root));

    public static object? Get(NrbfClassObject node, string member) => node.Values[IndexOf(node, member)];

    public static NrbfClassObject Node(NrbfClassObject node, string member) => (NrbfClassObject)Get(node, member)!;

    public static void Set(NrbfClassObject node, string member, object? value) => node.Values[IndexOf(node, member)] = value;

    /// <summary>A copy under another class name or module, with members dropped (type null) or set with a type of their own.</summary>
    public static NrbfClassObject Reshaped(NrbfClassObject node, string? className = null, string? library = null,
        params (string name, NrbfMemberType? type, object? value)[] changes)
    {
        var layout = node.Layout;
        var members = layout.MemberNames.Select((name, i) => (name, type: (NrbfMemberType?)layout.MemberTypes[i], value: node.Values[i])).ToList();
        foreach (var change in changes)
        {
            members.RemoveAll(member => member.name == change.name);
            if (change.type != null)
            {
                members.Add(change);
            }
        }
        var reshaped = new NrbfClassLayout(className ?? layout.Name, library ?? layout.Library,
            members.Select(member => member.name).ToArray(), members.Select(member => member.type!).ToArray());
        return new NrbfClassObject(reshaped, members.Select(member => member.value).ToArray(), node.IsValueType);
    }

    private static int IndexOf(NrbfClassObject node, string member)
    {
        var index = node.Layout.MemberNames.ToList().IndexOf(member);
        return index >= 0 ? index : throw new ArgumentException($"{node.Layout.Name} has no member {member}");
    }
}
