using Tollywick.Bench;

if (args is ["--shots", var folder])
{
    // Frames to compare by eye before and after a change to the drawing.
    Shots.Save(folder);
    return 0;
}
if (args is ["--compare", var before, var after])
{
    ShotCompare.Print(before, after);
    return 0;
}

var report = new BenchReport();
// --window takes only the window's figures, for quick turns on the drawing.
if (args is not ["--window"])
{
    report.Headless();
}
if (WindowBench.CanOpen(out var why))
{
    report.Window();
}
else
{
    report.Skip("window figures", why);
}
Console.Write(report.Markdown());
return 0;
