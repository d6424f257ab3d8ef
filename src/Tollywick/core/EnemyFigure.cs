using System.Numerics;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// The enemy the player sees: squashes on every hit, pops when it dies, springs up as the next
/// one, and is drawn as a crowned, angrier brute at the boss's position. It only watches the
/// hub; the rules of damage and death stay there. The figure's object stands at the enemy's
/// feet and its picture is a child above them, so every squash and pop keeps the feet planted.
/// </summary>
public sealed class EnemyFigure : Component
{
    private const float squashSeconds = 0.06f;
    private const float popSeconds = 0.15f;
    private const float appearSeconds = 0.25f;
    private const float bossScale = 1.18f;

    public GameManager gameManager;

    /// <summary>Heard as the enemy pops; the scene sets it.</summary>
    public OtherSounds knockOutSounds;

    private SpriteRenderer look;
    private Sprite plainSprite;
    private Sprite bossSprite;
    private Vector2 plainSize;
    private float seenDamage;
    private bool seenDead;
    private int shownEnemy = -1;

    /// <summary>True while the figure stands for a boss.</summary>
    public bool showsBoss { get; private set; }

    protected override void Awake()
    {
        look = gameObject.GetComponentInChildren<SpriteRenderer>();
        plainSprite = look.sprite;
        bossSprite = new Sprite("enemyBoss");
        plainSize = look.size;
    }

    protected override void Update()
    {
        if (gameManager.enemyIsNull)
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
        if (seenDead || shownEnemy != gameManager.levelEnemy)
        {
            seenDead = false;
            Appear();
            return;
        }
        if (gameManager.totalValue > seenDamage)
        {
            Squash();
        }
        seenDamage = gameManager.totalValue;
    }

    private void Appear()
    {
        shownEnemy = gameManager.levelEnemy;
        seenDamage = gameManager.totalValue;
        showsBoss = gameManager.levelEnemy % GameManager.enemiesPerSet == GameManager.bossPosition;
        look.sprite = showsBoss ? bossSprite : plainSprite;
        look.size = showsBoss ? plainSize * bossScale : plainSize;
        look.transform.localPosition = new Vector3(0f, look.size.Y / 2f, 0f);
        look.color = showsBoss ? CoreColors.boss : CoreColors.enemies[gameManager.levelEnemy % CoreColors.enemies.Length];
        tweens.Kill(transform);
        transform.localScale = new Vector3(0.2f, 0.2f, 1f);
        tweens.Scale(transform, Vector3.One, appearSeconds).SetEase(Ease.OutBack).SetRecyclable();
    }

    private void Squash()
    {
        tweens.Kill(transform);
        transform.localScale = new Vector3(1.12f, 0.86f, 1f);
        tweens.Scale(transform, Vector3.One, squashSeconds * 2f).SetEase(Ease.OutBack).SetRecyclable();
    }
}
