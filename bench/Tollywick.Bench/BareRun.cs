using System.Diagnostics;
using System.Globalization;

namespace Tollywick.Bench;

/// <summary>
/// The bare paced loop in a process of its own, started as the game is, so its memory is that of
/// SDL, Skia and GL alone and not of the bench's own scenes. It prints its figures on one line.
/// </summary>
public static class BareRun
{
    public const string flag = "--bare-rest";

    /// <summary>In the child: the loop's cores by attention, then its memory once it has run as long as the game did.</summary>
    public static void Serve(int shapes, int texts)
    {
        var (focused, unfocused, hidden) = RestBench.Bare(shapes, texts);
        var memory = ResidentMemory.Of(Environment.ProcessId);
        Console.WriteLine(string.Join(' ', new[] { focused, unfocused, hidden, memory?.residentMegabytes ?? -1, memory?.anonymousMegabytes ?? -1 }
            .Select(v => v.ToString("R", CultureInfo.InvariantCulture))));
    }

    /// <summary>In the bench: starts the child and reads its line.</summary>
    public static (double focused, double unfocused, double hidden, ResidentMemory? memory) Run(int shapes, int texts)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Tollywick.Bench.dll"));
        info.ArgumentList.Add(flag);
        info.ArgumentList.Add(shapes.ToString(CultureInfo.InvariantCulture));
        info.ArgumentList.Add(texts.ToString(CultureInfo.InvariantCulture));
        using var child = Process.Start(info)!;
        var line = child.StandardOutput.ReadToEnd().Trim().Split('\n')[^1];
        child.WaitForExit();
        var v = line.Split(' ').Select(s => double.Parse(s, CultureInfo.InvariantCulture)).ToArray();
        return (v[0], v[1], v[2], v[3] < 0 ? null : new ResidentMemory(v[3], v[4]));
    }
}
