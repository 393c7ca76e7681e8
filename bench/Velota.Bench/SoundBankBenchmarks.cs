using BenchmarkDotNet.Attributes;
using Velota.Game.Content.Sound;

namespace Velota.Bench;

/// <summary>What the game's start-up spends synthesizing every sound, whole and for the longest clip alone.</summary>
[MemoryDiagnoser]
public class SoundBankBenchmarks
{
    [Benchmark]
    public SoundBank GenerateAll() => SoundBank.Generate(1);

    [Benchmark]
    public float[] MenuTheme() => Velota.Game.Content.Sound.Music.MenuThemeMusic.Render(101);
}
