namespace Cavebloom.Engine.Objects;

/// <summary>
/// A component that, once destroyed on its own, is kept by its world and handed to the next AddComponent of its kind
/// on a live object instead of a new one: effects that objects take on and drop by the hundred. It joins its new object
/// exactly as a new one does; it only has to set its own fields back to what a new one has.
/// </summary>
public interface IReusedComponent
{
    void ResetFields();
}
