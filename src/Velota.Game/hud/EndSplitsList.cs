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

    /// <inheritdoc />
    protected override void OnEnable()
    {
        var trace = RunTrace.Instance;
        var shown = trace is { Ended: true, SplitCount: > 0 };
        panel?.SetActive(shown);
        if (shown && listText is not null)
            listText.Content = Lines(trace!);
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
