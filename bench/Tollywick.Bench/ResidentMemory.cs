/*
 * Reads a process's total resident and anonymous memory from its status file under /proc, turning
 * the kernel's kB figures into units of 1024 kB, so 204800 kB becomes 200.
 */
using System.Globalization;

namespace Tollywick.Bench;

/// <summary>What a process holds in memory, read from Linux's own account of it; null elsewhere.</summary>
public readonly record struct ResidentMemory(double residentMegabytes, double anonymousMegabytes)
{
    public static ResidentMemory? Of(int processId)
    {
        var status = $"/proc/{processId.ToString(CultureInfo.InvariantCulture)}/status";
        if (!File.Exists(status))
        {
            return null;
        }

        // Null marks a field not yet found, which a zero could not do. Both must turn up, or the
        // result is null; a process that has exited but not been reaped has a status file without
        // them.
        double? resident = null, anonymous = null;
        foreach (var line in File.ReadLines(status))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
            {
                resident = Megabytes(line);
            }
            else if (line.StartsWith("RssAnon:", StringComparison.Ordinal))
            {
                anonymous = Megabytes(line);
            }
        }
        return resident is { } r && anonymous is { } a ? new ResidentMemory(r, a) : null;
    }

    /// <summary>A line such as "VmRSS:   123456 kB".</summary>
    private static double Megabytes(string line) =>
        double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024.0;
}
