/*
 * Turns physics contacts into pushes, damage, rewards or a wreck. OnCollisionEnter finds the
 * marker and passes the first contact point to HandleContact, which picks the outcome from the
 * marker's kind, where on the car the hit landed and whether carDestroy is set. Side hits push the
 * car at every contact, but damage passes through CountHit, whose lastBump timer is shared with
 * jumps. Points gather in hitNR, and reaching WreckDamage leads to CarCrashed.
 */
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

    /// <summary>The kind of the last solid object touched while the run lasted: after a crash, what wrecked the car.</summary>
    public ECollisionType LastHit { get; private set; }

    /// <summary>Damage taken in this run, in points, whether repaired since or not.</summary>
    public int DamageTaken { get; private set; }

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
        // Set before the switch, so the kind is already recorded when CarCrashed runs; contacts
        // after the end leave it alone.
        if (!gameEnded)
            LastHit = kind;
        // In the car's own space a larger z is nearer the nose. With the fallback of 0.7, a touch
        // at z 0.7 is head-on and one at 0.69 is a side hit.
        var z = Transform.InverseTransformPoint(p).Z;
        var headOn = z >= (carObject?.frontHit ?? 0.7f);
        if (kind is not (ECollisionType.Jump or ECollisionType.Bump or ECollisionType.Moveable or ECollisionType.BorderChecker or ECollisionType.None or ECollisionType.Player))
            carObject?.CarHitVFX(p);

        switch (kind)
        {
            case ECollisionType.Breakable:
                Remove(other);
                SmashReward(p, 2, 5);
                break;
            case ECollisionType.Solid:
                if (headOn)
                {
                    CarCrashed();
                    break;
                }
                // Push and slide loss come before CountHit, so a contact inside the gap still
                // moves the car but costs nothing.
                SidePush(n, z);
                slide *= 0.5f;
                if (CountHit())
                {
                    if (!carDestroy)
                        TakeDamage(2);
                    // Same limit as WreckDamage in whole points: 8 plus 2 gives 10 and wrecks.
                    // With carDestroy set no points are added, yet hitNR is still tested.
                    if (hitNR > 9)
                        CarCrashed();
                    else
                        CarBump(carDestroy);
                }
                break;
            case ECollisionType.Jump:
                if (CountHit())
                {
                    CarJump();
                    CarBump(carDestroy);
                }
                break;
            case ECollisionType.Bump:
                AudioManager.Instance?.CarBump(0.5f);
                currentVelocity += n * 0.1f;
                slide *= 0.25f;
                follow?.ShakeIt(0.2f, 0.15f);
                break;
            case ECollisionType.RoadCar:
                // Stops the other car before the branches, so it halts whether it is smashed,
                // wrecks the player or is merely scraped.
                other.GetComponent<ITrafficCar>()?.StopCar();
                if (carDestroy)
                {
                    other.SetActive(false);
                    SmashReward(p, 5, 15);
                }
                else if (headOn)
                {
                    CarCrashed();
                }
                else
                {
                    SidePush(n, z);
                    slide *= 0.5f;
                    if (CountHit())
                        DamageOrCrash(2);
                }
                break;
            case ECollisionType.Destructible:
                if (carDestroy)
                {
                    Remove(other);
                    SmashReward(p, 2, 5);
                }
                else if (headOn)
                {
                    CarCrashed();
                }
                else
                {
                    SidePush(n, z);
                    slide *= 0.15f;
                    if (CountHit())
                        DamageOrCrash(1);
                }
                break;
            case ECollisionType.PoliceCar:
                // Costs no damage and skips CountHit, so every new contact nudges, shakes and
                // shows the subtitle.
                currentVelocity += n * 0.05f;
                slide *= 0.2f;
                AudioManager.Instance?.CarBump(0.4f);
                follow?.ShakeIt(0.2f, 0.15f);
                subtitles?.ShowSubtitle(4, 0.5f);
                break;
        }
    }

    /// <summary>
    /// A hit behind z -0.7 pushes almost twice as hard as one along the flank.
    /// </summary>
    private void SidePush(Vector3 n, float z) => currentVelocity += n * (z < -0.7f ? 0.2f : 0.11f);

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

    /// <summary>
    /// Adds to both totals but does not test for a wreck; the caller must do that afterwards.
    /// </summary>
    private void TakeDamage(int points)
    {
        hitNR += points;
        DamageTaken += points;
    }

    private void DamageOrCrash(int points)
    {
        // Points go in before the test, so the hit that reaches the limit wrecks at once: 9 plus 1
        // crashes, 8 plus 1 only bumps.
        TakeDamage(points);
        if (hitNR < WreckDamage)
            CarBump(false);
        else
            CarCrashed();
    }

    /// <summary>The bump cue; without the shield it also asks for a garage and shows the damage.</summary>
    private void CarBump(bool destroyer)
    {
        AudioManager.Instance?.CarBump(0.8f);
        follow?.ShakeIt(0.2f, 0.15f);
        subtitles?.ShowSubtitle(0, 0.5f);
        if (destroyer)
            return;
        // Runs after the damage is added, so the exhaust and the bar receive the new hitNR.
        road?.PlaceServiceNow();
        carObject?.SetExhaust(hitNR);
        hud?.SetDamageBar(hitNR);
    }

    private void SmashReward(Vector3 p, int pieces, int coins)
    {
        AudioManager.Instance?.CarHit(0.5f);
        // Debris starts one unit above the contact point.
        carObject?.CrashRock(p + Vector3.UnitY, pieces);
        ScoresManager.Instance?.AddCoins(coins);
        AudioManager.Instance?.CoinCollected();
        follow?.ShakeIt(0.2f, 0.15f);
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
