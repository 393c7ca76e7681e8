using Velota.Desktop.Platform;
using Velota.Desktop.Tests.Fuzz;
using Velota.Desktop.Tests.Window;

namespace Velota.Desktop.Tests.Platform;

/// <summary>The X server's own screen saver, on the display the tests run on, with a one-second delay.</summary>
/// <remarks>With the window tests, so no game window is open while the saver comes and goes.</remarks>
[Collection(GameScenesCollection.Name)]
public sealed class X11ScreenSaverTests
{
    [DisplayFact]
    public void Held_the_saver_stays_off_past_its_delay_and_released_it_comes_on()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var x = XDisplay.Open() ?? throw new InvalidOperationException("The display could not be opened.");
        var keptTimeout = x.SaverTimeout;
        using var saver = new X11ScreenSaver();
        try
        {
            x.SaverTimeout = 1;
            Assert.True(saver.Hold());
            Assert.True(saver.Suspends, "the display's screen-saver extension should take the suspension");
            Thread.Sleep(2500);
            Assert.False(x.SaverOn, "the saver came on while held");

            saver.Release();
            Thread.Sleep(2500);
            Assert.True(x.SaverOn, "the saver should come on once released");

            // Renewing resets the idle time, as a key press would; the server takes the reset
            // from the game's connection in its own time, so the test's connection waits for it.
            saver.Renew();
            var off = SpinWait.SpinUntil(() => !x.SaverOn, TimeSpan.FromSeconds(5));
            Assert.True(off, "renewing should turn the saver off");
        }
        finally
        {
            x.SaverTimeout = keptTimeout;
        }
    }
}
