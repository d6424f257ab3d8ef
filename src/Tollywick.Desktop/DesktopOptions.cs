namespace Tollywick.Desktop;

/// <summary>
/// What the player (or a test) asked for on the command line or in the environment.
/// A flag wins over its environment variable, so a test can pin behaviour without
/// fighting whatever the shell exported.
/// </summary>
public sealed class DesktopOptions
{
    public const string usage =
        "usage: Tollywick.Desktop [--data-dir DIR] [--dev] [--desk] [--log-taps] [--screenshot FILE.png] [--layout-report FILE] [--screenshot-frame N] [--quit-after-screenshot] [--autosave-seconds S] [--frame-rate RATE] [--record FILE] [--virtual-pad]\n" +
        "       Tollywick.Desktop --replay FILE [--headless]\n" +
        "       Tollywick.Desktop [--data-dir DIR] --export-save FILE|-\n" +
        "       Tollywick.Desktop [--data-dir DIR] --import-save FILE";

    public string? dataDirectory;
    public bool developmentMode;

    /// <summary>Start as a strip along the screen's foot, whatever the window was last time.</summary>
    public bool desk;
    public string? screenshotPath;
    public int screenshotFrame = 30;

    /// <summary>Write what the screenshot's frame showed, and where, as JSON here.</summary>
    public string? layoutReportPath;

    /// <summary>Save and exit once the screenshot is written, for scripts; without it the game plays on.</summary>
    public bool quitAfterScreenshot;
    public bool logTaps;

    /// <summary>Make a controller worked by lines on standard input, for scripts and tests.</summary>
    public bool virtualPad;

    /// <summary>Write the saved game here ("-" for standard output) instead of playing.</summary>
    public string? exportSavePath;

    /// <summary>Import the saved game from here instead of playing.</summary>
    public string? importSavePath;

    /// <summary>Write the session to this file as it is played.</summary>
    public string? recordPath;

    /// <summary>Play this recorded session again instead of the player's game.</summary>
    public string? replayPath;

    /// <summary>Replay without a window, as fast as the machine allows; alone it means nothing, which the game says.</summary>
    public bool headless;

    /// <summary>Seconds of play between two saves on the way; null keeps the game's own interval.</summary>
    public float? autosaveSeconds;

    /// <summary>Frames a second while the window has the focus; 0 for the display's own rate; null for the game's 60.</summary>
    public int? frameRate;

    public const int lowestFrameRate = 1;
    public const int highestFrameRate = 240;

    /// <summary>
    /// The shortest interval between saves on the way. A shorter one would make every frame save
    /// over and over (an interval near zero never even reaches the first frame).
    /// </summary>
    public const float minimumAutosaveSeconds = 0.01f;

    /// <summary>Print the options, or the version, and stop before anything is touched.</summary>
    public bool showHelp;
    public bool showVersion;

    /// <summary>The options that take a value; none of them takes an empty one.</summary>
    private static readonly HashSet<string> valued =
        ["--record", "--replay", "--data-dir", "--screenshot", "--layout-report", "--export-save", "--import-save", "--screenshot-frame", "--autosave-seconds", "--frame-rate"];

    /// <summary>
    /// Returns null and sets <paramref name="error"/> when the arguments make no sense. An empty
    /// environment variable counts as one not set, as the shell's <c>NAME= command</c> means it
    /// (and as XDG_DATA_HOME is read); an empty value given on the command line is refused, since
    /// the player meant something by it and the game would otherwise pass over it unseen: an
    /// empty --data-dir would play in the player's real folder.
    /// </summary>
    public static DesktopOptions? Parse(string[] args, Func<string, string?> environment, out string? error) =>
        Parse(args, environment, out error, out _);

    /// <param name="usageHelps">True when the error is an option the game does not know, which the usage lines answer.</param>
    public static DesktopOptions? Parse(string[] args, Func<string, string?> environment, out string? error, out bool usageHelps)
    {
        usageHelps = false;
        var options = new DesktopOptions
        {
            dataDirectory = NonEmpty(environment("TOLLYWICK_DATA_DIR")),
            // Development keys change the economy, so only an exact "1" turns them on.
            developmentMode = environment("TOLLYWICK_DEV") == "1",
            screenshotPath = NonEmpty(environment("TOLLYWICK_SCREENSHOT")),
            logTaps = environment("TOLLYWICK_LOG_TAPS") == "1",
        };
        error = null;
        if (NonEmpty(environment("TOLLYWICK_SCREENSHOT_FRAME")) is { } frameFromEnvironment && !TryFrame(frameFromEnvironment, options, ref error))
        {
            return null;
        }

        for (var i = 0; i < args.Length; i++)
        {
            if (valued.Contains(args[i]) && i + 1 < args.Length && args[i + 1].Length == 0)
            {
                error = $"{args[i]} needs a value, not an empty one";
                return null;
            }
            switch (args[i])
            {
                case "--dev":
                    options.developmentMode = true;
                    break;
                case "--desk":
                    options.desk = true;
                    break;
                case "--log-taps":
                    options.logTaps = true;
                    break;
                case "--virtual-pad":
                    options.virtualPad = true;
                    break;
                case "--headless":
                    options.headless = true;
                    break;
                case "--quit-after-screenshot":
                    options.quitAfterScreenshot = true;
                    break;
                case "--record" when i + 1 < args.Length:
                    options.recordPath = args[++i];
                    break;
                case "--replay" when i + 1 < args.Length:
                    options.replayPath = args[++i];
                    break;
                case "--help":
                    options.showHelp = true;
                    break;
                case "--version":
                    options.showVersion = true;
                    break;
                case "--data-dir" when i + 1 < args.Length:
                    options.dataDirectory = args[++i];
                    break;
                case "--screenshot" when i + 1 < args.Length:
                    options.screenshotPath = args[++i];
                    break;
                case "--layout-report" when i + 1 < args.Length:
                    options.layoutReportPath = args[++i];
                    break;
                case "--export-save" when i + 1 < args.Length:
                    options.exportSavePath = args[++i];
                    break;
                case "--import-save" when i + 1 < args.Length:
                    options.importSavePath = args[++i];
                    break;
                case "--screenshot-frame" when i + 1 < args.Length:
                    if (!TryFrame(args[++i], options, ref error))
                    {
                        return null;
                    }

                    break;
                case "--autosave-seconds" when i + 1 < args.Length:
                    var autosaveRefusal = AutosaveRefusal(double.TryParse(args[++i], System.Globalization.NumberStyles.Float,
                        System.Globalization.CultureInfo.InvariantCulture, out var seconds) ? seconds : double.NaN);
                    if (autosaveRefusal != null)
                    {
                        error = $"autosave seconds must be {autosaveRefusal}, not '{args[i]}'";
                        return null;
                    }
                    options.autosaveSeconds = (float)seconds;
                    break;
                case "--frame-rate" when i + 1 < args.Length:
                    if (args[++i] == "display")
                    {
                        options.frameRate = 0;
                    }
                    else if (int.TryParse(args[i], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var rate)
                        && rate is >= lowestFrameRate and <= highestFrameRate)
                    {
                        options.frameRate = rate;
                    }
                    else
                    {
                        error = $"frame rate must be a whole number of frames a second from {lowestFrameRate} to {highestFrameRate}, or 'display', not '{args[i]}'";
                        return null;
                    }
                    break;
                // macOS adds a process serial number when an app is first opened after its
                // download prompt; refusing it would close the game before its window opened.
                case var serial when serial.StartsWith("-psn_", StringComparison.Ordinal):
                    break;
                default:
                    error = $"unknown or incomplete option '{args[i]}'";
                    usageHelps = true;
                    return null;
            }
        }
        if (options.exportSavePath != null && options.importSavePath != null)
        {
            error = "export and import at once make no sense; choose one";
            return null;
        }
        if (options.quitAfterScreenshot && options.screenshotPath == null && options.layoutReportPath == null)
        {
            error = "--quit-after-screenshot goes with --screenshot FILE.png or --layout-report FILE: with nothing to wait for it would never quit";
            return null;
        }
        if (options.replayPath != null && (options.recordPath != null || options.exportSavePath != null || options.importSavePath != null))
        {
            error = "a replay plays a recording in a folder of its own; it cannot also record, export or import";
            return null;
        }

        return options;
    }

    /// <summary>
    /// What an interval between saves must be, when <paramref name="seconds"/> is not one; null
    /// when it is. Read at full width, so a number too small for a float does not pass as 0. A
    /// recording's header is held to the same.
    /// </summary>
    public static string? AutosaveRefusal(double seconds) =>
        !(seconds >= 0d) || seconds > float.MaxValue ? "a number of seconds, 0 or more"
        : seconds is > 0d and < minimumAutosaveSeconds
            ? $"0 (save only when the window is left or closed) or at least {minimumAutosaveSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture)}"
            : null;

    private static bool TryFrame(string text, DesktopOptions options, ref string? error)
    {
        if (int.TryParse(text, out var frame) && frame > 0)
        {
            options.screenshotFrame = frame;
            return true;
        }
        error = $"screenshot frame must be a positive whole number, not '{text}'";
        return false;
    }

    private static string? NonEmpty(string? value) => string.IsNullOrEmpty(value) ? null : value;
}
