/*
 * Checks what the game does with the platform on launch and on return from the background: frame
 * rate, sleep setting, the app-opened report and the logging of push messages. Recording fakes
 * replace the platform services, and the tests drive the host through background and return. A
 * nested fake holds back its initialisation callback so that a test can decide when the service
 * becomes ready.
 */
using Tollywick.Hosting;
using Tollywick.Platform;
using Xunit;

namespace Tollywick.Tests.Services;

public sealed class AppStartTests
{
    /// <summary>An app-events service that finishes initialising only when the test says so.</summary>
    private sealed class SlowAppEvents : IAppEvents
    {
        /// <summary>
        /// Keeps every callback in the order it was asked for, so a test can count the requests and
        /// compare the delegates.
        /// </summary>
        public readonly List<Action> initializeRequests = new();

        public bool isInitialized { get; private set; }

        public int activations { get; private set; }

        public void Initialize(Action onInitialized) => initializeRequests.Add(onInitialized);

        public void Complete()
        {
            // The flag is set before the callback runs, so code called back already sees the
            // service as initialised. Only the latest request is answered, so two requests still
            // lead to one report.
            isInitialized = true;
            initializeRequests[^1]();
        }

        public void ActivateApp() => activations++;

        public void LogEvent(string eventName, IReadOnlyList<AnalyticsParameter> parameters)
        {
        }
    }

    [Fact]
    public void StartKeepsTheScreenAwakeAtSixtyFramesAndReportsTheAppOpenedOnce()
    {
        var app = new RecordingAppPlatform();
        var appEvents = new RecordingAppEvents();
        var game = TestGame.Started(FakeServices.All() with { app = app, appEvents = appEvents });
        game.AdvanceSeconds(1f);

        Assert.Equal(60, app.targetFrameRate);
        Assert.Equal(-1, app.sleepTimeout);
        Assert.Equal(1, appEvents.activations);
    }

    [Fact]
    public void EachReturnFromTheBackgroundReportsTheAppOpenedOnceMore()
    {
        var appEvents = new RecordingAppEvents();
        var game = TestGame.Started(FakeServices.All() with { appEvents = appEvents });

        // Going to the background alone reports nothing, so the count stays at the one from the
        // start; the two returns then bring it to three.
        game.Background();
        Assert.Equal(1, appEvents.activations);
        game.Return();
        game.Background();
        game.Return();

        Assert.Equal(3, appEvents.activations);
    }

    [Fact]
    public void AnUninitialisedServiceIsAskedAgainWithTheSameActionThatMakesTheReport()
    {
        var appEvents = new SlowAppEvents();
        var game = TestGame.Started(FakeServices.All() with { appEvents = appEvents });
        game.Background();
        game.Return();

        // One request comes from the start and one from the return, because the service was still
        // not initialised by then.
        Assert.Equal(2, appEvents.initializeRequests.Count);
        Assert.Same(appEvents.initializeRequests[0], appEvents.initializeRequests[1]);
        Assert.Equal(0, appEvents.activations);

        appEvents.Complete();
        Assert.Equal(1, appEvents.activations);
        game.Background();
        game.Return();
        Assert.Equal(2, appEvents.activations);
        // Once initialised, a return reports directly: activations rise to 2 while the requests
        // stay at 2.
        Assert.Equal(2, appEvents.initializeRequests.Count);
    }

    [Fact]
    public void PushMessagesAreLoggedWithTheirSenderAndTheTokenNeverIs()
    {
        var push = new IdlePushMessaging();
        var game = TestGame.Started(FakeServices.All() with { pushMessaging = push });

        push.RaiseToken("secret-token-1234");
        push.RaiseMessage(new PushMessage("news@tollywick"));

        // The arrival of a token is logged but its text is not; a message is logged together with
        // its sender.
        Assert.DoesNotContain(game.LogLines, l => l.Contains("secret-token-1234", StringComparison.Ordinal));
        Assert.Contains("Received a registration token", game.LogLines);
        Assert.Contains("Received a new message from: news@tollywick", game.LogLines);
    }
}
