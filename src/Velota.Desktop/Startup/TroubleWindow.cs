using Raylib_cs;

namespace Velota.Desktop.Startup;

/// <summary>
/// A small window that says why the game cannot start. A player who starts the game from a menu
/// or a file manager never sees its console, so the line written there is shown here too, with
/// how to close it; the window closes itself after a while so that a start nobody watches still
/// ends.
/// </summary>
internal static class TroubleWindow
{
    private const int Width = 760;
    private const int Height = 300;
    private const int Margin = 28;
    private const int TextSize = 20;
    private const int LineGap = 6;
    private static readonly TimeSpan ClosesAfter = TimeSpan.FromMinutes(2);

    // The game's night-blue panel and its warm title colour, as the menus use.
    private static readonly Color Panel = new(38, 42, 66, 255);
    private static readonly Color Title = new(245, 190, 60, 255);
    private static readonly Color Body = new(232, 234, 240, 255);
    private static readonly Color Hint = new(160, 166, 190, 255);

    /// <summary>Shows <paramref name="message"/> until a key or a click, the window's close, or two minutes.</summary>
    public static void Show(string message)
    {
        var text = message.StartsWith("velota: ", StringComparison.Ordinal) ? message["velota: ".Length..] : message;
        if (text.Length > 0)
            text = char.ToUpperInvariant(text[0]) + text[1..];
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.None);
            Raylib.InitWindow(Width, Height, "Velota cannot start");
            if (!Raylib.IsWindowReady())
                return;
            Raylib.SetTargetFPS(30);
            var lines = Wrap(text, Width - 2 * Margin);
            var until = DateTime.UtcNow + ClosesAfter;
            while (!Raylib.WindowShouldClose() && DateTime.UtcNow < until)
            {
                if (Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left))
                    break;
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Panel);
                Raylib.DrawText("VELOTA CANNOT START", Margin, Margin, 28, Title);
                var y = Margin + 48;
                foreach (var line in lines)
                {
                    Raylib.DrawText(line, Margin, y, TextSize, Body);
                    y += TextSize + LineGap;
                }
                Raylib.DrawText("Press any key or click to close.", Margin, Height - Margin - TextSize, TextSize, Hint);
                Raylib.EndDrawing();
            }
            Raylib.CloseWindow();
        }
        catch (Exception unavailable) when (unavailable is DllNotFoundException or EntryPointNotFoundException or InvalidOperationException)
        {
            // The line on standard error stands on its own.
        }
    }

    /// <summary>Breaks <paramref name="text"/> into lines no wider than <paramref name="width"/> pixels of the window's font.</summary>
    internal static List<string> Wrap(string text, int width) => Wrap(text, width, line => Raylib.MeasureText(line, TextSize));

    internal static List<string> Wrap(string text, int width, Func<string, int> measure)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var tried = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && measure(tried) > width)
            {
                lines.Add(line);
                line = word;
            }
            else
            {
                line = tried;
            }
        }
        if (line.Length > 0)
            lines.Add(line);
        return lines;
    }
}
