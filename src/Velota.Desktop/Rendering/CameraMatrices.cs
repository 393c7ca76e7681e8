using System.Numerics;
using Velota.Host.Rendering;

namespace Velota.Desktop.Rendering;

/// <summary>
/// The view and projection of a host camera for OpenGL, as row-vector matrices (world × view ×
/// projection). The host's world is left-handed (x right, y up, z forward) and OpenGL's eye space
/// is right-handed (looking down −z), so the view flips the camera's z: that single mirror keeps
/// the picture the right way round, and it is why front faces, wound clockwise in the host's
/// convention, stay clockwise on screen and the renderer culls OpenGL's counter-clockwise side.
/// </summary>
internal static class CameraMatrices
{
    private static readonly Matrix4x4 FlipZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>World → OpenGL eye space.</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var worldToCamera = Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(rotation));
        return worldToCamera * FlipZ;
    }

    /// <summary>OpenGL's perspective projection (depth to −1…1), written for row vectors.</summary>
    public static Matrix4x4 Projection(float verticalFieldOfViewDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(verticalFieldOfViewDegrees * MathF.PI / 360f);
        var depth = near - far;
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / depth, -1f,
            0f, 0f, 2f * far * near / depth, 0f);
    }

    /// <summary>The view-projection of <paramref name="camera"/> for a picture of <paramref name="aspect"/>.</summary>
    public static Matrix4x4 ViewProjection(Camera camera, float aspect) =>
        View(camera.Transform.Position, camera.Transform.Rotation)
        * Projection(camera.FieldOfView, aspect, camera.NearClip, MathF.Max(camera.FarClip, camera.NearClip + 0.01f));

    /// <summary>Where a world point lands in normalised device coordinates (x right, y up, −1…1).</summary>
    public static Vector3 ToDevice(Vector3 world, in Matrix4x4 viewProjection)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), viewProjection);
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }
}
