/*
 * Plays touches and keys on the booted menu and checks which service screen opens, signed in and
 * signed out. SignedInMenu or MenuFixture.Create starts the menu, Tap presses a button by name,
 * and the tests read the ServiceScreens component on the GPG object. GPG holds process-wide state,
 * so it is forgotten before and after each test.
 */
using Velota.Game.Services;
using Velota.Game.Tests.Menu;
using Velota.Host.Input;
using Velota.Host.Interface;
using Xunit;

namespace Velota.Game.Tests.Services;

public sealed class AchievementsButtonTests : IDisposable
{
    public AchievementsButtonTests() => GPG.ForgetProcessState();

    public void Dispose() => GPG.ForgetProcessState();

    [Fact]
    public void A_tap_on_the_main_screens_achievements_button_opens_the_achievements()
    {
        using var menu = SignedInMenu();
        var screens = GPG.Instance!.GetComponent<ServiceScreens>()!;
        Assert.False(screens.achievements.GameObject.ActiveSelf);

        Tap(menu, "Achievements");

        Assert.True(screens.achievements.GameObject.ActiveSelf);
        Assert.False(screens.namePrompt.IsOpen);
        // A fresh save has earned nothing yet.
        Assert.StartsWith("0 of ", screens.achievements.summary.Content, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("Achievements")]
    [InlineData("Leaderboards")]
    public void The_back_key_closes_a_service_screen_opened_from_the_menu_and_not_the_menu_behind_it(string button)
    {
        using var menu = SignedInMenu();
        var screens = GPG.Instance!.GetComponent<ServiceScreens>()!;
        Tap(menu, button);
        Assert.True(screens.AnyOpen);

        menu.Press(Key.Escape);

        Assert.False(screens.AnyOpen);
        // The one key press must be used up by the service screen; exitObj staying inactive shows
        // the menu did not act on it too.
        Assert.False(menu.Anim.exitObj!.ActiveSelf);
        Assert.NotNull(menu.Find(button));
    }

    [Fact]
    public void Signed_out_the_achievements_button_asks_for_a_name_and_opens_nothing_by_itself()
    {
        using var menu = MenuFixture.Create();
        menu.Run(3f);
        var screens = GPG.Instance!.GetComponent<ServiceScreens>()!;
        // With no saved name the prompt is already open, so it is closed first and only the tap
        // can account for it being open later.
        screens.namePrompt.Cancel();
        menu.Run(0.1f);

        Tap(menu, "Achievements");

        Assert.True(screens.namePrompt.IsOpen);
        Assert.False(screens.achievements.GameObject.ActiveSelf);
    }

    private static MenuFixture SignedInMenu()
    {
        // The name goes into the store before the menu boots, because sign-in happens at start.
        var menu = MenuFixture.Create(seed: store => store.SetString(PlayerProfile.NameKey, "Marta"));
        // Past the signed-in greeting.
        menu.Run(3f);
        return menu;
    }

    // A finger down and up on the button's middle, through the interface's own pointer handling.
    private static void Tap(MenuFixture menu, string name)
    {
        var target = menu.Find(name);
        Assert.NotNull(target);
        var centre = target.GetComponent<RectTransform>()!.ScreenRect.Center;
        // Next scripts input for the coming frame, so finger down and finger up each need a Frame
        // call of their own.
        menu.Script.Next.TouchDown(0, centre);
        menu.Host.Frame(MenuFixture.Frame);
        menu.Script.Next.TouchUp(0);
        menu.Host.Frame(MenuFixture.Frame);
        menu.Host.Frame(MenuFixture.Frame);
    }
}
