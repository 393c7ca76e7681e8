using System.Numerics;
using Velota.Game.Audio;
using Velota.Game.Progress;
using Velota.Game.Road;
using Velota.Host.Physics;
using Velota.Host.Scene;

namespace Velota.Game.Core;

public sealed partial class CarMovement
{
    /// <summary>Game seconds that must pass between two counted hits.</summary>
    public const float HitGap = 0.15f;

    /// <summary>Damage points at which the car is wrecked.</summary>
    public const int WreckDamage = 10;

    // The knock's cues: a short shake of the camera and a half-second subtitle.
    private const float KnockShake = 0.2f;
    private const float KnockShakeSeconds = 0.15f;
    private const float CueSubtitleSeconds = 0.5f;
    private const float BumpVolume = 0.8f;
    private const float SmashVolume = 0.5f;

    // Where a hit counts as head-on when the body names no nose of its own: 0.7 units ahead of the centre.
    private const float DefaultNose = 0.7f;

    // A hit on the tail (0.7 units behind the centre or more) pushes the car off almost twice as hard as one on its flank.
    private const float TailFrom = -0.7f;
    private const float TailPush = 0.2f;
    private const float FlankPush = 0.11f;

    /// <summary>The kind of the last solid object touched while the run lasted: after a crash, what wrecked the car.</summary>
    public ECollisionType LastHit { get; private set; }

    /// <summary>Damage taken in this run, in points, whether repaired since or not.</summary>
    public int DamageTaken => tally.DamageTaken;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.ContactCount == 0)
            return;
        var contact = collision.GetContact(0);
        // The collider's own marker wins over the one on the collision's object, so a child part
        // can differ in kind from its parent. Without either, the contact is ignored.
        var marker = collision.Collider.GameObject.GetComponent<CollisionType>() ?? collision.GameObject.GetComponent<CollisionType>();
        if (marker is not null)
            HandleContact(marker, collision.GameObject, contact.Point, contact.Normal);
    }

    /// <summary>Applies a contact with a marked solid object at world point <paramref name="p"/> with normal <paramref name="n"/> toward the car.</summary>
    internal void HandleContact(CollisionType marker, GameObject other, Vector3 p, Vector3 n)
    {
        var kind = marker.collisionType;
        if (!gameEnded)
            LastHit = kind;
        var rule = ContactRules.Of(kind);
        var z = Transform.InverseTransformPoint(p).Z;
        if (rule.Sparks)
            carObject?.CarHitVFX(p);
        if (rule.StopsTraffic)
            other.GetComponent<ITrafficCar>()?.StopCar();
        if (rule.Smash == SmashWhen.Always || (rule.Smash == SmashWhen.WithShield && carDestroy))
        {
            if (rule.SmashedAway)
                other.SetActive(false);
            else
                Remove(other);
            SmashReward(p, rule.SmashPieces, rule.SmashCoins);
        }
        else if (rule.HeadOnCrash && z >= (carObject?.frontHit ?? DefaultNose))
            CarCrashed();
        else if (rule.SideSlide > 0)
            SideHit(rule, n, z);
        else if (rule.Jumps)
        {
            if (CountHit())
            {
                CarJump();
                CarBump(carDestroy);
            }
        }
        else if (rule.Nudge > 0)
            Nudge(rule, n);
    }

    // A counted side hit hurts only without the shield; the shielded car still gets the knock's cue.
    private void SideHit(ContactResponse rule, Vector3 n, float z)
    {
        SidePush(n, z);
        slide *= rule.SideSlide;
        if (!CountHit())
            return;
        if (!carDestroy)
            TakeDamage(rule.SideDamage);
        if (hitNR >= WreckDamage)
            CarCrashed();
        else
            CarBump(carDestroy);
    }

    private void Nudge(ContactResponse rule, Vector3 n)
    {
        driving.currentVelocity += n * rule.Nudge;
        slide *= rule.NudgeSlide;
        AudioManager.Instance?.CarBump(rule.NudgeVolume);
        follow?.ShakeIt(KnockShake, KnockShakeSeconds);
        if (rule.NudgeSubtitle >= 0)
            subtitles?.ShowSubtitle(rule.NudgeSubtitle, CueSubtitleSeconds);
    }

    private void SidePush(Vector3 n, float z) => driving.currentVelocity += n * (z < TailFrom ? TailPush : FlankPush);

    /// <summary>True when the gap since the last counted hit has passed; the hit then becomes the last one.</summary>
    private bool CountHit()
    {
        var now = Host.Time.Time;
        // A rejected hit leaves lastBump unchanged, so steady scraping cannot postpone the next
        // count: after a hit at 10.00 s, one at 10.10 is refused and one at 10.16 counts.
        if (now - lastBump <= HitGap)
            return false;
        lastBump = now;
        return true;
    }

    private void TakeDamage(int points)
    {
        hitNR += points;
        tally.Damaged(points);
    }

    /// <summary>The bump cue; without the shield it also asks for a garage and shows the damage.</summary>
    private void CarBump(bool destroyer)
    {
        AudioManager.Instance?.CarBump(BumpVolume);
        follow?.ShakeIt(KnockShake, KnockShakeSeconds);
        subtitles?.ShowSubtitle(0, CueSubtitleSeconds);
        if (destroyer)
            return;
        road?.PlaceServiceNow();
        carObject?.SetExhaust(hitNR);
        hud?.SetDamageBar(hitNR);
    }

    private void SmashReward(Vector3 p, int pieces, int coins)
    {
        AudioManager.Instance?.CarHit(SmashVolume);
        carObject?.CrashRock(p + Vector3.UnitY, pieces);
        ScoresManager.Instance?.AddCoins(coins);
        AudioManager.Instance?.CoinCollected();
        follow?.ShakeIt(KnockShake, KnockShakeSeconds);
    }

    private void Remove(GameObject other)
    {
        other.SetActive(false);
        // Only an index above 0 is reported to the road; an object with index 0 or no PlaneID is
        // just deactivated.
        if (other.GetComponent<PlaneID>() is { index: > 0 } id)
            road?.DeleteRock(id.index, other);
    }
}
