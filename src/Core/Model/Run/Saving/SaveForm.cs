using System.Formats.Nrbf;
using Cavebloom.Platform.Nrbf;

namespace Cavebloom.Core.Model.Run.Saving;

/// <summary>
/// How one class is written to a save and made again from it. Writing makes the node first and fills its members
/// afterwards, so cycles through the instance find its node; reading makes a shell first for the same reason.
/// </summary>
internal abstract class SaveForm
{
    /// <summary>The instance's node; members that need no other node may be filled here already.</summary>
    public abstract NrbfClassObject NewNode(object instance);

    public abstract void WriteMembers(object instance, object?[] values, GraphWriter writer);

    /// <summary>A value type's whole value, or a reference type's shell that <see cref="Fill"/> completes.</summary>
    public abstract object Create(ClassRecord record, GraphReader reader);

    public virtual void Fill(object shell, ClassRecord record, GraphReader reader)
    {
    }

    protected static NrbfClassObject EmptyNode(NrbfClassLayout layout, Type type) =>
        new(layout, new object?[layout.MemberNames.Count], type.IsValueType);
}
