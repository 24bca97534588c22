namespace Cavebloom.Core.Model.Run.Saving;

/// <summary>
/// A name a saved field went by in files of earlier builds; reading accepts it in place of the field's own name,
/// writing uses only the own name.
/// </summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
internal sealed class FormerlySavedAsAttribute(string name) : Attribute
{
    public string name { get; } = name;
}
