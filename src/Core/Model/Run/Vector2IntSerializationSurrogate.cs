using System.Formats.Nrbf;
using Cavebloom.Core.Model.Run.Saving;
using Cavebloom.Platform.Geometry;
using Cavebloom.Platform.Nrbf;

namespace Cavebloom.Core.Model.Run;

/// <summary>The form of a cell position wherever one is saved: the Int32 members "x" then "y".</summary>
internal sealed class Vector2IntSerializationSurrogate : SaveForm
{
    public static readonly Vector2IntSerializationSurrogate Instance = new();

    private static readonly NrbfClassLayout Layout = new(SaveNames.NameOf(typeof(Vector2Int)), SaveNames.PlatformLibrary,
        ["x", "y"], [NrbfMemberType.Of(NrbfPrimitiveType.Int32), NrbfMemberType.Of(NrbfPrimitiveType.Int32)]);

    private Vector2IntSerializationSurrogate()
    {
    }

    public override NrbfClassObject NewNode(object instance) => EmptyNode(Layout, typeof(Vector2Int));

    /// <summary>Adds "x" and "y".</summary>
    public override void WriteMembers(object instance, object?[] values, GraphWriter writer)
    {
        var position = (Vector2Int)instance;
        values[0] = position.x;
        values[1] = position.y;
    }

    /// <summary>Reads "x" and "y" into a position.</summary>
    public override object Create(ClassRecord record, GraphReader reader)
    {
        reader.ExpectMembers(record, "x", "y");
        return new Vector2Int((int)reader.Member(record, "x", typeof(int))!, (int)reader.Member(record, "y", typeof(int))!);
    }
}
