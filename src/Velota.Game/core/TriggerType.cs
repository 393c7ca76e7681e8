using Velota.Host.Scene;

namespace Velota.Game.Core;

/// <summary>Tells the player car what a trigger volume is; every trigger the car can enter carries one.</summary>
public sealed class TriggerType : Component
{
    /// <summary>The volume's kind.</summary>
    public ETriggerType triggerType;
}
