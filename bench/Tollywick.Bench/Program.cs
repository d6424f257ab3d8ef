using Tollywick.Bench;

var report = new BenchReport();
report.Headless();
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
