using System.Globalization;
using System.Text.Json;
using Cavebloom.Platform.Files;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Platform.Preferences;

/// <summary>
/// The user's stored choices: strings, integers and floats by key, kept in one JSON file.
/// Reads come from memory; <see cref="Save"/> writes the file atomically. A value is read
/// only through the type it was stored with, any other getter gives the default.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "preferences.json";

    private const string IntMember = "int";
    private const string FloatMember = "float";
    private const string StringMember = "string";

    private readonly Lock gate = new();
    private readonly Dictionary<string, object> values;
    private bool unsaved;

    public PreferenceStore(string directory)
    {
        FilePath = Path.Combine(Path.GetFullPath(directory), FileName);
        values = LoadOrStartEmpty(FilePath);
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
            unsaved |= values.Remove(key);
        }
    }

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public void SetInt(string key, int value) => Set(key, value);
    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    /// <summary>Writes the preferences to disk when anything changed since the last save.</summary>
    public void Save()
    {
        byte[] content;
        lock (gate)
        {
            if (!unsaved)
            {
                return;
            }
            content = Serialize(values);
            unsaved = false;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            AtomicFile.WriteAllBytes(FilePath, content);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            lock (gate)
            {
                unsaved = true;
            }
            Log.Error($"Could not save preferences to {FilePath}: {e.Message}");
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
            unsaved = true;
        }
    }

    private static Dictionary<string, object> LoadOrStartEmpty(string path)
    {
        try
        {
            return File.Exists(path) ? Parse(File.ReadAllBytes(path)) : new Dictionary<string, object>();
        }
        catch (Exception e) when (e is JsonException or FormatException or IOException or UnauthorizedAccessException)
        {
            SetAside(path, e.Message);
            return new Dictionary<string, object>();
        }
    }

    private static void SetAside(string path, string reason)
    {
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

    // Each entry is an object with one member naming its type, e.g. "zoom": { "float": 1.5 }.
    private static Dictionary<string, object> Parse(byte[] content)
    {
        using JsonDocument document = JsonDocument.Parse(content);
        JsonElement root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("the top level is not an object");
        }
        var parsed = new Dictionary<string, object>();
        foreach (JsonProperty entry in root.EnumerateObject())
        {
            parsed[entry.Name] = ParseValue(entry);
        }
        return parsed;
    }

    private static object ParseValue(JsonProperty entry)
    {
        JsonElement holder = entry.Value;
        if (holder.ValueKind != JsonValueKind.Object || holder.GetPropertyCount() != 1)
        {
            throw new JsonException($"the entry \"{entry.Name}\" is not an object with one typed value");
        }
        JsonProperty typed = holder.EnumerateObject().First();
        JsonElement value = typed.Value;
        return (typed.Name, value.ValueKind) switch
        {
            (IntMember, JsonValueKind.Number) => value.GetInt32(),
            (FloatMember, JsonValueKind.Number) => value.GetSingle(),
            (FloatMember, JsonValueKind.String) => float.Parse(value.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture),
            (StringMember, JsonValueKind.String) => value.GetString()!,
            _ => throw new JsonException($"the entry \"{entry.Name}\" has an unknown type or a value of the wrong kind"),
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
            // JSON has no NaN or infinity, so those few floats travel as text.
            case float number when !float.IsFinite(number):
                writer.WriteString(FloatMember, number.ToString(CultureInfo.InvariantCulture));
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
