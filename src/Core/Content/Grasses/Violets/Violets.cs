/*
 * A grass with two phases, held in isOpen and timed by countUp, which Step advances once a turn.
 * Both Step and an actor's entry go through PacifyStander, so a creature walking in during the
 * open phase is affected without waiting for the next step.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;
using Cavebloom.Core.Model.Run.Saving;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Grasses.Violets;

/// <summary>Opens and closes on a slow cycle of its own; while open it pacifies whoever stands on it.</summary>
[Serializable]
[ObjectInfo("violets", "", "Alternately opens and closes every 12 turns.\nWhile open, Pacifies the creature standing over it.")]
public sealed class Violets : Grass, ISteppable, IActorEnterHandler
{
    public const int turnsToChange = 12;

    [field: FormerlySavedAs("m_timeNextAction")]
    public float timeNextAction { get; set => SetStepTime(ref field, value); }
    public bool isOpen;
    public int countUp;

    public Violets(Vector2Int pos) : base(pos)
    {
        timeNextAction = timeCreated + 1;
        // The random head start lets plants created together change at different times: a start of
        // 3 brings the first change on the ninth step.
        countUp = MyRandom.Range(0, 4);
    }

    public static bool CanOccupy(Tile tile) => tile is Ground;

    public float Step()
    {
        countUp += 1;
        if (countUp >= turnsToChange)
        {
            countUp = 0;
            isOpen = !isOpen;
        }
        // Comes after the flip, so the turn of opening already pacifies and the turn of closing
        // does not.
        PacifyStander();
        return 1;
    }

    public float turnPriority => 20;

    public void HandleActorEnter(Actor who) => PacifyStander();

    private void PacifyStander()
    {
        if (isOpen)
        {
            actor?.statuses.Add(new PacifiedStatus());
        }
    }
}
