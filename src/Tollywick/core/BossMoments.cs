using System.Numerics;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// Tells the boss fight's moments in big words over the play field: the boss's arrival, its
/// defeat, a fight lost to the clock and a fight left. It only watches the hub and the level row
/// and changes nothing of the game: taps pass through it, the clock runs on under it, and it
/// draws on no random source.
/// </summary>
public sealed class BossMoments : Component
{
    private const float popSeconds = 0.3f;
    private const float fadeSeconds = 0.4f;
    private const float flashSeconds = 0.5f;
    private const float flashStrength = 0.35f;
    private const float burstSeconds = 0.9f;
    private const float pointerBobSeconds = 0.35f;
    private const float pointerBobHeight = 14f;

#nullable disable
    // GameScene's builders wire these before the first Awake.
    public LevelController levelController;
    public RectTransform banner;
    public Label title;
    public Label subtitle;
    public Image flash;
    public Image burst;
    public Image pointer;
#nullable restore

    private BossMoment? shown;
    private float shownFor;
    private bool inFight;
    /// <summary>
    /// Set once per fight, so victory shows only once and the end of a won fight brings no further
    /// message.
    /// </summary>
    private bool won;
    private Vector2 pointerRest;

    protected override void Awake()
    {
        pointerRest = pointer.RequireRect().anchoredPosition;
        Hide();
    }

    protected override void Update()
    {
        Watch();
        if (shown != null)
        {
            shownFor += Time.deltaTime;
            Animate(shown);
        }
    }

    private void Watch()
    {
        if (levelController.bossMode)
        {
            if (!inFight)
            {
                inFight = true;
                won = false;
                Show(BossMoment.arrival);
            }
            else if (GameManager.instance.enemyIsNull && !won)
            {
                won = true;
                Show(BossMoment.victory);
            }
        }
        else if (inFight)
        {
            inFight = false;
            if (!won)
            {
                Show(levelController.bossTimer <= 0f ? BossMoment.timeUp : BossMoment.left);
            }
        }
    }

    private void Show(BossMoment moment)
    {
        shown = moment;
        shownFor = 0f;
        title.text = moment.title;
        subtitle.text = moment.subtitle;
        title.color = moment.colour;
        banner.gameObject.SetActive(true);
        flash.gameObject.SetActive(moment.flash);
        burst.gameObject.SetActive(moment.burst);
        pointer.gameObject.SetActive(moment.pointsAtFightButton);
        Animate(moment);
    }

    private void Animate(BossMoment moment)
    {
        var life = moment.holdSeconds + fadeSeconds;
        if (shownFor >= life)
        {
            Hide();
            return;
        }
        var pop = EaseCurves.Evaluate(Ease.OutBack, MathF.Min(1f, shownFor / popSeconds));
        banner.localScale = new Vector3(pop, pop, 1f);
        var alpha = shownFor <= moment.holdSeconds ? 1f : 1f - (shownFor - moment.holdSeconds) / fadeSeconds;
        title.alpha = alpha;
        subtitle.alpha = alpha;
        if (moment.flash)
        {
            flash.alpha = flashStrength * MathF.Max(0f, 1f - shownFor / flashSeconds);
            CoverView();
        }
        if (moment.burst)
        {
            var grown = MathF.Min(1f, shownFor / burstSeconds);
            var scale = 0.4f + 1.1f * EaseCurves.Evaluate(Ease.OutQuad, grown);
            burst.transform.localScale = new Vector3(scale, scale, 1f);
            burst.alpha = 1f - grown;
        }
        if (moment.pointsAtFightButton)
        {
            var bob = MathF.Abs(MathF.Sin(shownFor * MathF.PI / pointerBobSeconds)) * pointerBobHeight;
            pointer.RequireRect().anchoredPosition = pointerRest + new Vector2(bob, bob);
            pointer.alpha = alpha;
        }
    }

    /// <summary>The flash tints all the world the window shows, beside the field too, whatever the window's shape is just now.</summary>
    private void CoverView()
    {
        var canvas = scene.RequireCanvas();
        var top = canvas.referenceSize.Y - canvas.viewMin.Y - canvas.viewSize.Y;
        UiFactory.Place(flash.RequireRect(), canvas.viewMin.X, top, canvas.viewSize.X, canvas.viewSize.Y);
    }

    private void Hide()
    {
        shown = null;
        banner.gameObject.SetActive(false);
        flash.gameObject.SetActive(false);
        burst.gameObject.SetActive(false);
        pointer.gameObject.SetActive(false);
    }
}
