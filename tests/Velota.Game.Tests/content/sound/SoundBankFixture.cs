using Velota.Game.Content.Sound;

namespace Velota.Game.Tests.Content.Sound;

/// <summary>One rendering of the whole bank, shared by the tests that only read it.</summary>
public sealed class SoundBankFixture
{
    public const int Seed = 7;

    public SoundBank Bank { get; } = SoundBank.Generate(Seed);
}
