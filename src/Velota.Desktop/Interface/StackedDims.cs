using HostColor = Velota.Host.Rendering.Color;

namespace Velota.Desktop.Interface;

/// <summary>
/// Turns dims stacked over one another (a dialog over a panel over the menu, each darkening the whole
/// screen) into one. A dim is a single-colour layer over the whole screen; what lies between two dims
/// is drawn before the later one instead, its colours already taken that far toward the later dim, and
/// the two dims become one of their combined strength. Blending is linear in the colour below, so
/// the picture comes out the same (within a level of rounding) with one full-screen fill where there
/// were several, which is what a software rasteriser spends most of such a frame on. Only draws whose
/// colour is the vertex colour times white (plain shapes and glyphs) can be taken toward a dim; a
/// picture in between keeps the dims on either side of it apart.
/// </summary>
internal sealed class StackedDims
{
    private HostColor[] folds = new HostColor[64];
    private HostColor[] dimsBefore = new HostColor[65];
    private bool[] skipped = new bool[64];

    /// <summary>Draws that were planned.</summary>
    public int Count { get; private set; }

    /// <summary>How much of what lies under every draw (the 3D picture) the planned dims hide together: 0 none, 1 all.</summary>
    public float SceneCover { get; private set; }

    /// <summary>Plans the first <paramref name="count"/> of <paramref name="draws"/>, in their order back to front.</summary>
    public void Plan(int count, IDimSource draws)
    {
        Grow(count);
        Count = count;
        Array.Clear(dimsBefore, 0, count + 1);
        var carried = HostColor.Clear;
        var carrying = false;
        var showing = 1f;
        for (var i = count - 1; i >= 0; i--)
        {
            folds[i] = HostColor.Clear;
            skipped[i] = false;
            if (draws.DimOf(i) is { } dim)
            {
                showing *= 1f - Math.Clamp(dim.A, 0f, 1f);
                carried = carrying ? Combine(dim, carried) : dim;
                carrying = true;
                skipped[i] = true;
            }
            else if (carrying)
            {
                if (draws.CanFold(i))
                {
                    folds[i] = carried;
                }
                else
                {
                    dimsBefore[i + 1] = carried;
                    carrying = false;
                }
            }
        }
        if (carrying)
            dimsBefore[0] = carried;
        SceneCover = 1f - showing;
    }

    /// <summary>Whether draw <paramref name="index"/> is a dim drawn elsewhere (merged into one before it).</summary>
    public bool IsSkipped(int index) => skipped[index];

    /// <summary>The dim to draw just before draw <paramref name="index"/> (or after the last, at <see cref="Count"/>); clear for none.</summary>
    public HostColor DimBefore(int index) => dimsBefore[index];

    /// <summary>The dim that draw <paramref name="index"/>'s colours are to be taken toward (<see cref="Toward"/>); clear for none.</summary>
    public HostColor FoldOf(int index) => folds[index];

    /// <summary><paramref name="color"/> as it shows under <paramref name="dim"/>, its own opacity kept.</summary>
    public static HostColor Toward(HostColor color, HostColor dim)
    {
        var keep = 1f - dim.A;
        return new HostColor(color.R * keep + dim.R * dim.A, color.G * keep + dim.G * dim.A, color.B * keep + dim.B * dim.A, color.A);
    }

    /// <summary>One dim that darkens as <paramref name="under"/> followed by <paramref name="over"/> do.</summary>
    public static HostColor Combine(HostColor under, HostColor over)
    {
        var alpha = 1f - (1f - under.A) * (1f - over.A);
        if (alpha <= 0f)
            return HostColor.Clear;
        var underWeight = under.A * (1f - over.A) / alpha;
        var overWeight = over.A / alpha;
        return new HostColor(
            under.R * underWeight + over.R * overWeight,
            under.G * underWeight + over.G * overWeight,
            under.B * underWeight + over.B * overWeight,
            alpha);
    }

    private void Grow(int count)
    {
        if (folds.Length >= count)
            return;
        var size = Math.Max(count, folds.Length * 2);
        folds = new HostColor[size];
        skipped = new bool[size];
        dimsBefore = new HostColor[size + 1];
    }
}
