namespace Velota.Game.Menu;

/// <summary>The achievements screen the menu's button opens, where the scene has one.</summary>
public interface IAchievementsScreen
{
    /// <summary>Shows the player's achievements.</summary>
    void ShowAchievements();
}
