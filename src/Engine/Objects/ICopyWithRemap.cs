namespace Cavebloom.Engine.Objects;

/// <summary>Engine values held by components (such as click events) that copy themselves when their object is copied.</summary>
internal interface ICopyWithRemap
{
    object CopyWith(Func<object?, object?> remap);
}
