/*
 * Builds the program's help page once, as a single string, from a table of flags. Each row becomes
 * an indented flag padded to a fixed column, its description, and a further line naming the
 * environment variable if the row has one. A title and usage line go before the rows, and the
 * precedence rule and save folders after them. The rows are only printed from here, so editing one
 * changes the help and not how a flag is parsed.
 */
using System.Text;

namespace Tollywick.Desktop;

/// <summary>What the help flag prints: the README's table of options, in the same order.</summary>
public static class CommandLineHelp
{
    /// <summary>
    /// Must stay above the longest flag: "--quit-after-screenshot" has 23 characters, which leaves
    /// 3 spaces. PadRight never cuts, so a flag of 26 or more would run straight into its
    /// description.
    /// </summary>
    private const int flagWidth = 26;

    /// <summary>
    /// A null Environment leaves out the variable's line; a "\n" in What starts a continuation
    /// line, which needs no spaces of its own.
    /// </summary>
    private static readonly (string Flag, string? Environment, string What)[] options =
    [
        ("--data-dir DIR", "TOLLYWICK_DATA_DIR", "use another data folder"),
        ("--dev", "TOLLYWICK_DEV=1", "development mode: keys meant for developers only"),
        ("--desk", null, "start as a strip along the screen's foot, over other windows\n(Ctrl+D or the settings switch turn it on and off)"),
        ("--screenshot FILE.png", "TOLLYWICK_SCREENSHOT", "save one drawn frame as a PNG; alone, the game keeps running"),
        ("--layout-report FILE", null, "write what that frame showed as JSON: every text with its size\nand place in window pixels, the window's pixels per point, the\nfield, the side column, overlaps"),
        ("--screenshot-frame N", "TOLLYWICK_SCREENSHOT_FRAME", "which frame to save (default 30)"),
        ("--quit-after-screenshot", null, "with --screenshot or --layout-report: save the game and exit (0)\nonce they are written, for scripts"),
        ("--log-taps", "TOLLYWICK_LOG_TAPS=1", "log a line 'tap x y element' for every click the game takes"),
        ("--export-save FILE", null, "write your save to FILE ('-': print it) and exit"),
        ("--import-save FILE", null, "import a save from FILE and exit (the game must be closed)"),
        ("--autosave-seconds S", null, "seconds of play between saves on the way (default 30,\nat least 0.01; 0 saves only when the window is left or closed)"),
        ("--frame-rate RATE", null, "frames a second while the window has the focus, 1 to 240\nor 'display' for the screen's own rate (default 60); fewer when it has not"),
        ("--record FILE", null, "write this session to FILE as it is played, to be replayed"),
        ("--replay FILE", null, "play a recorded session again in the window, at its own pace"),
        ("--virtual-pad", null, "make a controller worked by lines on standard input ('attach xbox',\n'down a', 'axis leftx -32768'...), for scripts and tests"),
        ("--headless", null, "with --replay: play it without a window, as fast as possible,\nand print the record it saved as the last line"),
        ("--help", null, "print this and exit"),
        ("--version", null, "print the game's version and exit"),
    ];

    /// <summary>
    /// Static initializers run in textual order, so this has to stay below the table: above it,
    /// Build would loop over null.
    /// </summary>
    public static string Text { get; } = Build();

    private static string Build()
    {
        var text = new StringBuilder();
        text.Append(GameVersion.Title).AppendLine(", an idle tap battler").AppendLine();
        text.AppendLine("usage: tollywick [OPTION]...").AppendLine();
        // 2 for the margin before each flag plus 26 for its column: 28 spaces, where descriptions
        // begin.
        var indent = new string(' ', 2 + flagWidth);
        foreach (var (flag, environment, what) in options)
        {
            // Indenting after each inner break keeps wrapped descriptions in their column.
            text.Append("  ").Append(flag.PadRight(flagWidth)).AppendLine(what.Replace("\n", "\n" + indent, StringComparison.Ordinal));
            if (environment != null)
            {
                text.Append(indent).Append("or the environment: ").AppendLine(environment);
            }
        }
        text.AppendLine();
        text.AppendLine("A flag wins over its environment variable; an empty variable counts as unset.");
        text.AppendLine("The game is kept in");
        text.AppendLine("  Linux:   $XDG_DATA_HOME/Tollywick, or ~/.local/share/Tollywick when that is not set");
        text.AppendLine("  Windows: %APPDATA%\\Tollywick");
        // Append, not AppendLine: the text ends without a line break.
        text.Append("  macOS:   ~/Library/Application Support/Tollywick");
        return text.ToString();
    }
}
