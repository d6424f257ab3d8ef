using System.Diagnostics;

namespace Tollywick.Tests.Desktop;

/// <summary>
/// The real game executable, started the way a player starts it, with its own temporary data
/// folder. Waits are bounded so a broken build fails instead of hanging; none of them measures time.
/// </summary>
public sealed class DesktopProcess : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly System.Text.StringBuilder errors = new();
    private readonly bool ownsFolder;

    private DesktopProcess(Process process, string dataDirectory, bool ownsFolder)
    {
        this.process = process;
        DataDirectory = dataDirectory;
        this.ownsFolder = ownsFolder;
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null)
                lock (errors)
                    errors.AppendLine(e.Data);
        };
        process.BeginErrorReadLine();
    }

    public string DataDirectory { get; }

    public string LogPath => Path.Combine(DataDirectory, "tollywick.log");

    public int Id => process.Id;

    public string ErrorOutput
    {
        get
        {
            lock (errors)
                return errors.ToString();
        }
    }

    /// <summary>The built game next to the tests (the test project references it).</summary>
    public static string ExecutablePath => Path.Combine(AppContext.BaseDirectory, "Tollywick.Desktop.dll");

    /// <summary>Starts the game on a temporary data folder of its own, removed afterwards.</summary>
    public static DesktopProcess Start(IReadOnlyDictionary<string, string> environment, params string[] arguments) =>
        StartIn(Directory.CreateTempSubdirectory("tollywick-e2e-").FullName, true, environment, arguments);

    /// <summary>Starts the game on a data folder the test keeps, as the same player starting it again.</summary>
    public static DesktopProcess StartIn(string dataDirectory, IReadOnlyDictionary<string, string> environment, params string[] arguments) =>
        StartIn(dataDirectory, false, environment, arguments);

    private static DesktopProcess StartIn(string dataDirectory, bool ownsFolder, IReadOnlyDictionary<string, string> environment, string[] arguments)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = false,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(ExecutablePath);
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(dataDirectory);
        foreach (var argument in arguments)
            info.ArgumentList.Add(argument.Replace("{data}", dataDirectory, StringComparison.Ordinal));
        foreach (var pair in environment)
        {
            if (pair.Value == null)
                info.Environment.Remove(pair.Key);
            else
                info.Environment[pair.Key] = pair.Value;
        }
        return new DesktopProcess(Process.Start(info), dataDirectory, ownsFolder);
    }

    /// <summary>Polls until <paramref name="condition"/> holds or the game exits; false when it never held.</summary>
    public bool WaitUntil(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < Patience)
        {
            if (condition())
                return true;
            if (process.HasExited)
                return condition();
            Thread.Sleep(50);
        }
        return false;
    }

    public string[] LogLines()
    {
        if (!File.Exists(LogPath))
            return [];
        using var stream = new FileStream(LogPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    public void SendTerminate() => Run("kill", "-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The exit code, or null when the game did not end in time.</summary>
    public int? WaitForExit()
    {
        if (!process.WaitForExit(Patience))
            return null;
        process.WaitForExit();
        return process.ExitCode;
    }

    public static string Run(string tool, params string[] arguments)
    {
        var info = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
            info.ArgumentList.Add(argument);
        using var p = Process.Start(info);
        var output = p.StandardOutput.ReadToEnd();
        var error = p.StandardError.ReadToEnd();
        if (!p.WaitForExit(Patience) || p.ExitCode != 0)
            throw new InvalidOperationException($"{tool} {string.Join(' ', arguments)} failed: {error}");
        return output;
    }

    public static bool ToolExists(string tool)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var dir in path.Split(':', StringSplitOptions.RemoveEmptyEntries))
            if (File.Exists(Path.Combine(dir, tool)))
                return true;
        return false;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }
        process.Dispose();
        if (!ownsFolder)
            return;
        try
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
