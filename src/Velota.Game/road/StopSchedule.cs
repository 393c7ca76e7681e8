using Velota.Game.Roadside;
using Velota.Host.Mathematics;

namespace Velota.Game.Road;

/// <summary>
/// When and on which side the next stop of each kind comes: a countdown in planes per kind, the
/// side drawn for it, and the stop waiting on each side for that side to come free.
/// </summary>
internal sealed class StopSchedule
{
    /// <summary>Planes a gas station is queued after the run starts.</summary>
    public const int FirstGasStation = 140;

    /// <summary>Planes between two gas stations.</summary>
    public const int GasStationEvery = 200;

    /// <summary>Planes that must pass after a service garage before a knock asks for another.</summary>
    public const int ServiceGap = 100;

    /// <summary>Planes left before a gas station is queued (queued below 0).</summary>
    public int nextGasStation;

    /// <summary>0 when a service garage is requested, 1 when not.</summary>
    public int nextService = 1;

    /// <summary>Planes left before a doughnut shop is queued.</summary>
    public int nextDShop;

    /// <summary>Planes left before a motel is queued.</summary>
    public int nextMotel;

    /// <summary>Planes left before a junkyard is queued.</summary>
    public int nextJunkyard;

    /// <summary>Planes left before a police patrol is queued.</summary>
    public int nextPolice;

    public bool nextGasStationRight;
    public bool nextServiceRight;
    public bool nextDShopRight;
    public bool nextMotelRight;
    public bool nextJunkyardRight;
    public bool nextPoliceRight;

    /// <summary>Kind waiting on each side.</summary>
    public EBigPowerup bigTypeLeft, bigTypeRight;

    /// <summary>A stop waits on each side.</summary>
    public bool waitingBigLeft, waitingBigRight;

    /// <summary>Plane number at which the last service garage was queued.</summary>
    public int lastService;

    /// <summary>Stops queued since the scene loaded, by <see cref="EBigPowerup"/> value.</summary>
    public readonly int[] queued = new int[7];

    /// <summary>Stops spawned since the scene loaded, by <see cref="EBigPowerup"/> value.</summary>
    public readonly int[] spawned = new int[7];

    /// <summary>The countdowns and sides of a new run, drawn in the order a run has always drawn them.</summary>
    public void Seed(GameRandom random)
    {
        nextGasStation = FirstGasStation;
        nextService = 1;
        nextDShop = random.Range(60, 120);
        nextMotel = random.Range(200, 300);
        nextJunkyard = random.Range(180, 230);
        nextPolice = random.Range(160, 200);
        nextGasStationRight = random.Value > 0.5f;
        nextServiceRight = random.Value > 0.5f;
        nextDShopRight = random.Value > 0.5f;
        nextMotelRight = random.Value > 0.5f;
        nextJunkyardRight = random.Value > 0.5f;
        nextPoliceRight = random.Value > 0.5f;
        ClearWaiting();
        lastService = 0;
    }

    /// <summary>No stop waits on either side.</summary>
    public void ClearWaiting()
    {
        bigTypeLeft = bigTypeRight = EBigPowerup.None;
        waitingBigLeft = waitingBigRight = false;
    }

    /// <summary>
    /// The stop whose turn it is on this plane, first come first: gas anywhere; a requested garage,
    /// a doughnut shop (until the car has had one) in town; police, a motel, a junkyard on the open road.
    /// </summary>
    public EBigPowerup Due(int roadKind, bool hadDoughnut, out bool right)
    {
        (var kind, right) = roadKind switch
        {
            _ when nextGasStation < 0 => (EBigPowerup.Gas, nextGasStationRight),
            0 when nextService == 0 => (EBigPowerup.Service, nextServiceRight),
            0 when nextDShop < 0 => (hadDoughnut ? EBigPowerup.None : EBigPowerup.Doughnut, nextDShopRight),
            1 when nextPolice < 0 => (EBigPowerup.Police, nextPoliceRight),
            1 when nextMotel < 0 => (EBigPowerup.Motel, nextMotelRight),
            1 when nextJunkyard < 0 => (EBigPowerup.Junkyard, nextJunkyardRight),
            _ => (EBigPowerup.None, false),
        };
        return kind;
    }

    /// <summary>True while a stop waits on the side.</summary>
    public bool Waiting(bool right) => right ? waitingBigRight : waitingBigLeft;

    /// <summary>The stop waiting on the side.</summary>
    public EBigPowerup WaitingKind(bool right) => right ? bigTypeRight : bigTypeLeft;

    /// <summary>Queues <paramref name="kind"/> on the side and sets its countdown again.</summary>
    public void Queue(bool right, EBigPowerup kind, GameRandom random, int planeNumber)
    {
        if (kind == EBigPowerup.Service)
            lastService = planeNumber;
        if (right)
        {
            bigTypeRight = kind;
            waitingBigRight = true;
        }
        else
        {
            bigTypeLeft = kind;
            waitingBigLeft = true;
        }
        queued[(int)kind]++;
        switch (kind)
        {
            case EBigPowerup.Gas: nextGasStation = GasStationEvery; break;
            case EBigPowerup.Service: nextService = 1; break;
            case EBigPowerup.Doughnut: nextDShop = random.Range(100, 200); break;
            case EBigPowerup.Motel: nextMotel = random.Range(250, 500); break;
            case EBigPowerup.Junkyard: nextJunkyard = random.Range(200, 300); break;
            case EBigPowerup.Police: nextPolice = random.Range(200, 300); break;
        }
    }

    /// <summary>The stop on the side has been built: the side waits no more and the kind's next side is drawn.</summary>
    public void Spawned(bool right, EBigPowerup kind, GameRandom random)
    {
        if (right)
        {
            bigTypeRight = EBigPowerup.None;
            waitingBigRight = false;
        }
        else
        {
            bigTypeLeft = EBigPowerup.None;
            waitingBigLeft = false;
        }
        spawned[(int)kind]++;
        var nextRight = random.Value > 0.5f;
        switch (kind)
        {
            case EBigPowerup.Gas: nextGasStationRight = nextRight; break;
            case EBigPowerup.Service: nextServiceRight = nextRight; nextService = 1; break;
            case EBigPowerup.Doughnut: nextDShopRight = nextRight; break;
            case EBigPowerup.Motel: nextMotelRight = nextRight; break;
            case EBigPowerup.Junkyard: nextJunkyardRight = nextRight; break;
            case EBigPowerup.Police: nextPoliceRight = nextRight; break;
        }
    }

    /// <summary>One plane nearer every stop but the garage, which waits for a knock.</summary>
    public void CountDown()
    {
        nextGasStation--;
        nextMotel--;
        nextDShop--;
        nextPolice--;
        nextJunkyard--;
    }

    /// <summary>True once enough planes have passed since the last service garage was queued.</summary>
    public bool ServiceDue(int planeNumber) => planeNumber - ServiceGap >= lastService;
}
