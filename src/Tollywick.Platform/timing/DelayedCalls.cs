using System.Runtime.InteropServices;

namespace Tollywick.Platform;

/// <summary>
/// Calls of a component's operation by name after a delay, once or repeating. Entries are kept
/// side by side in one array, and calls added while the list is walked wait for the next pass.
/// </summary>
public sealed class DelayedCalls
{
    private struct Entry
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
        var entry = new Entry
        {
            owner = owner,
            name = name,
            call = call,
            due = clock.preciseTime + Math.Max(0f, delay),
            rate = rate,
        };
        nextDue = Math.Min(nextDue, entry.due);
        (walking ? pending : active).Add(entry);
    }

    /// <param name="name">The call to cancel, or null for every one of the owner's.</param>
    internal void Cancel(Component owner, string? name)
    {
        Cancel(active, owner, name);
        Cancel(pending, owner, name);
    }

    private void Cancel(List<Entry> list, Component owner, string? name)
    {
        foreach (ref var e in CollectionsMarshal.AsSpan(list))
        {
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
        foreach (ref readonly var e in CollectionsMarshal.AsSpan(list))
        {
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
        // Calls made from here only add to the pending list and mark entries, so the array
        // under the walk stays where it is.
        walking = true;
        var entries = CollectionsMarshal.AsSpan(active);
        for (var i = 0; i < entries.Length; i++)
        {
            ref var e = ref entries[i];
            while (!e.cancelled && e.due <= now + 1e-6)
            {
                if (e.rate > 0f)
                {
                    e.due += e.rate;
                }
                else
                {
                    e.cancelled = true;
                    anyCancelled = true;
                }
                e.call();
            }
        }
        walking = false;
        nextDue = double.PositiveInfinity;
        if (anyCancelled)
        {
            anyCancelled = false;
            active.RemoveAll(static e => e.cancelled);
        }
        foreach (ref readonly var e in CollectionsMarshal.AsSpan(active))
        {
            nextDue = Math.Min(nextDue, e.due);
        }
        // Calls added during the walk join now; one cancelled already leaves on the next pass.
        foreach (ref readonly var e in CollectionsMarshal.AsSpan(pending))
        {
            if (e.cancelled)
            {
                anyCancelled = true;
            }
            else
            {
                nextDue = Math.Min(nextDue, e.due);
            }
        }
        active.AddRange(pending);
        pending.Clear();
    }
}
