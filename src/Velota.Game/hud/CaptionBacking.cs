using Velota.Host.Interface;
using Velota.Host.Scene;

namespace Velota.Game.Hud;

/// <summary>Shows the strip behind the subtitles only while there is a caption on it.</summary>
public sealed class CaptionBacking : Behaviour
{
    /// <summary>The caption.</summary>
    public Text? caption;

    /// <summary>The strip.</summary>
    public Graphic? backing;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (caption is not null && backing is not null)
            backing.Enabled = caption.ContentSpan.Length > 0;
    }
}
