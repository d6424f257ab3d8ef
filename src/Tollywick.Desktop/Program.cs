using Tollywick.Desktop;

var options = DesktopOptions.Parse(args, Environment.GetEnvironmentVariable, out var error);
if (options == null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(DesktopOptions.Usage);
    return 2;
}

var dataDirectory = DataFolder.Create(DataFolder.Resolve(options.DataDirectory, Environment.GetEnvironmentVariable));
using var log = new FileLog(Path.Combine(dataDirectory, DataFolder.LogFileName));
return new DesktopHost(options, dataDirectory, log).Run();
