namespace Velota.Host.Runtime;

public sealed partial class GameHost
{
    /// <summary>Figures the run reports to the headless runner's summary.</summary>
    public RunStats Stats { get; } = new();
}
