using Velota.Host.Rendering;

namespace Velota.Game.Content;

/// <summary>The colours of one track's world as the car rig lays them.</summary>
/// <param name="Sky">Sky and fog.</param>
/// <param name="Ground">The sand, snow or grass under everything.</param>
/// <param name="Asphalt">The paved road.</param>
/// <param name="Dirt">The dirt road.</param>
public sealed record TrackLook(Color Sky, Color Ground, Color Asphalt, Color Dirt)
{
    /// <summary>Warm sand and mesas.</summary>
    public static TrackLook Desert { get; } = new(Color.FromHex("#F2C79B"), Color.FromHex("#E3B27A"), Color.FromHex("#4A4A50"), Color.FromHex("#B98155"));
}
