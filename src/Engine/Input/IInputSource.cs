namespace Cavebloom.Engine.Input;

/// <summary>Where a backend's input comes from: read once at the start of each frame.</summary>
public interface IInputSource
{
    InputSnapshot Poll();
}
