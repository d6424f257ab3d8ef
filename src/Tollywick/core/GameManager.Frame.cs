/*
 * Runs the hub's recurring work in two rhythms. Update calls TickGemPanel and RoutePickupTap each
 * frame, while FixedUpdate calls UpdateStatistics each fixed step. The gem panel is a small timer:
 * SetGemPanelState starts it and TickGemPanel closes the panel when it runs out. The statistics
 * read damage and unit income, and empty statsTotalValue after every window.
 */
using System.Numerics;

namespace Tollywick;

/// <summary>What the hub does every frame and every fixed step: the gem panel, pickup taps and the statistics.</summary>
public sealed partial class GameManager
{
    private const float gemPanelShowSeconds = 5f;
    private const float gemPanelSlideSeconds = 0.5f;
    /// <summary>
    /// Matches the panel's width and starting offset in BuildGemPanel; change them together or the
    /// panel will peek out.
    /// </summary>
    private const float gemPanelHiddenX = 250f;
    private const float statisticsWindowSeconds = 1f;
    private const float pickupRayLength = 10000f;

    /// <summary>
    /// NaN equals nothing, so the first step writes the label whatever the damage is.
    /// </summary>
    private float publishedDamagePerClick = float.NaN;
    private int publishedUnitIncome = -1;

    public void SetGemPanelState(bool _isActive)
    {
        // Showing an open panel again restarts its five seconds.
        if (_isActive)
        {
            gemPanelTimer = gemPanelShowSeconds;
        }
        gemPanelIsActive = _isActive;
        tweens.Kill(gemPanel);
        tweens.AnchorPosX(gemPanel, _isActive ? 0f : gemPanelHiddenX, gemPanelSlideSeconds).SetEase(Platform.Ease.Linear).SetRecyclable();
    }

    private void TickGemPanel()
    {
        // Without this check a hidden panel, its timer spent, would restart its slide every frame.
        if (!gemPanelIsActive)
        {
            return;
        }
        if (gemPanelTimer > 0f)
        {
            gemPanelTimer -= Time.deltaTime;
        }
        else
        {
            SetGemPanelState(false);
        }
    }

    private void RoutePickupTap()
    {
        if (!Input.GetMouseButtonDown(0))
        {
            return;
        }
        var pointer = Input.mousePosition;
        var world = worldCamera.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, 10f));
        // The direction is zero, so only the point under the pointer is tested.
        var hit = scene.physics.Raycast(new Vector2(world.X, world.Y), Vector2.Zero, pickupRayLength);
        if (!hit || hit.transform is not { } struck)
        {
            return;
        }
        var target = struck.gameObject;
        if (target.CompareTag(Coin.pickupTag))
        {
            // The component must sit on the very object that was struck and carries the tag.
            target.Require<Coin>().ClickEvent();
        }
        else if (target.CompareTag(Gem.pickupTag))
        {
            target.Require<Gem>().ClickEvent();
        }
    }

    private void UpdateStatistics()
    {
        if (statsTimer < statisticsWindowSeconds)
        {
            statsTimer += Time.deltaTime;
        }
        else
        {
            // Shows the plain sum, not divided by the time passed. The step that publishes adds no
            // time itself, so at fifty steps a second it is roughly the fifty-first.
            supportPerSecondTotalText.SetText($"{NumberOperations.Rounded(statsTotalValue)}");
            statsTotalValue = 0f;
            statsTimer = 0f;
        }
        // Rebuilt only when the figure changes: these run fifty times a second.
        if (damagePerClickTotal != publishedDamagePerClick)
        {
            publishedDamagePerClick = damagePerClickTotal;
            supportPerClickText.SetText($"{NumberOperations.Rounded(damagePerClickTotal)}");
        }
        // This local hides the income meter field of the same name.
        var income = UnitIncomePerSecond();
        if (income != publishedUnitIncome)
        {
            publishedUnitIncome = income;
            supportPerSecondSupportersText.SetText($"{NumberOperations.Rounded(income)}");
        }
    }

    /// <summary>The bought units' summed income, each truncated before summing; the multiplier does not count here.</summary>
    private int UnitIncomePerSecond()
    {
        var sum = 0;
        for (var i = 0; i < buildList.Count; i++)
        {
            var unit = buildList[i];
            if (unit.level >= 1)
            {
                // Units earning 1.9 and 2.9 add up to 3, not 4.
                sum = SaturatingMath.Add(sum, SaturatingMath.ToInt(unit.incomeTotal));
            }
        }
        return sum;
    }
}
