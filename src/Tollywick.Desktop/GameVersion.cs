using System.Reflection;
using System.Runtime.InteropServices;

namespace Tollywick.Desktop;

/// <summary>
/// The game's version as the build stamped it (the Version in Directory.Build.props), so the
/// version flag, the log and the bundle's name can never tell three different stories.
/// </summary>
public static class GameVersion
{
    public static readonly string number =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? throw new InvalidOperationException("the build stamps every assembly with its version");

    public static string Title => "Tollywick " + number;

    /// <summary>The log's first line of every run: which build, on which runtime, wrote what follows.</summary>
    public static string LogLine => $"{Title} started ({RuntimeInformation.RuntimeIdentifier}, {RuntimeInformation.FrameworkDescription})";
}
