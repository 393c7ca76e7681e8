/*
 * Answers the trigger volumes the car enters, from fuel and pickups to patrols and near misses.
 * OnTriggerEnter finds the TriggerType marker and hands its kind to HandleTrigger, which applies
 * the immediate effects and starts routines for the lasting ones. Destruction keeps carDestroy
 * set, which the contact code reads as the shield; Police keeps bPolice set, which makes Drive
 * apply policeMultiplier. Collected pickups wait in a queue that Update works off, so they stay in
 * view for a moment.
 */
using System.Collections;
using System.Numerics;
using Velota.Game.Audio;
using Velota.Game.Progress;
using Velota.Game.Road;
using Velota.Game.Roadside;
using Velota.Host.Animation;
using Velota.Host.Physics;
using Velota.Host.Routines;
using Velota.Host.Scene;

namespace Velota.Game.Core;

public sealed partial class CarMovement
{
    /// <summary>Displayed speed a patrol lets pass; anything faster is chased.</summary>
    public const float PoliceSpeedLimit = 110f;

    /// <summary>
    /// Update hides the due entries before its early return, so pickups still disappear while the
    /// car is not running or the run is over.
    /// </summary>
    private readonly PickupHideQueue taken = new();

    /// <summary>Gas stations driven through in this run, each counted once however often its forecourt is entered.</summary>
    public int FuelStops => tally.FuelStops;

    /// <summary>Garages, doughnut shops and junkyards entered, counting every entry; <see cref="LastStop"/> says which came last.</summary>
    public int StopVisits { get; private set; }

    /// <summary>The kind of stop <see cref="StopVisits"/> last counted.</summary>
    public EBigPowerup LastStop { get; private set; }

    /// <summary>Near misses with traffic, counting every close pass since the scene started.</summary>
    public int NearMissCount { get; private set; }

    private void CountStop(EBigPowerup kind)
    {
        LastStop = kind;
        StopVisits++;
    }

    private RoutineBodyPool<DelayedCall>? nearMisses;
    private void CountFuelStop(GameObject trigger)
    {
        // Counting by the owning station makes several triggers of one station name the same
        // object; a trigger without a station stands for itself.
        var station = trigger.GetComponentInParent<GasStation>()?.GameObject ?? trigger;
        tally.EnteredStation(station, station.Transform.Position);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.GetComponent<TriggerType>() is { } marker)
            HandleTrigger(marker.triggerType, other.GameObject);
    }

    /// <summary>Applies entering a trigger volume of kind <paramref name="kind"/>.</summary>
    internal void HandleTrigger(ETriggerType kind, GameObject other)
    {
        switch (kind)
        {
            case ETriggerType.Fuel:
                fuel = 100f;
                CountFuelStop(other);
                AudioManager.Instance?.GasRefuelled();
                other.GetComponentInParent<CoffeeMissed>()?.DisableMissedChecker();
                subtitles?.ShowSubtitle(2, 0.5f);
                fuelAlarm = false;
                other.GetComponentInParent<GasStation>()?.PickupGas();
                other.GetComponentInParent<CollectFX>()?.ShowVFX();
                CarSoundManager.Instance?.Refueled();
                // The level picks the number, held to 1 to 3: level 0 gives 1, level 2 gives 3 and
                // level 5 still gives 3.
                tutorial?.TutSeen(Math.Min(Math.Max(currentDiff + 1, 1), 3));
                break;
            case ETriggerType.Service:
                CountStop(EBigPowerup.Service);
                if (hitNR > 0)
                {
                    // Clears the points that count toward WreckDamage but leaves the tally alone,
                    // so DamageTaken keeps the run's full total.
                    hitNR = 0;
                    hud?.SetDamageBar(0);
                    carObject?.SetExhaust(0);
                }
                AudioManager.Instance?.GasRefuelled();
                StopPickup(other, 3);
                tutorial?.TutSeen(5);
                break;
            case ETriggerType.Coffee:
                LevelStepUp();
                TakeOffPlane(other);
                other.GetComponentInParent<CoffeeMissed>()?.DisableMissedChecker();
                DeactivateLater(other);
                break;
            case ETriggerType.Coin:
                ScoresManager.Instance?.AddCoins(1);
                other.GetComponent<VisibleCap>()?.hc?.CapCollected();
                other.GetComponent<MotelCap>()?.Collected();
                PickupTail(other);
                break;
            case ETriggerType.SuperCoin:
                ScoresManager.Instance?.AddCoins(3);
                PickupTail(other);
                break;
            case ETriggerType.MissedCoffee:
                other.SetActive(false);
                subtitles?.ShowSubtitle(12, 0.5f);
                break;
            case ETriggerType.Jump:
                // A contact that jumps the car has just set lastBump, so a trigger entered right
                // after it adds no second jump: a hit at 10.0 s blocks one at 10.1 s but not at
                // 10.2 s. Unlike CountHit this only reads lastBump, so a trigger jump does not use
                // up the gap.
                if (Host.Time.Time - lastBump > HitGap)
                    CarJump();
                break;
            case ETriggerType.Junkyard:
                CountStop(EBigPowerup.Junkyard);
                AudioManager.Instance?.Rocket();
                carObject?.ShowShield(true);
                hud?.ShowShield(true);
                subtitles?.ShowSubtitle(13, 0.5f);
                other.GetComponentInParent<GasStation>()?.PickupGas();
                other.GetComponentInParent<CollectFX>()?.ShowVFX();
                StartRoutine(DestructionRoutine, Destruction());
                tutorial?.TutSeen(6);
                break;
            case ETriggerType.Doughnut:
                CountStop(EBigPowerup.Doughnut);
                AudioManager.Instance?.GasRefuelled();
                // Kept until a chase spends it: Police takes one to cut the chase short.
                gotDonut++;
                ScoresManager.Instance?.AddDonut();
                hud?.ShowDonut(true);
                StopPickup(other, 8);
                tutorial?.TutSeen(4);
                break;
            case ETriggerType.Police:
                // A player driving a police car gets a horn and no chase, whatever the speed.
                if (IsPoliceCar(currentCarIndex))
                {
                    AudioManager.Instance?.HornClose();
                }
                else if (driving.currentSpeed > PoliceSpeedLimit)
                {
                    other.GetComponentInParent<IPolicePatrol>()?.ShowLights();
                    StartRoutine(PoliceRoutine, Police());
                }
                break;
            case ETriggerType.Narrow:
                if (traffic is not null)
                    traffic.SetLeft = true;
                subtitles?.ShowSubtitle(5, 0.5f);
                break;
            case ETriggerType.ToClose:
                NearMissCount++;
                follow?.ShakeIt(0.35f, 0.05f);
                // The subtitle follows the shake by 0.2 s, through a pooled DelayedCall that ends
                // in AnswerNearMiss.
                StartRoutine(NearMisses.Take().After(0.2f));
                break;
        }
    }

    private void TakeOffPlane(GameObject other)
    {
        // The road is told only about objects with an index above 0; a missing PlaneID or index 0
        // leaves it untouched.
        if (other.GetComponent<PlaneID>() is { index: > 0 } id)
            road?.DeletePowerupOnPickup(id.index, other);
    }

    private void PickupTail(GameObject other)
    {
        other.GetComponentInParent<CollectFX>()?.ShowVFX();
        TakeOffPlane(other);
        other.GetComponent<Animator>()?.SetBool("collected", true);
        DeactivateLater(other);
        AudioManager.Instance?.RandomCoin();
    }

    private void StopPickup(GameObject other, int subtitle)
    {
        subtitles?.ShowSubtitle(subtitle, 0.5f);
        other.GetComponentInParent<CollectFX>()?.ShowVFX();
        // A GasStation plays its own pickup; other stops use their animator. Neither is queued for
        // hiding, so the stop stays in place.
        if (other.GetComponentInParent<GasStation>() is { } station)
            station.PickupGas();
        else
            other.GetComponent<Animator>()?.SetBool("collected", true);
    }

    /// <summary>
    /// The second's delay leaves the collected animation time to show before the object goes.
    /// </summary>
    private void DeactivateLater(GameObject other) => taken.Add(other, Host.Time.Time + 1f);

    /// <summary>
    /// Builds the pool on the first read and returns the same one afterwards.
    /// </summary>
    private RoutineBodyPool<DelayedCall> NearMisses => nearMisses ??= NearMissPool();

    // Made while the scene is built: the first near miss may come deep into a run.
    private RoutineBodyPool<DelayedCall> NearMissPool() => new RoutineBodyPool<DelayedCall>(() => new DelayedCall(this, AnswerNearMiss)).Reserve(2);

    private void AnswerNearMiss() => subtitles?.ShowSubtitle(4, 0.5f);

    private void CarJump()
    {
        if (!gameEnded)
            carObject?.StartCarJump();
    }

    /// <summary>
    /// The shield lasts 19 s: 17 s steady, then eight blinks of 0.25 s as a warning. All that time
    /// side hits cost no damage and objects marked WithShield are smashed.
    /// </summary>
    private IEnumerator Destruction()
    {
        carDestroy = true;
        materials?.JunkyardColor(true);
        carObject?.ShowShield(true);
        hud?.ShowShield(true);
        yield return new WaitForSeconds(17f);
        for (var i = 0; i < 8; i++)
        {
            carObject?.ToggleShield();
            hud?.ShowShield(i % 2 == 0);
            yield return new WaitForSeconds(0.25f);
        }
        // Sets the final look outright, whatever state the blinking left. Stopping the routine
        // skips this tail, so GameOver undoes the looks itself, and CarReset clears carDestroy.
        materials?.JunkyardColor(false);
        carObject?.ResetMaterial();
        carObject?.ShowShield(false);
        hud?.ShowShield(false);
        carDestroy = false;
        AudioManager.Instance?.GameOver();
    }

    /// <summary>
    /// A chase lasts 19 s without a doughnut (2 + 15 + 2) and 4 s with one (2 + 2), unless
    /// StopPolice ends it sooner.
    /// </summary>
    private IEnumerator Police()
    {
        bPolice = true;
        hud?.ShowPolice(true);
        follow?.ChaseCamOn();
        yield return new WaitForSeconds(2f);
        // Checked after the first 2 s, so a doughnut picked up in that time still counts.
        if (gotDonut <= 0)
        {
            subtitles?.ShowSubtitle(9, 0.5f);
            yield return new WaitForSeconds(15f);
            policeL?.SlowDown();
            policeR?.SlowDown();
            yield return new WaitForSeconds(2f);
        }
        else
        {
            subtitles?.ShowSubtitle(10, 0.5f);
            gotDonut--;
            // The icon goes only with the last doughnut: with two in hand, one is spent and the
            // icon stays.
            if (gotDonut == 0)
                hud?.ShowDonut(false);
            donut?.SetActive(true);
            policeL?.SlowDown();
            policeR?.SlowDown();
            yield return new WaitForSeconds(2f);
        }
        // A stopped chase never gets here, so StopPolice and GameReset clear the flag, the display
        // and the camera on their own.
        hud?.ShowPolice(false);
        policeL?.HideLights();
        policeR?.HideLights();
        bPolice = false;
        follow?.ChaseCamOff();
    }
}
