using Velota.Host.Physics;
using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Core;

/// <summary>Fades a roof between the camera and the car, so the car never drives out of sight.</summary>
public sealed class RoofController : Behaviour
{
    /// <summary>Physics layer of roofs that may fade.</summary>
    public const int RoofLayer = 16;

    private const float Faded = 0.2f;

    /// <summary>The roof faded now, if any.</summary>
    internal GameObject? hitObject;

    protected override void Update()
    {
        if (Host.Physics.Raycast(Transform.Position, Transform.Forward, out var hit, float.PositiveInfinity, 1 << RoofLayer))
        {
            var roof = hit.Collider.GameObject;
            if (hitObject is not null && hitObject != roof)
                SetOpacity(hitObject, 1f);
            hitObject = roof;
            SetOpacity(roof, Faded);
            return;
        }
        if (hitObject is null)
            return;
        SetOpacity(hitObject, 1f);
        hitObject = null;
    }

    private static void SetOpacity(GameObject roof, float opacity) =>
        roof.GetComponent<MeshRenderer>()?.SharedMaterial?.SetFloat(Material.OpacityProperty, opacity);
}
