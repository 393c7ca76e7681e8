using Velota.Game.Content;
using Velota.Game.Content.Desert;
using Velota.Game.Content.Icon;
using Velota.Host.Rendering;

namespace Velota.Game.Tests.Content;

public class GameIconTests
{
    // Points in the unit square (y up) and what the drawing must show there, at a large size and
    // at the smallest one a desktop asks for.
    public static TheoryData<int, float, float, string> Places => new()
    {
        { 256, 0.01f, 0.01f, "clear" },
        { 256, 0.99f, 0.99f, "clear" },
        { 256, 0.5f, 0.25f, "car" },
        { 256, 0.44f, 0.47f, "asphalt" },
        { 256, 0.1f, 0.52f, "sand" },
        { 256, 0.5f, 0.6f, "sky" },
        { 256, 0.26f, 0.8f, "sun" },
        { 16, 0.5f, 0.25f, "car" },
        { 16, 0.03f, 0.03f, "clear" },
        { 16, 0.1f, 0.5f, "sand" },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void The_icon_shows_a_red_car_on_the_desert_road_inside_a_rounded_tile(int size, float u, float v, string expected)
    {
        var icon = GameIcon.Draw(size);
        var pixel = icon.GetPixel((int)(u * size), (int)(v * size));

        switch (expected)
        {
            case "clear":
                Assert.True(pixel.A < 0.05f, $"the corner outside the tile should be see-through, is {pixel}");
                break;
            case "car":
                Assert.True(pixel.A > 0.99f && pixel.R > 0.6f && pixel.R > 2f * pixel.G, $"the car's red body expected, saw {pixel}");
                break;
            default:
                var colour = expected switch
                {
                    "asphalt" => DesertPalette.Asphalt,
                    "sun" => DesertPalette.Gold,
                    "sand" => DesertPalette.Sand,
                    _ => DesertPalette.Sky,
                };
                // The ground and the sky are gradients that start at the palette's colour.
                Assert.True(Distance(pixel, colour) < 0.16f, $"{expected} ({colour}) expected at ({u}, {v}), saw {pixel}");
                break;
        }
    }

    private static float Distance(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);
}
