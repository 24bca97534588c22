/*
 * Checks the readouts laid over play: hearts, water, enemies left, boss bar, status icons, damage
 * flash and depth. Apart from the wording test for the enemies counter, which needs only a model,
 * the tests show a tiny run in a headless game, change the model directly, let frames pass and
 * then read the widgets. The frames matter because the widgets catch up with the model as the game
 * runs. Where a status is removed or a boss killed, the model's event queue is drained first, so
 * that the presentation hears of it.
 */
using Cavebloom.Core.Content.Creatures.Blobmothers;
using Cavebloom.Core.Content.Creatures.Spiders;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;
using Cavebloom.Engine.Animation;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Effects;
using Cavebloom.Game.Presentation.Ui.Hud;
using Cavebloom.Game.Presentation.Ui.Popup;
using Cavebloom.Game.Tests.Support;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Game.Tests.Presentation.Headless.Ui;

/// <summary>
/// Classes that share an xunit collection do not run in parallel with one another, which matters
/// here because the current model is held in a static field.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class HudBarsTests
{
    private static readonly string[] Room = ["#########", "#.......#", "#.@.....#", "#.......#", "#########"];

    /// <summary>
    /// The number of hearts is the maximum divided by four, rounded down: 14 gives three hearts,
    /// and the two points over get none. Health then fills them from the left, so 7 of 12 reads as
    /// 4, 3 and 0 quarters.
    /// </summary>
    [Theory]
    [InlineData(12, 7, new[] { 4, 3, 0 })]
    [InlineData(14, 14, new[] { 4, 4, 4 })]
    [InlineData(16, 1, new[] { 1, 0, 0, 0 })]
    [InlineData(12, 0, new[] { 0, 0, 0 })]
    public void A_heart_stands_for_four_points_shown_by_quarters_and_a_remainder_is_not_drawn(int maxHp, int hp, int[] quarters)
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var player = game.Show(TinyRun.Make(Room)).player!;
        player.baseMaxHp = maxHp;
        player.hp = hp;
        game.Frames(2);

        // The children are compared in order, so this checks the number of hearts as well as the
        // sprite of each.
        var hearts = game.world.Find(PlayerHeartsController.ObjectName)!.transform.children;
        Assert.Equal(quarters.Select(HudArt.HeartSprite), hearts.Select(h => h.gameObject.GetComponent<Image>()!.sprite!.name));
    }

    [Fact]
    public void The_water_counter_counts_one_a_frame_toward_the_players_water()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var player = game.Show(TinyRun.Make(Room)).player!;
        var counter = game.world.Find(WaterIndicatorController.ObjectName)!.GetComponentInChildren<Text>()!;

        // Starting from nothing, the label needs thirty frames to reach 30, one step a frame. It
        // goes down at the same pace: two frames after the water drops to 27 it reads 28.
        player.water = 30;
        game.Frames(1);
        Assert.Equal("1", counter.text);
        game.Frames(28);
        Assert.Equal("29", counter.text);
        game.Frames(1);
        Assert.Equal("30", counter.text);
        player.water = 27;
        game.Frames(2);
        Assert.Equal("28", counter.text);

        // The label is overwritten with text that is no number, and one frame later it must again
        // show the player's water.
        counter.text = "lost";
        game.Frames(1);
        Assert.Equal("27", counter.text);
    }

    [Theory]
    [InlineData(0, "Cleared!")]
    [InlineData(1, "1 enemy left.")]
    [InlineData(2, "2 enemies left.")]
    [InlineData(3, "3 enemies left.")]
    [InlineData(4, "Defeat all enemies.")]
    public void The_enemies_counter_names_how_many_are_left(int jackals, string expected)
    {
        var model = TinyRun.Make("#######", "#@" + new string('j', jackals) + new string('.', 4 - jackals) + "#", "#######");
        Assert.Equal(expected, EnemiesLeft.Describe(model.home!));
        // No headless game is created in this test, so the static model is cleared by hand and
        // does not linger into the next one.
        Core.Model.Run.GameModel.main = null;
    }

    [Fact]
    public void The_enemies_counter_is_hidden_at_home_and_shows_only_its_background_while_a_boss_lives()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make(Room));
        var counter = game.world.Find(EnemiesLeft.ObjectName)!;
        Assert.False(counter.GetComponent<Image>()!.enabled);
        Assert.Equal("", counter.GetComponentInChildren<Text>()!.text);

        // With a boss on the floor the background is switched on while the text stays empty, so
        // the two have to be checked separately.
        model.home!.Put(new Blobmother(new Vector2Int(6, 2)));
        game.Frames(2);
        Assert.True(counter.GetComponent<Image>()!.enabled);
        Assert.Equal("", counter.GetComponentInChildren<Text>()!.text);
    }

    [Fact]
    public void The_boss_bar_shows_from_the_first_sighting_with_the_bosss_health_and_goes_when_no_seen_boss_is_left()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make(Room));
        // The bar starts inactive, and a search without includeInactive would not find it.
        var bar = game.world.Find("Canvas")!.GetComponentInChildren<BossHPController>(includeInactive: true)!;
        Assert.False(bar.gameObject.activeSelf);

        var boss = new Blobmother(new Vector2Int(6, 2));
        model.home!.Put(boss);
        game.Frames(2);
        // Being on the floor is not enough to bring up the bar, since the boss has not been seen
        // yet.
        Assert.False(bar.gameObject.activeSelf);
        boss.isSeen = true;
        model.RaiseBossSeen(boss);
        // Taking three points off makes current and maximum health differ, so the text and the
        // fill cannot pass by showing a full bar.
        boss.hp -= 3;
        game.Frames(2);
        Assert.True(bar.gameObject.activeSelf);
        Assert.True(bar.animator!.enabled);
        Assert.Equal(BossHPController.AnimateIn, bar.animator.currentState);
        Assert.Equal("Blobmother", bar.bossName!.text);
        Assert.Equal($"{boss.hp}/{boss.maxHp}", bar.hpText!.text);
        Assert.Equal((float)boss.hp / boss.maxHp, bar.barFilled!.fillAmount, 3);
        // A second is enough for the entry animation to finish, after which the animator is
        // switched off while the bar stays up.
        game.Seconds(1);
        Assert.False(bar.animator.enabled);

        boss.Kill(null);
        model.DrainEventQueue();
        game.Frames(2);
        Assert.False(bar.gameObject.activeSelf);
    }

    [Fact]
    public void An_icon_faded_with_its_status_comes_back_for_the_next_status_at_the_end_of_the_row_as_a_new_one_looks()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make(Room));
        var row = game.world.Find("Canvas/" + PlayerStatusesController.ObjectName)!.transform;
        var statuses = model.player!.statuses;
        statuses.Add(new StrengthStatus(1));
        statuses.Add(new PoisonedStatus(2));
        game.Frames(2);
        var fresh = row.GetChild(0).gameObject.GetComponent<StatusIconController>()!;
        var faded = row.GetChild(1).gameObject.GetComponent<StatusIconController>()!;
        // Poison is the second icon. Once it has faded, only the strength icon, which never faded,
        // is left in the row to compare with.
        statuses.RemoveOfType<PoisonedStatus>();
        model.DrainEventQueue();
        game.Seconds(1);
        Assert.Equal(1, row.childCount);

        statuses.Add(new FreeMoveStatus(1));
        game.Frames(2);
        // The very same icon object is used again, so whatever the fade or the poison changed on
        // it must have been undone: sprite, red outline, count, colour and scale.
        Assert.Same(faded.transform, row.GetChild(1));
        Assert.Equal("free-move", faded.icon!.sprite!.name);
        Assert.False(faded.redOutline!.activeSelf);
        Assert.Equal("1", faded.text!.text);
        Assert.Equal((fresh.icon!.color, fresh.transform.localScale), (faded.icon.color, faded.transform.localScale));

        statuses.RemoveOfType<FreeMoveStatus>();
        model.DrainEventQueue();
        game.Frames(1);
        // One frame after the removal the reused icon must be fading again, which shows that its
        // earlier fade does not block a second one.
        Assert.True(FadeThenDestroy.IsFading(faded.gameObject));
        game.Seconds(1);
        Assert.Same(fresh.transform, Assert.Single(row.children));
    }

    [Fact]
    public void A_status_gets_its_icon_a_merging_one_only_changes_the_count_and_a_removed_one_fades()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make(Room));
        var player = model.player!;
        var row = game.world.Find("Canvas/" + PlayerStatusesController.ObjectName)!.transform;

        player.statuses.Add(new PoisonedStatus(2));
        player.statuses.Add(new StrengthStatus(1));
        game.Frames(2);
        Assert.Equal(2, row.childCount);
        var poison = row.GetChild(0).gameObject.GetComponent<StatusIconController>()!;
        Assert.True(poison.redOutline!.activeSelf);
        Assert.False(row.GetChild(1).gameObject.GetComponent<StatusIconController>()!.redOutline!.activeSelf);
        Assert.Equal("poisoned-status", poison.icon!.sprite!.name);

        // Poison merges with the poison already there, 2 + 3 = 5, so the row keeps its two icons
        // and the first one's count changes.
        player.statuses.Add(new PoisonedStatus(3));
        game.Frames(2);
        Assert.Equal(2, row.childCount);
        Assert.Equal("5", poison.text!.text);

        player.statuses.RemoveOfType<PoisonedStatus>();
        model.DrainEventQueue();
        game.Frames(1);
        // The icon outlives its status for the length of the fade, and a second later it has left
        // the row.
        Assert.NotNull(poison.GetComponent<FadeThenDestroy>());
        game.Seconds(1);
        Assert.Equal(1, row.childCount);
    }

    [Fact]
    public void A_hit_flashes_the_screen_and_three_hit_points_or_fewer_keep_it_glowing()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var player = game.Show(TinyRun.Make(Room)).player!;
        var flash = game.world.Find("Damage Flash")!.GetComponent<Animator>()!;

        player.TakeDamage(2, null);
        game.Frames(2);
        Assert.Equal(DamageFlashController.HitTrigger, flash.currentState);
        Assert.False(flash.GetBool(DamageFlashController.LowHpFlag));
        // The second blow brings the player down into the low range. The wait lets the hit flash
        // play out, so that the state read afterwards is the lasting glow.
        player.TakeDamage(7, null);
        game.Seconds(1);
        Assert.True(flash.GetBool(DamageFlashController.LowHpFlag));
        Assert.Equal("Low HP", flash.currentState);
    }

    [Fact]
    public void The_depth_readout_shows_depth_and_turn_and_its_popup_the_seed_and_the_last_error()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make(Room));
        // The seed is shown in hexadecimal, so 0x2a must appear as "2a" in the popup.
        model.seed = 0x2a;
        model.time = 12.5f;
        game.Frames(1);
        var depth = game.world.Find(DepthTextController.ObjectName)!;
        Assert.Equal("Depth 0\nTurn 12.5", depth.GetComponentInChildren<Text>()!.text);

        // An exception is planted on the turn manager before the popup is opened, so that there is
        // an error for it to show.
        model.turnManager.latestException = new InvalidOperationException("it broke");
        depth.GetComponent<Button>()!.OnSubmit();
        var popup = game.world.FindWithTag(PopupController.Tag)!;
        // Playtime depends on how long the test has been running, so the pattern accepts any
        // single digit of seconds.
        Assert.Matches(@"^Playtime 00:00:0\d\nSeed 2a$", popup.transform.Find("Frame/Stats")!.gameObject.GetComponent<Text>()!.text);
        Assert.Contains("it broke", popup.transform.Find("Frame/Error/Viewport/Content/Text")!.gameObject.GetComponent<Text>()!.text);
        Assert.False(popup.transform.Find("Frame/Title")!.gameObject.activeSelf);
    }
}
