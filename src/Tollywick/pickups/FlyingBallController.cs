using System.Numerics;
using Tollywick.Platform;

namespace Tollywick;

/// <summary>
/// The gift ball: it drifts in from one side, loops over the upper play field and goes home to
/// where it came in. A tap sends it straight up out of view and pays what it carries. It also
/// spills gems at a point, which is how a beaten boss pays its gems.
/// </summary>
public sealed class FlyingBallController : Component
{
    private const int courseMinimumPoints = 5;
    private const int courseMaximumPoints = 10;
    private const float entryX = 5f;
    private const float entryY = 3f;
    private const float loopHalfWidth = 3f;
    private const float loopLowY = 3f;
    private const float loopHighY = 4f;
    private const int pathResolution = 10;
    private const float flightSpeed = 1.2f;
    private const float exitY = 10f;
    private const float exitSpeed = 1.5f;

    /// <summary>Coins a gift ball carrying coins bursts into.</summary>
    public const int giftCoinCount = 10;

    /// <summary>Beyond the screen's edge, which runs right through the entry points at x = -5 and 5.</summary>
    private const float outOfViewX = 6f;

    public bool isActive;
#nullable disable
    // GameScene's builders wire these, and Awake makes the gem list and the call, before anything reads them.
    public Vector3[] targetPositions;
    public GameObject flyingBall;
    public Transform gemPool;
    public List<GameObject> gemList;
    private Action leaveViewCall;
#nullable restore
    public Vector3 startPosition;
    public BallGift currentGift;

    /// <summary>Gems a gift ball carrying gems spills where it was tapped.</summary>
    public int extraGemValue;

    protected override void Awake()
    {
        gemList = new List<GameObject>(PickupSpill.maximumPickups);
        leaveViewCall = LeaveView;
    }

    protected override void Update()
    {
        if (!scene.services.developmentMode)
        {
            return;
        }
        if (Input.GetKeyDown(Key.F))
        {
            Activate();
        }
        if (Input.GetKeyDown(Key.C))
        {
            Click();
        }
    }

    public void Activate()
    {
        isActive = true;
        SetBallGift();
        var count = Random.Range(courseMinimumPoints, courseMaximumPoints);
        targetPositions = new Vector3[count];
        var side = Random.Range(0, 100);
        startPosition = new Vector3(side < 50 ? -entryX : entryX, entryY, 0f);
        var ball = flyingBall.transform;
        ball.position = startPosition;
        targetPositions[0] = startPosition;
        targetPositions[count - 1] = startPosition;
        for (var i = 1; i < count - 1; i++)
        {
            var x = Random.Range(-loopHalfWidth, loopHalfWidth);
            var y = Random.Range(loopLowY, loopHighY);
            targetPositions[i] = new Vector3(x, y, 0f);
        }
        tweens.Kill(ball);
        // Speed-based, so a longer course simply takes longer.
        tweens.Path(ball, targetPositions, flightSpeed, pathResolution).SetSpeedBased().SetEase(Ease.Linear)
            .OnComplete(leaveViewCall).SetRecyclable();
    }

    public void SetBallGift()
    {
        currentGift = BallGift.ExtraGem;
    }

    public void Click()
    {
        var gift = currentGift;
        isActive = false;
        switch (gift)
        {
            case BallGift.ExtraGem:
                Log("GEm");
                SpawnGems(flyingBall.transform.position, extraGemValue);
                break;
            case BallGift.ExtraCoin:
                Log("Coin");
                for (var i = 0; i < giftCoinCount; i++)
                {
                    SpawnCoin(SaturatingMath.ToInt(GameManager.instance.LevelPrize()));
                }
                break;
        }
        var ball = flyingBall.transform;
        tweens.Kill(ball);
        tweens.MoveY(ball, exitY, exitSpeed).SetSpeedBased().SetEase(Ease.Linear).SetRecyclable();
    }

    /// <summary>
    /// The course ends where it came in, on the very edge of the screen: rather than parking
    /// there half seen until the next launch, the ball glides on out of view the way it came.
    /// </summary>
    private void LeaveView()
    {
        var away = startPosition.X < 0f ? -outOfViewX : outOfViewX;
        tweens.MoveX(flyingBall.transform, away, flightSpeed).SetSpeedBased().SetEase(Ease.Linear).SetRecyclable();
    }

    public void SpawnCoin(int prize)
    {
        var coin = ScenePool.Take<Coin>(GameManager.instance.coinPool);
        coin.prize = prize;
        coin.DropEvent(flyingBall.transform.position);
        coin.SetStateWithoutCollider();
    }

    public void SpawnGems(Vector3 targetPos, int value)
    {
        gemList.Clear();
        var count = PickupSpill.Count(value);
        for (var k = 0; k < count; k++)
        {
            var gem = ScenePool.Take<Gem>(gemPool);
            gem.prize = PickupSpill.PrizeOf(value, count, k);
            gem.DropEvent(targetPos);
            gem.SetState(true);
            gemList.Add(gem.gameObject);
        }
    }
}
