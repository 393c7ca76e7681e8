using System.Numerics;
using Velota.Game.Hud;
using Velota.Game.Hud.Shapes;
using Velota.Game.Road;
using Velota.Host.Rendering;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Content.Hud;

/// <summary>
/// The tutorial's hint markers: a big arrow floating over the entrance of each stop the player
/// should try, in the stop's colour, on both the left and the right copy of the stop.
/// </summary>
internal static class HintMarkers
{
    private static readonly Color GasColor = HudColors.Warning;
    private static readonly Color DonutColor = HudColors.Treats;
    private static readonly Color ServiceColor = Color.FromBytes(0x3E, 0x8E, 0xE6);
    private static readonly Color JunkColor = Color.FromBytes(0x7C, 0xC4, 0x4E);

    /// <summary>Puts the markers on the road's stops and hands them to a new tutorial.</summary>
    public static Tutorial Build(GameHost host, RoadManager road)
    {
        var material = new Material("hint marker", MaterialShader.Unlit);
        return host.CreateObject("tutorial").AddComponent(new Tutorial
        {
            tutorialGasBig = Pair(road.gasStationL, road.gasStationR, 0, GasColor, material),
            tutorialGasMedium = Pair(road.gasStationL, road.gasStationR, 1, GasColor, material),
            tutorialGasSmall = Pair(road.gasStationL, road.gasStationR, 2, GasColor, material),
            tutorialDonut = Markers(road.doughnutL, road.doughnutR, DonutColor, material),
            tutorialService = Markers(road.garageL, road.garageR, ServiceColor, material),
            tutorialJunkyard = Markers(road.junkyardL, road.junkyardR, JunkColor, material),
        });
    }

    private static GameObject[] Pair(GameObject[] left, GameObject[] right, int index, Color color, Material material) =>
        Markers(index < left.Length ? left[index] : null, index < right.Length ? right[index] : null, color, material);

    private static GameObject[] Markers(GameObject? left, GameObject? right, Color color, Material material)
    {
        var markers = new List<GameObject>(2);
        if (left is not null)
            markers.Add(Marker(left, right: false, color, material));
        if (right is not null)
            markers.Add(Marker(right, right: true, color, material));
        return [.. markers];
    }

    private static GameObject Marker(GameObject stop, bool right, Color color, Material material)
    {
        var marker = stop.CreateChild("hint marker");
        // Over the lot's edge by the road, a third of the way along, high enough to clear a canopy.
        marker.Transform.LocalPosition = new Vector3(right ? 3f : -3f, 8f, 8f);
        marker.AddComponent(new MeshRenderer { Mesh = ArrowMesh(color), SharedMaterial = material });
        marker.AddComponent(new HintBob());
        return marker;
    }

    /// <summary>A downward arrow: a square shaft and a four-sided head, each face flat and shaded a little by its slope.</summary>
    private static Mesh ArrowMesh(Color color)
    {
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        var triangles = new List<int>();
        void Face(Vector3 a, Vector3 b, Vector3 c, float shade)
        {
            var first = vertices.Count;
            vertices.Add(a);
            vertices.Add(b);
            vertices.Add(c);
            var tone = new Color(color.R * shade, color.G * shade, color.B * shade, 1f);
            colors.Add(tone);
            colors.Add(tone);
            colors.Add(tone);
            // Both windings, so the marker reads from every side whatever the renderer culls.
            triangles.Add(first);
            triangles.Add(first + 1);
            triangles.Add(first + 2);
            triangles.Add(first + 2);
            triangles.Add(first + 1);
            triangles.Add(first);
        }

        const float shaft = 0.35f, shaftTop = 1.8f, headTop = 0f, head = 1f, tip = -1.4f;
        Span<Vector2> corners = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];
        for (var i = 0; i < 4; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % 4];
            var shade = 0.75f + 0.25f * (i % 2);
            var lowA = new Vector3(a.X * shaft, headTop, a.Y * shaft);
            var lowB = new Vector3(b.X * shaft, headTop, b.Y * shaft);
            var highA = new Vector3(a.X * shaft, shaftTop, a.Y * shaft);
            var highB = new Vector3(b.X * shaft, shaftTop, b.Y * shaft);
            Face(lowA, highA, highB, shade);
            Face(highB, lowB, lowA, shade);
            var baseA = new Vector3(a.X * head, headTop, a.Y * head);
            var baseB = new Vector3(b.X * head, headTop, b.Y * head);
            Face(baseA, baseB, new Vector3(0f, tip, 0f), shade * 0.9f);
            Face(baseB, baseA, new Vector3(0f, headTop, 0f), 1f);
        }
        Face(new Vector3(-shaft, shaftTop, -shaft), new Vector3(-shaft, shaftTop, shaft), new Vector3(shaft, shaftTop, shaft), 1f);
        Face(new Vector3(shaft, shaftTop, shaft), new Vector3(shaft, shaftTop, -shaft), new Vector3(-shaft, shaftTop, -shaft), 1f);
        var mesh = new Mesh("hint arrow") { Vertices = [.. vertices], Colors = [.. colors], Triangles = [.. triangles] };
        mesh.RecalculateBounds();
        return mesh;
    }
}
