using System.Text.Json;
using Cavebloom.Platform.Files;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Platform.Preferences;

/// <summary>
/// The user's stored choices: strings, integers and finite floats by key, kept in one JSON file.
/// Reads come from memory; <see cref="Save"/> reads the file again and writes it atomically with only the
/// keys this store set or deleted changed, so another writer's keys are kept. A value is read only through
/// the type it was stored with, any other getter gives the default.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "preferences.json";

    private const string IntMember = "int";
    private const string FloatMember = "float";
    private const string StringMember = "string";

    private readonly Lock gate = new();
    private readonly string directory;
    private Dictionary<string, object> values;
    // What this store changed since its last save: a new value, or none for a deleted key.
    private readonly Dictionary<string, object?> changes = new();

    public PreferenceStore(string directory)
    {
        this.directory = Path.GetFullPath(directory);
        FilePath = Path.Combine(this.directory, FileName);
        values = Read(FilePath, keepCopyOfDroppedEntries: true);
    }

    public string FilePath { get; }

    public bool HasKey(string key)
    {
        lock (gate)
        {
            return values.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        lock (gate)
        {
            if (values.Remove(key))
            {
                changes[key] = null;
            }
        }
    }

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>JSON has no NaN nor infinity, and no stored choice needs one: those are refused.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, $"The preference \"{key}\" must be a finite number.");
        }
        Set(key, value);
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    /// <summary>
    /// Writes this store's changes into the file as it is now, when anything changed since the last save. Nothing is
    /// written into a data directory that this game found it may not use; the changes wait for a later save.
    /// </summary>
    public void Save()
    {
        lock (gate)
        {
            if (changes.Count == 0)
            {
                return;
            }
            if (DataDirectory.Refuses(directory))
            {
                Log.Warning($"Did not save preferences to {FilePath}: the data folder cannot be used, {DataDirectory.problem}.");
                return;
            }
            try
            {
                Directory.CreateDirectory(directory);
                var merged = Read(FilePath, keepCopyOfDroppedEntries: false);
                foreach ((string key, object? value) in changes)
                {
                    if (value == null)
                    {
                        merged.Remove(key);
                    }
                    else
                    {
                        merged[key] = value;
                    }
                }
                AtomicFile.WriteAllBytes(FilePath, Serialize(merged));
                values = merged;
                changes.Clear();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Could not save preferences to {FilePath}: {e.Message}");
            }
        }
    }

    private T Get<T>(string key, T defaultValue)
    {
        lock (gate)
        {
            return values.TryGetValue(key, out object? value) && value is T typed ? typed : defaultValue;
        }
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            values[key] = value;
            changes[key] = value;
        }
    }

    /// <summary>
    /// The file's entries. A file that is not a JSON object of entries is set aside whole; an entry that cannot be
    /// read is dropped with a log line and the others stay, the file as it was being copied aside once when asked.
    /// </summary>
    private static Dictionary<string, object> Read(string path, bool keepCopyOfDroppedEntries)
    {
        var entries = new Dictionary<string, object>();
        var dropped = new List<string>();
        try
        {
            if (!File.Exists(path))
            {
                return entries;
            }
            Parse(File.ReadAllBytes(path), entries, dropped);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            SetAside(path, e.Message);
            return new Dictionary<string, object>();
        }
        if (dropped.Count > 0)
        {
            string kept = keepCopyOfDroppedEntries && !RefusedFolderHolds(path) ? KeepCopy(path) : "";
            foreach (string reason in dropped)
            {
                Log.Warning($"Preferences file {path}: dropped {reason}; the other entries stay.{kept}");
            }
        }
        return entries;
    }

    private static void SetAside(string path, string reason)
    {
        if (RefusedFolderHolds(path))
        {
            Log.Warning($"Preferences file {path} could not be read ({reason}); left it to the game that uses its folder and started with empty preferences.");
            return;
        }
        try
        {
            string aside = DamagedFile.SetAside(path);
            Log.Warning($"Preferences file {path} could not be read ({reason}); moved it to {aside} and started with empty preferences.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences file {path} could not be read ({reason}) nor moved aside ({e.Message}); started with empty preferences.");
        }
    }

    /// <summary>A file in a data directory this game may not use is never moved nor copied: it may be another game's.</summary>
    private static bool RefusedFolderHolds(string path) => DataDirectory.Refuses(Path.GetDirectoryName(path)!);

    /// <summary>Where the file as it was is kept, as the end of a log line.</summary>
    private static string KeepCopy(string path)
    {
        try
        {
            return $" The file as it was is kept as {DamagedFile.CopyAside(path)}.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $" The file as it was could not be copied aside ({e.Message}).";
        }
    }

    // Each entry is an object with one member naming its type, e.g. "zoom": { "float": 1.5 }.
    private static void Parse(byte[] content, Dictionary<string, object> entries, List<string> dropped)
    {
        using JsonDocument document = JsonDocument.Parse(content);
        JsonElement root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("the top level is not an object");
        }
        foreach (JsonProperty entry in root.EnumerateObject())
        {
            if (ParseValue(entry.Value) is { } value)
            {
                entries[entry.Name] = value;
            }
            else
            {
                entries.Remove(entry.Name);
                dropped.Add($"the entry \"{entry.Name}\" ({entry.Value.GetRawText()}), which is not one typed value of a known type");
            }
        }
    }

    /// <summary>The entry's value, or none when it is not one value of a known type and range.</summary>
    private static object? ParseValue(JsonElement holder)
    {
        if (holder.ValueKind != JsonValueKind.Object || holder.GetPropertyCount() != 1)
        {
            return null;
        }
        JsonProperty typed = holder.EnumerateObject().First();
        JsonElement value = typed.Value;
        return (typed.Name, value.ValueKind) switch
        {
            (IntMember, JsonValueKind.Number) when value.TryGetInt32(out int number) => number,
            (FloatMember, JsonValueKind.Number) when value.TryGetSingle(out float number) && float.IsFinite(number) => number,
            (StringMember, JsonValueKind.String) => value.GetString()!,
            _ => null,
        };
    }

    private static byte[] Serialize(Dictionary<string, object> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach ((string key, object value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            {
                writer.WriteStartObject(key);
                WriteValue(writer, value);
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private static void WriteValue(Utf8JsonWriter writer, object value)
    {
        switch (value)
        {
            case int number:
                writer.WriteNumber(IntMember, number);
                break;
            case float number:
                writer.WriteNumber(FloatMember, number);
                break;
            case string text:
                writer.WriteString(StringMember, text);
                break;
        }
    }
}
