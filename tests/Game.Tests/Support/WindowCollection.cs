namespace Cavebloom.Game.Tests.Support;

/// <summary>Raylib holds one window per process, and the game keeps one world at a time: these tests never run side by side.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Game world";
}
