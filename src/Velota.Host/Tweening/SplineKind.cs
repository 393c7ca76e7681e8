namespace Velota.Host.Tweening;

/// <summary>How a <see cref="SplinePath"/> spaces its knots between control points.</summary>
public enum SplineKind
{
    /// <summary>Knots one apart whatever the spacing: the classic curve, which can overshoot and loop where points bunch up.</summary>
    Uniform,

    /// <summary>Knots spaced by the square root of the distance: no cusps or self-loops within a segment.</summary>
    Centripetal,
}
