using Velota.Host.Scene;

namespace Velota.Game.Road;

/// <summary>On each front tree: hands the tree back to its pool's node when it is switched off, also through its lot.</summary>
public sealed class FrontTreeController : Behaviour
{
    protected override void OnDisable()
    {
        if (FrontTrees.Instance is not { } pool || Transform.Parent == pool.Transform)
            return;
        // Switched off first: under the pool's active node a tree that kept its own flag would stand
        // on where its lot was and never count as free again.
        GameObject.SetActive(false);
        Transform.SetParent(pool.Transform, true);
    }
}
