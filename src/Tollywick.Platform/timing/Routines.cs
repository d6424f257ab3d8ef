/*
 * Resumes enumerator-based routines, one leg up to the next yield at a time. Start runs the first
 * leg itself and keeps the routine only if it has not ended; Run then steps those whose wake frame
 * and wake time have both come. Stopping only clears a flag: Run skips flagged routines and sweeps
 * them out after its walk.
 */
using System.Collections;

namespace Tollywick.Platform;

/// <summary>Runs the scene's routines after the delayed calls of each frame.</summary>
public sealed class Routines
{
    private readonly List<Routine> active = new();
    private readonly List<Routine> pending = new();
    private readonly SceneClock clock;
    private bool walking;

    internal Routines(SceneClock clock)
    {
        this.clock = clock;
    }

    /// <summary>
    /// Stopped routines still count until a Run sweeps them out.
    /// </summary>
    public int Count => active.Count + pending.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        // The first leg runs at once, up to its first yield, as the engine did.
        Step(routine);
        if (routine.running)
        {
            (walking ? pending : active).Add(routine);
        }
        return routine;
    }

    internal void Stop(Routine routine)
    {
        if (routine != null)
        {
            routine.running = false;
        }
    }

    internal void StopAll(Component owner)
    {
        for (var i = 0; i < active.Count; i++)
        {
            if (active[i].owner == owner)
            {
                active[i].running = false;
            }
        }
        for (var i = 0; i < pending.Count; i++)
        {
            if (pending[i].owner == owner)
            {
                pending[i].running = false;
            }
        }
    }

    internal void Run()
    {
        walking = true;
        for (var i = 0; i < active.Count; i++)
        {
            var r = active[i];
            // Both tests matter: a zero-second wait passes the time test at once, yet the frame
            // test still holds it until the next frame.
            if (r.running && clock.frameCount >= r.wakeFrame && clock.preciseTime >= r.wakeAt - 1e-6)
            {
                Step(r);
            }
        }
        walking = false;
        active.RemoveAll(static r => !r.running);
        // Joins after the sweep, so a routine started and stopped during the walk stays listed,
        // unstepped, until the next Run.
        active.AddRange(pending);
        pending.Clear();
    }

    private void Step(Routine r)
    {
        if (!r.body.MoveNext())
        {
            r.running = false;
            return;
        }
        switch (r.body.Current)
        {
            case WaitForSeconds wait:
                r.wakeAt = clock.preciseTime + wait.seconds;
                r.wakeFrame = clock.frameCount + 1;
                break;
            // Any other yielded value, null or a nested enumerator alike, waits one frame; a
            // nested enumerator is not run.
            default:
                r.wakeAt = 0;
                r.wakeFrame = clock.frameCount + 1;
                break;
        }
    }
}
