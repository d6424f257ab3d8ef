using System.Numerics;
using Tollywick.Desktop;
using Tollywick.Hosting;
using Tollywick.Platform;

namespace Tollywick.SessionScript;

/// <summary>
/// A player scripted to meet the game's turning points, recorded in the game's own format: from
/// a saved game one set short of a boss, it taps its way to the boss, lets the boss's clock run
/// out, unlocks the critical hit and sets it running, fights the boss again and beats it, sends
/// the gift ball across the sky, taps it out of the air and taps on for a minute. Every action is a tap or a key on a
/// frame of exactly 1/60 s, so the recording is what a window session would have written.
/// </summary>
public sealed class ScriptedSession
{
    /// <summary>The saved game the session starts from.</summary>
    public const string startRecord =
        "{\"totalCoin\":60000,\"totalGem\":5,\"enemyLevel\":31,\"clickerLevel\":55,\"multiplePowerDuration\":0,"
        + "\"powerUpStates\":[false,false,false,false],\"powerUpLevels\":[1,1,1,1],\"powerUpDurations\":[0,0,0,0],"
        + "\"powerUpCooldowns\":[0,0,0,0],\"buildLevels\":[1,0,0,0,0,0,0,0,0,0,0,0]}";

    private const int frameTicks = SessionTime.ticksPerSecond / 60;

    /// <summary>Frames between two of the player's taps: ten a second.</summary>
    private const int tapEvery = 6;

    /// <summary>No session this script plays runs longer (ten minutes).</summary>
    private const int frameLimit = 36000;

    private readonly Scene scene;
    private readonly SessionFrame frame = new();
    private readonly GameManager hub;
    private readonly LevelController level;
    private readonly CriticalChange power;
    private readonly FlyingBallController ball;
    private int frameNumber;
    private int waitUntil = -1;

    private ScriptedSession(Scene scene)
    {
        this.scene = scene;
        hub = scene.FindAll<GameManager>()[0];
        level = hub.levelController;
        power = scene.FindAll<CriticalChange>()[0];
        ball = hub.flyingBallController;
    }

    public static int Record(string path, TextWriter output)
    {
        // One folder name every time: the game writes its data folder in its log.
        var folder = Path.Combine(Path.GetTempPath(), "tollywick-session-script");
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
        Directory.CreateDirectory(folder);
        try
        {
            using var log = new FileLog(Path.Combine(folder, DataFolder.logFileName));
            AtomicFile.Write(Path.Combine(folder, DesktopServices.settingsFileName), SettingsFileFormat.Serialize(
                new Dictionary<string, StoredValue> { [GameDataController.dataKey] = StoredValue.Of(startRecord) }));
            var options = new DesktopOptions { developmentMode = true };
            // A fixed seed and start: written again, the file changes only where the game's behaviour did.
            using var recording = SessionRecording.Open(path, folder, log, options, 7, new DateTime(2026, 12, 24, 18, 0, 0, DateTimeKind.Utc), out var problem)
                ?? throw new IOException("cannot record to " + path + ": " + problem);
            var game = new DesktopGame(folder, log, new SilentAudioOutput(), options.developmentMode, options.autosaveSeconds, recording.Start);
            var script = new ScriptedSession(game.Scene);
            script.Play(recording, game, output);
            game.Quit();
            recording.Finish(game);
            output.WriteLine(game.SavedRecord());
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private void Play(SessionRecording recording, DesktopGame game, TextWriter output)
    {
        var steps = new (string said, Func<bool> done)[]
        {
            ("tapped to the boss", () => TapEnemyUntil(() => level.bossMode)),
            ("lost the boss", () => Wait(() => hub.freezeMode)),
            ("opened the power-ups tab", () => Press(Named("PowerUpsTab"), () => HeadlessHost.ScreenPointOf(scene, power.upgradeButton.gameObject).Y > 0f)),
            ("unlocked the critical hit", () => Press(power.upgradeButton, () => power.isUnlocked)),
            ("closed the tab", () => Press(Named("PanelCloseButton"), () => Named("PanelCloseButton").clickCount > 0)),
            ("let it slide away", () => WaitFrames(60)),
            ("set the critical hit running", () => Press(power.powerButton, () => power.isActive)),
            ("went back to the boss", () => Press(level.bossFightButton, () => level.bossMode)),
            ("beat the boss", () => TapEnemyUntil(() => !level.bossMode && !hub.freezeMode)),
            ("sent the gift ball", () => Key(Tollywick.Platform.Key.F, () => ball.isActive)),
            ("caught the gift ball", () => TapBallUntilCaught()),
            ("tapped on for a minute", () => TapEnemyFor(3600)),
            ("watched a little", () => WaitFrames(180)),
        };
        foreach (var (said, done) in steps)
        {
            while (!done())
            {
                if (frameNumber >= frameLimit)
                {
                    throw new InvalidOperationException("the scripted session never got past: " + said);
                }
            }
            output.WriteLine($"{frameNumber / 60f,7:0.0} s  {said} (level {hub.level}, coins {hub.totalCoin:0})");
        }
        frame.Clear();
        frame.quit = true;
        recording.Record(frame);

        bool Wait(Func<bool> until) => Step(until, null, null);

        bool WaitFrames(int frames)
        {
            waitUntil = waitUntil < 0 ? frameNumber + frames : waitUntil;
            var done = Wait(() => frameNumber >= waitUntil);
            waitUntil = done ? -1 : waitUntil;
            return done;
        }

        Button Named(string name) =>
            scene.Find(name)?.GetComponent<Button>() ?? throw new InvalidOperationException("The scene has no button named " + name + ".");

        bool TapEnemyUntil(Func<bool> until) =>
            Step(until, frameNumber % tapEvery == 0 ? scene.WorldToScreen(GameScene.enemyWorldPosition) : null, null);

        bool Press(Button button, Func<bool> until) =>
            Step(until, frameNumber % tapEvery == 0 && button.interactable && button.gameObject.activeInHierarchy ? HeadlessHost.ScreenPointOf(scene, button.gameObject) : null, null);

        bool Key(Key key, Func<bool> until) => Step(until, null, frameNumber % tapEvery == 0 ? key : null);

        // The ball stays active on its whole course and past it; only a catch ends that.
        bool TapBallUntilCaught() =>
            Step(() => !ball.isActive, frameNumber % tapEvery == 0 ? HeadlessHost.ScreenPointOf(scene, ball.flyingBall) : null, null);

        bool TapEnemyFor(int frames)
        {
            waitUntil = waitUntil < 0 ? frameNumber + frames : waitUntil;
            var done = TapEnemyUntil(() => frameNumber >= waitUntil);
            waitUntil = done ? -1 : waitUntil;
            return done;
        }

        // One frame with at most one tap or key; true once the step is done before it.
        bool Step(Func<bool> until, Vector2? tap, Key? key)
        {
            if (until())
            {
                return true;
            }
            frame.Clear();
            frame.SetTicks(frameTicks);
            if (tap is { } point)
            {
                frame.taps.Add(SessionWriter.AsRecorded(point));
            }
            if (key is { } k)
            {
                frame.keys.Add(k);
            }
            recording.Record(frame);
            game.Play(frame);
            frameNumber++;
            return false;
        }
    }
}
