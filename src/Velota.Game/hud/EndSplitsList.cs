using System.Globalization;
using System.Text;
using Velota.Game.Ghost;
using Velota.Host.Interface;
using Velota.Host.Scene;

namespace Velota.Game.Hud;

/// <summary>
/// On the end screen: the run's splits against the ghost, one line per gas station and one for
/// the end, written when the screen opens; hidden when the run has none.
/// </summary>
public sealed class EndSplitsList : Behaviour
{
    /// <summary>The list's text.</summary>
    public Text? listText;

    /// <summary>The list's panel, hidden while there is nothing to list.</summary>
    public GameObject? panel;

    private const float LineHeight = 27f;
    private const float LinePadding = 28f;
    private const float MaxHeight = 600f;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        var trace = RunTrace.Instance;
        var shown = trace is { Ended: true, SplitCount: > 0 };
        panel?.SetActive(shown);
        if (!shown || listText is null)
            return;
        listText.Content = Lines(trace!);
        // The panel grows with the list, down to the end screen's height, where the text shrinks to fit.
        if (panel is not null)
        {
            var rect = RectTransform.Of(panel);
            rect.SizeDelta = new System.Numerics.Vector2(rect.SizeDelta.X, MathF.Min(MaxHeight, LinePadding + LineHeight * (trace!.SplitCount + 1)));
            RectTransform.Of(listText.GameObject).SizeDelta = new System.Numerics.Vector2(RectTransform.Of(listText.GameObject).SizeDelta.X, rect.SizeDelta.Y - LinePadding);
        }
    }

    /// <summary>The list as the end screen shows it.</summary>
    public static string Lines(RunTrace trace)
    {
        var lines = new StringBuilder("SPLITS VS GHOST");
        var stations = trace.EndSplitTaken ? trace.SplitCount - 1 : trace.SplitCount;
        for (var i = 0; i < trace.SplitCount; i++)
        {
            lines.Append('\n');
            lines.Append(i < stations ? "Gas " + (i + 1).ToString(CultureInfo.InvariantCulture) : "End");
            lines.Append("  ");
            lines.Append(GhostHud.SplitText(trace.Split(i)));
        }
        return lines.ToString();
    }
}
