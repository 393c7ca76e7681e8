using System.Numerics;
using Velota.Host.Mathematics;

namespace Velota.Host.Rendering;

/// <summary>
/// What a camera can show: its pyramid of view from the near clip to the far clip, cut short by
/// the fog's end. Boxes that lie wholly outside it change no pixel, so whatever they hold can
/// come and go unseen.
/// </summary>
public readonly struct ViewVolume
{
    private readonly Plane left, right, bottom, top, near;
    private readonly Vector3 eye;
    private readonly float horizon;

    private ViewVolume(Plane left, Plane right, Plane bottom, Plane top, Plane near, Vector3 eye, float horizon)
    {
        this.left = left;
        this.right = right;
        this.bottom = bottom;
        this.top = top;
        this.near = near;
        this.eye = eye;
        this.horizon = horizon;
    }

    /// <summary>The volume <paramref name="camera"/> shows in a picture of <paramref name="aspect"/>, with the fog of <paramref name="settings"/> when given.</summary>
    public static ViewVolume Of(Camera camera, float aspect, RenderSettings? settings)
    {
        var transform = camera.Transform;
        var eye = transform.Position;
        var rotation = transform.Rotation;
        var tanY = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var tanX = tanY * MathF.Max(aspect, 0.01f);
        // Each side plane passes through the eye, its normal pointing into the view.
        var horizon = camera.FarClip;
        if (settings is { FogEnabled: true })
            horizon = MathF.Min(horizon, MathF.Max(settings.FogStart, settings.FogEnd));
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        return new ViewVolume(
            Through(eye, Vector3.Transform(new Vector3(1, 0, tanX), rotation)),
            Through(eye, Vector3.Transform(new Vector3(-1, 0, tanX), rotation)),
            Through(eye, Vector3.Transform(new Vector3(0, 1, tanY), rotation)),
            Through(eye, Vector3.Transform(new Vector3(0, -1, tanY), rotation)),
            new Plane(forward, -Vector3.Dot(forward, eye) - camera.NearClip),
            eye,
            horizon);
    }

    /// <summary>False only when the box lies wholly outside the view or wholly beyond the horizon.</summary>
    public bool MayShow(in Bounds box)
    {
        if (!Inside(left, box) || !Inside(right, box) || !Inside(bottom, box) || !Inside(top, box) || !Inside(near, box))
            return false;
        var nearest = Vector3.Clamp(eye, box.Min, box.Max);
        return Vector3.DistanceSquared(nearest, eye) <= horizon * horizon;
    }

    private static Plane Through(Vector3 point, Vector3 normal)
    {
        var n = Vector3.Normalize(normal);
        return new Plane(n, -Vector3.Dot(n, point));
    }

    private static bool Inside(in Plane plane, in Bounds box)
    {
        var n = plane.Normal;
        var e = box.Extents;
        var reach = MathF.Abs(n.X) * e.X + MathF.Abs(n.Y) * e.Y + MathF.Abs(n.Z) * e.Z;
        return Vector3.Dot(n, box.Center) + plane.D >= -reach;
    }
}
