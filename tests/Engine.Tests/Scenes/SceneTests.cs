/*
 * Checks the loading and unloading of scenes that are built by registered code. A test registers
 * builders by name, asks for a scene and steps the world, since the load takes effect in a frame
 * and not in the call. Probe components write their lifecycle events to the shared _journal, which
 * the tests read along with Find and the list of loaded scenes.
 */
using Cavebloom.Engine.Scenes;
using Cavebloom.Engine.Tests.Objects;

namespace Cavebloom.Engine.Tests.Scenes;

public sealed class SceneTests
{
    /// <summary>
    /// Starts empty for each test, because xUnit creates a new instance of the class for every test
    /// method.
    /// </summary>
    private readonly List<string> _journal = new();

    /// <summary>
    /// Only stores the builder; the object and its Probe come into being when the scene is loaded.
    /// </summary>
    private void RegisterScene(TestWorld t, string sceneName, string objectName) =>
        t.world.scenes.Register(sceneName, scene =>
        {
            var gameObject = scene.Create(objectName);
            gameObject.AddComponent<Probe>().journal = _journal;
        });

    [Fact]
    public void A_scene_is_built_by_its_code_on_the_next_frame_and_its_objects_wake_after_the_build()
    {
        using var t = new TestWorld();
        // Begins as true so that a builder that never runs fails the test as well.
        var awakeDuringBuild = true;
        t.world.scenes.Register("Scenes/Game", scene =>
        {
            var gameObject = scene.Create("Player");
            gameObject.AddComponent<Probe>().journal = _journal;
            awakeDuringBuild = _journal.Count > 0;
        });

        t.world.scenes.LoadScene("Scenes/Game");
        // The request alone builds nothing; the player appears with the step below.
        Assert.Null(t.world.Find("Player"));
        t.Step();

        Assert.False(awakeDuringBuild);
        Assert.Equal("Scenes/Game", t.world.activeScene.name);
        Assert.NotNull(t.world.Find("Player"));
        // The whole first frame in order: the object wakes, is enabled, starts and gets both
        // updates within the single step.
        Assert.Equal(["Player.Awake", "Player.OnEnable", "Player.Start", "Player.Update", "Player.LateUpdate"], _journal);
    }

    [Fact]
    public void Single_loading_replaces_every_loaded_scene()
    {
        using var t = new TestWorld();
        RegisterScene(t, "Scenes/Intro", "Title");
        RegisterScene(t, "Scenes/Game", "Player");
        t.world.scenes.LoadScene("Scenes/Intro");
        t.Step();

        // Passes no mode, so this relies on single loading being the default.
        t.world.scenes.LoadScene("Scenes/Game");
        t.Step();

        Assert.Equal(["Scenes/Game"], t.world.scenes.loaded.Select(s => s.name));
        Assert.Null(t.world.Find("Title"));
        Assert.Contains("Title.OnDestroy", _journal);
    }

    [Fact]
    public void Additive_loading_keeps_the_scene_below_and_its_active_scene()
    {
        using var t = new TestWorld();
        RegisterScene(t, "Scenes/Game", "Player");
        RegisterScene(t, "Scenes/GameOver", "Heading");
        t.world.scenes.LoadScene("Scenes/Game");
        t.Step();

        t.world.scenes.LoadScene("Scenes/GameOver", LoadSceneMode.Additive);
        t.Step();

        Assert.Equal(["Scenes/Game", "Scenes/GameOver"], t.world.scenes.loaded.Select(s => s.name));
        // The added scene is loaded but does not become the active one, so objects spawned
        // afterwards still go to the game scene.
        Assert.Equal("Scenes/Game", t.world.activeScene.name);
        Assert.NotNull(t.world.Find("Player"));
        Assert.NotNull(t.world.Find("Heading"));
    }

    [Fact]
    public void Unloading_a_scene_destroys_its_objects_at_once()
    {
        using var t = new TestWorld();
        RegisterScene(t, "Scenes/Game", "Player");
        RegisterScene(t, "Scenes/GameOver", "Heading");
        t.world.scenes.LoadScene("Scenes/Game");
        t.world.scenes.LoadScene("Scenes/GameOver", LoadSceneMode.Additive);
        // Both requests are carried out in this one step, in the order they were made.
        t.Step();

        // No step follows: the object must be gone and its OnDestroy written by the time the call
        // returns.
        t.world.scenes.UnloadScene(t.world.scenes.GetSceneByName("Scenes/GameOver")!);

        Assert.Null(t.world.Find("Heading"));
        Assert.Contains("Heading.OnDestroy", _journal);
        Assert.NotNull(t.world.Find("Player"));
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_changes_nothing()
    {
        using var t = new TestWorld();
        RegisterScene(t, "Scenes/Game", "Player");
        t.world.scenes.LoadScene("Scenes/Game");
        t.Step();
        var logged = new List<string>();
        void Listen(Platform.Logging.LogLevel level, string message) => logged.Add(message);
        // The event is static and outlives this world, so the listener is removed in the finally
        // block even if a step throws; otherwise it would go on collecting messages from later
        // tests.
        Platform.Logging.Log.Written += Listen;
        try
        {
            t.world.scenes.LoadScene("Scenes/Nowhere");
            t.Step();
        }
        finally
        {
            Platform.Logging.Log.Written -= Listen;
        }

        Assert.Contains("Scene 'Scenes/Nowhere' is not registered.", logged);
        Assert.NotNull(t.world.Find("Player"));
    }
}
