using System.Globalization;
using Velota.Game.Core;
using Velota.Game.Hud.Charts;
using Velota.Game.Menu;
using Velota.Host.Input;
using Velota.Host.Interface;
using Velota.Host.Scene;

namespace Velota.Game.Hud.Story;

/// <summary>
/// The page that draws the run's story beside the end screen: the chart, its axis labels and the
/// line that says how far the run went and how it ended. Drawn once when it opens; the back key,
/// the gamepad's right button or its own button closes it.
/// </summary>
public sealed class RunStoryPage : Behaviour
{
    /// <summary>The chart.</summary>
    public PlotGraphic? chart;

    /// <summary>What the chart draws with.</summary>
    public RunStoryPainter painter = new();

    /// <summary>The line under the title: distance and the end.</summary>
    public Text? summary;

    /// <summary>Speed axis labels, bottom to top, evenly spaced up the speed strip.</summary>
    public Text[] speedTicks = [];

    /// <summary>Distance axis labels, left to right, evenly spaced along the chart.</summary>
    public Text[] distanceTicks = [];

    /// <summary>Words for each way a run ends, indexed by <see cref="RunEnd"/>; the first one is for a run still going.</summary>
    public string[] endWords = [];

    /// <summary>The story drawn.</summary>
    public RunStory? Story => painter.story;

    /// <summary>Fills the page with <paramref name="story"/> and shows it.</summary>
    public void Show(RunStory? story)
    {
        painter.story = story;
        painter.Measure();
        if (chart is not null)
        {
            chart.Painter = painter;
            chart.Redraw();
        }
        for (var i = 0; i < speedTicks.Length; i++)
            speedTicks[i].Content = Whole(painter.SpeedScale * i / Math.Max(1, speedTicks.Length - 1));
        for (var i = 0; i < distanceTicks.Length; i++)
            distanceTicks[i].Content = Whole(RunReward.Shown(painter.DistanceScale * i / Math.Max(1, distanceTicks.Length - 1)));
        if (summary is not null)
            summary.Content = Summary(story);
        GameObject.SetActive(true);
    }

    /// <summary>Closes the page.</summary>
    public void Hide() => GameObject.SetActive(false);

    /// <inheritdoc />
    protected override void Update()
    {
        var input = Host.Input;
        if (!FrontPanel.IsInFront(GameObject) || (!input.BackPressed && !input.GetGamepadButtonDown(GamepadButton.East)))
            return;
        // Claimed, so the same press does not also leave the end screen behind.
        input.ClaimBack();
        input.Claim(GamepadButton.East);
        Hide();
    }

    private string Summary(RunStory? story)
    {
        if (story is null)
            return "";
        // The score's own figure, as the HUD and the end screen show it.
        var distance = RunReward.ScoreOf(story.Distance).ToString(CultureInfo.InvariantCulture);
        var cause = 0;
        foreach (var mark in story.Marks)
        {
            if (mark.Kind == StoryMarkKind.End)
                cause = mark.Detail;
        }
        var words = cause < endWords.Length ? endWords[cause] : "";
        return words.Length == 0 ? "Distance " + distance : "Distance " + distance + "  ·  " + words;
    }

    private static string Whole(float value) => MathF.Round(value).ToString("0", CultureInfo.InvariantCulture);
}
