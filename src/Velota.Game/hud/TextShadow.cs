using Velota.Host.Interface;
using Velota.Host.Scene;

namespace Velota.Game.Hud;

/// <summary>Keeps a label's shadow saying what the label says, fading with it.</summary>
public sealed class TextShadow : Behaviour
{
    /// <summary>The label.</summary>
    public Text? source;

    /// <summary>Its shadow, drawn just below and behind it.</summary>
    public Text? shadow;

    /// <summary>The shadow's opacity at a fully opaque label.</summary>
    public float shadowAlpha = 0.45f;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (source is null || shadow is null)
            return;
        shadow.SetContent(source.ContentSpan);
        shadow.Color = shadow.Color.WithAlpha(shadowAlpha * source.Color.A);
    }
}
