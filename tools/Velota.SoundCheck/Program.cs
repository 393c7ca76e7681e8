using System.Diagnostics;
using System.Globalization;
using Velota.Game.Content.Sound;
using Velota.SoundCheck;

// Renders every synthesized clip, writes it as WAV and prints its levels and a spectral sketch,
// so the sound can be judged without a speaker. Usage: Velota.SoundCheck [output folder] [seed]
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
var folder = args.Length > 0 ? args[0] : Path.Combine("out", "sound");
var seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
Directory.CreateDirectory(folder);

var clock = Stopwatch.StartNew();
var bank = SoundBank.Generate(seed);
var firstMs = clock.Elapsed.TotalMilliseconds;
clock.Restart();
SoundBank.Generate(seed);
var warmMs = clock.Elapsed.TotalMilliseconds;
var serialMs = new Dictionary<string, double>();
foreach (var recipe in SoundBank.Recipes(seed))
{
    clock.Restart();
    recipe.Build();
    serialMs[recipe.Name] = clock.Elapsed.TotalMilliseconds;
}
double serialTotal = 0;
foreach (var ms in serialMs.Values)
    serialTotal += ms;
Console.WriteLine($"Generated {bank.All.Count} clips in parallel on {Environment.ProcessorCount} cores: first run {firstMs:F0} ms (including start-up compilation), second run {warmMs:F0} ms; one clip at a time {serialTotal:F0} ms.");
Console.WriteLine();
Console.WriteLine($"{"clip",-20} {"ms",5} {"secs",6} {"peak dB",8} {"RMS dB",7} {"median Hz",9} {"centroid",8}  bands <250/<2k/<6k/>6k %   strongest peaks Hz           seam/p99  level over time (dB)");

foreach (var clip in bank.All)
{
    var samples = clip.Samples;
    WavWriter.Write(Path.Combine(folder, clip.Name + ".wav"), samples, SoundFormat.SampleRate);
    var spectrum = Spectrum.Of(samples, SoundFormat.SampleRate);
    var bands = spectrum.BandShares();
    var peaks = string.Join(" ", spectrum.Peaks(4).ConvertAll(p => p.ToString("F0", CultureInfo.InvariantCulture)));
    var contour = string.Join(" ", Array.ConvertAll(LevelContour.Of(samples, 10), d => Math.Max(-99, d).ToString("F0", CultureInfo.InvariantCulture)));
    // For a loop, the jump from the last sample back to the first against the clip's own 99th-percentile
    // step between neighbours: at or below 1 the seam is no rougher than the sound itself.
    var seam = clip.Loops ? $"{SeamRatio(samples):F2}" : "-";
    Console.WriteLine(
        $"{clip.Name,-20} {serialMs[clip.Name],5:F0} {clip.Seconds,6:F2} {LevelContour.Decibels(Pcm.Peak(samples)),8:F1} {LevelContour.Decibels(Pcm.Rms(samples)),7:F1} " +
        $"{spectrum.MedianFrequency(),9:F0} {spectrum.Centroid(),8:F0}  {bands[0] * 100,5:F0}{bands[1] * 100,5:F0}{bands[2] * 100,5:F0}{bands[3] * 100,5:F0}      {peaks,-28} {seam,9}   {contour}");
}
Console.WriteLine();
Console.WriteLine($"WAV files in {Path.GetFullPath(folder)}");

static double SeamRatio(float[] samples)
{
    var steps = new float[samples.Length - 1];
    for (var i = 1; i < samples.Length; i++)
        steps[i - 1] = Math.Abs(samples[i] - samples[i - 1]);
    Array.Sort(steps);
    var typical = steps[(int)(steps.Length * 0.99)];
    return typical > 0 ? Math.Abs(samples[0] - samples[^1]) / typical : 0;
}
