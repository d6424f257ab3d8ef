using System.Numerics;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// The hub and what it shows: counters, the tap area over the play field, the enemy with its
/// health bar, the floating labels, the statistics, the clicker row and the sliding gem panel.
/// </summary>
public sealed partial class GameScene
{
    /// <summary>World height of the line burst and dropped coins land on, in front of the enemy.</summary>
    public const float coinFloorWorldY = -2.05f;

    public static readonly Vector3 enemyWorldPosition = new(0f, 0.45f, 0f);

    public const float enemySizeWorld = 3.7f;

    /// <summary>A floating number reads whole from a sixth of a second into its fade to a sixth before its end.</summary>
    private const float floatingLabelFadeGain = 3f;

#nullable disable
    // Build fills these in, area by area, before it hands the scene out.
    public GameManager gameManager { get; private set; }

    public EnemyFigure enemyFigure { get; private set; }

    /// <summary>The invisible button over the play field that turns every press into a tap on the enemy.</summary>
    public Button tapArea { get; private set; }

    /// <summary>The coin counter's icon: coins fly here.</summary>
    public RectTransform coinCounterIcon { get; private set; }

    /// <summary>The gem counter's icon: gems fly here.</summary>
    public RectTransform gemCounterIcon { get; private set; }

    public Transform coinFloor { get; private set; }

    public Transform gemFloor { get; private set; }
#nullable restore

    private void BuildCore()
    {
        BuildBackdrop();
        gameManager = scene.Register(cameraObject.AddComponent<GameManager>());
        gameManager.basePrize = balance.basePrize;
        gameManager.buyable.baseCost = balance.clickerBaseCost;
        gameManager.damagePerClick = balance.damagePerClick;
        gameManager.baseHealthEnemy = balance.baseHealthEnemy;
        gameManager.level = balance.startingLevel;

        BuildEnemy();
        BuildFloatingLabels();
        BuildCounters();
        BuildStatistics();
        BuildClickerRow();
        BuildGemPanel();
    }

    private void BuildBackdrop()
    {
        camera.backgroundColor = Color.FromRgb(0x7FD3FF);
        AddSprite(scene.CreateObject("Sky", worldBackdrop), "sky", Color.FromRgb(0x7FD3FF), new Vector2(12f, 18f), new Vector3(0f, 1f, 0f), -30);
        AddSprite(scene.CreateObject("Hills", worldBackdrop), "hills", CoreColors.hills, new Vector2(12f, 3.2f), new Vector3(0f, -0.6f, 0f), -20);
        AddSprite(scene.CreateObject("Ground", worldBackdrop), "ground", CoreColors.ground, new Vector2(12f, 6f), new Vector3(0f, -4.3f, 0f), -10);
        BuildBackdropWings();
    }

    /// <summary>
    /// The world beside the phone's screen, for wide windows and the desk strip: sky with clouds,
    /// and the sky, hills and meadow mirrored tile by tile so their edges meet (each a hair wider,
    /// so no seam of sky shows between them), out to 78 world units each side, over soil down to
    /// the window's bottom.
    /// </summary>
    private void BuildBackdropWings()
    {
        AddSprite(scene.CreateObject("Soil", worldBackdrop), "soil", CoreColors.ground, new Vector2(156f, 3f), new Vector3(0f, -8.6f, 0f), -11);
        for (var side = -1; side <= 1; side += 2)
        {
            for (var tile = 1; tile <= 3; tile++)
            {
                AddSprite(scene.CreateObject("SkyWing", worldBackdrop), "skyWing", Color.FromRgb(0x7FD3FF), new Vector2(24.06f, 18f),
                    new Vector3(side * (24f * tile - 6f), 1f, 0f), -30).flipX = tile % 2 == 0;
            }
            for (var tile = 1; tile <= 6; tile++)
            {
                var x = side * 12f * tile;
                var mirrored = tile % 2 == 1;
                AddSprite(scene.CreateObject("HillsWing", worldBackdrop), "hills", CoreColors.hills, new Vector2(12.06f, 3.2f), new Vector3(x, -0.6f, 0f), -20).flipX = mirrored;
                AddSprite(scene.CreateObject("GroundWing", worldBackdrop), "ground", CoreColors.ground, new Vector2(12.06f, 6f), new Vector3(x, -4.3f, 0f), -10).flipX = mirrored;
            }
        }
    }

    private void BuildEnemy()
    {
        var feet = enemyWorldPosition - new Vector3(0f, enemySizeWorld / 2f, 0f);
        var enemy = scene.CreateObject("Enemy", world);
        enemy.transform.localPosition = feet;
        var look = AddSprite(scene.CreateObject("EnemyLook", enemy.transform), "enemy", CoreColors.enemies[0],
            new Vector2(enemySizeWorld, enemySizeWorld), enemyWorldPosition - feet, 0);
        // The same face in white over the enemy, seen for a blink at every hit.
        AddSprite(scene.CreateObject("EnemyFlash", look.transform), "enemy", CoreColors.enemyFlash,
            new Vector2(enemySizeWorld, enemySizeWorld), Vector3.Zero, 0);
        enemyFigure = enemy.AddComponent<EnemyFigure>();

        // The tap area lies under everything else of the play field, so buttons placed there win.
        var tap = UiFactory.Fill(scene, "TapArea", playFieldLayer);
        UiFactory.AddImage(tap, null, SceneColors.invisible, catchesPointer: true);
        tapArea = tap.AddComponent<Button>();
        tapArea.passesPressToWorld = true;
        tapArea.AddListener(gameManager.Click);

        var frame = UiFactory.Image(scene, "EnemyHealthBar", playFieldLayer, 250f, 250f, 580f, 64f, "healthBarFrame", CoreColors.healthBarFrame);
        var fill = UiFactory.Image(scene, "EnemyHealthFill", frame.transform, 8f, 8f, 564f, 48f, "healthBarFill", CoreColors.healthBarFill);
        fill.filled = true;
        fill.fillMethod = FillMethod.Horizontal;
        gameManager.filledBarEnemyHealth = fill;
        gameManager.enemyHealthText = UiFactory.Label(scene, "EnemyHealthText", frame.transform, 0f, 0f, 580f, 64f, "10", 40f, Color.white);
        gameManager.enemyHealthText.outline = true;
        UiFactory.Image(scene, "EnemyHealthHeart", frame.transform, -34f, -6f, 76f, 76f, "heart", CoreColors.healthBarFill);
    }

    private void BuildFloatingLabels()
    {
        var pool = scene.CreateObject("PrizePool", world);
        for (var i = 0; i < balance.floatingLabelPoolSize; i++)
        {
            var go = scene.CreateObject("PrizeLabel", pool.transform);
            var label = go.AddComponent<Label>();
            label.text = "+1";
            label.fontSize = 58f;
            label.color = CoreColors.floatingLabel;
            label.outline = true;
            label.fadeGain = floatingLabelFadeGain;
            var spark = AddSprite(scene.CreateObject("PrizeSpark", go.transform), "critSpark", CoreColors.criticalSpark,
                new Vector2(3.4f, 3.4f), Vector3.Zero, 0);
            spark.transform.localScale = Vector3.Zero;
            go.AddComponent<FloatingLabel>();
        }
        gameManager.prizePool = pool.transform;
    }

    private void BuildCounters()
    {
        UiFactory.Image(scene, "CoinCounter", topBar, 24f, 40f, 400f, 92f, "counterPill", CoreColors.counterPill);
        coinCounterIcon = UiFactory.Image(scene, "CoinCounterIcon", topBar, 14f, 30f, 112f, 112f, "coinIcon", SceneColors.coin).RequireRect();
        gameManager.totalCoinText = UiFactory.Label(scene, "TotalCoinText", topBar, 136f, 40f, 280f, 92f, "0", 56f, Color.white, TextAlignment.Left);
        gameManager.totalCoinText.outline = true;

        UiFactory.Image(scene, "GemCounter", topBar, 560f, 40f, 320f, 92f, "counterPill", CoreColors.counterPill);
        gemCounterIcon = UiFactory.Image(scene, "GemCounterIcon", topBar, 550f, 30f, 112f, 112f, "gemIcon", SceneColors.gem).RequireRect();
        gameManager.totalGemText = UiFactory.Label(scene, "TotalGemText", topBar, 672f, 40f, 200f, 92f, "0", 56f, Color.white, TextAlignment.Left);
        gameManager.totalGemText.outline = true;
    }

    private void BuildStatistics()
    {
        // It catches presses on its gaps: in a wide window the field's tap area lies under it.
        UiFactory.Image(scene, "LowerPanelBackground", lowerPanel, 0f, 0f, 1080f, 470f, "lowerPanel", CoreColors.lowerPanel, catchesPointer: true);
        gameManager.supportPerClickText = StatisticsCell("PerTap", 0f, "tapIcon", "per tap");
        gameManager.supportPerSecondSupportersText = StatisticsCell("UnitsPerSecond", 360f, "unitsIcon", "units / sec");
        gameManager.supportPerSecondTotalText = StatisticsCell("LastSecond", 720f, "swordIcon", "last second");
    }

    private Label StatisticsCell(string name, float x, string icon, string caption)
    {
        UiFactory.Image(scene, name + "Icon", lowerPanel, x + 22f, 14f, 62f, 62f, icon, CoreColors.statsText);
        var value = UiFactory.Label(scene, name + "Text", lowerPanel, x + 96f, 8f, 250f, 48f, "0", 42f, CoreColors.statsText, TextAlignment.Left);
        UiFactory.Label(scene, name + "Caption", lowerPanel, x + 96f, 54f, 250f, 32f, caption, 26f, CoreColors.caption, TextAlignment.Left);
        return value;
    }

    private void BuildClickerRow()
    {
        var row = UiFactory.Image(scene, "ClickerRow", lowerPanel, 20f, 290f, 1040f, 168f, "panel", CoreColors.clickerRow).transform;
        UiFactory.Image(scene, "ClickerIcon", row, 18f, 18f, 132f, 132f, "clickerIcon", SceneColors.buttonOrange);
        UiFactory.Label(scene, "ClickerTitle", row, 168f, 16f, 300f, 50f, "TAP POWER", 38f, Color.white, TextAlignment.Left);
        UiFactory.Label(scene, "ClickerLevelCaption", row, 168f, 70f, 90f, 40f, "LVL", 30f, CoreColors.caption, TextAlignment.Left);
        gameManager.buyable.levelText = UiFactory.Label(scene, "ClickerLevelText", row, 240f, 66f, 140f, 46f, "1", 38f, Color.white, TextAlignment.Left);
        UiFactory.Image(scene, "DamageIcon", row, 168f, 116f, 38f, 38f, "swordIcon", CoreColors.statsText);
        gameManager.buyable.incomeText = UiFactory.Label(scene, "ClickerDamageText", row, 214f, 112f, 200f, 46f, "1", 34f, CoreColors.statsText, TextAlignment.Left);
        gameManager.buyable.incomePlusText = UiFactory.Label(scene, "ClickerPlusText", row, 440f, 56f, 220f, 60f, "+1", 50f, CoreColors.plusText);

        gameManager.buyable.upgradeButton = UiFactory.Button(scene, "ClickerUpgradeButton", row, 700f, 22f, 320f, 124f, "button", SceneColors.button, gameManager.Upgrade);
        var button = gameManager.upgradeButton.transform;
        UiFactory.Label(scene, "ClickerUpgradeCaption", button, 0f, 6f, 320f, 40f, "UPGRADE", 30f, Color.white);
        UiFactory.Image(scene, "ClickerUpgradeCoin", button, 56f, 52f, 56f, 56f, "coinIcon", SceneColors.coin);
        gameManager.buyable.upgradeValueText = UiFactory.Label(scene, "ClickerUpgradeCost", button, 120f, 50f, 180f, 60f, "10", 44f, Color.white, TextAlignment.Left);
    }

    private void BuildGemPanel()
    {
        var edge = UiFactory.Fill(scene, "GemPanelEdge", edgeLayer);
        edge.AddComponent<ClipsSides>();
        edge.AddComponent<FieldEdge>();
        var panel = UiFactory.Image(scene, "GemPanel", edge.transform, 0f, 0f, 250f, 112f, "gemPanel", CoreColors.counterPill).RequireRect();
        // Anchored to the field's right edge: x 0 shows it, 250 tucks it just beyond. It stands
        // level with the health bar, right of it: clear of the boss's banners above and the counters.
        panel.anchorMin = new Vector2(1f, 1f);
        panel.anchorMax = new Vector2(1f, 1f);
        panel.pivot = new Vector2(1f, 0.5f);
        panel.anchoredPosition = new Vector2(250f, -(610f + 56f));
        UiFactory.Image(scene, "GemPanelIcon", panel, 16f, 14f, 84f, 84f, "gemIcon", SceneColors.gem);
        gameManager.gemPanelSubText = UiFactory.Label(scene, "GemPanelText", panel, 108f, 16f, 130f, 80f, "0", 50f, Color.white, TextAlignment.Left);
        gameManager.gemPanel = panel;
    }

    private static SpriteRenderer AddSprite(GameObject go, string sprite, Color color, Vector2 size, Vector3 localPosition, int sortingOrder)
    {
        go.transform.localPosition = localPosition;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = new Sprite(sprite);
        renderer.color = color;
        renderer.size = size;
        renderer.sortingOrder = sortingOrder;
        return renderer;
    }
}
