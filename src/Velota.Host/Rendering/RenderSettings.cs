namespace Velota.Host.Rendering;

/// <summary>The scene-wide look: ambient light and linear distance fog.</summary>
public sealed class RenderSettings
{
    /// <summary>Light that reaches every surface whatever its facing.</summary>
    public Color AmbientColor { get; set; } = new(0.45f, 0.45f, 0.5f);

    /// <summary>Whether surfaces fade into <see cref="FogColor"/> with distance.</summary>
    public bool FogEnabled { get; set; }

    /// <summary>The colour far surfaces fade into; set it to the cameras' background so the road's end dissolves.</summary>
    public Color FogColor { get; set; } = new(0.5f, 0.5f, 0.5f);

    /// <summary>Distance from the camera where the fog begins.</summary>
    public float FogStart { get; set; } = 50f;

    /// <summary>Distance from the camera where the fog is complete.</summary>
    public float FogEnd { get; set; } = 300f;

    /// <summary>How much fog covers a surface at <paramref name="distance"/>: 0 none … 1 full.</summary>
    public float FogAmount(float distance)
    {
        if (!FogEnabled)
            return 0f;
        if (FogEnd <= FogStart)
            return distance >= FogEnd ? 1f : 0f;
        return Math.Clamp((distance - FogStart) / (FogEnd - FogStart), 0f, 1f);
    }
}
