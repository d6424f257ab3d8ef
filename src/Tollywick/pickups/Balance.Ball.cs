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

    /// <summary>Its body is four fifths of this: some 60 pixels across in a window of half the phone's size.</summary>
    public float ballSizeWorld = 1.35f;

    /// <summary>Larger than the body: the ball is a moving target.</summary>
    public float ballTapRadiusWorld = 0.8f;
}
