using Velota.Game.Menu;
using Velota.Host.Input;
using Velota.Host.Interface;
using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Services;

/// <summary>The local service's achievements screen: each achievement with its badge and progress. Close or Escape hides it.</summary>
public sealed class AchievementsScreen : Behaviour
{
    /// <summary>Earned out of all, over the list.</summary>
    public Text summary = null!;

    /// <summary>Closes the screen (the layout points it at <see cref="Hide"/>).</summary>
    public Button closeButton = null!;

    /// <summary>One row per achievement.</summary>
    public AchievementRow[] rows = [];

    /// <summary>The badge of an earned achievement.</summary>
    public Color earnedColor = Color.FromHex("#F4C542");

    /// <summary>The badge of one still to earn.</summary>
    public Color lockedColor = Color.FromHex("#5A4E7A");

    /// <summary>The star on an earned badge.</summary>
    public Color earnedMarkColor = Color.FromHex("#2B2F45");

    /// <summary>The star on a badge still to earn, faint.</summary>
    public Color lockedMarkColor = new(1f, 1f, 1f, 0.25f);

    /// <summary>Fills the screen with <paramref name="achievements"/> and opens it.</summary>
    public void Show(IReadOnlyList<Achievement> achievements)
    {
        var earned = 0;
        for (var i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            row.root.SetActive(i < achievements.Count);
            if (i >= achievements.Count)
                continue;
            var achievement = achievements[i];
            if (achievement.Unlocked)
                earned++;
            row.badge.Color = achievement.Unlocked ? earnedColor : lockedColor;
            row.badgeMark.Content = "★";
            row.badgeMark.Color = achievement.Unlocked ? earnedMarkColor : lockedMarkColor;
            row.title.Content = achievement.Title;
            row.description.Content = achievement.Description;
            row.status.Content = achievement.Unlocked
                ? "Unlocked"
                : $"{ServiceTexts.Score(Math.Max(0, achievement.Progress))} / {ServiceTexts.Score(achievement.Goal)}";
            row.progress.FillAmount = achievement.Goal <= 0 ? 1f : Math.Clamp((float)achievement.Progress / achievement.Goal, 0f, 1f);
        }
        summary.Content = $"{earned} of {achievements.Count} earned";
        GameObject.SetActive(true);
    }

    /// <summary>Closes the screen.</summary>
    public void Hide() => GameObject.SetActive(false);

    /// <inheritdoc />
    protected override void Update()
    {
        // Only in front, and only once: the same Escape must not also back out of the screen behind.
        if (Host.Input.GetPlainKeyDown(Key.Escape) && FrontPanel.IsInFront(GameObject))
        {
            Host.Input.Claim(Key.Escape);
            Hide();
        }
    }
}
