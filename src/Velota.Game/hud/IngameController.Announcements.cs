using System.Numerics;
using Velota.Host.Interface;
using Velota.Host.Routines;

namespace Velota.Game.Hud;

public sealed partial class IngameController
{
    /// <summary>Real-time seconds an announcement keeps its side to itself.</summary>
    public const float AnnouncementCooldown = 2f;

    /// <summary>Game-time seconds a banner stays up.</summary>
    public const float BannerSeconds = 1.5f;

    /// <summary>Where a right-side banner sits; a left one is mirrored across the middle.</summary>
    public static readonly Vector2 BannerPosition = new(200f, 120f);

    private RoutineBodyPool<BannerShowing>? banners;

    /// <summary>Announces a gas station on the given side.</summary>
    public void FuelAnimation(bool right) => Announce(fuelAnim, right);

    /// <summary>Announces a police patrol on the given side.</summary>
    public void PoliceAnimation(bool right) => Announce(policeAnim, right);

    /// <summary>Announces a service garage on the given side.</summary>
    public void ServiceAnimation(bool right) => Announce(serviceAnim, right);

    /// <summary>Announces a doughnut shop or a junkyard on the given side, on that side's own banner.</summary>
    public void SpecialAnimation(bool right)
    {
        if (!TakeSide(right))
            return;
        var banner = right ? specialRAnim : specialLAnim;
        if (banner is not null)
            StartRoutine(Banners.Take().Arm(banner));
    }

    private void Announce(RectTransform? banner, bool right)
    {
        if (!TakeSide(right) || banner is null)
            return;
        banner.Transform.LocalScale = new Vector3(right ? 1f : -1f, 1f, 1f);
        banner.AnchoredPosition = right ? BannerPosition : new Vector2(-BannerPosition.X, BannerPosition.Y);
        banner.GetComponent<BannerFace>()?.FaceUpright();
        StartRoutine(Banners.Take().Arm(banner));
    }

    /// <summary>
    /// Claims a side for a new announcement unless one went up there within the cooldown. Real
    /// time, so that the cooldown runs on while the game is paused.
    /// </summary>
    private bool TakeSide(bool right)
    {
        var now = (float)Host.Time.RealtimeSinceStartup;
        var last = right ? animRTime : animLTime;
        if (now - last < AnnouncementCooldown)
            return false;
        if (right)
            animRTime = now;
        else
            animLTime = now;
        return true;
    }

    private RoutineBodyPool<BannerShowing> Banners => banners ??= new RoutineBodyPool<BannerShowing>(static () => new BannerShowing());
}
