using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

// Draws --meshes N lit, fogged meshes holding --vertices V vertices in all, through one custom
// shader, at the window's size: a ground plane under a field of boxes seen from a driver's height.
// Prints the median and 99th-percentile frame time of --frames F frames after a warm-up, as the
// game's "play --measure-frames" does, so the two can be set side by side.
var meshes = 40;
var vertices = 8000;
var frames = 300;
string? screenshot = null;
for (var i = 0; i + 1 < args.Length; i += 2)
{
    if (args[i] == "--screenshot")
    {
        screenshot = args[i + 1];
        continue;
    }
    var value = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
    switch (args[i])
    {
        case "--meshes": meshes = Math.Max(1, value); break;
        case "--vertices": vertices = Math.Max(3, value); break;
        case "--frames": frames = Math.Max(1, value); break;
        default: Console.Error.WriteLine($"unknown option {args[i]}"); return 2;
    }
}

const int WarmUpFrames = 30;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(1280, 720, "render reference");
Raylib.SetTargetFPS(0);

var shader = Raylib.LoadShaderFromMemory(Shaders.Vertex, Shaders.Fragment);
var sunLoc = Raylib.GetShaderLocation(shader, "sunDirection");
var fogColorLoc = Raylib.GetShaderLocation(shader, "fogColor");
var fogLineLoc = Raylib.GetShaderLocation(shader, "fogLine");
var cameraLoc = Raylib.GetShaderLocation(shader, "cameraPosition");
var material = Raylib.LoadMaterialDefault();
material.Shader = shader;

// The ground takes two triangles; the boxes share the rest evenly.
var boxes = Math.Max(0, meshes - 1);
var boxVertices = boxes == 0 ? 0 : Math.Max(3, (vertices - 6) / boxes / 3 * 3);
var ground = Geometry.Ground(400f);
var box = Geometry.Box(boxVertices);
var placements = new Matrix4x4[boxes];
var random = new Random(7);
for (var i = 0; i < boxes; i++)
{
    var along = 6f + (float)random.NextDouble() * 140f;
    var across = ((float)random.NextDouble() - 0.5f) * 40f;
    var size = 1f + (float)random.NextDouble() * 3f;
    placements[i] = Matrix4x4.Transpose(Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(across, size * 0.5f, along));
}

var camera = new Camera3D(new Vector3(0f, 2.5f, -6f), new Vector3(0f, 1.5f, 20f), Vector3.UnitY, 60f, CameraProjection.Perspective);
var sky = new Color(150, 190, 230, 255);
var fogStart = 60f;
var fogEnd = 160f;
var fogScale = 1f / (fogEnd - fogStart);
Raylib.SetShaderValue(shader, sunLoc, Vector3.Normalize(new Vector3(-0.4f, -1f, 0.3f)), ShaderUniformDataType.Vec3);
Raylib.SetShaderValue(shader, fogColorLoc, new Vector3(sky.R, sky.G, sky.B) / 255f, ShaderUniformDataType.Vec3);
Raylib.SetShaderValue(shader, fogLineLoc, new Vector2(fogScale, -fogStart * fogScale), ShaderUniformDataType.Vec2);
Raylib.SetShaderValue(shader, cameraLoc, camera.Position, ShaderUniformDataType.Vec3);

var times = new double[frames];
var counted = 0;
var drawn = 0;
var clock = Stopwatch.StartNew();
var last = 0.0;
while (counted < frames && !Raylib.WindowShouldClose())
{
    var now = clock.Elapsed.TotalMilliseconds;
    if (drawn > WarmUpFrames)
        times[counted++] = now - last;
    last = now;
    // The camera creeps forward so no two frames are the same picture.
    camera.Position.Z += 0.01f;
    camera.Target.Z += 0.01f;
    Raylib.BeginDrawing();
    Raylib.ClearBackground(sky);
    Raylib.BeginMode3D(camera);
    Raylib.DrawMesh(ground, material, Matrix4x4.Identity);
    for (var i = 0; i < boxes; i++)
        Raylib.DrawMesh(box, material, placements[i]);
    Raylib.EndMode3D();
    Raylib.EndDrawing();
    drawn++;
}
if (screenshot is not null)
    Raylib.TakeScreenshot(screenshot);
Raylib.CloseWindow();

Array.Sort(times, 0, counted);
double Rank(double fraction) => counted == 0 ? 0 : times[Math.Clamp((int)Math.Ceiling(fraction * counted) - 1, 0, counted - 1)];
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"{{\"frames\":{counted},\"medianMs\":{Rank(0.5):F3},\"p99Ms\":{Rank(0.99):F3},\"drawnMeshes\":{1 + boxes},\"drawnVertices\":{6 + boxes * boxVertices}}}"));
return 0;
