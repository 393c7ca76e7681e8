using System.Numerics;

namespace Velota.Host.Input;

/// <summary>A finger a script holds on the screen.</summary>
internal struct ScriptedFinger(int id, Vector2 position)
{
    public readonly int Id = id;
    public Vector2 Position = position;
    public bool LandedThisFrame = true;
    public bool LiftNextFrame;
    public bool CancelNextFrame;
}
