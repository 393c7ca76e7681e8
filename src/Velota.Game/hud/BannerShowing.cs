using Velota.Host.Interface;
using Velota.Host.Routines;

namespace Velota.Game.Hud;

/// <summary>One showing of an announcement banner: up at once, down after <see cref="IngameController.BannerSeconds"/> of game time.</summary>
internal sealed class BannerShowing : RoutineBody
{
    private static readonly WaitForSeconds Showing = new(IngameController.BannerSeconds);
    private RectTransform? banner;
    private bool shown;

    /// <summary>Sets up the next run to show <paramref name="shownBanner"/>.</summary>
    public BannerShowing Arm(RectTransform shownBanner)
    {
        banner = shownBanner;
        return this;
    }

    /// <inheritdoc />
    public override bool MoveNext()
    {
        if (banner is null)
            return false;
        if (!shown)
        {
            shown = true;
            banner.GameObject.SetActive(true);
            Current = Showing;
            return true;
        }
        banner.GameObject.SetActive(false);
        banner = null;
        Current = null;
        return false;
    }

    /// <inheritdoc />
    public override void Reset() => shown = false;
}
