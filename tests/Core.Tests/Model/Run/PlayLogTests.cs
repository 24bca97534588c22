/*
 * Checks what PlayLog stores in the preferences when runs finish, reading the JSON itself instead
 * of going through PlayLog's own loading. Finished builds the numbers, PlayLog.Append or the
 * model's GameOver stores them, and StoredRecords reads the records back from disk. The log lives
 * in GamePreferences.current, so each test makes its TestRun before touching it, and the record
 * counts hold only if the log starts out empty.
 */
using System.Text.Json;
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;
using Cavebloom.Platform.Logging;
using Cavebloom.Platform.Preferences;

namespace Cavebloom.Core.Tests.Model.Run;

public class PlayLogTests
{
    /// <summary>
    /// The order is part of the check, since the names are compared as a sequence, and the slice
    /// from index 3 must remain the five whole-number members.
    /// </summary>
    private static readonly string[] RecordMembers =
        { "killedBy", "won", "timeTaken", "waterCollected", "floorsCleared", "damageDealt", "damageTaken", "enemiesDefeated" };

    /// <summary>The records as stored, read back from the preference file on disk.</summary>
    private static List<JsonElement> StoredRecords()
    {
        // A second store opened on the same folder sees only what reached the disk, so a log kept
        // just in memory would fail the tests.
        var onDisk = new PreferenceStore(Path.GetDirectoryName(GamePreferences.current.FilePath)!);
        using var document = JsonDocument.Parse(onDisk.GetString(PlayLog.Key));
        var root = document.RootElement;
        Assert.Equal(new[] { "stats" }, root.EnumerateObject().Select(member => member.Name));
        // Cloning detaches each record from the document, which is disposed on return; an uncloned
        // element would throw when read later.
        return root.GetProperty("stats").EnumerateArray().Select(record => record.Clone()).ToList();
    }

    private static PlayStats Finished(int damageDealt, int plantsPlanted = 0) => new()
    {
        killedBy = "Jackal",
        timeTaken = 41.5f,
        waterCollected = 12,
        floorsCleared = 3,
        damageDealt = damageDealt,
        damageTaken = 9,
        enemiesDefeated = 4,
        plantsPlanted = plantsPlanted,
    };

    [Fact]
    public void The_first_finished_run_creates_a_one_record_log_with_its_numbers_and_no_plants_planted()
    {
        using var run = new TestRun();

        // A nonzero plant count shows that the member is left out whatever its value, not merely
        // when it is 0.
        PlayLog.Append(Finished(damageDealt: 17, plantsPlanted: 5));

        var record = Assert.Single(StoredRecords());
        Assert.Equal(RecordMembers, record.EnumerateObject().Select(member => member.Name));
        Assert.Equal("Jackal", record.GetProperty("killedBy").GetString());
        Assert.False(record.GetProperty("won").GetBoolean());
        Assert.Equal(41.5f, record.GetProperty("timeTaken").GetSingle());
        // Pairs by position: waterCollected 12, floorsCleared 3, damageDealt 17, damageTaken 9,
        // enemiesDefeated 4.
        Assert.Equal(new[] { 12, 3, 17, 9, 4 }, RecordMembers[3..].Select(name => record.GetProperty(name).GetInt32()));
    }

    [Fact]
    public void Each_further_run_appends_one_record_and_leaves_the_earlier_ones_as_they_were()
    {
        using var run = new TestRun();
        PlayLog.Append(Finished(damageDealt: 1));
        var first = StoredRecords()[0].GetRawText();

        PlayLog.Append(Finished(damageDealt: 2));
        PlayLog.Append(Finished(damageDealt: 3));

        var records = StoredRecords();
        Assert.Equal(new[] { 1, 2, 3 }, records.Select(record => record.GetProperty("damageDealt").GetInt32()));
        // Comparing raw text also catches a rewrite that keeps the values but changes their
        // spelling or order.
        Assert.Equal(first, records[0].GetRawText());
    }

    [Fact]
    public void A_won_run_is_logged_without_a_killer_and_a_lost_one_names_it()
    {
        using var run = new TestRun();
        run.model.GameOver(true);
        run.model.GameOver(false, new TestCreature(new Vector2Int(1, 0)));

        var records = StoredRecords();
        // The member must be present with a JSON null, because GetProperty throws if it is left
        // out.
        Assert.Equal(JsonValueKind.Null, records[0].GetProperty("killedBy").ValueKind);
        Assert.True(records[0].GetProperty("won").GetBoolean());
        Assert.Equal("Test Creature", records[1].GetProperty("killedBy").GetString());
    }

    /// <summary>
    /// The rows are text cut short, a root that is not an object, a member of the wrong type, a
    /// null list and a null document.
    /// </summary>
    [Theory]
    [InlineData("{\"stats\":[{\"won\":tru")]
    [InlineData("[1, 2]")]
    [InlineData("{\"stats\":[{\"won\":\"yes\"}]}")]
    [InlineData("{\"stats\":null}")]
    [InlineData("null")]
    public void A_damaged_log_is_kept_aside_as_it_was_and_a_new_log_started_with_the_run(string damaged)
    {
        using var run = new TestRun();
        GamePreferences.current.SetString(PlayLog.Key, damaged);

        PlayLog.Append(Finished(damageDealt: 6));

        Assert.Equal(6, Assert.Single(StoredRecords()).GetProperty("damageDealt").GetInt32());
        // The old text must survive character for character under the second key, while the new
        // log holds only the run just appended.
        Assert.Equal(damaged, GamePreferences.current.GetString(PlayLog.DamagedKey));
        Assert.True(run.Logged(LogLevel.Warning, PlayLog.DamagedKey));
    }

    [Fact]
    public void A_log_without_records_is_not_damaged()
    {
        using var run = new TestRun();
        // An object with no stats member counts as an empty log, unlike an explicit null list,
        // which the theory above treats as damaged.
        GamePreferences.current.SetString(PlayLog.Key, "{}");

        PlayLog.Append(Finished(damageDealt: 6));

        Assert.Single(StoredRecords());
        Assert.False(GamePreferences.current.HasKey(PlayLog.DamagedKey));
    }
}
