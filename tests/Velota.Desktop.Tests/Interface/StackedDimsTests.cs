/*
 * Paints a stack of layers over a background in two ways and demands the same colour from both:
 * each layer in turn, and the shorter plan StackedDims makes by merging dims. Layers supplies the
 * stack from a string of letters, answering the planner's questions and keeping the colours for
 * the direct painting. Over does the blending for both ways, so a difference can only come from
 * the plan. A second test plans twice on one instance to show that nothing carries over.
 */
using Velota.Desktop.Interface;
using Velota.Host.Rendering;

namespace Velota.Desktop.Tests.Interface;

public class StackedDimsTests
{
    /// <summary>
    /// Several backgrounds are needed because one can hide an error: over black, letting too much
    /// of the background through changes nothing.
    /// </summary>
    private static readonly Color[] Backgrounds = [Color.Black, Color.White, new(0.9f, 0.2f, 0.4f), new(0.1f, 0.6f, 0.3f)];

    // D: a dim over the whole screen; P: a plain shape or glyphs (vertex colour only); X: a picture, which a dim cannot be folded into.
    [Theory]
    [InlineData("D", 1)]
    [InlineData("DD", 1)]
    [InlineData("DPD", 1)]
    [InlineData("PDPPDPD", 1)]
    [InlineData("DPDP", 1)]
    [InlineData("DXD", 2)]
    [InlineData("DPXPDD", 2)]
    [InlineData("PXP", 0)]
    [InlineData("XDXDX", 2)]
    public void The_planned_draws_give_the_same_picture_with_the_dims_merged_where_nothing_but_plain_draws_lies_between(string layers, int fillsExpected)
    {
        var draws = new Layers(layers);
        var dims = new StackedDims();
        dims.Plan(layers.Length, draws);

        var fills = 0;
        // Runs one past the last draw, since n draws have n + 1 places for a fill: one before each
        // and one after the last.
        for (var i = 0; i <= layers.Length; i++)
            fills += dims.DimBefore(i).A > 0f ? 1 : 0;
        Assert.Equal(fillsExpected, fills);
        // The share of the scene still visible is the product of what each dim lets through. For
        // "DD" the strengths are 0.65 and 0.8, leaving 0.35 × 0.2 = 0.07, so SceneCover must be
        // 0.93.
        var showing = 1f;
        for (var i = 0; i < layers.Length; i++)
            showing *= layers[i] == 'D' ? 1f - draws.Colors[i].A : 1f;
        Assert.Equal(1f - showing, dims.SceneCover, 4);
        foreach (var background in Backgrounds)
        {
            var original = background;
            for (var i = 0; i < layers.Length; i++)
                original = Over(original, draws.Colors[i]);

            var planned = background;
            for (var i = 0; i <= layers.Length; i++)
            {
                if (dims.DimBefore(i).A > 0f)
                    planned = Over(planned, dims.DimBefore(i));
                // A draw not skipped is painted after its colour is shifted by its fold, which
                // stands in for dims that the plan no longer paints over it.
                if (i < layers.Length && !dims.IsSkipped(i))
                    planned = Over(planned, StackedDims.Toward(draws.Colors[i], dims.FoldOf(i)));
            }
            Assert.Equal(original.R, planned.R, 4);
            Assert.Equal(original.G, planned.G, 4);
            Assert.Equal(original.B, planned.B, 4);
        }
    }

    /// <summary>
    /// The second plan is shorter, yet place 2, where the first plan had its dim, is still asked
    /// about and must be empty.
    /// </summary>
    [Fact]
    public void A_plan_for_fewer_draws_forgets_the_dims_of_the_last_one()
    {
        var dims = new StackedDims();
        dims.Plan(3, new Layers("PPD"));
        dims.Plan(2, new Layers("PP"));
        for (var i = 0; i <= 2; i++)
            Assert.Equal(0f, dims.DimBefore(i).A);
        Assert.False(dims.IsSkipped(0) || dims.IsSkipped(1));
        Assert.Equal(Color.Clear, dims.FoldOf(1));
        Assert.Equal(0f, dims.SceneCover);
    }

    /// <summary>
    /// Ordinary alpha blending onto an opaque colour: a layer of strength 0.65 keeps 0.35 of what
    /// lies below.
    /// </summary>
    private static Color Over(Color below, Color layer)
    {
        var keep = 1f - layer.A;
        return new Color(layer.R * layer.A + below.R * keep, layer.G * layer.A + below.G * keep, layer.B * layer.A + below.B * keep);
    }

    private sealed class Layers : IDimSource
    {
        private readonly string kinds;

        public Layers(string kinds)
        {
            this.kinds = kinds;
            Colors = new Color[kinds.Length];
            for (var i = 0; i < kinds.Length; i++)
            {
                // Varied colours and strengths, dims half to nearly opaque, shapes from see-through to solid.
                var t = (i + 1) / (float)(kinds.Length + 1);
                Colors[i] = kinds[i] == 'D'
                    ? new Color(0.05f + 0.1f * t, 0.05f, 0.1f + 0.2f * t, 0.5f + 0.45f * t)
                    : new Color(t, 1f - t, 0.5f, i % 2 == 0 ? 1f : 0.35f + 0.3f * t);
            }
        }

        public Color[] Colors { get; }

        /// <summary>
        /// A picture gets null here and false from CanFold, so it is neither merged nor recoloured.
        /// That is why "DXD" needs two fills where "DPD" needs one.
        /// </summary>
        public Color? DimOf(int index) => kinds[index] == 'D' ? Colors[index] : null;

        public bool CanFold(int index) => kinds[index] == 'P';
    }
}
