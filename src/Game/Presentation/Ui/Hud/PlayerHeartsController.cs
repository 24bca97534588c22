using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Engine.Resources;
using Cavebloom.Engine.UI;

namespace Cavebloom.Game.Presentation.Ui.Hud;

/// <summary>The player's hit points as a row of hearts of four quarters each; a remainder of the maximum is not drawn.</summary>
internal sealed class PlayerHeartsController : Behaviour
{
    public const string ObjectName = "Hearts";
    public const string HeartResource = "UI/Heart";
    private const int PointsPerHeart = 4;

    /// <summary>Index 0 is an empty heart, 4 a full one.</summary>
    public Sprite[] sprites = [];
    public Template? heartTemplate;

    private readonly List<Image> hearts = new();

    protected override void Start() => heartTemplate ??= world.resources.LoadTemplate(HeartResource);

    protected override void Update()
    {
        if (GameModel.main?.player is not { } player || heartTemplate == null)
        {
            return;
        }
        var wanted = player.maxHp / PointsPerHeart;
        while (hearts.Count > wanted)
        {
            world.Destroy(hearts[^1].gameObject);
            hearts.RemoveAt(hearts.Count - 1);
        }
        while (hearts.Count < wanted)
        {
            hearts.Add(world.Instantiate(heartTemplate, transform).GetComponentInChildren<Image>()!);
        }
        for (var i = 0; i < hearts.Count; i++)
        {
            hearts[i].sprite = sprites[Math.Clamp(player.hp - PointsPerHeart * i, 0, PointsPerHeart)];
        }
    }
}
