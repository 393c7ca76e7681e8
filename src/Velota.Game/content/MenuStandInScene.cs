using Velota.Host.Scene;

namespace Velota.Game.Content;

/// <summary>Holds scene 0's place until the main menu exists, so that the desert is scene 1.</summary>
public static class MenuStandInScene
{
    /// <summary>A scene with only a camera object.</summary>
    public static SceneDefinition Definition { get; } = new("menu stand-in", host => host.CreateObject("Main Camera"));
}
