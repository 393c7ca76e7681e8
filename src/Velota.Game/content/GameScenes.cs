using Velota.Game.Content.Desert;
using Velota.Host.Scene;

namespace Velota.Game.Content;

/// <summary>The game's scenes by number: 0 the main menu, track t in scene t + 1.</summary>
public static class GameScenes
{
    /// <summary>The catalog the desktop program and the headless runner boot.</summary>
    public static SceneCatalog Catalog() => new([Menu.MenuScene.Definition, DesertScene.Definition, Snow.SnowScene.Definition, Forest.ForestScene.Definition], PersistentObjects.Build);
}
