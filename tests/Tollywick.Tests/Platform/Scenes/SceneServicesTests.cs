/*
 * Checks that a Scene cannot be made with any one of its services missing, and that the error
 * names the one left out.
 */
using Tollywick.Hosting;
using Tollywick.Platform;
using Xunit;

namespace Tollywick.Tests.Platform.Scenes;

public sealed class SceneServicesTests
{
    /// <summary>
    /// The list is kept by hand: nameof catches a renamed field when compiling, but a new service
    /// is tested only once it is added here.
    /// </summary>
    public static TheoryData<string> EveryService => new()
    {
        nameof(SceneServices.settings), nameof(SceneServices.log), nameof(SceneServices.audio),
        nameof(SceneServices.haptics), nameof(SceneServices.analytics), nameof(SceneServices.appEvents),
        nameof(SceneServices.pushMessaging), nameof(SceneServices.notifications),
        nameof(SceneServices.rewardedVideo), nameof(SceneServices.app), nameof(SceneServices.wallClock),
    };

    [Theory]
    [MemberData(nameof(EveryService))]
    public void AHostThatLeavesAServiceOutIsStoppedWhenItMakesTheSceneAndToldWhich(string service)
    {
        var services = FakeServices.All();
        // GetField finds public fields only, so a service turned into a property would fail the
        // next check.
        var field = typeof(SceneServices).GetField(service);
        Assert.NotNull(field);
        field.SetValue(services, null);

        var refused = Assert.Throws<ArgumentException>(() => new Scene(services, seed: 1));

        // The space and colon make the whole name match, so "app" is not satisfied by "appEvents".
        Assert.Contains(" " + service + ":", refused.Message);
    }
}
