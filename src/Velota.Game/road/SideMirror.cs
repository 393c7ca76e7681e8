using System.Numerics;
using Velota.Host.Scene;

namespace Velota.Game.Road;

/// <summary>
/// On a roadside model drawn for the road's right that one pool hands out to both sides: each time
/// it is laid, it turns itself into its mirror image on the left, so what stands out from the road
/// on the right does so on the left too instead of reaching into it.
/// </summary>
public sealed class SideMirror : Behaviour
{
    private static readonly Vector3 Left = new(-1, 1, 1);

    protected override void OnEnable()
    {
        // The road lays a piece while its front marker stands beside it, then switches it on.
        if (RoadManager.Instance?.addHelper is not { } front)
            return;
        var across = Vector3.Dot(Transform.Position - front.Transform.Position, front.Transform.Right);
        Transform.LocalScale = across < 0 ? Left : Vector3.One;
    }
}
