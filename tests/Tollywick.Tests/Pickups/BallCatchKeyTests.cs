using Tollywick.Platform;
using Tollywick.Tests.Core;
using Tollywick.Tests.UI;
using Xunit;

namespace Tollywick.Tests.Pickups;

/// <summary>G and the pad's back button catch the gift ball as a tap would: while it flies in sight, and not through an overlay.</summary>
public sealed class BallCatchKeyTests
{
    [Theory]
    [InlineData(Key.G, "flying", true)]
    [InlineData(Key.PadBack, "flying", true)]
    [InlineData(Key.G, "settings over it", false)]
    [InlineData(Key.G, "resting", false)]
    public void TheCatchKeyCatchesTheBallOnlyWhereATapWould(Key key, string moment, bool caught)
    {
        var game = TestGame.Started();
        var controller = game.BallController();
        if (moment != "resting")
        {
            using (game.scene.Enter())
            {
                controller.Activate();
            }
            // Well into its loop over the field, in sight.
            game.AdvanceSeconds(4f);
        }
        if (moment == "settings over it")
        {
            game.OpenSettings();
        }
        var gems = game.Hub().gemCount;
        var lines = game.LogLines.Count;

        game.SendKey(key);
        game.AdvanceSeconds(3f);

        Assert.Equal(!caught && moment != "resting", controller.isActive);
        Assert.Equal(caught, game.LogLines.Skip(lines).Contains("GEm"));
        Assert.Equal(caught, game.Hub().gemCount > gems);
    }
}
