namespace Velota.Host.Rendering;

/// <summary>
/// The sun: a directional light shining along its object's forward (+z). The renderer uses the
/// first listed light; the soft fill comes from <see cref="RenderSettings.AmbientColor"/>.
/// </summary>
public sealed class Light : RenderComponent
{
    /// <summary>The light's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>A multiplier on <see cref="Color"/>.</summary>
    public float Intensity { get; set; } = 1f;

    internal override void Join(RenderScene scene) => scene.Lights.Add(this);

    internal override void Leave(RenderScene scene) => scene.Lights.Remove(this);
}
