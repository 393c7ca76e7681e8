using System.Globalization;

namespace Velota.Host.Mathematics;

/// <summary>The whole state of a <see cref="GameRandom"/>: restored, the source draws on exactly as it did from here.</summary>
public readonly record struct RandomState(uint S0, uint S1, uint S2, uint S3)
{
    /// <summary>The state as 32 hex digits, for names.</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{S0:x8}{S1:x8}{S2:x8}{S3:x8}");
}
