namespace Cavebloom.Engine.Scenes;

public enum LoadSceneMode
{
    /// <summary>Unloads every loaded scene first.</summary>
    Single,

    /// <summary>Loads on top of the scenes already loaded.</summary>
    Additive,
}
