using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Tollywick.Bench;

/// <summary>The real game started on a fresh data folder, as a player starts it (with any options given), with its log at hand.</summary>
public sealed class DesktopRun : IDisposable
{
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("tollywick-bench-");

    public DesktopRun(params string[] options)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Tollywick.Desktop.dll"));
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(data.FullName);
        foreach (var option in options)
        {
            info.ArgumentList.Add(option);
        }
        process = Process.Start(info)!;
    }

    public Process process { get; }

    /// <summary>The first match of <paramref name="line"/> in the log, waiting up to <paramref name="timeout"/> for it.</summary>
    public Match WaitForLog(Regex line, TimeSpan timeout)
    {
        var deadline = Stopwatch.StartNew();
        while (true)
        {
            var match = line.Match(LogText());
            if (match.Success || deadline.Elapsed > timeout || process.HasExited)
            {
                return match;
            }
            Thread.Sleep(50);
        }
    }

    private string LogText()
    {
        var log = Path.Combine(data.FullName, "tollywick.log");
        if (!File.Exists(log))
        {
            return "";
        }
        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    /// <summary>Seconds of CPU the game's whole process used so far, every thread of it (the GL driver's too).</summary>
    public double CpuSeconds()
    {
        process.Refresh();
        return process.TotalProcessorTime.TotalSeconds;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
        }
        process.WaitForExit();
        process.Dispose();
        data.Delete(recursive: true);
    }
}
