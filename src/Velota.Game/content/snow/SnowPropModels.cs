/*
 * Builds the snow's roadside meshes by name, throwing on a name it does not know. Edge and
 * Decoration take a builder from SideFrame for the wanted side and finish under a name that
 * carries the side, so both calls must get the same flag. Fence builds one side only, and HugeFarm
 * puts both sides of the road in one mesh by mirroring its own builder. Snowman, Bank and Post add
 * pieces to the builder they are handed, and no state lasts between calls.
 */
using System.Numerics;
using Velota.Game.Content.Meshes;
using Velota.Game.Content.Models;
using Velota.Game.Content.Shapes;
using Velota.Host.Rendering;
using P = Velota.Game.Content.Snow.SnowPalette;

namespace Velota.Game.Content.Snow;

/// <summary>
/// The snow's edges, fences, decorations and the huge winter farm, built on the road's right:
/// x = 0 where the piece stands, +x away from the road, the road along +z.
/// </summary>
internal static class SnowPropModels
{
    /// <summary>An edge piece of <paramref name="length"/> for one side: ploughed banks and cleared walks.</summary>
    public static Mesh Edge(string name, bool right, float length)
    {
        var b = SideFrame.For(right);
        switch (name)
        {
            // The bank starts at 0.3, just behind the kerb's back edge at 0.25, so the stone stays
            // in view. The last argument of Bank varies the crest between the edge kinds.
            case "snow kerb":
                b.Box(new Vector3(-0.1f, -0.2f, 0), new Vector3(0.25f, 0.1f, length), P.Stone, P.SnowShade);
                Bank(b, 0.3f, 1.6f, 0.5f, length, 1);
                break;
            case "ploughed bank":
                b.Box(new Vector3(-0.4f, -0.2f, 0), new Vector3(0.2f, -0.05f, length), P.SnowGrey);
                Bank(b, 0.2f, 1.8f, 0.8f, length, 2);
                break;
            case "snow ridge":
                b.Box(new Vector3(-0.5f, -0.2f, 0), new Vector3(0.1f, -0.06f, length), P.SnowGrey);
                Bank(b, 0.1f, 2.2f, 1.1f, length, 3);
                // Poles show the plough where the road is under the snow.
                b.Box(new Vector3(0.3f, -0.1f, length / 2), new Vector3(0.38f, 1.4f, length / 2 + 0.08f), P.Orange);
                break;
            // Kerb, walk and bank join at -0.35 and 1.2, so a change of width must move both
            // neighbours; the kerb stands 0.02 above the walk.
            case "cleared sidewalk":
                b.Box(new Vector3(-0.6f, -0.2f, 0), new Vector3(-0.35f, 0.06f, length), P.Stone);
                b.Box(new Vector3(-0.35f, -0.2f, 0), new Vector3(1.2f, 0.04f, length), P.SnowGrey);
                Bank(b, 1.2f, 2f, 0.45f, length, 4);
                break;
            case "gritted apron":
                b.Box(new Vector3(-0.5f, -0.2f, 0), new Vector3(1.4f, -0.04f, length), P.Dirt);
                Bank(b, 1.4f, 2.1f, 0.4f, length, 5);
                break;
            // The one edge without a bank, leaving the roadside open.
            case "packed snow apron":
                b.Box(new Vector3(-0.5f, -0.2f, 0), new Vector3(1.4f, -0.05f, length), P.SnowShade);
                break;
            default:
                throw new ArgumentException($"No snow edge named {name}.", nameof(name));
        }
        return b.Build(SideFrame.Name(name, right));
    }

    /// <summary>A fence section of <paramref name="length"/>, built for the right side (the left one is mirrored by its scale).</summary>
    public static Mesh Fence(string name, float length)
    {
        // The town's picket fence is the desert's, painted over by the snow.
        if (name == "picket fence")
            return SnowLook.Restyle().Apply(EdgeModels.Fence(name, length));
        var b = new MeshBuilder();
        switch (name)
        {
            case "split rail fence":
                Post(b, 0.2f, 1.3f);
                // There is no post at the far end, as the next section's first one closes the
                // span: with sections of length 4, posts fall at 0.2, 2, 4.2 and 6.
                Post(b, length / 2, 1.3f);
                b.Box(new Vector3(-0.06f, 0.45f, 0), new Vector3(0.05f, 0.62f, length), P.Timber, P.Snow);
                b.Box(new Vector3(-0.06f, 0.95f, 0), new Vector3(0.05f, 1.12f, length), P.Timber, P.Snow);
                break;
            case "snow fence":
                // Slatted boards that catch drifting snow, with the drift banked up behind them.
                Post(b, 0.2f, 1.5f);
                Post(b, length / 2, 1.5f);
                // Slats and gaps are both 0.16 wide. The last slat may run past the section: at
                // length 4 it goes from 3.89 to 4.05, right where the next section's first slat
                // begins.
                for (var z = 0.05f; z < length; z += 0.32f)
                    b.Box(new Vector3(-0.03f, 0.1f, z), new Vector3(0.03f, 1.35f, z + 0.16f), P.Red);
                b.Box(new Vector3(-0.05f, 0.6f, 0), new Vector3(-0.03f, 0.7f, length), P.Ink);
                // Half the length as radius makes the drift span the whole section.
                NatureShapes.Mound(b, new Vector3(0.9f, 0, length / 2), length / 2, 0.6f, P.Snow);
                break;
            default:
                throw new ArgumentException($"No snow fence named {name}.", nameof(name));
        }
        return b.Build(name);
    }

    /// <summary>A decoration named <paramref name="name"/>, standing about the road's edge.</summary>
    public static Mesh Decoration(string name, bool right)
    {
        var b = SideFrame.For(right);
        switch (name)
        {
            case "street lamp in snow":
                CountryShapes.StreetLamp(b, P.Ink, P.Window);
                // StreetLamp takes no position, so this cap is placed by fixed numbers and must
                // follow if the lamp's shape changes.
                b.Block(new Vector3(-0.3f, 4.1f, 0), new Vector3(0.5f, 0.12f, 0.5f), P.Snow);
                NatureShapes.Mound(b, new Vector3(0.4f, 0, 0), 0.6f, 0.3f, P.Snow);
                break;
            case "snowman": Snowman(b); break;
            case "snowed hay bale":
                b.Cylinder(new Vector3(1.2f, 0.7f, -0.8f), new Vector3(1.2f, 0.7f, 0.8f), 0.75f, 8, P.Hay, P.Hay);
                // The bale's top is at 0.7 + 0.75 = 1.45, so the slab from 1.35 to 1.55 sinks into
                // the curve instead of resting on a single line.
                b.Box(new Vector3(0.75f, 1.35f, -0.85f), new Vector3(1.65f, 1.55f, 0.85f), P.Snow);
                break;
            case "mailbox in snow":
                b.Box(new Vector3(0.45f, -0.1f, -0.05f), new Vector3(0.55f, 1.1f, 0.05f), P.TimberDark);
                b.Box(new Vector3(0.3f, 1.1f, -0.25f), new Vector3(0.7f, 1.4f, 0.25f), P.Red, P.Snow);
                NatureShapes.Mound(b, new Vector3(0.5f, 0, 0), 0.5f, 0.25f, P.Snow);
                break;
            case "snowy pine": NatureShapes.Conifer(b, new Vector3(1.5f, 0, 0), 6.5f, 1.8f, P.Pine, P.PineDark, P.Bark, P.Snow); break;
            case "snowy fir": NatureShapes.Conifer(b, new Vector3(2f, 0, 0), 9f, 2.2f, P.Pine, P.PineDark, P.Bark, P.Snow); break;
            case "snowed rock": NatureShapes.Rock(b, new Vector3(1.5f, 0, 0), 1.3f, P.Stone, P.Snow, 7); break;
            case "bench under snow":
                CountryShapes.Bench(b, P.Timber, P.Ink, P.Snow);
                b.Box(new Vector3(0.6f, 0.55f, -0.9f), new Vector3(1.0f, 0.68f, 0.9f), P.Snow);
                break;
            case "wood pile":
                CountryShapes.LogStack(b, 0.8f, 0.2f, -1f, 1f, 3, 4, 0.42f, 0.36f, 0.19f, P.Bark, P.Hay);
                b.Box(new Vector3(0.55f, 1.1f, -1.05f), new Vector3(2.5f, 1.25f, 1.05f), P.Snow);
                break;
            case "milk churns":
                for (var i = 0; i < 3; i++)
                {
                    // The remainder sets the middle churn 0.45 further back, so the three stand in
                    // a triangle and not in a row.
                    var foot = new Vector3(0.6f + 0.45f * (i % 2), 0, -0.5f + 0.5f * i);
                    b.Frustum(foot - new Vector3(0, 0.1f, 0), foot + new Vector3(0, 0.8f, 0), 0.22f, 0.16f, 8, P.Steel, P.Snow);
                }
                break;
            case "frozen stump":
                b.Cylinder(new Vector3(1.2f, -0.1f, 0), new Vector3(1.2f, 0.6f, 0), 0.45f, 7, P.Bark, P.Snow);
                NatureShapes.Mound(b, new Vector3(1.2f, 0, 0), 0.9f, 0.3f, P.Snow);
                break;
            default:
                throw new ArgumentException($"No snow decoration named {name}.", nameof(name));
        }
        return b.Build(SideFrame.Name(name, right));
    }

    /// <summary>The huge winter farm lining both sides of the road for <paramref name="length"/>: frozen fields, barns and a farmhouse.</summary>
    public static Mesh HugeFarm(float length)
    {
        var b = new MeshBuilder();
        foreach (var side in new[] { -1f, 1f })
        {
            // A scale of -1 flips x, so the same coordinates serve the left side. Each Push needs
            // its Pop before the next pass, or the right side would inherit the mirroring and land
            // on the left.
            b.Push(Matrix4x4.CreateScale(side, 1, 1));
            Facade.Pad(b, 5f, 30f, 0, length, P.SnowShade, 0.02f);
            for (var i = 0; i < 8; i++)
                NatureShapes.Mound(b, new Vector3(Scatter.Range(8, 28, i, (int)side + 60), 0, Scatter.Range(3, length - 3, i, 61)), 2.5f, 0.5f, P.Snow);
            CountryShapes.FarmFence(b, length, 1.3f, 0.9f, 1.05f, P.TimberDark, P.Timber, P.Snow);
            // The barns are staggered so they do not face each other: at length 100, the left one
            // stands at 30 and the right one at 60. The steel silo follows its barn.
            var barnZ = side < 0 ? length * 0.3f : length * 0.6f;
            CountryShapes.FarmBarn(b, barnZ, P.BarnRed, P.Slate, P.Plaster, P.Snow);
            b.Cylinder(new Vector3(24f, -0.1f, barnZ + 3f), new Vector3(24f, 10f, barnZ + 3f), 1.8f, 10, P.Steel, P.Snow);
            // Adding the side to the seed gives 61 on the left and 63 on the right, so the two
            // stands differ.
            NatureShapes.ConiferStand(b, 24f, 32f, 0, length, 8, 7, 12, P.Pine, P.PineDark, P.Bark, P.Snow, 62 + (int)side);
            b.Pop();
        }
        return b.Build("huge winter farm");
    }

    /// <summary>
    /// The nose and eyes sit at negative x from the foot, which turns the face to the road. The
    /// body's centres at 0.45, 1.25 and 1.85 are close enough for the balls to sink into each
    /// other, and the scarf hides the upper joint.
    /// </summary>
    private static void Snowman(MeshBuilder b)
    {
        var foot = new Vector3(1f, 0, 0);
        NatureShapes.Clump(b, foot + new Vector3(0, 0.45f, 0), 0.6f, 0.5f, P.Snow);
        NatureShapes.Clump(b, foot + new Vector3(0, 1.25f, 0), 0.42f, 0.36f, P.Snow);
        NatureShapes.Clump(b, foot + new Vector3(0, 1.85f, 0), 0.3f, 0.27f, P.Snow);
        b.Frustum(foot + new Vector3(-0.28f, 1.85f, 0), foot + new Vector3(-0.6f, 1.85f, 0), 0.06f, 0, 5, P.Orange);
        b.Box(foot + new Vector3(-0.35f, 1.5f, -0.35f), foot + new Vector3(0.35f, 1.6f, 0.35f), P.Red);
        b.Cylinder(foot + new Vector3(0, 2.1f, 0), foot + new Vector3(0, 2.5f, 0), 0.22f, 8, P.Ink);
        b.Cylinder(foot + new Vector3(0, 2.08f, 0), foot + new Vector3(0, 2.13f, 0), 0.34f, 8, P.Ink);
        b.Box(foot + new Vector3(-0.3f, 1.95f, -0.14f), foot + new Vector3(-0.26f, 2.0f, -0.08f), P.Ink);
        b.Box(foot + new Vector3(-0.3f, 1.95f, 0.08f), foot + new Vector3(-0.26f, 2.0f, 0.14f), P.Ink);
    }

    private static void Bank(MeshBuilder b, float x0, float x1, float height, float length, int seed)
    {
        // The crest has a back corner at full height and a front one between 0.8 and 1 times that,
        // picked by the seed. For x0 = 0.2, x1 = 1.8 and height 0.8, the back corner is at x =
        // 1.24 and the front at 0.68, where a draw of 0.5 gives a height of 0.72. The length does
        // not enter the profile, so pieces of one kind meet evenly end to end.
        ReadOnlySpan<Vector2> profile = [new(x0, -0.1f), new(x1, -0.1f), new(x1 - (x1 - x0) * 0.35f, height), new(x0 + (x1 - x0) * 0.3f, height * (0.8f + 0.2f * Scatter.Unit(seed, 1)))];
        b.Prism(profile, 0, length, P.Snow, P.SnowShade);
    }

    /// <summary>
    /// Fixes the post colours in one place so that the fences match.
    /// </summary>
    private static void Post(MeshBuilder b, float z, float height) => CountryShapes.Post(b, z, height, P.TimberDark, P.Snow);
}
