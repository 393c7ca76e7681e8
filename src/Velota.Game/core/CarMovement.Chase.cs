/*
 * Exposes the car's speed and ended flag through IChasedCar alone.
 */
using Velota.Game.Roadside;

namespace Velota.Game.Core;

public sealed partial class CarMovement : IChasedCar
{
    float IChasedCar.CarVelocity => carVelocity;

    bool IChasedCar.GameEnded => gameEnded;
}
