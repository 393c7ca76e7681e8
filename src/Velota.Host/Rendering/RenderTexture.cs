namespace Velota.Host.Rendering;

/// <summary>A texture a camera draws into, shown elsewhere (a raw image in the interface, say).</summary>
public sealed class RenderTexture(string name, int width, int height) : Texture(name, width, height)
{
    /// <summary>Changes the size; the renderer makes a new target at the next frame.</summary>
    public void Resize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Version++;
    }
}
