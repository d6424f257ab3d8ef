using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace Tollywick.Bench;

/// <summary>Focuses, unfocuses, hides and shows another program's window with xdotool, as a desktop would.</summary>
public static class XWindows
{
    public static bool Available([NotNullWhen(false)] out string? why)
    {
        why = File.Exists("/usr/bin/xdotool") ? null : "no xdotool";
        return why == null;
    }

    /// <summary>The window the process opened, waiting for it to appear.</summary>
    public static string WindowOf(Process process)
    {
        var ids = Run("search", "--sync", "--onlyvisible", "--pid", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return ids.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];
    }

    public static void Focus(string window) => Run("windowfocus", "--sync", window);

    /// <summary>Gives the focus to the screen's root, as clicking on another program would take it away.</summary>
    public static void FocusElsewhere() => Run("windowfocus", Run("search", "--maxdepth", "0", "--name", "").Trim().Split('\n')[0]);

    public static void Hide(string window) => Run("windowunmap", "--sync", window);

    public static void Show(string window) => Run("windowmap", "--sync", window);

    private static string Run(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return output;
    }
}
