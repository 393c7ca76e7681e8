using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Velota.Host.Rendering;
using Velota.Host.Runtime;
using HostColor = Velota.Host.Rendering.Color;
using Material = Velota.Host.Rendering.Material;
using Camera = Velota.Host.Rendering.Camera;

namespace Velota.Desktop.Rendering;

/// <summary>
/// Draws the host's 3D scene through each listed camera in depth order: opaque meshes grouped
/// by program and near to far within each group (ground-like surfaces last), then blended meshes back to front, then lines, trails and particles. Objects whose
/// world box lies outside a camera's view, or wholly inside fog that hides it, are skipped. The opaque
/// pass goes to the rasteriser in two parts (<see cref="RasterizerHandOff"/>).
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    /// <summary>
    /// Face codes for Rlgl.SetCullFace. Unmirrored meshes cull what GL calls the front, because
    /// their visible side is wound the opposite way to GL's default.
    /// </summary>
    private const int CullFront = 0;
    private const int CullBack = 1;
    /// <summary>
    /// Fog start used when fog is off, with the end at twice this, so the two distances stay apart
    /// and far beyond the scene.
    /// </summary>
    private const float NoFog = 1e9f;

    private readonly SceneShaders shaders = new();
    private readonly MeshCache meshes = new();
    private readonly TextureCache textures;
    private readonly DrawList opaqueDraws = new();
    private readonly DrawList blendedDraws = new();
    private readonly DynamicGeometry effects = new();
    private readonly GpuMesh effectsMesh = new(dynamic: true);
    private readonly RasterizerHandOff handOff = new();
    private readonly AdaptiveFlush flushChoice = new();
    private readonly PixelCounter opaquePixels = new();
    private int opaqueVertices;
    private Camera[] cameraOrder = new Camera[4];
    private int frame;

    /// <summary>
    /// The texture cache is borrowed from the caller, so Dispose leaves it alone.
    /// </summary>
    public SceneRenderer(TextureCache textures)
    {
        this.textures = textures;
    }

    /// <summary>Meshes drawn in the last frame, over all cameras.</summary>
    public int DrawnMeshes { get; private set; }

    /// <summary>Vertices of the meshes drawn in the last frame (three per triangle), over all cameras.</summary>
    public int DrawnVertices { get; private set; }

    /// <summary>Mesh renderers skipped by the view or fog test in the last frame, over all cameras.</summary>
    public int CulledMeshes { get; private set; }

    /// <summary>Set for one frame to count the pixels of the screen cameras' opaque passes (it waits for the rasteriser).</summary>
    public bool CountPixels { get; set; }

    /// <summary>The counted frame's opaque pass: pixels handed to the fragment program, and those that passed depth.</summary>
    public (long Rasterized, long Passed) OpaquePixels => (opaquePixels.Rasterized, opaquePixels.Passed);

    /// <summary>Whether the opaque pass is handed to the rasteriser early, as the last trial chose, and how many trials have run.</summary>
    public (bool Chosen, int Trials) EarlyHandOff => (flushChoice.Chosen, flushChoice.Trials);

    /// <summary>The last trial's median frame with and without the early hand-off, in milliseconds.</summary>
    public (double With, double Without) HandOffTrialMilliseconds =>
        (flushChoice.LastMedians.With * 1000.0 / Stopwatch.Frequency, flushChoice.LastMedians.Without * 1000.0 / Stopwatch.Frequency);

    /// <summary>
    /// Draws every camera; returns false when there was none to draw through. Cameras that draw to
    /// the window draw into <paramref name="screenTarget"/> instead when one is given, and not at all
    /// when <paramref name="skipScreen"/> is set (a kept picture stands in for them).
    /// </summary>
    public bool Draw(GameHost host, int screenWidth, int screenHeight, RenderTexture2D? screenTarget = null, bool skipScreen = false)
    {
        frame++;
        handOff.Enabled = flushChoice.StartFrame(Stopwatch.GetTimestamp());
        DrawnMeshes = 0;
        DrawnVertices = 0;
        CulledMeshes = 0;
        var scene = host.Rendering;
        var count = SortCameras(scene.Cameras);
        if (CountPixels)
            opaquePixels.Reset();
        for (var i = 0; i < count; i++)
        {
            var camera = cameraOrder[i];
            if (camera.TargetTexture is { } target)
            {
                Raylib.BeginTextureMode(textures.Target(target));
                DrawCamera(scene, camera, target.Width, target.Height, null);
                Raylib.EndTextureMode();
            }
            else if (screenTarget is { } into)
            {
                Raylib.BeginTextureMode(into);
                DrawCamera(scene, camera, screenWidth, screenHeight, CountPixels ? opaquePixels : null);
                Raylib.EndTextureMode();
                flushChoice.Counts();
            }
            else if (!skipScreen)
            {
                DrawCamera(scene, camera, screenWidth, screenHeight, CountPixels ? opaquePixels : null);
                flushChoice.Counts();
            }
            cameraOrder[i] = null!;
        }
        meshes.ReleaseUnused(frame);
        return count > 0;
    }

    public void Dispose()
    {
        effectsMesh.Dispose();
        opaquePixels.Dispose();
        meshes.Dispose();
        shaders.Dispose();
    }

    /// <summary>
    /// Fills cameraOrder by insertion and returns how many entries are valid. Depths 2, 0, 1 become
    /// 2, then 0 2, then 0 1 2. The strict comparison keeps cameras of equal depth in list order.
    /// Growing may drop the old contents because they are rebuilt on each call.
    /// </summary>
    private int SortCameras(RenderList<Camera> cameras)
    {
        if (cameraOrder.Length < cameras.Count)
            cameraOrder = new Camera[cameras.Count * 2];
        var count = 0;
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            var j = count - 1;
            while (j >= 0 && cameraOrder[j].Depth > camera.Depth)
            {
                cameraOrder[j + 1] = cameraOrder[j];
                j--;
            }
            cameraOrder[j + 1] = camera;
            count++;
        }
        return count;
    }

    private void DrawCamera(RenderScene scene, Camera camera, int width, int height, PixelCounter? pixels)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, width, height);
        Clear(camera);
        var aspect = (float)width / Math.Max(1, height);
        var viewProjection = CameraMatrices.ViewProjection(camera, aspect);
        var frustum = Frustum.From(viewProjection);
        var cameraPosition = camera.Transform.Position;
        var cameraForward = camera.Transform.Forward;
        var lighting = Lighting(scene);

        Collect(scene.MeshRenderers, frustum, cameraPosition, cameraForward, FogHorizon.Distance(scene.Settings, camera));

        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableColorBlend();
        opaqueDraws.SortNearestFirst();
        DepthFunction.UseLess();
        pixels?.Begin();
        handOff.Begin(opaqueVertices);
        DrawList(opaqueDraws, lighting, cameraPosition, cameraForward, viewProjection, handOff);
        handOff.End();
        pixels?.End();
        DepthFunction.UseLessOrEqual();

        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.DisableDepthMask();
        blendedDraws.SortFarthestFirst();
        DrawList(blendedDraws, lighting, cameraPosition, cameraForward, viewProjection, null);
        DrawEffects(scene, camera, lighting, cameraPosition, cameraForward, viewProjection);

        opaqueDraws.Clear();
        blendedDraws.Clear();
        Restore2D(width, height);
    }

    private void Clear(Camera camera)
    {
        if (camera.ClearsBackground)
        {
            // This clears depth along with colour, so nothing more is needed.
            Raylib.ClearBackground(ToRaylib(camera.BackgroundColor));
            return;
        }
        // The colour mask applies to clears too: this clears only depth, so the camera draws over.
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    private static FrameLighting Lighting(RenderScene scene)
    {
        var settings = scene.Settings;
        var sun = scene.Sun;
        // Without a sun the colour is zero, which cancels the direct light and leaves ambient; the
        // downward direction merely keeps the value a valid unit vector.
        var direction = sun is null ? -Vector3.UnitY : Vector3.Normalize(sun.Transform.Forward);
        var sunColor = sun is null ? Vector3.Zero : Rgb(sun.Color) * sun.Intensity;
        var fog = settings.FogEnabled ? new Vector2(settings.FogStart, settings.FogEnd) : new Vector2(NoFog, NoFog * 2f);
        return new FrameLighting(direction, sunColor, Rgb(settings.AmbientColor), Rgb(settings.FogColor), fog);
    }

    private void Collect(RenderList<MeshRenderer> renderers, in Frustum frustum, Vector3 cameraPosition, Vector3 cameraForward, float horizon)
    {
        opaqueVertices = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var mesh = renderer.Mesh;
            var materials = renderer.SharedMaterials;
            if (mesh is null || materials.Length == 0 || mesh.IndexCount < 3)
                continue;
            var bounds = renderer.WorldBounds;
            if (!frustum.MayContain(bounds) || FogHorizon.Hides(horizon, bounds, cameraPosition, cameraForward))
            {
                CulledMeshes++;
                continue;
            }
            var centre = Vector3.Distance(bounds.Center, cameraPosition);
            var radius = bounds.Extents.Length();
            var farSide = centre + radius;
            // Ground-like surfaces reach around the camera; they go last, after what stands on them.
            var surrounds = radius > centre;
            foreach (var material in materials)
            {
                if (material is null)
                    continue;
                var shader = shaders.For(material);
                if (material.IsTransparent)
                    blendedDraws.Add(new DrawItem(renderer, material, shader, 0, centre));
                else
                {
                    opaqueDraws.Add(new DrawItem(renderer, material, shader, surrounds ? SceneShaders.Count : shader.Order, farSide));
                    opaqueVertices += mesh.IndexCount;
                }
            }
        }
    }

    // Draws in the list's order, switching programs only where the shader changes.
    private void DrawList(DrawList list, in FrameLighting lighting, Vector3 cameraPosition, Vector3 cameraForward, in Matrix4x4 viewProjection, RasterizerHandOff? counter)
    {
        SceneShader? current = null;
        for (var i = 0; i < list.Count; i++)
        {
            var item = list[i];
            var shader = item.Shader;
            if (shader != current)
            {
                shader.Use();
                shader.SetFrame(lighting, cameraPosition, cameraForward);
                current = shader;
            }
            var vertices = DrawItem(shader, item, viewProjection);
            counter?.Queued(vertices);
        }
    }


    // Returns the vertices it queued.
    private int DrawItem(SceneShader shader, in DrawItem item, in Matrix4x4 viewProjection)
    {
        var renderer = item.Renderer;
        var material = item.Material;
        var gpu = meshes.Get(renderer.Mesh!, frame);
        if (gpu.VertexCount == 0)
            return 0;
        var transform = renderer.Transform;
        var model = transform.LocalToWorld;
        shader.SetObject(model * viewProjection, model, transform.WorldToLocal);
        var color = material.Color;
        if (!Flipbook.TryWindow(material, out var window))
        {
            var scale = material.MainTextureScale;
            var offset = material.MainTextureOffset;
            window = new Vector4(scale.X, scale.Y, offset.X, offset.Y);
        }
        shader.SetSurface(
            new Vector4(color.R, color.G, color.B, color.A * material.Opacity),
            window,
            Rgb(material.GetColor(Material.AsphaltColorProperty)),
            Rgb(material.GetColor(Material.DirtColorProperty)));
        if (material.MainTexture is { } texture)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(textures.Resolve(texture));
        }
        // A mirroring scale (a left-side fence) turns the winding over, so the culled side turns too.
        Rlgl.SetCullFace(model.GetDeterminant() < 0f ? CullBack : CullFront);
        gpu.Draw();
        DrawnMeshes++;
        DrawnVertices += gpu.VertexCount;
        return gpu.VertexCount;
    }

    private void DrawEffects(RenderScene scene, Camera camera, in FrameLighting lighting, Vector3 cameraPosition, Vector3 cameraForward, in Matrix4x4 viewProjection)
    {
        effects.Clear();
        EffectBuilder.AddLines(effects, scene.LineRenderers, cameraPosition);
        EffectBuilder.AddTrails(effects, scene.TrailRenderers, cameraPosition, camera.Host.Time.GameSeconds);
        EffectBuilder.AddParticles(effects, scene.ParticleEmitters, camera.Transform.Right, camera.Transform.Up);
        if (effects.VertexCount == 0)
            return;
        effectsMesh.Upload(effects.Buffer, effects.VertexCount);
        Rlgl.DisableBackfaceCulling();
        var shader = shaders.Effects;
        shader.Use();
        shader.SetFrame(lighting, cameraPosition, cameraForward);
        var identity = Matrix4x4.Identity;
        shader.SetObject(viewProjection, identity, identity);
        shader.SetSurface(Vector4.One, new Vector4(1f, 1f, 0f, 0f), Vector3.Zero, Vector3.Zero);
        effectsMesh.Draw();
    }

    // Leaves the state raylib's 2D drawing expects.
    private static void Restore2D(int width, int height)
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.DisableTexture();
        // Also needed by the next camera, because a depth clear has no effect while the depth mask
        // is off.
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        // Undoes the front culling that unmirrored meshes use.
        Rlgl.SetCullFace(CullBack);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.Viewport(0, 0, width, height);
    }

    private static Vector3 Rgb(HostColor color) => new(color.R, color.G, color.B);

    /// <summary>
    /// Rounds and clamps each channel: 0.5 gives 127.5 and becomes 128, while 1.5 gives 382.5 and
    /// becomes 255.
    /// </summary>
    internal static Raylib_cs.Color ToRaylib(HostColor color) => new(
        (byte)Math.Clamp((int)MathF.Round(color.R * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(color.G * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(color.B * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(color.A * 255f), 0, 255));
}
