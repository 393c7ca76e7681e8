using System.Numerics;

namespace Velota.Host.Rendering;

/// <summary>
/// Looks along its object's forward (+z) with its up (+y) and draws the scene into the window
/// or into <see cref="TargetTexture"/>. Cameras draw in rising <see cref="Depth"/> order.
/// </summary>
public sealed class Camera : RenderComponent
{
    private float fieldOfView = 60f;
    private float nearClip = 0.3f;
    private float farClip = 1000f;

    /// <summary>The vertical field of view in degrees, between 1 and 179.</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set => fieldOfView = Math.Clamp(value, 1f, 179f);
    }

    /// <summary>The nearest distance drawn, above zero.</summary>
    public float NearClip
    {
        get => nearClip;
        set => nearClip = MathF.Max(value, 0.001f);
    }

    /// <summary>The farthest distance drawn, beyond the near clip.</summary>
    public float FarClip
    {
        get => farClip;
        set => farClip = value;
    }

    /// <summary>The colour the picture is cleared to (the sky); fog should blend into the same colour.</summary>
    public Color BackgroundColor { get; set; } = Color.FromHex("#314D79");

    /// <summary>Whether the camera clears to <see cref="BackgroundColor"/> first; false draws over the cameras before it.</summary>
    public bool ClearsBackground { get; set; } = true;

    /// <summary>Drawing order: lower depths draw first, so a higher one lays its picture on top.</summary>
    public float Depth { get; set; }

    /// <summary>Draw into this texture instead of the window (a raw image can show it), or null for the window.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The view matrix (row vectors): world → camera space, x right, y up, z forward.</summary>
    public Matrix4x4 WorldToCamera => Transform.WorldToLocal;

    /// <summary>
    /// Where a world point appears: x and y from 0 (left, bottom) to 1 (right, top) across the
    /// picture, z the distance in front of the camera (negative behind it).
    /// </summary>
    /// <param name="world">The point in world space.</param>
    /// <param name="aspect">The picture's width over its height.</param>
    public Vector3 WorldToViewportPoint(Vector3 world, float aspect)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        var depth = local.Z;
        var halfHeight = MathF.Tan(fieldOfView * MathF.PI / 360f);
        if (MathF.Abs(depth) < 1e-6f)
            depth = 1e-6f;
        var x = local.X / (depth * halfHeight * aspect);
        var y = local.Y / (depth * halfHeight);
        return new Vector3(0.5f + 0.5f * x, 0.5f + 0.5f * y, local.Z);
    }

    internal override void Join(RenderScene scene) => scene.Cameras.Add(this);

    internal override void Leave(RenderScene scene) => scene.Cameras.Remove(this);
}
