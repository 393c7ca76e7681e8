/*
 * Lets a chaser read the car's speed and ended flag live.
 */
using Velota.Game.Roadside;

namespace Velota.Game.Core;

public sealed partial class CarMovement : IChasedCar
{
    float IChasedCar.CarVelocity => driving.carVelocity;

    bool IChasedCar.GameEnded => gameEnded;
}
