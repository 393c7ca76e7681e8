namespace Velota.Game.Core;

/// <summary>What a solid object is to the cars that touch it.</summary>
public enum ECollisionType
{
    /// <summary>Nothing happens.</summary>
    None = 0,

    /// <summary>Smashed for coins.</summary>
    Breakable = 1,

    /// <summary>Pushes and damages; crashes a car that hits it head-on.</summary>
    Solid = 2,

    /// <summary>Moves aside; no effect on the player car.</summary>
    Moveable = 3,

    /// <summary>Throws the car up and bumps it.</summary>
    Jump = 4,

    /// <summary>A light push.</summary>
    Bump = 5,

    /// <summary>A traffic car.</summary>
    RoadCar = 6,

    /// <summary>A checker volume; no effect on the player car.</summary>
    BorderChecker = 7,

    /// <summary>Light damage; smashed for coins under the shield.</summary>
    Destructible = 8,

    /// <summary>The chasing police car: a push and a cue only.</summary>
    PoliceCar = 9,

    /// <summary>Carried by the player car itself.</summary>
    Player = 10,
}
