using System.Text.Json;
using Xunit;

namespace Tollywick.Tests.Desktop.Window;

/// <summary>
/// The first minutes of a game played in the real window with a controller alone, plugged in
/// once the game runs, and with the keyboard alone: taps that beat enemies, the tap upgrade and
/// the first ruffkin bought through the focus ring, a tab opened and closed, the settings'
/// haptics switch, and rumble only while it is on.
/// </summary>
[Collection(TakingTurnsCollection.name)]
public sealed class WithoutAMouseTests
{
    private const string taken = "Virtual controller: ";
    private const string rumbled = "Virtual controller rumbled";

    [NeedsDisplayFact]
    public void AControllerPluggedInLaterPlaysTheGameAndRumblesOnlyWithHapticsOn()
    {
        using var game = DesktopProcess.Start(DesktopEndToEndTests.quiet, "--virtual-pad", "--autosave-seconds", "0.1");
        game.Window();
        var settings = Path.Combine(game.DataDirectory, "settings.json");
        var pad = new Script(game);
        pad.Say("attach xbox");
        Assert.True(game.WaitUntil(() => game.LogLines().Any(line => line.EndsWith("Virtual Xbox pad, Xbox buttons", StringComparison.Ordinal))), "the game did not open the controller");

        // The south button taps while the ring is put away; every tap rumbles.
        pad.TapUntil(() => Saved(settings, "totalCoin") >= 11);
        Assert.True(Saved(settings, "enemyLevel") >= 1, "the taps did not beat an enemy");
        Assert.True(Rumbles(game) > 0, "a tap did not rumble");

        // The first move brings the ring out on the tap upgrade; south buys there.
        pad.Press("dpdown");
        pad.Press("a");
        Assert.True(game.WaitUntil(() => Saved(settings, "clickerLevel") == 2), "the ring did not buy the tap upgrade");

        // Back to tapping, then into the ruffkins tab with the shoulder: the ring goes onto the first ruffkin.
        pad.Press("b");
        pad.TapUntil(() => Saved(settings, "totalCoin") >= 60);
        pad.Press("dpdown");
        pad.Press("rightshoulder");
        pad.Press("rightshoulder");
        pad.Press("a");
        Assert.True(game.WaitUntil(() => SavedList(settings, "buildLevels")[0] == 1), "the ring did not buy the first ruffkin");
        // East closes the tab and the ring is back on the tap upgrade.
        pad.Press("b");
        pad.Press("b");
        pad.TapUntil(() => Saved(settings, "totalCoin") >= 15);
        pad.Press("dpdown");
        pad.Press("a");
        Assert.True(game.WaitUntil(() => Saved(settings, "clickerLevel") == 3), "the ring was not back on the tap upgrade");

        // Start opens the settings with the ring on its first switch; the stick walks it down to the haptics.
        pad.Press("start");
        pad.Say("axis lefty 32767");
        pad.Say("axis lefty 0");
        pad.Say("axis lefty 32767");
        pad.Say("axis lefty 0");
        pad.Press("a");
        Assert.True(game.WaitUntil(() => Setting(settings, "Haptic") == 0), "the haptics switch was not pressed");
        pad.Press("start");
        pad.Press("b");
        var before = Rumbles(game);
        pad.Tap(10);
        Assert.Equal(before, Rumbles(game));

        game.SendTerminate();
        Assert.Equal(0, game.WaitForExit());
    }

    [NeedsDisplayFact]
    public void TheKeyboardAloneTapsAndBuysThroughTheFocusRing()
    {
        using var game = DesktopProcess.Start(DesktopEndToEndTests.quiet, "--autosave-seconds", "0.1");
        var window = game.Window();
        var settings = Path.Combine(game.DataDirectory, "settings.json");
        // The pointer rests over the window and never clicks: with no window manager the keys go where it is.
        var (x, y) = new WindowAim(window).At(WindowAim.enemy);
        DesktopProcess.Run("xdotool", "mousemove", "--window", window, x, y);

        // Space taps, one tap a press, until a kill's coins have flown in and pay for the tap upgrade.
        for (var i = 0; i < 40 && Saved(settings, "totalCoin") < 11; i++)
        {
            DesktopProcess.Run("xdotool", "key", "--delay", "60", "space", "space", "space", "space", "space");
            game.WaitUntil(() => Saved(settings, "totalCoin") >= 11, TimeSpan.FromSeconds(0.5));
        }
        Assert.True(Saved(settings, "enemyLevel") >= 1, "the space bar did not beat an enemy");

        // The first arrow brings the ring out on the tap upgrade; Enter buys there.
        DesktopProcess.Run("xdotool", "key", "--delay", "100", "Down", "Return");
        Assert.True(game.WaitUntil(() => Saved(settings, "clickerLevel") == 2), "the ring did not buy the tap upgrade");

        game.SendTerminate();
        Assert.Equal(0, game.WaitForExit());
    }

    private static int Rumbles(DesktopProcess game) => game.LogLines().Count(line => line.Contains(rumbled, StringComparison.Ordinal));

    private static double Saved(string settings, string field) => Record(settings)?.GetProperty(field).GetDouble() ?? -1;

    private static int[] SavedList(string settings, string field) =>
        Record(settings)?.GetProperty(field).EnumerateArray().Select(e => e.GetInt32()).ToArray() ?? [0];

    private static JsonElement? Record(string settings)
    {
        try
        {
            using var store = JsonDocument.Parse(File.ReadAllBytes(settings));
            if (!store.RootElement.TryGetProperty("Data", out var record))
            {
                return null;
            }
            using var data = JsonDocument.Parse(record.GetString()!);
            return data.RootElement.Clone();
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            return null;
        }
    }

    private static int Setting(string settings, string key)
    {
        try
        {
            using var store = JsonDocument.Parse(File.ReadAllBytes(settings));
            return store.RootElement.TryGetProperty(key, out var value) ? value.GetInt32() : -1;
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            return -1;
        }
    }

    /// <summary>The virtual controller's script, each line waited for until the game took it.</summary>
    private sealed class Script(DesktopProcess game)
    {
        private int said;

        public void Say(string line)
        {
            game.Say(line);
            said++;
            Assert.True(game.WaitUntil(() => game.LogLines().Count(l => l.Contains(taken, StringComparison.Ordinal)) >= said),
                "the game never took '" + line + "'; it said: " + game.ErrorOutput);
            Assert.EndsWith(taken + line, game.LogLines().Last(l => l.Contains(taken, StringComparison.Ordinal)));
        }

        public void Press(string button)
        {
            Say("down " + button);
            Say("up " + button);
        }

        /// <summary>Taps ten at a time until the condition holds (coins fly to the counter a few seconds after a kill).</summary>
        public void TapUntil(Func<bool> condition)
        {
            for (var i = 0; i < 60 && !condition(); i++)
            {
                Tap(10);
            }
            Assert.True(condition(), "the taps did not get there");
        }

        public void Tap(int times)
        {
            for (var tap = 0; tap < times; tap++)
            {
                Press("a");
            }
        }
    }
}
