namespace Velota.Game.Menu;

/// <summary>Asks whether to buy the chosen paint; its texts are authored, since every paint costs the same.</summary>
public sealed class BuyPaintBox : MenuDialog;
