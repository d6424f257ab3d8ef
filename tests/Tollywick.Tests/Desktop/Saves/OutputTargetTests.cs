/*
 * Checks where the options that write a file may write, and what a failed or refused write leaves
 * behind. The path rules are tested in process: Refusals parses a command line for each writing
 * option and asks OutputTarget for its verdict, null meaning allowed. Other tests write for real
 * through SaveImporter.ExportTo and AtomicFile.Write, and the last one starts the executable to
 * see a refusal from outside. The tests work under a temporary root, with the game's data folder
 * as a subfolder that a test creates when it needs it on disk.
 */
using Tollywick.Desktop;
using Tollywick.Platform;
using Xunit;

namespace Tollywick.Tests.Desktop.Saves;

/// <summary>Nothing the player asks to be written (an export, a recording, a screenshot, a layout report) replaces the game's own files, or waits on a pipe.</summary>
public sealed class OutputTargetTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case gets its own root and names
    /// such as "pipe" can be reused without clashing.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("tollywick-targets-").FullName;

    /// <summary>
    /// A path, not a created folder: the tests that do not create it show that files are recognised
    /// by name before they exist.
    /// </summary>
    private string Data => Path.Combine(root, "data");

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// The order matters: one test picks refusals by index, 0 for the export, 1 for the recording
    /// and 2 for the screenshot.
    /// </summary>
    private static readonly string[][] writers =
    [
        ["--export-save"],
        ["--record"],
        ["--screenshot"],
        ["--layout-report"],
    ];

    /// <summary>The refusal the command line gets for writing <paramref name="path"/> with each of the writing options.</summary>
    private IEnumerable<string?> Refusals(string path)
    {
        // This is an iterator, so parsing and checking happen when the caller enumerates. Files
        // and links must be in place by then.
        foreach (var writer in writers)
        {
            var options = DesktopOptions.Parse([writer[0], path], _ => null, out var error);
            // Without this check, a command line that failed to parse would reach the refusal step
            // as null; the parser's own message explains the failure.
            Assert.True(options != null, error);
            yield return OutputTarget.Refusal(options, Data);
        }
    }

    private string MakeFifo(string name)
    {
        // Relies on the mkfifo command, since .NET has no call of its own for making a named pipe.
        var path = Path.Combine(root, name);
        DesktopProcess.Run("mkfifo", path);
        return path;
    }

    /// <summary>
    /// Pairs a path inside the data folder with words its refusal must contain. The backups bak1
    /// and bak3 are refused here while bak4 is allowed in the next theory, which pins the limit at
    /// three. "exports/../settings.json" has to be resolved before it is compared, and "." resolves
    /// to the data folder itself.
    /// </summary>
    public static TheoryData<string, string> Kept => new()
    {
        { "settings.json", "the game's settings file, settings.json, in " },
        { "settings.json.bak1", "backup of its settings" },
        { "settings.json.bak3", "backup of its settings" },
        { "settings.json.corrupt-20260101120000", "copy of damaged settings" },
        { "settings.json.tmp", "settings file" },
        { "tollywick.lock", "lock file" },
        { "tollywick.log", "log, tollywick.log" },
        { "window.json", "window.json" },
        { "analytics.jsonl", "analytics.jsonl" },
        { "app-events.jsonl", "app-events.jsonl" },
        { "notifications.json", "notifications.json" },
        { "save-backups/save-20260101-000000-000.json", "folder of earlier saves" },
        { "save-backups", "folder of earlier saves" },
        { "exports/../settings.json", "settings file" },
        { ".", "the game's data folder" },
    };

    [Theory]
    [MemberData(nameof(Kept))]
    public void NoWriterReplacesAFileTheGameKeeps(string name, string named)
    {
        foreach (var refusal in Refusals(Path.Combine(Data, name)))
        {
            Assert.NotNull(refusal);
            Assert.Contains(named, refusal);
            Assert.Contains("nothing was changed", refusal);
            Assert.DoesNotContain("\n", refusal);
        }
    }

    /// <summary>
    /// Near misses: bak4 is one past the last backup the game keeps, and save-backups.json merely
    /// begins like the backup folder's name. Matching by prefix would wrongly refuse both.
    /// </summary>
    [Theory]
    [InlineData("my-save.json")]
    [InlineData("exports/tollywick-save-20260101-000000.json")]
    [InlineData("settings.json.bak4")]
    [InlineData("save-backups.json")]
    public void FilesOfThePlayersOwnInTheDataFolderMayBeWritten(string name)
    {
        Assert.All(Refusals(Path.Combine(Data, name)), Assert.Null);
    }

    [Fact]
    public void TheGamesFilesAreKnownThroughLinksAndAsTheFileSystemSpellsThem()
    {
        // The folder and the settings file must really exist here, because the links are followed
        // on disk.
        Directory.CreateDirectory(Data);
        File.WriteAllText(Path.Combine(Data, "settings.json"), "{}");
        var linkedFolder = Path.Combine(root, "linked");
        Directory.CreateSymbolicLink(linkedFolder, Data);
        var linkedFile = Path.Combine(root, "pointer.json");
        File.CreateSymbolicLink(linkedFile, Path.Combine(Data, "settings.json"));

        Assert.All(Refusals(Path.Combine(linkedFolder, "settings.json")), r => Assert.Contains("settings file", r));
        // Neither save-backups nor x.json exists, so the link has to be resolved at the part of
        // the path that does exist.
        Assert.All(Refusals(Path.Combine(linkedFolder, "save-backups", "x.json")), r => Assert.Contains("earlier saves", r));
        Assert.All(Refusals(linkedFile), r => Assert.Contains("settings file", r));
        // A data folder named through the link is the same folder.
        Assert.Contains("settings file", OutputTarget.Refusal(Path.Combine(Data, "settings.json"), linkedFolder, "the save"));
        // Only where the file system takes one spelling for the other is it the same file.
        var respelled = Refusals(Path.Combine(Data, "Settings.JSON"));
        // Windows and macOS ignore case by default, so there Settings.JSON is the file created
        // above. Elsewhere it is taken as a different file, which the player may write.
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            Assert.All(respelled, Assert.NotNull);
        }
        else
        {
            Assert.All(respelled, Assert.Null);
        }
    }

    [Fact]
    public void ARecordingMustBeAFileAndAnExportOrScreenshotIsLeftToItsWriter()
    {
        var pipe = MakeFifo("pipe");
        foreach (var (target, kind) in new[] { (pipe, "a named pipe"), ("/dev/null", "a device"), (root, "a folder") })
        {
            // The array follows the order of writers, so index 1 is the recording. It alone needs
            // a file that can be read back, hence "replay later" in its refusal.
            var refusals = Refusals(target).ToArray();
            Assert.Contains(kind, refusals[1]);
            Assert.Contains("replay later", refusals[1]);
            Assert.Null(refusals[2]);
            Assert.Null(refusals[0]);
        }
    }

    [Fact]
    public void AnExportIntoAPipeIsWrittenIntoItAndLeavesThePipeInPlace()
    {
        var pipe = MakeFifo("pipe");
        // The reader must be open before the export, since a pipe nobody reads is refused. Reader
        // and writer can share one thread because the 15 bytes fit in the pipe's buffer, so the
        // write does not wait for the read.
        using var reader = OfferedFile.OpenForReading(pipe);

        var result = SaveImporter.ExportTo(pipe, "{\"totalCoin\":5}");

        Assert.True(result.Done, result.ToString());
        var read = new byte[64];
        // The read count limits the decoding, so the unused zero bytes of the 64-byte buffer stay
        // out of the comparison.
        Assert.Equal("{\"totalCoin\":5}", System.Text.Encoding.UTF8.GetString(read, 0, reader.Read(read)));
        // Writing a temporary file and renaming it over the target would have turned the pipe into
        // a regular file.
        Assert.Equal(FileKind.Pipe, FileKinds.Of(pipe));
        Assert.False(File.Exists(pipe + ".tmp"));
    }

    public static TheoryData<string> Unwritable => new() { "a pipe nobody reads", "a full device", "a folder" };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void AFailedExportSaysWhyAndLeavesNothingBehind(string what)
    {
        // Three ways to fail: opening a pipe with no reader, writing to /dev/full, which reports a
        // full disk on each write, and naming a folder as the file.
        var target = what switch
        {
            "a pipe nobody reads" => MakeFifo("pipe"),
            "a full device" => "/dev/full",
            _ => Directory.CreateDirectory(Path.Combine(root, "folder")).FullName,
        };
        var kind = FileKinds.Of(target);

        var result = SaveImporter.ExportTo(target, "{\"totalCoin\":5}");

        Assert.False(result.Done, what);
        Assert.Contains(what == "a pipe nobody reads" ? "nobody is reading" : what == "a folder" ? "is a folder" : "could not be written", result.Detail);
        Assert.Equal(kind, FileKinds.Of(target));
        // Path.Exists also sees folders and special files, so a leftover of whatever kind is
        // caught.
        Assert.False(Path.Exists(target + ".tmp"), what + " left a temporary file");
    }

    [Fact]
    public void AReplacementThatFailsTakesItsTemporaryFileAway()
    {
        var folder = Directory.CreateDirectory(Path.Combine(root, "in-the-way")).FullName;
        // A file cannot be renamed over a folder, so the write cannot complete, and the temporary
        // file beside it must be gone afterwards.
        Assert.ThrowsAny<IOException>(() => AtomicFile.Write(folder, [1, 2, 3]));
        Assert.False(File.Exists(folder + ".tmp"));
    }

    [Fact]
    public void KindsAreToldApart()
    {
        var file = Path.Combine(root, "file");
        File.WriteAllText(file, "");
        Assert.Equal(FileKind.RegularFile, FileKinds.Of(file));
        // A path with nothing at it is a kind of its own, not an exception.
        Assert.Equal(FileKind.Missing, FileKinds.Of(Path.Combine(root, "none")));
        Assert.Equal(FileKind.Folder, FileKinds.Of(root));
        Assert.Equal(FileKind.Pipe, FileKinds.Of(MakeFifo("pipe")));
        Assert.Equal(FileKind.Device, FileKinds.Of("/dev/null"));
    }

    [Theory]
    [InlineData("--export-save")]
    [InlineData("--record")]
    [InlineData("--screenshot")]
    public void TheExecutableRefusesToWriteOverTheSettingsAndChangesNothing(string flag)
    {
        var settings = Path.Combine(Data, DesktopServices.settingsFileName);
        Directory.CreateDirectory(Data);
        File.WriteAllText(settings, "{\"Data\":\"{}\"}");
        var before = File.ReadAllBytes(settings);

        using var game = DesktopProcess.StartIn(Data, new Dictionary<string, string?> { ["TOLLYWICK_DATA_DIR"] = null }, flag, settings);

        // Exit code 2 marks a refused command line; an import that was tried and refused exits
        // with 1.
        Assert.Equal(2, game.WaitForExit());
        // Assert.Single makes the refusal exactly one non-empty line and hands that line on to be
        // searched.
        Assert.Contains("settings file", Assert.Single(game.ErrorOutput.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Equal(before, File.ReadAllBytes(settings));
        Assert.False(File.Exists(settings + ".tmp"));
    }
}
