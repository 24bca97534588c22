/*
 * Refreshes the label and the image on every Update from the current floor of GameModel.main, and
 * pulses the object when the stairs refuse the player. The label follows whichever model is the
 * main one, while the event stays tied to the one found at Start.
 */
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Common;

namespace Cavebloom.Game.Presentation.Ui.Hud;

/// <summary>How many enemies stand between the player and the stairs; it pulses when the stairs refuse the player.</summary>
internal sealed class EnemiesLeft : Behaviour
{
    public const string ObjectName = "Enemies Left";
    private const int EndDepth = 36;

    public Text? text;
    public Image? image;
    /// <summary>
    /// Kept so that OnDestroy unsubscribes from the same model, even if GameModel.main has changed
    /// since.
    /// </summary>
    private GameModel? heard;

    protected override void Start()
    {
        text ??= transform.Find("Text")?.gameObject.GetComponent<Text>();
        image ??= GetComponent<Image>();
        heard = GameModel.main;
        if (heard != null)
        {
            heard.OnStairsRefused += HandleStairsRefused;
        }
    }

    protected override void OnDestroy()
    {
        if (heard != null)
        {
            heard.OnStairsRefused -= HandleStairsRefused;
        }
    }

    private void HandleStairsRefused()
    {
        if (gameObject.activeInHierarchy)
        {
            gameObject.AddComponent<PulseAnimation>().Larger();
        }
    }

    protected override void Update()
    {
        if (GameModel.main is not { } model || text == null || image == null)
        {
            return;
        }
        var floor = model.currentFloor;
        // Bosses come first: a floor with any keeps the image but has an empty label, whatever its
        // depth. Without bosses, depth 0 and EndDepth hide both.
        var (shown, label) = floor.bosses.Count > 0 ? (true, "")
            : floor.depth is 0 or EndDepth ? (false, "")
            : (true, Describe(floor.EnemiesLeft()));
        image.enabled = shown;
        text.text = label;
    }

    public static string Describe(Floor floor) => Describe(floor.EnemiesLeft());

    /// <summary>Checked every frame, so the words for the few counts that name a number are made once.</summary>
    private static string Describe(int count) => count < FewLeft.Length ? FewLeft[count] : "Defeat all enemies.";

    /// <summary>
    /// Indexed by the count itself, so the order matters: 0 gives "Cleared!", 3 the last entry, and
    /// 4 or more the general wording.
    /// </summary>
    private static readonly string[] FewLeft = ["Cleared!", "1 enemy left.", "2 enemies left.", "3 enemies left."];
}
