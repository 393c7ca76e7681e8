namespace Velota.Game.Hud.Story;

/// <summary>What happened at a mark on the run's story.</summary>
public enum StoryMarkKind : byte
{
    /// <summary>A gas station filled the tank.</summary>
    GasStation,

    /// <summary>Any other stop taken: a garage, a doughnut shop, a junkyard or a motel.</summary>
    Stop,

    /// <summary>A stage rocket raised the stage.</summary>
    Rocket,

    /// <summary>A drift paid coins.</summary>
    Drift,

    /// <summary>A close pass by traffic.</summary>
    NearMiss,

    /// <summary>The police began a chase.</summary>
    Chase,

    /// <summary>The run ended; the mark's detail is the cause.</summary>
    End,
}
