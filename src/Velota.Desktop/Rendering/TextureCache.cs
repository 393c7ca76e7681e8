using Raylib_cs;
using HostRenderTexture = Velota.Host.Rendering.RenderTexture;
using HostTexture = Velota.Host.Rendering.Texture;
using HostTexture2D = Velota.Host.Rendering.Texture2D;

namespace Velota.Desktop.Rendering;

/// <summary>
/// GPU copies of the host's textures: code-made pictures uploaded again when their version
/// changes, and cameras' off-screen targets made again when resized. Rows go up bottom first,
/// as the host keeps them, so texture coordinate (0, 0) is the picture's lower-left corner.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<HostTexture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private byte[] staging = [];

    public TextureCache()
    {
        var white = stackalloc byte[] { 255, 255, 255, 255 };
        WhiteId = Rlgl.LoadTexture(white, 1, 1, PixelFormat.UncompressedR8G8B8A8, 1);
    }

    /// <summary>A one-pixel white texture for surfaces without one.</summary>
    public uint WhiteId { get; }

    /// <summary>The GPU texture id for <paramref name="texture"/>, uploading it first if it changed.</summary>
    public uint Resolve(HostTexture? texture) => texture switch
    {
        null => WhiteId,
        HostRenderTexture target => Target(target).Texture.Id,
        HostTexture2D picture => Picture(picture).Id,
        _ => WhiteId,
    };

    /// <summary>The size and id to draw <paramref name="texture"/> in the interface.</summary>
    public Texture2D ForInterface(HostTexture texture) => texture switch
    {
        HostRenderTexture target => Target(target).Texture,
        HostTexture2D picture => Picture(picture),
        _ => default,
    };

    /// <summary>The off-screen target a camera draws into, made or remade to the texture's size.</summary>
    public RenderTexture2D Target(HostRenderTexture texture)
    {
        if (entries.TryGetValue(texture, out var entry) && entry.Version == texture.Version)
            return entry.Target;
        if (entry.Target.Id != 0)
            Raylib.UnloadRenderTexture(entry.Target);
        var target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
        Apply(target.Texture, texture);
        entries[texture] = new Entry(default, target, texture.Version);
        return target;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            if (entry.Picture.Id != 0)
                Raylib.UnloadTexture(entry.Picture);
            if (entry.Target.Id != 0)
                Raylib.UnloadRenderTexture(entry.Target);
        }
        entries.Clear();
        Rlgl.UnloadTexture(WhiteId);
    }

    private Texture2D Picture(HostTexture2D texture)
    {
        if (entries.TryGetValue(texture, out var entry) && entry.Version == texture.Version)
            return entry.Picture;
        var pixels = texture.Pixels;
        if (staging.Length < pixels.Length * 4)
            staging = new byte[pixels.Length * 4];
        for (var i = 0; i < pixels.Length; i++)
        {
            var p = pixels[i];
            staging[i * 4] = ToByte(p.R);
            staging[i * 4 + 1] = ToByte(p.G);
            staging[i * 4 + 2] = ToByte(p.B);
            staging[i * 4 + 3] = ToByte(p.A);
        }
        var picture = entry.Picture;
        fixed (byte* data = staging)
        {
            if (picture.Id != 0 && picture.Width == texture.Width && picture.Height == texture.Height)
            {
                Raylib.UpdateTexture(picture, data);
            }
            else
            {
                if (picture.Id != 0)
                    Raylib.UnloadTexture(picture);
                var id = Rlgl.LoadTexture(data, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
                picture = new Texture2D { Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            }
        }
        Apply(picture, texture);
        entries[texture] = new Entry(picture, default, texture.Version);
        return picture;
    }

    private static void Apply(Texture2D gpu, HostTexture texture)
    {
        Raylib.SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(gpu, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);

    private readonly record struct Entry(Texture2D Picture, RenderTexture2D Target, int Version);
}
