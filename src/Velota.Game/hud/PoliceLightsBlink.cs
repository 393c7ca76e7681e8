using Velota.Game.Hud.Shapes;
using Velota.Host.Scene;

namespace Velota.Game.Hud;

/// <summary>Alternates the police icon's red and blue while the chase is on.</summary>
public sealed class PoliceLightsBlink : Behaviour
{
    /// <summary>The light bar.</summary>
    public IconGraphic? lights;

    /// <summary>Seconds per phase.</summary>
    public float phaseSeconds = 0.22f;

    private float elapsed;

    /// <inheritdoc />
    protected override void Update()
    {
        if (lights is null)
            return;
        elapsed += Host.Time.UnscaledDeltaTime;
        if (elapsed < phaseSeconds)
            return;
        elapsed -= phaseSeconds;
        lights.Alternate = !lights.Alternate;
    }
}
