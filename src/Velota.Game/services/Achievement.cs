namespace Velota.Game.Services;

/// <summary>One achievement and how far the saved state has come towards it.</summary>
/// <param name="Title">Its name.</param>
/// <param name="Description">What earns it.</param>
/// <param name="Progress">How far the player has come, in the achievement's own unit.</param>
/// <param name="Goal">The amount that earns it.</param>
public sealed record Achievement(string Title, string Description, long Progress, long Goal)
{
    /// <summary>Whether it is earned.</summary>
    public bool Unlocked => Progress >= Goal;
}
