using System.Diagnostics;

namespace Tollywick.Tests.Desktop;

/// <summary>
/// The real game executable, started the way a player starts it, with its own temporary data
/// folder. Waits are bounded so a broken build fails instead of hanging; none of them measures time.
/// </summary>
public sealed class DesktopProcess : IDisposable
{
    public static readonly TimeSpan patience = TimeSpan.FromSeconds(60);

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
            {
                lock (errors)
                {
                    errors.AppendLine(e.Data);
                }
            }
        };
        process.BeginErrorReadLine();
    }

    public string DataDirectory { get; }

    public string LogPath => Path.Combine(DataDirectory, "tollywick.log");

    public string ErrorOutput
    {
        get
        {
            lock (errors)
            {
                return errors.ToString();
            }
        }
    }

    /// <summary>The built game next to the tests (the test project references it).</summary>
    public static string ExecutablePath => Path.Combine(AppContext.BaseDirectory, "Tollywick.Desktop.dll");

    /// <summary>Starts the game on a temporary data folder of its own, removed afterwards.</summary>
    public static DesktopProcess Start(IReadOnlyDictionary<string, string?> environment, params string[] arguments) =>
        StartIn(Directory.CreateTempSubdirectory("tollywick-e2e-").FullName, true, environment, arguments);

    /// <summary>Starts the game on a data folder the test keeps, as the same player starting it again.</summary>
    public static DesktopProcess StartIn(string dataDirectory, IReadOnlyDictionary<string, string?> environment, params string[] arguments) =>
        StartIn(dataDirectory, false, environment, arguments);

    private static DesktopProcess StartIn(string dataDirectory, bool ownsFolder, IReadOnlyDictionary<string, string?> environment, string[] arguments)
    {
        // A test run started in the background (a script's `cmd &`) hands SIGINT on ignored, and one
        // started under nohup SIGHUP; a game that inherits that never sees Ctrl+C or the terminal
        // closing. From a player's terminal both have the default.
        var info = new ProcessStartInfo("env")
        {
            RedirectStandardError = true,
            RedirectStandardInput = true,
            RedirectStandardOutput = false,
            UseShellExecute = false,
        };
        info.ArgumentList.Add("--default-signal=INT,HUP");
        info.ArgumentList.Add("dotnet");
        info.ArgumentList.Add(ExecutablePath);
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(dataDirectory);
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument.Replace("{data}", dataDirectory, StringComparison.Ordinal));
        }

        foreach (var pair in environment)
        {
            if (pair.Value == null)
            {
                info.Environment.Remove(pair.Key);
            }
            else
            {
                info.Environment[pair.Key] = pair.Value;
            }
        }
        return new DesktopProcess(Process.Start(info) ?? throw new InvalidOperationException("the game did not start"), dataDirectory, ownsFolder);
    }

    /// <summary>Polls until <paramref name="condition"/> holds or the game exits; false when it never held.</summary>
    public bool WaitUntil(Func<bool> condition) => WaitUntil(condition, patience);

    /// <summary>Polls until <paramref name="condition"/> holds, the game exits or <paramref name="bound"/> has passed; false when it never held.</summary>
    public bool WaitUntil(Func<bool> condition, TimeSpan bound)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < bound)
        {
            if (condition())
            {
                return true;
            }

            if (process.HasExited)
            {
                return condition();
            }

            Thread.Sleep(50);
        }
        return false;
    }

    public string[] LogLines()
    {
        if (!File.Exists(LogPath))
        {
            return [];
        }

        using var stream = new FileStream(LogPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>
    /// The id of the game's own window once it shows. It is looked for by the game's process as
    /// well as its title, so a window another game left on the display is never taken for it.
    /// </summary>
    public string Window()
    {
        string? found = null;
        WaitUntil(() => (found = ShownWindow()) != null);
        return found ?? throw new InvalidOperationException("the game's window never showed; the game said: " + ErrorOutput);
    }

    private string? ShownWindow()
    {
        // Without --all, xdotool takes a window that matches the title or the process, not both.
        var (code, output, _) = Execute("xdotool", "search", "--all", "--onlyvisible", "--pid", IdText, "--name", "^Tollywick$");
        return code == 0 ? output.Split('\n')[0].Trim() : null;
    }

    private string IdText => process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A line on the game's standard input, as a script gives it.</summary>
    public void Say(string line)
    {
        process.StandardInput.WriteLine(line);
        process.StandardInput.Flush();
    }

    public void SendTerminate() => SendSignal("-TERM");

    public void SendSignal(string signal) => Run("kill", signal, IdText);

    /// <summary>Ends the game at once, as a crash or a power cut would, and waits until it is gone.</summary>
    public void Kill()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    /// <summary>The exit code, or null when the game did not end in time.</summary>
    public int? WaitForExit()
    {
        if (!process.WaitForExit(patience))
        {
            return null;
        }

        process.WaitForExit();
        return process.ExitCode;
    }

    public static string Run(string tool, params string[] arguments)
    {
        var (code, output, error) = Execute(tool, arguments);
        if (code != 0)
        {
            throw new InvalidOperationException($"{tool} {string.Join(' ', arguments)} failed: {error}");
        }

        return output;
    }

    /// <summary>Runs a tool to its end; the exit code is null when it did not end in time.</summary>
    private static (int? Code, string Output, string Error) Execute(string tool, params string[] arguments)
    {
        var info = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }

        using var p = Process.Start(info) ?? throw new InvalidOperationException(tool + " did not start");
        var output = p.StandardOutput.ReadToEnd();
        var error = p.StandardError.ReadToEnd();
        if (!p.WaitForExit(patience))
        {
            return (null, output, error);
        }

        return (p.ExitCode, output, error);
    }

    public static bool ToolExists(string tool)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var dir in path.Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            if (File.Exists(Path.Combine(dir, tool)))
            {
                return true;
            }
        }

        return false;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            Kill();
        }

        process.Dispose();
        if (!ownsFolder)
        {
            return;
        }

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
