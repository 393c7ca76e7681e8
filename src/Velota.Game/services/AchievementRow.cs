using Velota.Host.Interface;

namespace Velota.Game.Services;

/// <summary>The interface pieces of one achievement on its screen.</summary>
public sealed class AchievementRow
{
    /// <summary>The row's own object, hidden when there are fewer achievements than rows.</summary>
    public required Velota.Host.Scene.GameObject root;

    /// <summary>The badge, in colour once earned.</summary>
    public required Graphic badge;

    /// <summary>The mark on the badge: a star, bright once earned and faint before.</summary>
    public required Text badgeMark;

    /// <summary>The achievement's name.</summary>
    public required Text title;

    /// <summary>What earns it.</summary>
    public required Text description;

    /// <summary>"Unlocked", or how far the player has come.</summary>
    public required Text status;

    /// <summary>The progress bar's fill.</summary>
    public required Image progress;
}
