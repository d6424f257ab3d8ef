namespace Tollywick.Platform;

/// <summary>
/// Calls of a component's operation by name after a delay, once or repeating. Entries are
/// pooled, and calls added while the list is walked wait for the next pass.
/// </summary>
public sealed class DelayedCalls
{
    private sealed class Entry
    {
        public Component owner;
        public string name;
        public Action call;
        public double due;
        public float rate;
        public bool cancelled;
    }

    private readonly List<Entry> active = new();
    private readonly List<Entry> pending = new();
    private readonly Stack<Entry> spare = new();
    private readonly SceneClock clock;
    private bool walking;

    // Coins waiting to be collected keep dozens of calls pending for seconds: a frame in which
    // none is due and none was cancelled has nothing to walk.
    private double nextDue = double.PositiveInfinity;
    private bool anyCancelled;

    internal DelayedCalls(SceneClock clock)
    {
        this.clock = clock;
    }

    internal void Add(Component owner, string name, Action call, float delay, float rate)
    {
        var entry = spare.Count > 0 ? spare.Pop() : new Entry();
        entry.owner = owner;
        entry.name = name;
        entry.call = call;
        entry.due = clock.preciseTime + Math.Max(0f, delay);
        entry.rate = rate;
        entry.cancelled = false;
        nextDue = Math.Min(nextDue, entry.due);
        (walking ? pending : active).Add(entry);
    }

    internal void Cancel(Component owner, string name)
    {
        Cancel(active, owner, name);
        Cancel(pending, owner, name);
    }

    private void Cancel(List<Entry> list, Component owner, string name)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var e = list[i];
            if (e.owner == owner && (name == null || e.name == name))
            {
                e.cancelled = true;
                anyCancelled = true;
            }
        }
    }

    internal bool IsPending(Component owner, string name) => IsPending(active, owner, name) || IsPending(pending, owner, name);

    private static bool IsPending(List<Entry> list, Component owner, string name)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var e = list[i];
            if (!e.cancelled && e.owner == owner && e.name == name)
            {
                return true;
            }
        }
        return false;
    }


    /// <summary>Runs every call that is due, each due period of a repeating call once.</summary>
    internal void Run()
    {
        var now = clock.preciseTime;
        if (!anyCancelled && nextDue > now + 1e-6)
        {
            return;
        }
        walking = true;
        for (var i = 0; i < active.Count; i++)
        {
            var e = active[i];
            while (!e.cancelled && e.due <= now + 1e-6)
            {
                if (e.rate > 0f)
                {
                    e.due += e.rate;
                }
                else
                {
                    e.cancelled = true;
                }
                e.call();
            }
        }
        walking = false;
        anyCancelled = false;
        nextDue = double.PositiveInfinity;
        var kept = 0;
        for (var i = 0; i < active.Count; i++)
        {
            var e = active[i];
            if (e.cancelled)
            {
                e.call = null;
                e.owner = null;
                spare.Push(e);
            }
            else
            {
                nextDue = Math.Min(nextDue, e.due);
                active[kept++] = e;
            }
        }
        active.RemoveRange(kept, active.Count - kept);
        // Calls added during the walk join now; one cancelled already is handed back next pass.
        for (var i = 0; i < pending.Count; i++)
        {
            if (pending[i].cancelled)
            {
                anyCancelled = true;
            }
            else
            {
                nextDue = Math.Min(nextDue, pending[i].due);
            }
        }
        active.AddRange(pending);
        pending.Clear();
    }
}
