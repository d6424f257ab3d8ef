using System.Numerics;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>The tooltip card over everything, and what each row and statistic it explains says.</summary>
public sealed partial class GameScene
{
#nullable disable
    // Build fills these in, area by area, before it hands the scene out.
    public Tooltip tooltip { get; private set; }
#nullable restore

    private void BuildTooltips()
    {
        var layer = UiFactory.Fill(scene, "TooltipLayer", canvas.transform);
        var card = UiFactory.Image(scene, "TooltipCard", layer.transform, 0f, 0f, 400f, 100f, "panel", InterfaceColors.tooltip).RequireRect();
        card.anchorMin = card.anchorMax = Vector2.Zero;
        card.pivot = Vector2.Zero;
        var text = UiFactory.Fill(scene, "TooltipText", card).RequireRect();
        text.sizeDelta = new Vector2(-2f * Tooltip.padding, -2f * Tooltip.padding);
        var label = UiFactory.AddLabel(text.gameObject, "", Tooltip.fontSize, Color.white, TextAlignment.Left);
        card.gameObject.SetActive(false);
        tooltip = layer.AddComponent<Tooltip>();
        tooltip.card = card;
        tooltip.label = label;
        tooltip.keepClear = KeptClearOfTips();

        Explain("ClickerRow", () => TooltipTexts.Clicker(gameManager));
        for (var i = 0; i < balance.units.Length; i++)
        {
            var entry = balance.units[i];
            var unit = FindUnit(entry.unitID);
            Explain("UnitRow" + entry.unitID.ToString(System.Globalization.CultureInfo.InvariantCulture), () => TooltipTexts.Unit(entry.name, unit, gameManager));
        }

        foreach (var power in timedPowers)
        {
            ExplainPower(power);
        }
        // Named in alphabetical order, whatever the order the powers are kept in.
        var powers = timedPowers.OrderBy(power => power.kind.spokenName, StringComparer.Ordinal).ToArray();
        Explain("CooldownPowerRow", () => TooltipTexts.CooldownReset(powers, cooldownPower.remaningGem));
        Explain("ExtraCoinPowerRow", () => TooltipTexts.CoinHeap(extraCoinPower.HeapCoins(), extraCoinPower.remaningGem));
        Explain("MultiplePowerRow", () => TooltipTexts.IncomeDouble(multiplePower, multiplePower.remaningGem));

        ExplainStatistic("PerTap", 0f, TooltipTexts.perTap);
        ExplainStatistic("UnitsPerSecond", 360f, TooltipTexts.unitsPerSecond);
        ExplainStatistic("LastSecond", 720f, TooltipTexts.lastSecond);
    }

    /// <summary>
    /// Every button but the field's own tap area, which a tip may cover like the rest of the
    /// field, and the words a player reads to choose: titles, prices and the boss's banners.
    /// </summary>
    private RectTransform[] KeptClearOfTips()
    {
        string[] read = ["Title", "Price", "Cost", "Banner"];
        var buttons = scene.FindAll<Button>().Where(b => b.gameObject != tapArea.gameObject).Select(b => b.transform);
        var words = scene.FindAll<Label>().Where(l => read.Any(l.gameObject.name.Contains)).Select(l => l.transform);
        return buttons.Concat(words).OfType<RectTransform>().Distinct().ToArray();
    }

    /// <summary>
    /// Returns the first Build with this ID. The search runs once per unit while building, and the
    /// tooltip keeps the reference.
    /// </summary>
    private Build FindUnit(int unitID)
    {
        foreach (var unit in scene.FindAll<Build>())
        {
            if (unit.unitID == unitID)
            {
                return unit;
            }
        }

        throw new InvalidOperationException("no unit " + unitID);
    }

    /// <summary>The whole row catches the pointer, so its tooltip shows wherever on the row the pointer rests.</summary>
    private void Explain(string rowName, Func<string> describe)
    {
        var row = scene.Find(rowName) ?? throw new InvalidOperationException("no row " + rowName);
        row.Require<Image>().raycastTarget = true;
        row.AddComponent<TooltipText>().describe = describe;
    }

    /// <summary>The power's row in its tab and its button in the lower panel say the same.</summary>
    private void ExplainPower(TimedPower power)
    {
        string Describe() => TooltipTexts.Power(power, gameManager);
        Explain(power.kind.name + "Row", Describe);
        Explain(power.kind.name + "Slot", Describe);
    }

    private void ExplainStatistic(string name, float x, string text)
    {
        // An invisible image still catches the pointer, which gives the statistic a hover area of
        // its own on the lower panel.
        var cell = UiFactory.Image(scene, name + "Hover", lowerPanel, x, 0f, 360f, 92f, null, SceneColors.invisible, catchesPointer: true);
        cell.gameObject.AddComponent<TooltipText>().describe = () => text;
    }
}
