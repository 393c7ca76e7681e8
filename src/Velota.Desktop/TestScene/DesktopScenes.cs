using Velota.Game.Content;
using Velota.Game.Content.Services;
using Velota.Host.Scene;

namespace Velota.Desktop.TestScene;

/// <summary>
/// The scenes the program plays: the game's own, then the test scene and the frame-time scene
/// after them, so the game's scene numbers stay as they are.
/// </summary>
public static class DesktopScenes
{
    /// <summary>The game's scenes followed by the test scenes, with the game's process-wide objects.</summary>
    public static SceneCatalog Catalog()
    {
        var game = GameScenes.Catalog();
        var scenes = new List<SceneDefinition>(game.Scenes)
        {
            new("test", TestSceneBuilder.Build),
            new("frame-time", BenchSceneBuilder.Build),
            ServicesPreviewScene.Leaderboards,
            ServicesPreviewScene.Achievements,
            ServicesPreviewScene.SignIn,
        };
        return new SceneCatalog(scenes, game.Persistent);
    }

    /// <summary>The test scene's number.</summary>
    public static int TestScene => GameScenes.Catalog().Scenes.Count;

    /// <summary>The frame-time scene's number.</summary>
    public static int FrameTimeScene => TestScene + 1;
}
