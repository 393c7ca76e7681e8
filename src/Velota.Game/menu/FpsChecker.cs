using Velota.Host.Scene;

namespace Velota.Game.Menu;

/// <summary>
/// Watches the frame rate eight times a second; after more than ten seconds below 45 frames per
/// second with vertical sync off, it shows frames at every second display refresh for the rest
/// of the process. It never switches back.
/// </summary>
public sealed class FpsChecker : Behaviour
{
    /// <summary>Frames per second below which the game counts as slow.</summary>
    public const float LowFrameRate = 45f;

    /// <summary>Seconds of slowness before the switch.</summary>
    public const float SlowSeconds = 10f;

    /// <summary>Measurements per second.</summary>
    public float updateRate = 8f;

    /// <summary>Frames since the last measurement.</summary>
    public int frameCount;

    /// <summary>Seconds since the last measurement, with the remainder carried over.</summary>
    public float dt;

    /// <summary>The last measured frames per second.</summary>
    public float fpsCount;

    /// <summary>Whether the last stretch is slow.</summary>
    public bool lowFrameRate;

    /// <summary>Game time when the current slow or normal stretch began.</summary>
    public float lowFrameRateTime;

    /// <inheritdoc />
    protected override void Start() => lowFrameRateTime = Host.Time.Time;

    /// <inheritdoc />
    protected override void Update()
    {
        var interval = 1f / updateRate;
        frameCount++;
        dt += Host.Time.FrameDeltaTime;
        if (dt > interval)
        {
            fpsCount = frameCount / dt;
            frameCount = 0;
            dt -= interval;
        }

        var now = Host.Time.Time;
        if (fpsCount < LowFrameRate && lowFrameRate)
        {
            if (now - lowFrameRateTime > SlowSeconds && Host.VSyncCount == 0)
                Host.VSyncCount = 2;
            return;
        }
        lowFrameRate = fpsCount < LowFrameRate;
        lowFrameRateTime = now;
    }
}
