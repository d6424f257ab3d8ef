namespace Tollywick;

/// <summary>The gift ball: how often it comes, what its gems are worth, how it looks and is caught.</summary>
public sealed partial class Balance
{
    /// <summary>A new ball comes out at a random moment between one and two minutes after the last.</summary>
    public float ballMinimumIntervalSeconds = 60f;

    public float ballMaximumIntervalSeconds = 120f;

    /// <summary>When a launch falls due under an open panel or overlay, it looks again this much later.</summary>
    public float ballBlockedRetrySeconds = 5f;

    /// <summary>Gems a tapped ball spills; a boss drops one or two, so a ball is worth chasing.</summary>
    public int ballGiftGems = 3;

    public float ballSizeWorld = 0.85f;

    /// <summary>Larger than the picture: the ball is a moving target.</summary>
    public float ballTapRadiusWorld = 0.6f;
}
