using Velota.Host.Runtime;

namespace Velota.Host.Scene;

/// <summary>
/// The scenes of a game by index, and the process-wide objects built once before the first
/// scene wakes, whatever scene that is.
/// </summary>
/// <param name="Scenes">Scene builders; the index is the scene number.</param>
/// <param name="Persistent">Builds the objects that live for the whole process (they should call <see cref="GameObject.DontDestroyOnLoad"/>).</param>
public sealed record SceneCatalog(IReadOnlyList<SceneDefinition> Scenes, Action<GameHost>? Persistent = null);
