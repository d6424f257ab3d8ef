/*
 * Checks the command line from three sides: the help text against the README, the parser called
 * directly, and the real executable run as a child process. The two option readers reduce README
 * and help to the same form, a flag with its placeholder, so the lists can be compared and the
 * help's list can be fed to the parser. Parser tests pass their own environment lookup, which
 * keeps the machine's variables out. Process tests work in temporary folders and judge exit codes,
 * output and the files left behind.
 */
using System.Xml.Linq;
using Tollywick.Desktop;
using Xunit;

namespace Tollywick.Tests.Desktop;

/// <summary>What the executable says about itself: its version, the same everywhere, and its options, as the README lists them.</summary>
public sealed class CommandLineTests
{
    private const string helpIndent = "  ";

    /// <summary>The first column of the README's options table, e.g. "--data-dir DIR".</summary>
    private static List<string> ReadmeOptions()
    {
        var lines = File.ReadAllLines(SourceTree.PathOf("README.md"));
        // The heading must match the whole line exactly; IndexOf gives -1 when it is missing,
        // which the next check turns into a readable failure.
        var start = Array.IndexOf(lines, "## Options");
        Assert.True(start >= 0, "the README has no Options section");
        var options = new List<string>();
        // Reading stops at the next second-level heading, so tables in later sections are not
        // counted. A "### " line does not end the section, since its third character is not a
        // space.
        for (var i = start + 1; i < lines.Length && !lines[i].StartsWith("## ", StringComparison.Ordinal); i++)
        {
            if (lines[i].StartsWith("| `--", StringComparison.Ordinal))
            {
                // Splitting "| `--data-dir DIR` | ..." at the backticks gives "| ", "--data-dir
                // DIR" and the rest, so piece 1 is the option.
                options.Add(lines[i].Split('`')[1]);
            }
        }
        return options;
    }

    /// <summary>The flag column of the help, e.g. "--data-dir DIR".</summary>
    private static List<string> HelpOptions()
    {
        var options = new List<string>();
        foreach (var line in CommandLineHelp.Text.Split('\n'))
        {
            if (line.StartsWith(helpIndent + "--", StringComparison.Ordinal))
            {
                // Two spaces or more must part the flag column from its description: "  --dev
                // Text" loses its indent, then splits to "--dev". A single space stays inside the
                // option, as in "--data-dir DIR".
                options.Add(line[helpIndent.Length..].Split("  ")[0].Trim());
            }
        }
        return options;
    }

    [Fact]
    public void HelpListsTheReadmesOptionsInTheirOrder()
    {
        var readme = ReadmeOptions();
        // Two empty lists would also be equal, so these two known options prove that the table was
        // really read.
        Assert.Contains("--help", readme);
        Assert.Contains("--version", readme);
        Assert.Equal(readme, HelpOptions());
    }

    [Fact]
    public void EveryOptionTheHelpListsIsTaken()
    {
        foreach (var option in HelpOptions())
        {
            // Every placeholder (DIR, FILE, N, S) takes "1"; an option that only goes with another has it.
            string[] args = option.Contains(' ', StringComparison.Ordinal) ? [option.Split(' ')[0], "1"] : [option];
            // Parsing refuses this option without a screenshot, so it gets one here; the other
            // options are tried alone.
            if (option == "--quit-after-screenshot")
            {
                args = [.. args, "--screenshot", "1"];
            }
            var options = DesktopOptions.Parse(args, _ => null, out var error);
            Assert.True(options != null, $"{option}: {error}");
        }
    }

    /// <summary>
    /// Each row begins with the option at fault, because the test looks for args[0] in the error
    /// message.
    /// </summary>
    public static TheoryData<string[]> EmptyOrLonely => new()
    {
        new[] { "--screenshot-frame", "" },
        new[] { "--data-dir", "" },
        new[] { "--screenshot", "" },
        new[] { "--layout-report", "" },
        new[] { "--record", "" },
        new[] { "--replay", "" },
        new[] { "--export-save", "" },
        new[] { "--import-save", "" },
        new[] { "--autosave-seconds", "" },
        new[] { "--frame-rate", "" },
        new[] { "--quit-after-screenshot" },
    };

    [Theory]
    [MemberData(nameof(EmptyOrLonely))]
    public void AnEmptyValueOrAQuitWithNoScreenshotIsRefusedRatherThanPassedOver(string[] args)
    {
        Assert.Null(DesktopOptions.Parse(args, _ => null, out var error));
        Assert.Contains(args[0], error);
    }

    [Fact]
    public void AnEmptyEnvironmentVariableCountsAsUnset()
    {
        var empty = new Dictionary<string, string?> { ["TOLLYWICK_DATA_DIR"] = "", ["TOLLYWICK_SCREENSHOT"] = "", ["TOLLYWICK_SCREENSHOT_FRAME"] = "" };
        var options = DesktopOptions.Parse([], k => empty.GetValueOrDefault(k), out var error);
        Assert.True(options != null, error);
        Assert.Null(options.dataDirectory);
        Assert.Null(options.screenshotPath);
        // 30 is the frame used when none is given, so the empty variable was neither parsed as a
        // number nor refused.
        Assert.Equal(30, options.screenshotFrame);
    }

    [Fact]
    public void AScreenshotAloneKeepsTheGameRunningAndTheQuitIsAskedFor()
    {
        var alone = DesktopOptions.Parse(["--screenshot", "a.png"], _ => null, out _);
        var quitting = DesktopOptions.Parse(["--screenshot", "a.png", "--quit-after-screenshot"], _ => null, out var error);
        Assert.NotNull(alone);
        Assert.False(alone.quitAfterScreenshot);
        Assert.True(quitting != null, error);
        Assert.True(quitting.quitAfterScreenshot);
        Assert.Contains("alone, the game keeps running", CommandLineHelp.Text);
    }

    /// <summary>A pipe in the picture's place is not written at all: nobody reading it would have stopped the game for good.</summary>
    [NeedsDisplayTheory]
    [InlineData("a file")]
    [InlineData("a pipe nobody reads")]
    public void AScriptsScreenshotSavesTheGameAndExitsOnceThePictureIsDue(string what)
    {
        var folder = Directory.CreateTempSubdirectory("tollywick-shot-").FullName;
        try
        {
            var shot = Path.Combine(folder, "shot.png");
            var toPipe = what != "a file";
            if (toPipe)
            {
                // Opening a named pipe for writing normally blocks until somebody opens it for
                // reading, and nobody does here.
                DesktopProcess.Run("mkfifo", shot);
            }
            var environment = new Dictionary<string, string?> { ["SDL_AUDIO_DRIVER"] = "dummy", ["TOLLYWICK_DATA_DIR"] = null };
            using var game = DesktopProcess.StartIn(folder, environment, "--screenshot", shot, "--screenshot-frame", "5", "--quit-after-screenshot");

            Assert.Equal(toPipe ? 1 : 0, game.WaitForExit());
            // Still being a pipe afterwards shows that the game did not replace it with a regular
            // file.
            Assert.Equal(toPipe ? FileKind.Pipe : FileKind.RegularFile, FileKinds.Of(shot));
            Assert.Contains(game.LogLines(), l => l.StartsWith(toPipe ? "Screenshot could not be saved" : "Screenshot saved", StringComparison.Ordinal));
            // The save is expected in both cases, so a picture that fails costs exit code 1 but
            // not the player's progress.
            Assert.Contains("\"Data\"", File.ReadAllText(Path.Combine(folder, DesktopServices.settingsFileName)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void TheProcessNumberMacOSAddsOnAnAppsFirstOpenIsPassedOver()
    {
        // The --dev after it shows that parsing carries on past the skipped argument.
        var options = DesktopOptions.Parse(["-psn_0_1234567", "--dev"], _ => null, out var error);
        Assert.True(options != null, error);
        Assert.True(options.developmentMode);
    }

    [Fact]
    public void TheVersionIsTheOneInTheBuildProperties()
    {
        var props = XDocument.Load(SourceTree.PathOf("Directory.Build.props"));
        // Single throws unless the file holds exactly one Version element, so a second one cannot
        // go unnoticed.
        var version = props.Descendants("Version").Single().Value;
        Assert.Equal(version, GameVersion.number);
        Assert.Equal("Tollywick " + version, GameVersion.Title);
    }

    [Theory]
    [InlineData("--version")]
    [InlineData("--help")]
    public void VersionAndHelpAnswerWithoutTouchingTheDataFolder(string flag)
    {
        // The path is only made up, never created, so a folder found there later must come from
        // the run.
        var folder = Path.Combine(Path.GetTempPath(), "tollywick-never-made-" + Guid.NewGuid().ToString("N"));
        var said = DesktopProcess.Run("dotnet", DesktopProcess.ExecutablePath, "--data-dir", folder, flag);
        Assert.Equal((flag == "--version" ? GameVersion.Title : CommandLineHelp.Text) + Environment.NewLine, said);
        Assert.False(Directory.Exists(folder), "the data folder was made for " + flag);
    }

    [Theory]
    [InlineData("--version")]
    [InlineData("--help")]
    public void VersionAndHelpOnAFullDiskSayItInOneLine(string flag)
    {
        // Bash passes the executable as $0 and the flag as $1, which avoids quoting them inside
        // the script. Every write to /dev/full fails as on a full disk, and exec puts dotnet in
        // bash's place, so the exit code read below is its own.
        var start = new System.Diagnostics.ProcessStartInfo("bash")
        {
            ArgumentList = { "-c", "exec dotnet \"$0\" \"$1\" >/dev/full", DesktopProcess.ExecutablePath, flag },
            RedirectStandardError = true,
        };
        using var run = System.Diagnostics.Process.Start(start);
        Assert.NotNull(run);
        // Standard error is drained before waiting; a child blocked on a full pipe would otherwise
        // never exit.
        var said = run.StandardError.ReadToEnd();
        run.WaitForExit();
        Assert.Equal(1, run.ExitCode);
        var line = Assert.Single(said.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Tollywick could not print to its standard output: ", line);
    }

    [Fact]
    public void EveryRunsLogBeginsWithTheVersion()
    {
        var folder = Directory.CreateTempSubdirectory("tollywick-log-").FullName;
        try
        {
            var noOverrides = new Dictionary<string, string?> { ["TOLLYWICK_DATA_DIR"] = null };
            // Both runs share one folder, and each is over before the next begins. Two start lines
            // at the end show that the second run added to the log instead of overwriting it.
            for (var run = 0; run < 2; run++)
            {
                using var game = DesktopProcess.StartIn(folder, noOverrides, "--export-save", "-");
                // Only the end of the run matters here; its exit code is not checked.
                Assert.NotNull(game.WaitForExit());
            }
            var lines = File.ReadAllLines(Path.Combine(folder, DataFolder.logFileName));
            Assert.StartsWith(GameVersion.Title + " started (", lines[0], StringComparison.Ordinal);
            Assert.Equal(2, lines.Count(l => l.StartsWith(GameVersion.Title + " started", StringComparison.Ordinal)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
