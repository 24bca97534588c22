using System.Text;
using Cavebloom.Platform.Logging;
using Cavebloom.Platform.Preferences;
using Cavebloom.Platform.Tests.Logging;

namespace Cavebloom.Platform.Tests.Preferences;

[Collection(LogListeners.Name)]
public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TemporaryDirectory directory = new();

    public void Dispose() => directory.Dispose();

    private string FilePath => directory.PathOf(PreferenceStore.FileName);

    private PreferenceStore Open() => new(directory.Path);

    /// <summary>A store opened on the file as it is, with the warnings it logged about the file.</summary>
    private (PreferenceStore store, List<string> warnings) OpenListening()
    {
        var warnings = new List<string>();
        void Listen(LogLevel level, string message)
        {
            if (level == LogLevel.Warning && message.Contains(FilePath))
            {
                warnings.Add(message);
            }
        }

        Log.Written += Listen;
        try
        {
            return (Open(), warnings);
        }
        finally
        {
            Log.Written -= Listen;
        }
    }

    [Fact]
    public void SavedValuesComeBackInANewStore()
    {
        var store = Open();
        store.SetInt("hasSeenPrologue", 1);
        store.SetFloat("zoom", 0.1f);
        store.SetString("settings", "{\"music\":true,\n\"name\":\"Grün \\\"x\\\"\"}");
        store.Save();

        var reopened = Open();
        Assert.Equal(1, reopened.GetInt("hasSeenPrologue"));
        Assert.Equal(0.1f, reopened.GetFloat("zoom"));
        Assert.Equal("{\"music\":true,\n\"name\":\"Grün \\\"x\\\"\"}", reopened.GetString("settings"));
    }

    [Theory]
    [InlineData(float.MaxValue)]
    [InlineData(float.MinValue)]
    [InlineData(float.Epsilon)]
    [InlineData(-0.3333333f)]
    public void FloatsKeepEveryBit(float value)
    {
        var store = Open();
        store.SetFloat("f", value);
        store.Save();

        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(Open().GetFloat("f")));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void AFloatThatIsNotFiniteIsRefusedAndTheKeyKeepsItsValue(float value)
    {
        var store = Open();
        store.SetFloat("zoom", 7f);

        Assert.Throws<ArgumentOutOfRangeException>(() => store.SetFloat("zoom", value));
        Assert.Equal(7f, store.GetFloat("zoom"));
    }

    [Theory]
    [InlineData("{ \"float\": \"NaN\" }")]
    [InlineData("{ \"float\": \"Infinity\" }")]
    [InlineData("{ \"float\": \"-Infinity\" }")]
    [InlineData("{ \"float\": 1e308 }")]
    [InlineData("{ \"float\": -1e39 }")]
    [InlineData("{ \"int\": 1.5 }")]
    [InlineData("{ \"bool\": true }")]
    [InlineData("7")]
    public void OneBadEntryIsDroppedWithALogLineAndTheOtherEntriesStay(string badEntry)
    {
        var original = $$"""
            {
              "hasSeenPrologue": { "int": 1 },
              "zoom": {{badEntry}},
              "settings": { "string": "{\"music\":false}" }
            }
            """;
        File.WriteAllText(FilePath, original);
        var (store, warnings) = OpenListening();

        Assert.Contains("\"zoom\"", Assert.Single(warnings));
        Assert.False(store.HasKey("zoom"));
        Assert.Equal(1, store.GetInt("hasSeenPrologue"));
        Assert.Equal("{\"music\":false}", store.GetString("settings"));
        Assert.Equal(original, File.ReadAllText(FilePath + ".damaged"));

        store.SetInt("read-tip-1", 1);
        store.Save();
        var reopened = Open();
        Assert.Equal(1, reopened.GetInt("hasSeenPrologue"));
        Assert.False(reopened.HasKey("zoom"));
    }

    [Fact]
    public void SavingChangesOnlyTheKeysThisStoreSetOrDeleted()
    {
        var earlier = Open();
        earlier.SetInt("hasSeenPrologue", 1);
        earlier.SetFloat("zoom", 4f);
        earlier.Save();
        var first = Open();
        var second = Open();

        first.SetString("settings", "music off");
        first.Save();
        second.SetString("sfx", "off");
        second.DeleteKey("zoom");
        second.Save();
        first.SetInt("read-tip-2", 1);
        first.Save();

        var onDisk = Open();
        Assert.Equal("music off", onDisk.GetString("settings"));
        Assert.Equal("off", onDisk.GetString("sfx"));
        Assert.Equal(1, onDisk.GetInt("hasSeenPrologue"));
        Assert.Equal(1, onDisk.GetInt("read-tip-2"));
        Assert.False(onDisk.HasKey("zoom"));
    }

    [Fact]
    public void MissingKeysAndOtherTypesGiveTheDefault()
    {
        var store = Open();
        store.SetFloat("zoom", 2.5f);

        Assert.False(store.HasKey("read-tip-5"));
        Assert.Equal(0, store.GetInt("read-tip-5"));
        Assert.Equal(7, store.GetInt("read-tip-5", 7));
        Assert.Equal(0f, store.GetFloat("nothing"));
        Assert.Equal("", store.GetString("nothing"));
        Assert.Equal("fallback", store.GetString("nothing", "fallback"));

        Assert.True(store.HasKey("zoom"));
        Assert.Equal(-1, store.GetInt("zoom", -1));
        Assert.Equal("x", store.GetString("zoom", "x"));
    }

    [Fact]
    public void SettingAKeyAgainReplacesItsValueAndType()
    {
        var store = Open();
        store.SetInt("k", 1);
        store.SetString("k", "text");

        Assert.Equal(0, store.GetInt("k"));
        Assert.Equal("text", store.GetString("k"));
    }

    [Fact]
    public void DeletedKeysStayDeletedAfterSaving()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.Save();

        store.DeleteKey("a");
        store.DeleteKey("never-there");
        store.Save();

        var reopened = Open();
        Assert.False(reopened.HasKey("a"));
        Assert.Equal(2, reopened.GetInt("b"));
    }

    [Fact]
    public void NothingReachesTheDiskBeforeSave()
    {
        var store = Open();
        store.Save();
        Assert.False(File.Exists(FilePath));

        store.SetInt("a", 1);
        Assert.False(File.Exists(FilePath));
        store.Save();
        Assert.True(File.Exists(FilePath));
    }

    [Fact]
    public void ReadsTheFileFormatWrittenByEarlierVersions()
    {
        File.WriteAllText(FilePath, """
            {
              "hasSeenPrologue": { "int": 1 },
              "zoom": { "float": 4.5 },
              "playLog": { "string": "{\"stats\":[]}" }
            }
            """);

        var store = Open();
        Assert.Equal(1, store.GetInt("hasSeenPrologue"));
        Assert.Equal(4.5f, store.GetFloat("zoom"));
        Assert.Equal("{\"stats\":[]}", store.GetString("playLog"));
    }

    public static TheoryData<byte[]> DamagedContents() => new()
    {
        Encoding.UTF8.GetBytes("{\"zoom\": {\"float\": 1.5"),
        Encoding.UTF8.GetBytes("[1, 2]"),
        Encoding.UTF8.GetBytes("{\"zoom\": 1.5}"),
        Encoding.UTF8.GetBytes("{\"zoom\": {\"float\": 1.5, \"int\": 1}}"),
        Encoding.UTF8.GetBytes("{\"flag\": {\"bool\": true}}"),
        Encoding.UTF8.GetBytes("{\"count\": {\"int\": 1.5}}"),
        Encoding.UTF8.GetBytes("{\"count\": {\"int\": 99999999999}}"),
        Encoding.UTF8.GetBytes("{\"name\": {\"string\": 3}}"),
        Encoding.UTF8.GetBytes(""),
        new byte[] { 0xFF, 0xFE, 0x00, 0x7B, 0x80, 0x81 },
    };

    [Theory]
    [MemberData(nameof(DamagedContents))]
    public void ADamagedFileIsReportedSetAsideAndNotOverwritten(byte[] content)
    {
        File.WriteAllBytes(FilePath, content);
        var (store, warnings) = OpenListening();

        Assert.Single(warnings);
        Assert.False(store.HasKey("zoom"));
        string aside = FilePath + ".damaged";
        Assert.Equal(content, File.ReadAllBytes(aside));

        store.SetInt("fresh", 3);
        store.Save();
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.Equal(3, Open().GetInt("fresh"));
    }
}
