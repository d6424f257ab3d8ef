using Tollywick.Desktop;

var options = DesktopOptions.Parse(args, Environment.GetEnvironmentVariable, out var error);
if (options == null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(DesktopOptions.Usage);
    return 2;
}
if (options.ShowHelp || options.ShowVersion)
{
    Console.WriteLine(options.ShowHelp ? CommandLineHelp.Text : GameVersion.Title);
    return 0;
}

var dataDirectory = DataFolder.Create(DataFolder.Resolve(options.DataDirectory, Environment.GetEnvironmentVariable));
using var log = new FileLog(Path.Combine(dataDirectory, DataFolder.LogFileName));
log.Write(GameVersion.LogLine);
if (options.ExportSavePath != null)
    return SaveCommandLine.Export(dataDirectory, options.ExportSavePath, log);
if (options.ImportSavePath != null)
    return SaveCommandLine.Import(dataDirectory, options.ImportSavePath, log);

using var folderLock = DataFolder.TryLock(dataDirectory);
if (folderLock == null)
{
    Console.Error.WriteLine("Tollywick is already running with the data folder " + dataDirectory);
    return 1;
}
return new DesktopHost(options, dataDirectory, log).Run();
