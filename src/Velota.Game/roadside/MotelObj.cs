using Velota.Host.Scene;

namespace Velota.Game.Roadside;

/// <summary>Marks an object that belongs to a motel's lot.</summary>
public sealed class MotelObj : Component;
