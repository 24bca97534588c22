using System.Text.Json;
using System.Text.Json.Serialization;
using Cavebloom.Core.Common;
using Cavebloom.Platform.Logging;
using Cavebloom.Platform.Preferences;

namespace Cavebloom.Game.Presentation.Ui.SettingsScreen;

/// <summary>
/// The user's four choices, kept in the preference "settings" as a JSON object of four booleans. Every change is
/// stored at once and announced through <see cref="OnChanged"/>; the views that depend on a choice follow it.
/// </summary>
internal sealed record Settings
{
    public const string Key = "settings";

    /// <summary>The settings in force and the preference store they belong to.</summary>
    private static (PreferenceStore store, Settings settings)? m_main;

    public bool showSidePanel { get; init; } = true;
    public bool music { get; init; } = true;
    public bool sfx { get; init; } = true;
    public bool rightHanded { get; init; } = true;

    /// <summary>Raised after every change, on the thread that made it.</summary>
    public static event Action? OnChanged;

    public static Settings Default => new();

    /// <summary>The current settings, read from the current preference store the first time they are needed from it.</summary>
    public static Settings main
    {
        get
        {
            var store = GamePreferences.current;
            if (m_main is not { } held || held.store != store)
            {
                held = (store, LoadOrGetDefaultSettings());
                m_main = held;
            }
            return held.settings;
        }
    }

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
            return JsonSerializer.Deserialize(text, SettingsJson.Default.Settings) ?? throw new JsonException("the stored value is null");
        }
        catch (JsonException failure)
        {
            Log.Error($"Could not read the stored settings \"{text}\" ({failure.Message}); using the defaults.");
            return Default;
        }
    }

    public static void Set(Settings settings, bool save)
    {
        var preferences = GamePreferences.current;
        m_main = (preferences, settings);
        if (save)
        {
            preferences.SetString(Key, JsonSerializer.Serialize(settings, SettingsJson.Default.Settings));
            preferences.Save();
        }
        OnChanged?.Invoke();
    }

    /// <summary>Stores the current settings as the change makes them, e.g. <c>Update(s => s with { music = false })</c>.</summary>
    public static void Update(Func<Settings, Settings> change) => Set(change(main), save: true);
}

/// <summary>The settings' reader and writer, made when the game is built rather than by reflection at run time.</summary>
[JsonSerializable(typeof(Settings))]
internal sealed partial class SettingsJson : JsonSerializerContext;
