using System.Globalization;
using Velota.Desktop.Startup;
using Velota.Game.Content.Menu;
using Velota.Host.Interface;
using Velota.Host.Runtime;

namespace Velota.Desktop.Window;

/// <summary>
/// Times a start for <c>play --time-startup</c>: from the process's start to the first frame on
/// screen, and to the first frame on which a menu screen has come in and takes clicks.
/// </summary>
internal sealed class StartupTimes(DateTime processStart)
{
    /// <summary>How long to wait for the menu before reporting that it never took input.</summary>
    public const double GiveUpSeconds = 30.0;

    private readonly List<ScreenSlide> slides = [];
    private DateTime firstFrame;
    private DateTime menu;

    /// <summary>Whether both moments have been seen, or the wait has run out.</summary>
    public bool Done { get; private set; }

    /// <summary>Notes the frame just shown; <paramref name="framesDrawn"/> counts it.</summary>
    public void AfterFrame(GameHost host, int framesDrawn)
    {
        var now = DateTime.UtcNow;
        if (framesDrawn == 1)
            firstFrame = now;
        if (MenuTakesInput(host))
        {
            menu = now;
            Done = true;
        }
        else if ((now - processStart).TotalSeconds > GiveUpSeconds)
        {
            Done = true;
        }
    }

    /// <summary>One line of JSON: milliseconds since the process started, and the same moments as Unix times for a timer outside.</summary>
    public string ToJson()
    {
        var menuMs = menu == default ? "null" : Milliseconds(menu).ToString("F1", CultureInfo.InvariantCulture);
        var menuUnix = menu == default ? "null" : new DateTimeOffset(menu).ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture);
        return string.Create(CultureInfo.InvariantCulture,
            $"{{\"firstFrameMs\":{Milliseconds(firstFrame):F1},\"menuMs\":{menuMs},\"storeMs\":{Mark(StartupMarks.Step.Store)},\"windowMs\":{Mark(StartupMarks.Step.Window)},\"rehearsalMs\":{Mark(StartupMarks.Step.Rehearsal)},\"bootMs\":{Mark(StartupMarks.Step.Boot)},\"firstFrameUnixMs\":{new DateTimeOffset(firstFrame).ToUnixTimeMilliseconds()},\"menuUnixMs\":{menuUnix}}}");
    }

    private double Milliseconds(DateTime moment) => (moment - processStart).TotalMilliseconds;

    private string Mark(StartupMarks.Step step) =>
        StartupMarks.Of(step) is var moment && moment != default ? Milliseconds(moment).ToString("F1", CultureInfo.InvariantCulture) : "null";

    private bool MenuTakesInput(GameHost host)
    {
        slides.Clear();
        host.FindObjectsOfType(slides);
        foreach (var slide in slides)
        {
            if (slide.GetComponent<CanvasGroup>() is { Interactable: true })
                return true;
        }
        return false;
    }
}
