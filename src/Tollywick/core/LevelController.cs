using System.Globalization;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// The level row: four markers that slide one step left whenever a new set of enemies begins,
/// the position within the set ("7/10" or "BOSS"), the boss tint, and the boss fight with its
/// 30-second timer, its leave button and the button that starts the fight again.
/// </summary>
public sealed partial class LevelController : Component
{
    public const float bossFightSeconds = 30f;

    /// <summary>"0/10" to "9/10", made once: the position text changes with every kill.</summary>
    private static readonly string[] positionTexts = MakePositionTexts();

#nullable disable
    // GameScene's builders wire these before the first Awake.
    public Transform levelObjects;
    public Transform[] positions;
    public Button bossFightButton;
    public Button leaveBossFightButton;
    public Image filledImage;
    public Image filledBarTimer;
    public Label subLevelText;
    public Label bossTimerText;
    public Color normalColor;
    public Color bossColor;
    public GameUIController gameUIController;
#nullable restore
    public int level;
    private int levelIndexMain;
    public bool bossMode;
    public float bossTimer;
    private int margin;

    protected override void Awake()
    {
        PrepareMarkers();
    }

    protected override void Update()
    {
        // Once the boss has fallen its clock stops: the next set is a moment away, and a fight
        // already won must not run out into a lost one.
        if (bossMode && !BetweenEnemies())
        {
            if (bossTimer > 0f)
            {
                // A panel over the field (settings, an offer that opened by itself, the video)
                // must not cost the player the fight.
                if (!gameUIController.CoversPlayField())
                {
                    bossTimer -= Time.deltaTime;
                }
            }
            else
            {
                bossTimer = 0f;
                SetFreezeMode();
                bossMode = false;
                Log("Boss Fail");
            }
            ShowBossTimer();
        }
        if (scene.services.developmentMode && Input.GetKeyDown(Key.UpArrow))
        {
            Slide();
        }
    }

    public void SetLevel(bool isInit = false)
    {
        level = GameManager.instance.levelEnemy;
        var set = SetOf(level);
        if (isInit)
        {
            // Markers count sets from 1, so the one coming in at slot 4 is always three ahead of
            // the set index. A row set up at a later set must read the same as the row the
            // player slid there before the restart.
            margin = 3;
            SetLevelObjects();
        }
        if (levelIndexMain < set)
        {
            levelIndexMain = set;
            Slide();
        }
        var position = level % GameManager.enemiesPerSet;
        if (position == GameManager.bossPosition)
        {
            filledImage.color = bossColor;
            subLevelText.text = "BOSS";
            bossTimer = bossFightSeconds;
            bossMode = true;
            leaveBossFightButton.gameObject.SetActive(true);
            SetTimerShown(true);
        }
        else
        {
            filledImage.color = normalColor;
            subLevelText.text = positionTexts[position];
            bossMode = false;
            SetTimerShown(false);
        }
    }

    /// <summary>Leaving or losing the boss fight: the last ordinary enemy repeats until the player fights again.</summary>
    public void SetFreezeMode()
    {
        if (BetweenEnemies())
        {
            return;
        }
        leaveBossFightButton.gameObject.SetActive(false);
        bossMode = false;
        GameManager.instance.SetFreezeMode();
        bossFightButton.gameObject.SetActive(true);
        SoundAndMusic.instance?.PlaySoundEffectOneShot(SoundEffectType.ButtonClick, 1f);
    }

    public void ReturnBossFight()
    {
        if (BetweenEnemies())
        {
            return;
        }
        GameManager.instance.ReturnBossFight();
        bossFightButton.gameObject.SetActive(false);
        leaveBossFightButton.gameObject.SetActive(true);
        SoundAndMusic.instance?.PlaySoundEffectOneShot(SoundEffectType.ButtonClick, 1f);
    }

    /// <summary>
    /// The moment between a kill and the next enemy. The level-up at its end still counts the
    /// enemy just beaten, so leaving or restarting a fight in it would set the saved level
    /// counter off by one for good; the buttons wait until the next enemy stands.
    /// </summary>
    private static bool BetweenEnemies() => GameManager.instance.enemyIsNull;

    private void SetTimerShown(bool shown)
    {
        filledBarTimer.transform.RequireParent().gameObject.SetActive(shown);
        bossTimerText.gameObject.SetActive(shown);
    }

    private void ShowBossTimer()
    {
        // The last frame of a fight can overshoot below zero; the bar and text stop at empty
        // rather than showing "-0.0".
        var left = MathF.Max(bossTimer, 0f);
        // Formatted every frame and compared by the label itself: any rounding of our own would
        // disagree with the format just under a half tenth. One decimal with the player's own
        // separator, the same as every amount the game shows.
        bossTimerText.SetText($"{left:0.0}");
        filledBarTimer.fillAmount = left / bossFightSeconds;
    }

    private static int SetOf(int enemyCounter) => (int)(enemyCounter / (float)GameManager.enemiesPerSet);

    private static string[] MakePositionTexts()
    {
        var texts = new string[GameManager.bossPosition];
        for (var p = 0; p < texts.Length; p++)
        {
            texts[p] = p.ToString(CultureInfo.InvariantCulture) + "/10";
        }
        return texts;
    }
}
