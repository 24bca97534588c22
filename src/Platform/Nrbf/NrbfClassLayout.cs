namespace Cavebloom.Platform.Nrbf;

/// <summary>
/// A class as the stream describes it: its name, its library (none for the system library) and its members' names
/// and types. Objects that share a layout share one description in the stream.
/// </summary>
public sealed class NrbfClassLayout
{
    public NrbfClassLayout(string name, string? library, IReadOnlyList<string> memberNames, IReadOnlyList<NrbfMemberType> memberTypes)
    {
        if (memberNames.Count != memberTypes.Count)
        {
            throw new ArgumentException($"{name} has {memberNames.Count} member names but {memberTypes.Count} member types");
        }
        if (memberNames.Distinct(StringComparer.Ordinal).Count() != memberNames.Count)
        {
            throw new ArgumentException($"{name} names a member twice");
        }
        Name = name;
        Library = library;
        MemberNames = memberNames;
        MemberTypes = memberTypes;
    }

    public string Name { get; }
    public string? Library { get; }
    public IReadOnlyList<string> MemberNames { get; }
    public IReadOnlyList<NrbfMemberType> MemberTypes { get; }
}
