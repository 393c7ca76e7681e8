using Velota.Game.Progress;
using Velota.Host.Runtime;

namespace Velota.Game.Dev;

/// <summary>
/// Puts a chosen car under a headless run, as if the player had bought it and picked it in the
/// menu: at the first frame, before the track's car controller starts and reads the current car.
/// </summary>
public sealed class CarChoice : IFrameSystem
{
    private readonly int car;
    private bool done;

    private CarChoice(int car) => this.car = car;

    /// <summary>Makes car <paramref name="car"/> owned and current; call before the scene boots.</summary>
    public static void Attach(GameHost host, int car) => host.AddFrameSystem(new CarChoice(car));

    void IFrameSystem.OnFrameStart(GameHost host)
    {
        if (done || CarsManager.Instance is not { } cars)
            return;
        done = true;
        cars.UnlockCar(car);
        cars.ChangeCar(car);
    }

    void IFrameSystem.OnFrameLate(GameHost host)
    {
    }
}
