using System.Numerics;

namespace Velota.Host.Input;

/// <summary>One change a script makes: <see cref="Id"/> is a finger, key or button; <see cref="Value"/> a position or vector.</summary>
internal readonly record struct ScriptedEvent(ScriptedEventKind Kind, int Id, Vector3 Value);
