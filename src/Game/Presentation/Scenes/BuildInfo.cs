using System.Reflection;

namespace Cavebloom.Game.Presentation.Scenes;

/// <summary>What the build says about itself: its version and where errors are reported.</summary>
internal static class BuildInfo
{
    private static readonly Assembly Game = typeof(BuildInfo).Assembly;

    public static string version =>
        Game.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0]
        ?? Game.GetName().Version?.ToString() ?? "";

    public static string SupportContact =>
        Game.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == "SupportContact")?.Value ?? "the developers";
}
