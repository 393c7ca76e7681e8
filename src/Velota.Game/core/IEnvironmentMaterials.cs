using System.Numerics;
using Velota.Host.Rendering;

namespace Velota.Game.Core;

/// <summary>The environment's shared materials as the player car drives them.</summary>
public interface IEnvironmentMaterials
{
    /// <summary>Tells the materials where the car is, every frame.</summary>
    void UpdateMaterials(Vector3 carPos);

    /// <summary>Tints the world while the junkyard shield is on.</summary>
    void JunkyardColor(bool on);

    /// <summary>True in daytime; the car's lights are on only at night.</summary>
    bool DayCycle();

    /// <summary>The trail colours: entry 0 on asphalt, entry 1 off it.</summary>
    Color[] GetDirtColor();
}
