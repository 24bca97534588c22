/*
 * Runs coroutines by stepping their enumerators until they yield something to wait on. Start
 * advances a routine at once to its first wait; after that the two resume passes ask IsReady and
 * call Advance. Each wait is recorded on the coroutine by Wait, so IsReady can tell which frame
 * and which pass it began in. Finished routines stay in the list, skipped, until the end-of-frame
 * pass removes them.
 */
using System.Collections;
using Cavebloom.Engine.Objects;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Engine.Routines;

/// <summary>
/// Resumes the routines of a world: after the updates, and again after drawing for end-of-frame waits. Where real
/// time is not paced, a real-time wait ends at once and its seconds go to the next frame.
/// </summary>
internal sealed class RoutineScheduler(Timing.Clock clock, bool pacesRealTime)
{
    // Real seconds one frame lets pass at once, so a routine that only ever waits on real time still lets frames come.
    private const float SecondsHandedOverPerFrame = 60f;

    private readonly List<Coroutine> _running = new();
    private bool _inEndOfFrame;

    public int count => _running.Count(r => !r.isDone);

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine);
        if (!owner.gameObject.isLive || !owner.gameObject.activeInHierarchy || owner.destroyed)
        {
            Log.Warning($"Routine not started because {owner.name} is inactive.");
            coroutine.Stop();
            return coroutine;
        }
        (owner.routines ??= new()).Add(coroutine);
        _running.Add(coroutine);
        Advance(coroutine);
        return coroutine;
    }

    public void ResumeAfterUpdate() => Resume(endOfFrame: false);

    public void ResumeAtEndOfFrame()
    {
        _inEndOfFrame = true;
        Resume(endOfFrame: true);
        _inEndOfFrame = false;
        // Removal waits until the pass is over, so indexes stay valid while routines stop one
        // another.
        _running.RemoveAll(r => r.isDone);
    }

    private void Resume(bool endOfFrame)
    {
        // The count is fixed up front: routines started during the pass have already advanced and
        // wait for a later one.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _running[i];
            if (!routine.isDone && IsReady(routine, endOfFrame))
            {
                Advance(routine);
            }
        }
    }

    private bool IsReady(Coroutine routine, bool endOfFrame)
    {
        var wait = routine.waitingOn;
        if (wait is WaitForEndOfFrame)
        {
            // A wait begun during the updates of frame 10 ends at the end of frame 10; one begun
            // in that end-of-frame pass must wait for frame 11, or it would resume twice in a
            // frame.
            return endOfFrame && (clock.frameCount > routine.yieldFrame || !routine.yieldedAtEndOfFrame);
        }
        // Other waits end only in the pass after the updates, and never in the frame they began.
        if (endOfFrame || clock.frameCount <= routine.yieldFrame)
        {
            return false;
        }
        return wait switch
        {
            YieldInstruction instruction => instruction.IsReady(routine, clock),
            Coroutine other => other.isDone,
            _ => true,
        };
    }

    private void Advance(Coroutine routine)
    {
        while (!routine.isDone)
        {
            var top = routine.top!;
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                // An exception ends this routine alone, including the outer ones waiting under it;
                // the rest keep running.
                Log.Exception(e);
                routine.Stop();
                return;
            }
            // The step may have stopped its own routine, which clears top, so nothing more may be
            // read or pushed.
            if (routine.isDone)
            {
                return;
            }
            if (!moved)
            {
                // When a nested routine ends, the one that yielded it goes on in the same frame.
                if (!routine.Pop())
                {
                    routine.Stop();
                }
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                routine.Push(nested);
                continue;
            }
            if (top.Current is WaitForSecondsRealtime realTime && !pacesRealTime)
            {
                // With 50 seconds handed over, a wait of 10 continues at once, while one of 11
                // passes the limit and resumes next frame. The seconds are handed over either way.
                var goOn = clock.handedOver + realTime.seconds <= SecondsHandedOverPerFrame;
                clock.HandOver(realTime.seconds);
                if (goOn)
                {
                    continue;
                }
                Wait(routine, null);
                return;
            }
            Wait(routine, top.Current);
            return;
        }
    }

    private void Wait(Coroutine routine, object? on)
    {
        // The frame and pass are stored for IsReady; Begin then sets any deadline.
        routine.waitingOn = on;
        routine.yieldFrame = clock.frameCount;
        routine.yieldedAtEndOfFrame = _inEndOfFrame;
        (on as YieldInstruction)?.Begin(routine, clock);
    }
}
