using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Menu;

/// <summary>Marks the body renderer of one menu car, whose material takes the car's paint.</summary>
public sealed class MenuCarMaterial : Component
{
    /// <summary>The body renderer.</summary>
    public MeshRenderer? rend;
}
