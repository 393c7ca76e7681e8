using System.Numerics;

namespace Velota.Desktop.Fuzz;

/// <summary>A finger the fuzz holds on the screen until <see cref="LiftAt"/>.</summary>
internal struct FuzzFinger
{
    public int Id;
    public Vector2 Position;
    public double LiftAt;
    public bool Cancel;
}
