using System.Numerics;
using Velota.Host.Scene;

namespace Velota.Game.Road;

/// <summary>A dirt clump that shrinks away from full size at <see cref="speed"/> per second and then hides.</summary>
/// <remarks>
/// The shrinking runs in the clump's own update rather than a routine per throw, so a steady
/// stream of clumps allocates nothing.
/// </remarks>
public sealed class DirtController : Behaviour
{
    /// <summary>The size a clump starts at, in percent of its model.</summary>
    public const float FullSize = 100;

    /// <summary>Percent of size lost per second.</summary>
    public float speed;

    /// <summary>The part that shrinks (the clump's model); the clump's own object when not set.</summary>
    public Transform? shape;

    /// <summary>The size now, in percent.</summary>
    public float Size { get; private set; }

    protected override void OnEnable()
    {
        Size = FullSize;
        Shrink();
    }

    protected override void Update()
    {
        if (Size <= 0)
        {
            GameObject.SetActive(false);
            return;
        }
        Shrink();
    }

    private void Shrink()
    {
        (shape ?? Transform).LocalScale = new Vector3(Size / FullSize);
        Size -= speed * Host.Time.FrameDeltaTime;
    }
}
