namespace Cavebloom.Core.Common;

/// <summary>The display record a model class declares for itself: its picture, flavour line and rules text.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ObjectInfoAttribute : Attribute
{
    public ObjectInfoAttribute(string? spriteName, string flavorText, string description)
    {
        this.spriteName = spriteName;
        this.flavorText = flavorText;
        this.description = description;
    }

    public string? spriteName { get; }
    public string flavorText { get; }
    public string description { get; }
}
