using Velota.Host.Rendering;

namespace Velota.Game.Hud.Shapes;

/// <summary>The colours that mean one thing everywhere in the interface, shared by its pictures and its layout.</summary>
public static class HudColors
{
    /// <summary>The dark of panels and outlines.</summary>
    public static readonly Color Ink = Color.FromBytes(0x2B, 0x2F, 0x45);

    /// <summary>Caps, the money.</summary>
    public static readonly Color Caps = Color.FromBytes(0xF4, 0xC5, 0x42);

    /// <summary>Postcards.</summary>
    public static readonly Color Postcards = Color.FromBytes(0x5E, 0xC2, 0xE8);

    /// <summary>Treats, the doughnuts.</summary>
    public static readonly Color Treats = Color.FromBytes(0xF0, 0x8B, 0xB4);

    /// <summary>Fuel running out, and the pump.</summary>
    public static readonly Color Warning = Color.FromBytes(0xE5, 0x48, 0x3B);
}
