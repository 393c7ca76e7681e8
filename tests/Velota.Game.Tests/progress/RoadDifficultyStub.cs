using Velota.Game.Progress;
using Velota.Host.Scene;

namespace Velota.Game.Tests.Progress;

/// <summary>Stands in for the player car controller's count of difficulty step-ups.</summary>
internal sealed class RoadDifficultyStub : Component, IRunDifficulty
{
    public int RoadDifficulty { get; init; }
}
