using System.Numerics;
using Velota.Host.Scene;

namespace Velota.Game.Hud;

/// <summary>
/// Keeps a mirrored banner's lettering and pictures readable: the plate flips to point at the
/// roadside, the parts listed here flip back.
/// </summary>
public sealed class BannerFace : Component
{
    /// <summary>Children that must read the right way round.</summary>
    public Transform[] upright = [];

    /// <summary>Turns the listed children to face the reader whichever way the banner is mirrored.</summary>
    public void FaceUpright()
    {
        var sign = Transform.LocalScale.X < 0f ? -1f : 1f;
        foreach (var part in upright)
        {
            var scale = part.LocalScale;
            part.LocalScale = new Vector3(MathF.Abs(scale.X) * sign, scale.Y, scale.Z);
        }
    }
}
