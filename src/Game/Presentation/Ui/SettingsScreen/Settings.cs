using System.Text.Json;
using Cavebloom.Core.Common;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Game.Presentation.Ui.SettingsScreen;

/// <summary>
/// The user's four choices, kept in the preference "settings" as a JSON object of four booleans. Every change is
/// stored at once and announced through <see cref="OnChanged"/>; the views that depend on a choice follow it.
/// </summary>
internal sealed record Settings
{
    public const string Key = "settings";

    private static Settings? m_main;

    public bool showSidePanel { get; init; } = true;
    public bool music { get; init; } = true;
    public bool sfx { get; init; } = true;
    public bool rightHanded { get; init; } = true;

    /// <summary>Raised after every change, on the thread that made it.</summary>
    public static event Action? OnChanged;

    public static Settings Default => new();

    /// <summary>The current settings, read from the preference store the first time they are needed.</summary>
    public static Settings main => m_main ??= LoadOrGetDefaultSettings();

    /// <summary>The next read loads the settings again, from whichever preference store is current by then.</summary>
    internal static void ForgetLoaded() => m_main = null;

    /// <summary>The stored settings; the defaults when none are stored or the stored text cannot be read, which stays as it is.</summary>
    public static Settings LoadOrGetDefaultSettings()
    {
        var preferences = GamePreferences.current;
        if (!preferences.HasKey(Key))
        {
            return Default;
        }
        var text = preferences.GetString(Key, "");
        try
        {
            return JsonSerializer.Deserialize<Settings>(text) ?? throw new JsonException("the stored value is null");
        }
        catch (JsonException failure)
        {
            Log.Error($"Could not read the stored settings \"{text}\" ({failure.Message}); using the defaults.");
            return Default;
        }
    }

    public static void Set(Settings settings, bool save)
    {
        m_main = settings;
        if (save)
        {
            var preferences = GamePreferences.current;
            preferences.SetString(Key, JsonSerializer.Serialize(settings));
            preferences.Save();
        }
        OnChanged?.Invoke();
    }

    /// <summary>Stores the current settings as the change makes them, e.g. <c>Update(s => s with { music = false })</c>.</summary>
    public static void Update(Func<Settings, Settings> change) => Set(change(main), save: true);
}
