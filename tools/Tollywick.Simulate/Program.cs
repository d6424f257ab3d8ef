/*
 * Runs one simulation from the command line and writes its samples to progress.csv, a chart to
 * progress.png and, if asked, the save. Run must finish first, since the outputs read its results.
 * Exit code 2 means the options did not parse, 1 a pool fault or a missed target, 0 neither.
 */
using System.Diagnostics;
using Tollywick.Simulate;

var options = SimulationOptions.Parse(args, out var error);
if (options == null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(SimulationOptions.usage);
    return 2;
}

var watch = Stopwatch.StartNew();
var run = new Simulation(options);
run.Run();
watch.Stop();

Directory.CreateDirectory(options.outputDirectory);
var csvPath = Path.Combine(options.outputDirectory, "progress.csv");
var chartPath = Path.Combine(options.outputDirectory, "progress.png");
File.WriteAllText(csvPath, SampleCsv.Write(run.samples));
ProgressChart.Save(chartPath, options, run);
if (options.savePath != null)
{
    File.WriteAllText(options.savePath, run.save);
}

Console.Write(RunSummary.Write(options, run));
Console.WriteLine($"played {options.hours * 3600:0} s in {watch.Elapsed.TotalSeconds:0.0} s ({options.hours * 3600 / watch.Elapsed.TotalSeconds:0}x); wrote {csvPath} and {chartPath}{(options.savePath != null ? " and " + options.savePath : "")}");
// Stays true without the check option, so then only pool faults turn the exit code to 1.
var targetsMet = true;
if (options.check)
{
    foreach (var (met, line) in Targets.Check(options, run))
    {
        Console.WriteLine($"{(met ? "ok  " : "FAIL")}  {line}");
        targetsMet &= met;
    }
}
return run.poolFaults.Count == 0 && targetsMet ? 0 : 1;
