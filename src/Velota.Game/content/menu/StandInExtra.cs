namespace Velota.Game.Content.Menu;

/// <summary>What a stand-in car carries besides its body and cabin.</summary>
internal enum StandInExtra
{
    None,
    LightBar,
    RollBar,
    Bed,
    Hay,
    Spoiler,
    Wing,
    Scoop,
    Windscreen,
}
