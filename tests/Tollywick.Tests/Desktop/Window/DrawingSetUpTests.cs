using Xunit;

namespace Tollywick.Tests.Desktop.Window;

/// <summary>A display the game can reach but not draw on: the player is told which step failed, not that there is no display.</summary>
[Collection(TakingTurnsCollection.name)]
public sealed class DrawingSetUpTests
{
    [NeedsDisplayFact]
    public void AMissingOpenGlLibraryIsNamedInOneLineWithTheDriverAndVersionAskedFor()
    {
        const string library = "/nonexistent/libGL.so.1";
        var environment = new Dictionary<string, string?>(DesktopEndToEndTests.quiet)
        {
            ["SDL_VIDEO_DRIVER"] = "x11",
            ["SDL_OPENGL_LIBRARY"] = library,
        };
        using var game = DesktopProcess.Start(environment);
        Assert.Equal(1, game.WaitForExit());
        var line = Assert.Single(game.ErrorOutput.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Tollywick cannot draw: the OpenGL library could not be loaded (video driver x11, OpenGL 3.3 core asked for): ", line);
        Assert.Contains(library, line);
        Assert.Contains(line, game.LogLines());
    }
}
