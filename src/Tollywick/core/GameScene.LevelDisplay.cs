using System.Numerics;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// The level row under the counters: the ribbon that turns red for a boss, the four level
/// markers and their slots, the position in the set, the boss timer, and the leave and
/// fight-again buttons.
/// </summary>
public sealed partial class GameScene
{
#nullable disable
    // Build fills these in, area by area, before it hands the scene out.
    public LevelController levelController { get; private set; }

    public BossMoments bossMoments { get; private set; }
#nullable restore

    private void BuildLevelDisplay()
    {
        var host = UiFactory.Fill(scene, "LevelController", levelRow);
        levelController = host.AddComponent<LevelController>();
        levelController.normalColor = LevelColors.ribbon;
        levelController.bossColor = LevelColors.bossRibbon;
        levelController.filledImage = UiFactory.Image(scene, "LevelRibbon", levelRow, 16f, 8f, 1048f, 184f, "levelRibbon", LevelColors.ribbon);

        BuildMarkerSlots();
        BuildMarkerTrack();
        BuildMarkers();
        BuildPositionText();
        BuildBossTimer();
        BuildBossButtons();
        BuildBossMoments();
    }

    private void WireLevelDisplay()
    {
        gameManager.levelController = levelController;
        bossMoments.levelController = levelController;
        levelController.gameUIController = gameUIController;
    }

    private void BuildMarkerSlots()
    {
        var slots = new Transform[balance.markerSlotCentresX.Length];
        for (var i = 0; i < slots.Length; i++)
        {
            slots[i] = MarkerElement("LevelSlot" + i, levelRow, balance.markerSlotCentresX[i]).transform;
        }
        levelController.positions = slots;
    }

    /// <summary>The dotted line the markers travel along, from slot 1 to slot 4.</summary>
    private void BuildMarkerTrack()
    {
        var from = balance.markerSlotCentresX[1];
        var to = balance.markerSlotCentresX[^1];
        var height = 16f;
        UiFactory.Image(scene, "LevelTrack", levelRow, from, balance.markerRowCentreY - height / 2f, to - from, height, "levelTrack", LevelColors.track);
    }

    /// <summary>
    /// Two markers are placed at start; the scene places the other two. At the first sets there
    /// is no earlier set to show, so the marker waiting to come in at slot 1 sits out of sight at
    /// the exit point, and the last one stands in slot 4.
    /// </summary>
    private void BuildMarkers()
    {
        var row = scene.CreateUIObject("LevelObjects", levelRow);
        UiFactory.Place(row.RequireRect(), 0f, 0f, 1080f, 200f);
        // The marker leaving at slot 1 melts away at the ribbon's end rather than being cut off there.
        row.AddComponent<FadesAtSides>().width = balance.markerSize;
        levelController.levelObjects = row.transform;
        string[] names = { "2", "3", "4", "1" };
        int[] slots = { 2, 3, 4, 0 };
        for (var i = 0; i < names.Length; i++)
        {
            var marker = MarkerElement(names[i], row.transform, balance.markerSlotCentresX[slots[i]]);
            marker.transform.localScale = new Vector3(0.7f, 0.7f, 0f);
            UiFactory.AddImage(marker, "levelMarker", LevelColors.marker);
            var inset = balance.markerSize * 0.14f;
            var faceSize = balance.markerSize - 2f * inset;
            UiFactory.Image(scene, "Face", marker.transform, inset, inset, faceSize, faceSize, "levelMarkerFace", LevelColors.markerFace);
            var label = UiFactory.Label(scene, "Number", marker.transform, 0f, 0f, balance.markerSize, balance.markerSize, "1", 58f, SceneColors.text);
            label.outline = true;
        }
    }

    private GameObject MarkerElement(string name, Transform parent, float centreX)
    {
        var size = balance.markerSize;
        return UiFactory.Element(scene, name, parent, centreX - size / 2f, balance.markerRowCentreY - size / 2f, size, size);
    }

    private void BuildPositionText()
    {
        var text = UiFactory.Label(scene, "SubLevelText", levelRow, 200f, 136f, 300f, 52f, "0/10", 44f, SceneColors.text);
        text.outline = true;
        levelController.subLevelText = text;
    }

    private void BuildBossTimer()
    {
        var frame = UiFactory.Image(scene, "BossTimerBar", levelRow, 520f, 142f, 320f, 40f, "bossTimerFrame", LevelColors.timerFrame);
        var fill = UiFactory.Image(scene, "BossTimerFill", frame.transform, 6f, 6f, 308f, 28f, "bossTimerFill", LevelColors.timerFill);
        fill.filled = true;
        fill.fillMethod = FillMethod.Horizontal;
        levelController.filledBarTimer = fill;
        var text = UiFactory.Label(scene, "BossTimerText", levelRow, 520f, 136f, 320f, 52f, "30.0", 34f, SceneColors.text);
        text.outline = true;
        levelController.bossTimerText = text;
        frame.gameObject.SetActive(false);
        text.gameObject.SetActive(false);
    }

    private void BuildBossButtons()
    {
        var leave = UiFactory.Button(scene, "LeaveBossFightButton", levelRow, 858f, 40f, 196f, 120f, "button", LevelColors.leaveButton,
            levelController.SetFreezeMode, "LEAVE", 40f);
        leave.gameObject.SetActive(false);
        levelController.leaveBossFightButton = leave;
        var fight = UiFactory.Button(scene, "BossFightButton", levelRow, 858f, 40f, 196f, 120f, "button", LevelColors.fightButton,
            levelController.ReturnBossFight, "FIGHT\nBOSS", 36f);
        fight.gameObject.AddComponent<AttentionPulse>();
        fight.gameObject.SetActive(false);
        levelController.bossFightButton = fight;
    }

    /// <summary>
    /// The boss fight's banner over the sky between the level row and the health bar, the red
    /// flash of an arrival over all the world the window shows, and the arrow from the field up
    /// to the fight-again button. None of it catches a press.
    /// </summary>
    private void BuildBossMoments()
    {
        var host = UiFactory.Fill(scene, "BossMoments", playFieldLayer);
        bossMoments = host.AddComponent<BossMoments>();
        // Its own layer, right over the field's and under the counters: the field's layer is cut
        // to the field's column in a wide window, and the flash reaches past it.
        var flash = UiFactory.Fill(scene, "BossFlash", canvas.transform);
        flash.transform.SetSiblingIndex(playFieldLayer.GetSiblingIndex() + 1);
        bossMoments.flash = UiFactory.AddImage(flash, null, LevelColors.bossFlash);
        bossMoments.pointer = UiFactory.Image(scene, "BossPointer", host.transform, 780f, 6f, 110f, 110f, "bossPointer", LevelColors.pointer);
        var banner = UiFactory.Element(scene, "BossBanner", host.transform, 0f, 40f, 1080f, 200f);
        bossMoments.banner = banner.RequireRect();
        bossMoments.burst = UiFactory.Image(scene, "BossBurst", banner.transform, 190f, -250f, 700f, 700f, "bossBurst", LevelColors.burst);
        bossMoments.title = UiFactory.Label(scene, "BossBannerTitle", banner.transform, 0f, 0f, 1080f, 140f, "BOSS!", 124f, LevelColors.bossBanner);
        bossMoments.title.outline = true;
        bossMoments.subtitle = UiFactory.Label(scene, "BossBannerSubtitle", banner.transform, 0f, 136f, 1080f, 60f, "", 46f, LevelColors.bannerSubtitle);
        bossMoments.subtitle.outline = true;
    }
}
