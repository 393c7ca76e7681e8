using Velota.Host.Runtime;

namespace Velota.Host.Scene;

/// <summary>A scene: a name and a builder that creates its objects and sets their fields.</summary>
/// <param name="Name">The scene's name, as logs and the runner's summary show it.</param>
/// <param name="Build">Creates the scene's objects; nothing wakes until it returns.</param>
public sealed record SceneDefinition(string Name, Action<GameHost> Build);
