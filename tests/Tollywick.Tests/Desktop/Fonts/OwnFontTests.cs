using System.Security;
using SkiaSharp;
using Tollywick.Tests.Desktop.Replay;
using Xunit;

namespace Tollywick.Tests.Desktop.Fonts;

/// <summary>
/// The game draws every label with the faces it carries. Asked by name, a machine without DejaVu
/// Sans hands Skia an empty face and the game would show no text at all, so the same frame is
/// taken once with DejaVu Sans to be found and once with no font at all, and the two must be one picture.
/// </summary>
[Collection(TakingTurnsCollection.name)]
public sealed class OwnFontTests
{
    // In the boss's arrival: its banner fading in over the fight, the clock, amounts and captions all showing.
    private const string frame = "100";

    [NeedsDisplayFact]
    public void WithNoFontOnTheMachineTheGameDrawsTheSamePictureAsWithDejaVuSans()
    {
        var folder = Directory.CreateTempSubdirectory("tollywick-fonts-").FullName;
        // The committed session replayed in the window runs on recorded frame times, so its hundredth
        // frame is the same picture at every start, whatever the machine's pace.
        var session = SessionReplayTests.AsThisVersion(SessionReplayTests.committed);
        try
        {
            // The game's own copy of DejaVu Sans is the machine's font here, so the run with fonts
            // has them on a machine that has none installed, too.
            using var withFonts = Shot(folder, "dejavu", session, SourceTree.PathOf("src/Tollywick.Desktop/fonts"));
            using var withNone = Shot(folder, "none", session, fontFolder: null);
            Assert.Equal((withFonts.Width, withFonts.Height), (withNone.Width, withNone.Height));
            Assert.True(withFonts.GetPixelSpan().SequenceEqual(withNone.GetPixelSpan()),
                "the frame drawn with no font on the machine differs from the one drawn with DejaVu Sans installed");
        }
        finally
        {
            File.Delete(session);
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The replay's frame, drawn with fontconfig seeing only <paramref name="fontFolder"/>, or nothing when null.</summary>
    private static SKBitmap Shot(string folder, string name, string session, string? fontFolder)
    {
        var config = Path.Combine(folder, name + ".conf");
        var fonts = fontFolder == null ? "" : $"<dir>{SecurityElement.Escape(fontFolder)}</dir>";
        File.WriteAllText(config, "<?xml version=\"1.0\"?><!DOCTYPE fontconfig SYSTEM \"fonts.dtd\">"
            + $"<fontconfig>{fonts}<cachedir>{SecurityElement.Escape(Path.Combine(folder, name + "-cache"))}</cachedir></fontconfig>");
        var environment = new Dictionary<string, string?>
        {
            ["FONTCONFIG_FILE"] = config,
            ["SDL_AUDIO_DRIVER"] = "dummy",
            ["TOLLYWICK_DATA_DIR"] = null,
            ["TOLLYWICK_DEV"] = null,
            ["TOLLYWICK_LOG_TAPS"] = null,
        };
        var shot = Path.Combine(folder, name + ".png");
        using (var game = DesktopProcess.Start(environment, "--replay", session, "--screenshot", shot, "--screenshot-frame", frame))
        {
            Assert.True(game.WaitUntil(() => File.Exists(shot)), $"the replay drew no frame {frame}; the game said: " + game.ErrorOutput);
            // The frame is written before the next one starts: once the game has ended on the signal, the file is whole.
            game.SendTerminate();
            Assert.NotNull(game.WaitForExit());
        }

        return SKBitmap.Decode(shot);
    }
}
