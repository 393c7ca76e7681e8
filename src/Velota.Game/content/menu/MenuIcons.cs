/*
 * Draws each menu icon by asking a shading function for the colour at points of a square running
 * from -1 to 1 on both axes. A texture property triggers its Lazy on first use, which runs Draw
 * with that icon's function; later reads return the same texture, so a change to it would show
 * everywhere it is used. The shading functions test shapes from the outside in, and the first
 * match wins, so the order of their tests matters.
 */
using System.Numerics;
using Velota.Host.Rendering;

namespace Velota.Game.Content.Menu;

/// <summary>
/// The menu's small pictures, drawn in code with soft edges: the bottle cap, the postcard, the
/// doughnut, the padlock and the two camera views. Made once per process.
/// </summary>
internal static class MenuIcons
{
    private const int Size = 64;

    private static readonly Lazy<Texture2D> CapIcon = new(() => Draw("cap", Cap));
    private static readonly Lazy<Texture2D> PostcardIcon = new(() => Draw("postcard", Postcard));
    private static readonly Lazy<Texture2D> TreatIcon = new(() => Draw("treat", Treat));
    private static readonly Lazy<Texture2D> LockIcon = new(() => Draw("lock", Padlock));
    private static readonly Lazy<Texture2D> NearIcon = new(() => Draw("camera near", p => View(p, 1.3f)));
    private static readonly Lazy<Texture2D> FarIcon = new(() => Draw("camera far", p => View(p, 0.75f)));

    public static Texture2D CapTexture => CapIcon.Value;
    public static Texture2D PostcardTexture => PostcardIcon.Value;
    public static Texture2D TreatTexture => TreatIcon.Value;
    public static Texture2D LockTexture => LockIcon.Value;
    public static Texture2D CameraNear => NearIcon.Value;
    public static Texture2D CameraFar => FarIcon.Value;

    private static Texture2D Draw(string name, Func<Vector2, Color> shade)
    {
        var texture = new Texture2D(name, Size, Size) { Repeat = false };
        // Four samples a pixel, so the edges come out smooth.
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var sum = Vector4.Zero;
                for (var s = 0; s < 4; s++)
                {
                    // The samples sit at a quarter and three quarters of the pixel, s % 2 choosing
                    // the column and s / 2 the row. For x = 0 and s = 0 this gives 0.25 / 64 * 2 -
                    // 1, about -0.992.
                    var p = new Vector2((x + 0.25f + 0.5f * (s % 2)) / Size * 2f - 1f, (y + 0.25f + 0.5f * (s / 2)) / Size * 2f - 1f);
                    var c = shade(p);
                    // Colours are weighted by alpha so clear samples do not darken the edge. One
                    // opaque sample out of four gives alpha 0.25 with its colour unchanged.
                    sum += new Vector4(c.R * c.A, c.G * c.A, c.B * c.A, c.A);
                }
                sum /= 4f;
                // Dividing by the summed alpha undoes the weighting; a pixel with no coverage
                // takes the other branch, which avoids dividing by zero.
                texture.SetPixel(x, y, sum.W > 0f ? new Color(sum.X / sum.W, sum.Y / sum.W, sum.Z / sum.W, sum.W) : Color.Clear);
            }
        }
        texture.Apply();
        return texture;
    }

    private static Color Cap(Vector2 p)
    {
        var r = p.Length();
        var angle = MathF.Atan2(p.Y, p.X);
        // The edge radius swings between 0.84 and 0.96, making 21 teeth around the cap.
        var crimp = 0.9f + 0.06f * MathF.Cos(angle * 21f);
        if (r > crimp)
            return Color.Clear;
        if (r > 0.7f)
            return Color.FromHex("#d9a52c");
        return r > 0.55f ? Color.FromHex("#ffe07a") : MenuPalette.Caps;
    }

    private static Color Postcard(Vector2 p)
    {
        // Turning the sample point by -0.18 radians makes the card appear turned by +0.18, about
        // 10 degrees, while the tests below stay simple axis-aligned boxes.
        var q = Rotate(p, -0.18f);
        if (MathF.Abs(q.X) > 0.92f || MathF.Abs(q.Y) > 0.64f)
            return Color.Clear;
        if (MathF.Abs(q.X) > 0.84f || MathF.Abs(q.Y) > 0.56f)
            return Color.White;
        // The stamp, then the dividing line, then one address line on the right half; the rest is
        // plain card.
        if (q.X > 0.38f && q.X < 0.7f && q.Y > 0.12f && q.Y < 0.44f)
            return Color.FromHex("#f07828");
        if (q.X > 0.05f && q.X < 0.08f)
            return Color.FromHex("#2e7fa3");
        return q.X > 0.12f && MathF.Abs(q.Y + 0.2f) < 0.03f ? Color.FromHex("#2e7fa3") : MenuPalette.Postcards;
    }

    private static Color Treat(Vector2 p)
    {
        var r = p.Length();
        if (r > 0.92f || r < 0.32f)
            return Color.Clear;
        var angle = MathF.Atan2(p.Y, p.X);
        // Adding r to the angle slants the sprinkles, and the radius limits keep them off the
        // dough-coloured rims.
        var sprinkle = MathF.Abs(MathF.Sin(angle * 7f + r * 9f)) > 0.97f && r > 0.45f && r < 0.8f;
        if (sprinkle)
            return Color.White;
        return r > 0.82f || r < 0.4f ? Color.FromHex("#d9a066") : MenuPalette.Treats;
    }

    private static Color Padlock(Vector2 p)
    {
        // Despite its name this is a pale grey, used for both the body and the shackle.
        var gold = Color.FromHex("#e8e6ef");
        if (p.Y < 0.1f)
            return MathF.Abs(p.X) < 0.62f && p.Y > -0.8f ? (p.Length() < 0.14f ? Color.FromHex("#3a3f5c") : gold) : Color.Clear;
        // Only points at or above 0.1 get here, so the ring shows as a half arch standing on the
        // body. The 1.1 factor flattens it slightly.
        var ring = new Vector2(p.X, (p.Y - 0.1f) * 1.1f).Length();
        return ring < 0.5f && ring > 0.3f ? gold : Color.Clear;
    }

    private static Color View(Vector2 p, float zoom)
    {
        var frame = MathF.Abs(p.X) < 0.95f && MathF.Abs(p.Y) < 0.75f;
        if (!frame)
            return Color.Clear;
        if (MathF.Abs(p.X) > 0.85f || MathF.Abs(p.Y) > 0.65f)
            return Color.White;
        // Dividing by zoom enlarges the car as zoom grows: its half width of 0.32 becomes 0.416 at
        // 1.3 and 0.24 at 0.75. Frame and horizon use p itself and stay put.
        var car = p / zoom + new Vector2(0f, 0.25f);
        if (MathF.Abs(car.X) < 0.32f && car.Y > -0.1f && car.Y < 0.3f)
            return MenuPalette.Accent;
        if (MathF.Abs(car.X) < 0.2f && car.Y >= 0.3f && car.Y < 0.48f)
            return Color.FromHex("#26303f");
        return p.Y < -0.1f ? Color.FromHex("#4A4A50") : Color.FromHex("#5a4e7a");
    }

    private static Vector2 Rotate(Vector2 p, float angle)
    {
        var (s, c) = MathF.SinCos(angle);
        return new Vector2(c * p.X - s * p.Y, s * p.X + c * p.Y);
    }
}
