using System.Diagnostics;
using Tollywick.Hosting;
using Tollywick.Platform;

namespace Tollywick.Bench;

/// <summary>
/// What one save costs on this machine: the record of a game with every unit and power in it,
/// written through the real settings file with its backups and flushes to disk.
/// </summary>
public static class SaveBench
{
    public readonly record struct Figures(double medianMilliseconds, double slowestMilliseconds, long fileBytes);

    public static Figures Measure(int saves = 200)
    {
        var dir = Directory.CreateTempSubdirectory("tollywick-savebench-").FullName;
        try
        {
            var path = Path.Combine(dir, "settings.json");
            // Built by the host's constructor, before anything reads it.
            GameScene game = null!;
            var host = new HeadlessHost(scene => game = GameScene.Build(scene), FakeServices.All() with { settings = new FileSettingsStore(path, new MemoryLog()) });
            host.Start();
            var hub = game.gameManager;
            foreach (var unit in hub.buildList)
            {
                unit.level = 50;
            }
            var times = new double[saves];
            for (var i = 0; i < saves; i++)
            {
                // A changed total each time, so every save really reaches the disk.
                hub.totalCoin = 1e6f + i;
                var watch = Stopwatch.StartNew();
                game.gameDataController.SetAndSaveGameData();
                times[i] = watch.Elapsed.TotalMilliseconds;
            }
            Array.Sort(times);
            return new Figures(times[saves / 2], times[^1], new FileInfo(path).Length);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
