using Velota.Host.Rendering;

namespace Velota.Desktop.Rendering;

/// <summary>
/// The compiled variants of the scene program: lit, road and unlit, each with and without a
/// texture. Most low-poly surfaces take their colour from vertices alone, and skipping the texture
/// fetch for them is the cheapest per-pixel saving on a software rasteriser.
/// </summary>
internal sealed class SceneShaders : IDisposable
{
    private const string Textured = "TEXTURED";

    /// <summary>How many variants there are; each has an <see cref="SceneShader.Order"/> below this.</summary>
    public const int Count = 6;

    private readonly SceneShader lit = Compile(0, "LIT");
    private readonly SceneShader litTextured = Compile(1, "LIT", Textured);
    private readonly SceneShader road = Compile(2, "LIT", "ROAD");
    private readonly SceneShader roadTextured = Compile(3, "LIT", "ROAD", Textured);
    private readonly SceneShader unlit = Compile(4);
    private readonly SceneShader unlitTextured = Compile(5, Textured);

    /// <summary>The program for ribbons and particles: unlit vertex colours.</summary>
    public SceneShader Effects => unlit;

    /// <summary>The variant that draws <paramref name="material"/>.</summary>
    public SceneShader For(Material material)
    {
        var textured = material.MainTexture is not null;
        return material.Shader switch
        {
            MaterialShader.Lit => textured ? litTextured : lit,
            MaterialShader.Road => textured ? roadTextured : road,
            _ => textured ? unlitTextured : unlit,
        };
    }

    public void Dispose()
    {
        lit.Dispose();
        litTextured.Dispose();
        road.Dispose();
        roadTextured.Dispose();
        unlit.Dispose();
        unlitTextured.Dispose();
    }

    private static SceneShader Compile(int order, params string[] defines) =>
        SceneShader.Compile(order, defines) ?? throw new InvalidOperationException($"The scene shader ({string.Join(' ', defines)}) did not compile.");
}
