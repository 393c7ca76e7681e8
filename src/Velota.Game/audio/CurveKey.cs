namespace Velota.Game.Audio;

/// <summary>One point a <see cref="KeyedCurve"/> passes through.</summary>
public readonly record struct CurveKey(float Time, float Value);
