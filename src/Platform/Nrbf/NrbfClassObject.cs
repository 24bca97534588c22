namespace Cavebloom.Platform.Nrbf;

/// <summary>
/// An instance of a class: its layout and one value per member. A value-type instance is written in place wherever
/// it occurs; any other instance is written once and referred to by its id.
/// </summary>
public sealed class NrbfClassObject : NrbfObject
{
    public NrbfClassObject(NrbfClassLayout layout, object?[] values, bool isValueType = false)
    {
        if (values.Length != layout.MemberNames.Count)
        {
            throw new ArgumentException($"{layout.Name} has {layout.MemberNames.Count} members but {values.Length} values were given");
        }
        Layout = layout;
        Values = values;
        IsValueType = isValueType;
    }

    public NrbfClassLayout Layout { get; }
    public object?[] Values { get; }
    public bool IsValueType { get; }
}
