using Tollywick.Desktop;

NativeHeap.ShareArenas();
ParentConsole.Attach();
var options = DesktopOptions.Parse(args, Environment.GetEnvironmentVariable, out var error, out var usageHelps);
if (options == null)
{
    Console.Error.WriteLine(error);
    if (usageHelps)
    {
        Console.Error.WriteLine(DesktopOptions.usage);
    }

    return 2;
}
if (options.showHelp || options.showVersion)
{
    try
    {
        Console.WriteLine(options.showHelp ? CommandLineHelp.Text : GameVersion.Title);
        return 0;
    }
    catch (IOException e)
    {
        return Stop("Tollywick could not print to its standard output: " + e.Message);
    }
}

// Checked first, replays too: nothing the player asks to be written may replace the game's own files.
var dataDirectory = DataFolder.Resolve(options.dataDirectory, Environment.GetEnvironmentVariable);
if (OutputTarget.Refusal(options, dataDirectory) is { } refused)
{
    Console.Error.WriteLine(refused);
    return 2;
}

if (options.replayPath != null)
{
    return SessionReplay.Play(options);
}
if (options.headless)
{
    Console.Error.WriteLine("--headless goes with --replay FILE: the game itself is played in its window");
    return 2;
}

if (!DataFolder.TryCreate(dataDirectory, out var problem))
{
    return Stop("Tollywick cannot use the data folder " + dataDirectory + ": " + problem);
}

using var log = new FileLog(Path.Combine(dataDirectory, DataFolder.logFileName));
log.Write(GameVersion.LogLine);
try
{
    if (options.exportSavePath != null)
    {
        return SaveCommandLine.Export(dataDirectory, options.exportSavePath, log);
    }

    if (options.importSavePath != null)
    {
        return SaveCommandLine.Import(dataDirectory, options.importSavePath, log);
    }

    using var folderLock = DataFolder.TryLock(dataDirectory, out problem);
    // A null lock has two meanings: with no problem text another run holds the folder, otherwise
    // locking itself failed.
    if (folderLock == null)
    {
        return Stop(problem == null
            ? "Tollywick is already running with the data folder " + dataDirectory
            : "Tollywick cannot lock the data folder " + dataDirectory + ": " + problem);
    }

    return new DesktopHost(options, dataDirectory, log).Run();
}
catch (Exception e)
{
    // The whole story is for the log; the player gets one line.
    log.Write("The game stopped on an error: " + e);
    return Stop("Tollywick stopped on an error: " + e.Message + " (the log " + Path.Combine(dataDirectory, DataFolder.logFileName) + " has the details)");
}

static int Stop(string line)
{
    // Exception messages can span several lines, so their breaks become spaces to keep the report
    // on one.
    Console.Error.WriteLine(line.ReplaceLineEndings(" "));
    return 1;
}
