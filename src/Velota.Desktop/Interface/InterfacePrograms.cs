using Raylib_cs;

namespace Velota.Desktop.Interface;

/// <summary>
/// The two programs the interface draws with: raylib's own, which multiplies the vertex colour by
/// a texture, and one that takes the vertex colour alone. Panels, dims and shapes are plain colour
/// over raylib's white texture, and on a software rasteriser that texture fetch was the larger part
/// of filling a pixel; the result is the same either way, as the white texel is exactly one.
/// Changing program hands the queued draws to the driver, so the renderer only asks when it must.
/// </summary>
internal sealed unsafe class InterfacePrograms : IDisposable
{
    private const string FlatFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;

        void main()
        {
            finalColor = fragColor;
        }
        """;

    private Shader flat;
    private bool compiled;
    private bool flatInUse;

    /// <summary>Draws that follow take their colour from the vertices alone (when the driver took the program).</summary>
    public void UseFlat()
    {
        if (flatInUse)
            return;
        if (!compiled)
            Compile();
        if (flat.Id == 0)
            return;
        Rlgl.SetShader(flat.Id, flat.Locs);
        flatInUse = true;
    }

    /// <summary>Draws that follow are textured through raylib's own program.</summary>
    public void UseTextured()
    {
        if (!flatInUse)
            return;
        Rlgl.SetShader(Rlgl.GetShaderIdDefault(), Rlgl.GetShaderLocsDefault());
        flatInUse = false;
    }

    public void Dispose()
    {
        if (flat.Id != 0)
            Raylib.UnloadShader(flat);
        flat = default;
    }

    private void Compile()
    {
        compiled = true;
        // Without a vertex source raylib pairs the fragment with its own vertex program.
        var shader = Raylib.LoadShaderFromMemory(null, FlatFragment);
        // raylib hands back its default program when compiling fails; the default then draws everything.
        if (shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault())
            flat = shader;
    }
}
