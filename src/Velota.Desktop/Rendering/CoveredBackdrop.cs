using System.Numerics;
using Raylib_cs;

namespace Velota.Desktop.Rendering;

/// <summary>
/// The 3D picture kept in a texture while a dialog's dims hide most of it. Under such a dim the
/// world is only a faint backdrop, yet drawing it costs as much as a frame in play; drawn once into
/// the texture, it stands in for itself every frame after, until the dims go, the window changes
/// size or another scene loads. Cameras that draw into textures of their own (a car preview in the
/// dialog) still draw every frame.
/// </summary>
internal sealed class CoveredBackdrop : IDisposable
{
    /// <summary>
    /// How much the dims must hide before the picture is kept still: a dialog's backdrop (about
    /// three quarters, more when dialogs stack) does, the pause and end screens' lighter shade over a
    /// world that may still move does not.
    /// </summary>
    public const float StillUnder = 0.7f;

    private RenderTexture2D target;
    private bool filled;
    private int scene;

    /// <summary>Whether the texture holds a picture of <paramref name="sceneIndex"/> at this size.</summary>
    public bool Holds(int width, int height, int sceneIndex) =>
        filled && scene == sceneIndex && target.Texture.Width == width && target.Texture.Height == height;

    /// <summary>A cleared texture of this size to draw the picture into, or null when the driver gives none.</summary>
    public RenderTexture2D? StartFilling(int width, int height, int sceneIndex)
    {
        if (target.Id == 0 || target.Texture.Width != width || target.Texture.Height != height)
        {
            Release();
            target = Raylib.LoadRenderTexture(width, height);
            if (target.Id == 0)
                return null;
        }
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.Black);
        Raylib.EndTextureMode();
        scene = sceneIndex;
        filled = true;
        return target;
    }

    /// <summary>Copies the kept picture over the whole window, replacing what is there.</summary>
    public void Draw(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        // The blended draws left their coverage in the texture's alpha; the copy is the picture as seen.
        Rlgl.DisableColorBlend();
        // A texture's rows run bottom up, so it is read upside down.
        Raylib.DrawTextureRec(target.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Lets the picture go once the dims are gone, so the texture's memory is not held through play.</summary>
    public void Forget()
    {
        filled = false;
        Release();
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (target.Id == 0)
            return;
        Raylib.UnloadRenderTexture(target);
        target = default;
    }
}
