namespace Velota.Host.Physics.Geometry;

/// <summary>Shared choices of the separating-axis tests.</summary>
internal static class SeparatingAxis
{
    /// <summary>Cross products of nearly parallel edges are noise, and the face axes already cover that case.</summary>
    public const float MinimumCrossLength = 1e-3f;

    /// <summary>
    /// An edge axis replaces the best face axis only when clearly shallower, so resting and sliding
    /// contacts keep face patches instead of flickering to single edge points.
    /// </summary>
    public static bool EdgeBeatsFace(float edgeOverlap, float faceOverlap) => edgeOverlap < faceOverlap * 0.95f - 1e-3f;

    /// <summary>A later face axis replaces an earlier one only when shallower by more than rounding.</summary>
    public static bool FaceBeatsFace(float overlap, float best) => overlap < best * 0.999f - 1e-5f;
}
