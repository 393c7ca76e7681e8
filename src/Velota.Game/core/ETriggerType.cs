namespace Velota.Game.Core;

/// <summary>What a trigger volume is to the player car that enters it.</summary>
public enum ETriggerType
{
    /// <summary>Nothing happens.</summary>
    None = 0,

    /// <summary>A gas station: refuels.</summary>
    Fuel = 1,

    /// <summary>A service garage: repairs.</summary>
    Service = 2,

    /// <summary>The stage rocket: raises the difficulty level.</summary>
    Coffee = 3,

    /// <summary>A coin of a row.</summary>
    Coin = 4,

    /// <summary>The hidden super coin behind a row.</summary>
    SuperCoin = 5,

    /// <summary>The checker behind a pickup or stop that was driven past.</summary>
    MissedCoffee = 6,

    /// <summary>Throws the car up.</summary>
    Jump = 7,

    /// <summary>A junkyard: the shield.</summary>
    Junkyard = 8,

    /// <summary>A doughnut shop.</summary>
    Doughnut = 9,

    /// <summary>A police patrol lay-by.</summary>
    Police = 10,

    /// <summary>A checker volume; nothing happens.</summary>
    BorderChecker = 11,

    /// <summary>The road narrows ahead.</summary>
    Narrow = 12,

    /// <summary>Passed something very close.</summary>
    ToClose = 13,
}
