/*
 * Checks which UI draws HiddenDraws leaves out because a later opaque draw covers them. Each case
 * lists draws from back to front with the expected flags; Find scans them through the
 * IDrawFootprints source, and IsHidden is read afterwards for each index.
 */
using Velota.Desktop.Interface;
using Velota.Host.Interface;

namespace Velota.Desktop.Tests.Interface;

public class HiddenDrawsTests
{
    private static readonly Rect Card = new(100, 100, 400, 300);

    /// <summary>
    /// Card spans x 100 to 500 and y 100 to 400. A draw that starts at x = 100, level with the
    /// card's edge, stays visible, so the cover must reach beyond it. The footprint decides, not
    /// the rough box: glyphs reaching x = 550 keep a text whose box is inside, while glyphs from
    /// 200 to 300 let a text go whose box runs from 50 to 650.
    /// </summary>
    public static TheoryData<string, Draw[], bool[]> Cases => new()
    {
        { "inside a later card", [new(new Rect(150, 150, 100, 50)), Draw.Cover(Card)], [true, false] },
        { "inside an earlier card", [Draw.Cover(Card), new(new Rect(150, 150, 100, 50))], [false, false] },
        { "one pixel past the card's edge", [new(new Rect(99, 150, 100, 50)), Draw.Cover(Card)], [false, false] },
        { "on the card's very edge", [new(new Rect(100, 150, 100, 50)), Draw.Cover(Card)], [false, false] },
        { "a text whose box is inside but whose glyphs run out", [new(new Rect(150, 150, 100, 50), Footprint: new Rect(150, 150, 400, 50)), Draw.Cover(Card)], [false, false] },
        { "a text whose box runs out but whose glyphs are inside", [new(new Rect(50, 150, 600, 50), Footprint: new Rect(200, 160, 100, 30)), Draw.Cover(Card)], [true, false] },
        {
            "a card under a later, larger card, and what is on the smaller one",
            [Draw.Cover(new Rect(150, 150, 200, 200)), new(new Rect(160, 160, 50, 50)), Draw.Cover(Card), new(new Rect(450, 390, 100, 100))],
            [true, true, false, false]
        },
        { "under either of two cards", [new(new Rect(610, 110, 20, 20)), new(new Rect(110, 110, 20, 20)), Draw.Cover(Card), Draw.Cover(new Rect(600, 100, 100, 100))], [true, true, false, false] },
        { "no card at all", [new(new Rect(150, 150, 100, 50)), new(Card)], [false, false] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_draw_is_left_out_only_when_a_later_opaque_one_covers_all_it_can_touch(string situation, Draw[] draws, bool[] hiddenExpected)
    {
        var hidden = new HiddenDraws();
        var count = hidden.Find(draws.Length, new Draws(draws));
        var found = new bool[draws.Length];
        for (var i = 0; i < draws.Length; i++)
            found[i] = hidden.IsHidden(i);
        Assert.True(hiddenExpected.SequenceEqual(found), situation);
        // Find's return value must agree with the flags it leaves behind.
        Assert.Equal(hiddenExpected.Count(h => h), count);
    }

    /// <summary>
    /// Without an Opaque area a draw hides nothing, whatever its size; without a Footprint its
    /// rough box stands in.
    /// </summary>
    public sealed record Draw(Rect Rough, Rect? Opaque = null, Rect? Footprint = null)
    {
        public static Draw Cover(Rect area) => new(area, area);
    }

    private sealed class Draws(Draw[] draws) : IDrawFootprints
    {
        public Rect? OpaqueScreenArea(int index) => draws[index].Opaque;

        public Rect RoughBounds(int index) => draws[index].Rough;

        public Rect Footprint(int index) => draws[index].Footprint ?? draws[index].Rough;
    }
}
