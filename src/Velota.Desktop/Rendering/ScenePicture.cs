using System.Numerics;
using Raylib_cs;

namespace Velota.Desktop.Rendering;

/// <summary>
/// A texture the window's cameras draw the 3D picture into instead of the window, then copied over
/// the whole window, stretched when it is smaller. It keeps a picture while a dialog's dims hide most
/// of the scene (drawn once, shown until they go) and holds a picture drawn below the window's size
/// on slow machines.
/// </summary>
internal sealed class ScenePicture : IDisposable
{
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
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        }
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.Black);
        Raylib.EndTextureMode();
        scene = sceneIndex;
        filled = true;
        return target;
    }

    /// <summary>Copies the picture over the whole <paramref name="width"/> × <paramref name="height"/> window, replacing what is there.</summary>
    public void Draw(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        // The blended draws left their coverage in the texture's alpha; the copy is the picture as seen.
        Rlgl.DisableColorBlend();
        // A texture's rows run bottom up, so it is read upside down.
        var source = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
        Raylib.DrawTexturePro(target.Texture, source, new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Lets the picture and its texture go, so its memory is not held while it is not used.</summary>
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
