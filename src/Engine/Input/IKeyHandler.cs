namespace Cavebloom.Engine.Input;

/// <summary>A screen or a listener that the focus stack offers key presses to.</summary>
public interface IKeyHandler
{
    /// <summary>Acts on a key pressed this frame; true takes it, so no handler below sees it.</summary>
    bool TakeKey(Key key);
}
