namespace Tollywick.Platform;

/// <summary>The scene's own time: a test or a tool owns it, never the machine's clock.</summary>
public sealed class SceneClock
{
    public const float fixedStep = 0.02f;

    /// <summary>The longest frame time fed in, so a stall cannot trigger hundreds of fixed steps.</summary>
    public const float maximumDeltaTime = 1f / 3f;

    /// <summary>The seconds a frame of <paramref name="deltaTime"/> counts for, on the scene's clock and its services'.</summary>
    public static float FrameSeconds(float deltaTime) => Math.Clamp(deltaTime, 0f, maximumDeltaTime);

    /// <summary>Seconds of the current frame; inside a fixed step it reads as the fixed step.</summary>
    public float deltaTime { get; internal set; }

    /// <summary>Seconds since the scene loaded, as of the start of the frame (the fixed clock inside a fixed step).</summary>
    public float time { get; internal set; }

    /// <summary>Seconds the fixed steps have covered.</summary>
    public float fixedTime { get; internal set; }

    public int frameCount { get; internal set; }

    /// <summary>Frame clock kept in double so long sessions do not lose fixed steps to rounding.</summary>
    internal double preciseTime;

    internal double preciseFixedTime;
}
