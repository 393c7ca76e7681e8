namespace Velota.Game.Road;

/// <summary>The authored border lots of one pool.</summary>
public sealed class MDObstacle
{
    /// <summary>The lots, handed out in order when the pool is filled.</summary>
    public Obstacle[] obstacleArray = [];
}
