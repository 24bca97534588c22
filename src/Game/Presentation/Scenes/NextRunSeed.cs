namespace Cavebloom.Game.Presentation.Scenes;

/// <summary>A seed for the title's next New Game, so that a run can be played again; that run takes it, once.</summary>
internal sealed class NextRunSeed
{
    public int? seed { get; set; }

    public int? Take()
    {
        var taken = seed;
        seed = null;
        return taken;
    }
}
