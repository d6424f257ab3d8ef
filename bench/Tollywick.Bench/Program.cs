using Tollywick.Bench;

if (args is ["--shots", var folder])
{
    // Frames to compare by eye before and after a change to the drawing.
    Shots.Save(folder);
    return 0;
}
if (args is [BareRun.flag, var shapes, var texts])
{
    // The bench's own child: the bare loop in a process of its own, for its memory.
    BareRun.Serve(int.Parse(shapes, System.Globalization.CultureInfo.InvariantCulture), int.Parse(texts, System.Globalization.CultureInfo.InvariantCulture));
    return 0;
}
if (args is ["--compare", var before, var after])
{
    ShotCompare.Print(before, after);
    return 0;
}

var report = new BenchReport();
// --window takes only the window's figures, for quick turns on the drawing; --rest only the resting ones.
var only = args is [var flag] ? flag : null;
if (only == null)
{
    report.Headless();
}
if (!WindowBench.CanOpen(out var why))
{
    report.Skip("window figures", why);
}
else
{
    if (only != "--rest")
    {
        report.Window();
    }
    if (only != "--window")
    {
        if (XWindows.Available(out var noTools))
        {
            report.Rest();
        }
        else
        {
            report.Skip("rest figures", noTools);
        }
    }
}
Console.Write(report.Markdown());
return 0;
