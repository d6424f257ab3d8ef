using System.Numerics;
using Tollywick.Hosting;
using Tollywick.Platform;
using Tollywick.Tests.Core;
using Tollywick.Tests.Pickups;
using Tollywick.Tests.Powers;
using Tollywick.Tests.UI;
using Xunit;

namespace Tollywick.Tests.Desktop.Layout;

/// <summary>
/// Moments of play in which something floats over the screen, each drawn through the real
/// renderer in windows of three shapes: what floats is drawn, and the layout report finds
/// nothing covering what it must not.
/// </summary>
public sealed class CoveringMomentTests
{
    private const string hand = "/GuideHand/GuideHandPicture";

    public static TheoryData<string, int, int> Moments()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var moment in moments.Keys)
        {
            foreach (var (width, height) in new[] { (540, 960), (800, 600), (1600, 900) })
            {
                data.Add(moment, width, height);
            }
        }
        return data;
    }

    /// <summary>Each moment sets itself up and names a picture path (its end) or a text that must be drawn.</summary>
    private static readonly Dictionary<string, (Action<HeadlessHost> setUp, string drawn)> moments = new()
    {
        ["the gem panel slid in"] = (host => { host.Hub().SetGemPanelState(true); host.AdvanceSeconds(0.6f); }, "/GemPanel"),
        ["the doubling runs as a boss arrives"] = (host => { Doubling(host); host.ReachBoss(); host.AdvanceSeconds(0.4f); }, "BOSS!"),
        ["the doubling runs as a boss is beaten"] = (host => { Doubling(host); host.ReachBoss(); host.KillEnemy(); host.AdvanceSeconds(0.2f); }, "VICTORY!"),
        ["a tip on the first power row"] = (host => Tip(host, "PowerUpsTab", FirstPowerRow(host)), "/TooltipCard"),
        ["a tip on the first gem boost row"] = (host => Tip(host, "SpecialPowersTab", "CooldownPowerRow"), "/TooltipCard"),
        ["a tip on a unit row"] = (host => Tip(host, "RuffkinsTab", "UnitRow102"), "/TooltipCard"),
        ["the hand on the units tab"] = (host => host.EarnCoins(1000f), hand),
        ["the hand on the unit's buy button"] = (host => { host.EarnCoins(1000f); host.OpenTab("RuffkinsTab"); host.AdvanceSeconds(0.7f); }, hand),
        ["the hand under the settings"] = (host => { host.EarnCoins(1000f); host.OpenSettings(); }, hand),
        ["the gift ball crossing the health bar"] = (host => { host.Ball().position = HealthBarWorldMiddle(host); host.Frame(); }, "World/FlyingBall"),
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void WhatFloatsOverTheScreenIsDrawnAndCoversNothingItMustNot(string moment, int width, int height)
    {
        // Gems enough for any boost the tuning prices.
        var host = PlayerActions.StartedFromRecord(gems: 2 * new Balance().incomeDoubleGemPrice, clickerLevel: 200);
        host.SetWindowShape(width, height);
        host.Frame();
        var (setUp, drawn) = moments[moment];
        setUp(host);

        var report = WindowReport.Of(host.scene, width, height);

        Assert.True(report.ShowsText(drawn) || report.Pictures.Keys.Any(p => p.EndsWith(drawn, StringComparison.Ordinal)), drawn + " is not drawn");
        var overlaps = report.Overlaps;
        Assert.True(overlaps.Length == 0, string.Join("\n", overlaps.Select(pair => pair.over + " over " + pair.under + " " + report.Pictures.GetValueOrDefault(pair.over) + " / " + report.Pictures.GetValueOrDefault(pair.under))));
    }

    /// <summary>A thing to catch in flight: big enough to see and to hit in a window of half the phone's size.</summary>
    [Fact]
    public void TheGiftBallIsDrawnAtLeastSixtyPixelsAcrossInAHalfSizedWindow()
    {
        var host = TestGame.Started();
        host.Ball().position = HealthBarWorldMiddle(host);
        host.Frame();

        var ball = WindowReport.Of(host.scene, 540, 960).Pictures["World/FlyingBall"];

        Assert.InRange(ball.Width, 60f, 120f);
    }

    private static void Doubling(HeadlessHost host) => Assert.True(host.BuyGemBoost("MultiplePower"));

    private static string FirstPowerRow(HeadlessHost host) =>
        host.Hub().timedPowers.Single(p => p.kind.panelPlace == 0).kind.name + "Row";

    private static void Tip(HeadlessHost host, string tab, string row)
    {
        host.OpenTab(tab);
        host.MovePointer(host.ScreenPointOf(row));
        host.AdvanceSeconds(Tooltip.delaySeconds + 0.2f);
    }

    private static Vector3 HealthBarWorldMiddle(HeadlessHost host) =>
        host.scene.RequireCamera().ScreenToWorldPoint(new Vector3(host.ScreenPointOf("EnemyHealthBar"), 10f)) with { Z = 0f };
}
