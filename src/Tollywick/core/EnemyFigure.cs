using System.Numerics;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// The enemy the player sees: squashes and flashes on every hit, pops when it dies, springs up
/// as the next one, wears the face of its set (<see cref="EnemyLooks"/>) and, at the boss's
/// position, the face of its boss, which arrives with a menacing shudder. It only watches the
/// hub; the rules of damage and death stay there. The figure's object stands at the enemy's
/// feet and its picture is a child above them, so every squash and pop keeps the feet planted.
/// </summary>
public sealed class EnemyFigure : Component
{
    private const float squashSeconds = 0.06f;
    private const float popSeconds = 0.15f;
    private const float appearSeconds = 0.25f;
    private const float bossScale = 1.18f;
    private const float flashSeconds = 0.12f;
    private const float flashStrength = 0.6f;
    private const float menaceSeconds = 0.07f;
    private const int menaceShudders = 8;

#nullable disable
    // Awake finds the pictures before anything reads them.
    private SpriteRenderer look;
    private SpriteRenderer flash;
    private Sprite[] plainSprites;
    private Sprite[] bossSprites;
#nullable restore

    /// <summary>Heard as the enemy pops; the scene sets it.</summary>
    public OtherSounds? knockOutSounds;

    private float flashLeft;
    private Vector2 plainSize;
    private float seenDamage;
    private bool seenDead;
    private int shownEnemy = -1;

    /// <summary>True while the figure stands for a boss.</summary>
    public bool showsBoss { get; private set; }

    protected override void Awake()
    {
        look = transform.GetChild(0).gameObject.Require<SpriteRenderer>();
        flash = transform.GetChild(0).GetChild(0).gameObject.Require<SpriteRenderer>();
        plainSprites = EnemyLooks.PlainSprites();
        bossSprites = EnemyLooks.BossSprites();
        plainSize = look.size;
    }

    protected override void Update()
    {
        FadeFlash();
        var hub = GameManager.instance;
        if (hub.enemyIsNull)
        {
            if (!seenDead)
            {
                seenDead = true;
                tweens.Kill(transform);
                tweens.Scale(transform, Vector3.Zero, popSeconds).SetEase(Ease.InBack).SetRecyclable();
                knockOutSounds?.PlayRandomDeathSound();
            }
            return;
        }
        if (seenDead || shownEnemy != hub.levelEnemy)
        {
            seenDead = false;
            Appear();
            return;
        }
        if (hub.totalValue > seenDamage)
        {
            Squash();
        }
        seenDamage = hub.totalValue;
    }

    private void Appear()
    {
        var hub = GameManager.instance;
        shownEnemy = hub.levelEnemy;
        seenDamage = hub.totalValue;
        showsBoss = hub.levelEnemy % GameManager.enemiesPerSet == GameManager.bossPosition;
        var set = hub.levelEnemy / GameManager.enemiesPerSet;
        look.sprite = showsBoss ? bossSprites[EnemyLooks.BossIndex(set)] : plainSprites[EnemyLooks.PlainIndex(set)];
        look.size = showsBoss ? plainSize * bossScale : plainSize;
        look.transform.localPosition = new Vector3(0f, look.size.Y / 2f, 0f);
        look.color = showsBoss ? CoreColors.boss : CoreColors.enemies[hub.levelEnemy % CoreColors.enemies.Length];
        flash.sprite = look.sprite;
        flash.size = look.size;
        flashLeft = 0f;
        flash.color = CoreColors.enemyFlash;
        tweens.Kill(transform);
        tweens.Kill(look.transform);
        transform.localScale = new Vector3(0.2f, 0.2f, 1f);
        tweens.Scale(transform, Vector3.One, appearSeconds).SetEase(Ease.OutBack).SetRecyclable();
        if (showsBoss)
        {
            // The boss shudders as it lands, a moment of menace; only its picture moves, and
            // it ends where it started.
            tweens.MoveX(look.transform, 0.12f, menaceSeconds).SetRelative().SetLoops(menaceShudders, LoopType.Yoyo).SetEase(Ease.InOutSine).SetRecyclable();
        }
    }

    private void FadeFlash()
    {
        if (flashLeft <= 0f)
        {
            return;
        }
        flashLeft = MathF.Max(0f, flashLeft - Time.deltaTime);
        flash.color = flash.color with { a = flashStrength * flashLeft / flashSeconds };
    }

    private void Squash()
    {
        flashLeft = flashSeconds;
        tweens.Kill(transform);
        transform.localScale = new Vector3(1.12f, 0.86f, 1f);
        tweens.Scale(transform, Vector3.One, squashSeconds * 2f).SetEase(Ease.OutBack).SetRecyclable();
    }
}
