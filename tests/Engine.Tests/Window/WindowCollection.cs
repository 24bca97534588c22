namespace Cavebloom.Engine.Tests.Window;

/// <summary>Raylib holds one window per process, so window tests never run side by side.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
