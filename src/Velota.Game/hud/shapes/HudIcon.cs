namespace Velota.Game.Hud.Shapes;

/// <summary>The pictures the HUD draws itself.</summary>
public enum HudIcon
{
    /// <summary>A fuel pump.</summary>
    Fuel,

    /// <summary>A spanner, for the service garage and the damage gauge.</summary>
    Wrench,

    /// <summary>A doughnut with icing.</summary>
    Doughnut,

    /// <summary>A shield.</summary>
    Shield,

    /// <summary>A police light bar.</summary>
    PoliceLights,

    /// <summary>A bottle cap, the money.</summary>
    Cap,

    /// <summary>A postcard with a stamp.</summary>
    Postcard,

    /// <summary>A star, for the special stops.</summary>
    Star,

    /// <summary>A town on the route map: a map pin, drawn in the tint alone.</summary>
    TownMark,

    /// <summary>A chequered flag, the record.</summary>
    Flag,

    /// <summary>Two bars.</summary>
    Pause,

    /// <summary>A fingertip with ripples.</summary>
    Touch,
}
