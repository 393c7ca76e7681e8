/*
 * Compiles the scene's GLSL source with a chosen set of defines and feeds the resulting program
 * its uniforms. Compile builds the source text and hands a working program to the private
 * constructor, which looks up the uniform locations once. To draw, call Use first, then SetFrame
 * for camera and lighting, then SetObject and SetSurface for the thing drawn. The setters write to
 * whichever program is bound, so calling them before Use would change another program or none.
 */
using System.Numerics;
using Raylib_cs;

namespace Velota.Desktop.Rendering;

/// <summary>One compiled variant of the scene program and the places of its uniforms.</summary>
internal sealed unsafe class SceneShader : IDisposable
{
    private readonly Shader shader;
    /// <summary>
    /// Uniform locations in this program. A variant that doesn't use a uniform gets -1, as
    /// asphaltColor does without ROAD, and the setters then skip it.
    /// </summary>
    private readonly int mvp;
    private readonly int model;
    private readonly int normal;
    private readonly int tint;
    private readonly int uvTransform;
    private readonly int sunDirection;
    private readonly int sunColor;
    private readonly int ambientColor;
    private readonly int asphaltColor;
    private readonly int dirtColor;
    private readonly int texture0;
    private readonly int cameraPosition;
    private readonly int fogColor;
    private readonly int fogPlane;

    private SceneShader(Shader shader, int order)
    {
        this.shader = shader;
        Order = order;
        // The names must match SceneShaderSource exactly: a misspelt one also yields -1, so its
        // value is dropped without an error.
        mvp = Raylib.GetShaderLocation(shader, "mvp");
        model = Raylib.GetShaderLocation(shader, "matModel");
        normal = Raylib.GetShaderLocation(shader, "matNormal");
        tint = Raylib.GetShaderLocation(shader, "tint");
        uvTransform = Raylib.GetShaderLocation(shader, "uvTransform");
        sunDirection = Raylib.GetShaderLocation(shader, "sunDirection");
        sunColor = Raylib.GetShaderLocation(shader, "sunColor");
        ambientColor = Raylib.GetShaderLocation(shader, "ambientColor");
        asphaltColor = Raylib.GetShaderLocation(shader, "asphaltColor");
        dirtColor = Raylib.GetShaderLocation(shader, "dirtColor");
        texture0 = Raylib.GetShaderLocation(shader, "texture0");
        cameraPosition = Raylib.GetShaderLocation(shader, "cameraPosition");
        fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        fogPlane = Raylib.GetShaderLocation(shader, "fogPlane");
    }

    public uint Id => shader.Id;

    /// <summary>Where this variant's draws go among the opaque ones, so draws through one program stay together.</summary>
    public int Order { get; }

    /// <summary>Compiles the variant with <paramref name="defines"/> (e.g. "LIT", "ROAD"); null when the driver refuses it.</summary>
    public static SceneShader? Compile(int order, params string[] defines)
    {
        // GLSL wants #version before anything else, so the defines go after it and the source's
        // own version line is cut off below. "LIT", "ROAD" gives the version line, #define LIT,
        // #define ROAD, then the body.
        var header = "#version 330\n";
        foreach (var define in defines)
            header += $"#define {define}\n";
        var vertex = header + SceneShaderSource.Vertex["#version 330\n".Length..];
        var fragment = header + SceneShaderSource.Fragment["#version 330\n".Length..];
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        // raylib hands back its default program when compiling fails.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            return null;
        return new SceneShader(shader, order);
    }

    public void Use()
    {
        Rlgl.EnableShader(shader.Id);
        // Binds the sampler to texture unit 0, where the draw's texture has to be.
        SetInt(texture0, 0);
    }

    /// <summary>
    /// Uniform values belong to one program, so a variant needs its own call whenever the camera or
    /// lighting changes.
    /// </summary>
    public void SetFrame(in FrameLighting lighting, Vector3 camera, Vector3 forward)
    {
        SetVector3(sunDirection, lighting.SunDirection);
        SetVector3(sunColor, lighting.SunColor);
        SetVector3(ambientColor, lighting.Ambient);
        SetVector3(fogColor, lighting.FogColor);
        SetVector4(fogPlane, lighting.FogPlane(forward));
        SetVector3(cameraPosition, camera);
    }

    /// <summary>Sets the per-draw matrices; all are row-vector matrices as System.Numerics builds them.</summary>
    public void SetObject(in Matrix4x4 modelViewProjection, in Matrix4x4 localToWorld, in Matrix4x4 worldToLocal)
    {
        SetMatrix(mvp, modelViewProjection);
        SetMatrix(model, localToWorld);
        // The normal matrix is the inverse transpose; the transpose cancels the upload's own.
        SetMatrixRaw(normal, worldToLocal);
    }

    /// <summary>
    /// The colour multiplies the vertex colour, alpha included. The texture transform is scale in
    /// xy and offset in zw: (2, 2, 0.5, 0) takes (0.25, 0.5) to (1, 1). Road variants blend from
    /// asphalt to dirt as vertex red goes from 0 to 1.
    /// </summary>
    public void SetSurface(Vector4 color, Vector4 textureTransform, Vector3 asphalt, Vector3 dirt)
    {
        SetVector4(tint, color);
        SetVector4(uvTransform, textureTransform);
        SetVector3(asphaltColor, asphalt);
        SetVector3(dirtColor, dirt);
    }

    public void Dispose() => Raylib.UnloadShader(shader);

    // GLSL reads column-vector matrices; a row-vector matrix is uploaded transposed.
    private static void SetMatrix(int location, in Matrix4x4 rowVector)
    {
        // Transposing moves a translation from M41, M42, M43 to M14, M24, M34.
        if (location >= 0)
            Rlgl.SetUniformMatrix(location, Matrix4x4.Transpose(rowVector));
    }

    private static void SetMatrixRaw(int location, in Matrix4x4 matrix)
    {
        if (location >= 0)
            Rlgl.SetUniformMatrix(location, matrix);
    }

    /// <summary>
    /// The value is passed by copy, so its address can be taken without pinning.
    /// </summary>
    private static void SetInt(int location, int value)
    {
        if (location >= 0)
            Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Int, 1);
    }

    private static void SetVector2(int location, Vector2 value)
    {
        if (location >= 0)
            Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec2, 1);
    }

    /// <summary>
    /// The type given must agree with the GLSL declaration, or OpenGL rejects the call and the
    /// uniform keeps its old value.
    /// </summary>
    private static void SetVector3(int location, Vector3 value)
    {
        if (location >= 0)
            Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);
    }

    private static void SetVector4(int location, Vector4 value)
    {
        if (location >= 0)
            Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);
    }
}
