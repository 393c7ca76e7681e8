using Velota.Game.Services;
using Velota.Host.Scene;

namespace Velota.Game.Content.Services;

/// <summary>Opens one of the service screens as the preview scene starts, for looking at them without playing.</summary>
public sealed class ServicesPreview : Behaviour
{
    /// <summary>The preview's services.</summary>
    public GPG gpg = null!;

    /// <summary>The achievements to show; null shows the leaderboards instead.</summary>
    public IReadOnlyList<Achievement>? achievements;

    /// <summary>A name to show typed into the sign-in prompt, when the preview is of that.</summary>
    public string? typedName;

    /// <inheritdoc />
    protected override void Start()
    {
        var screens = gpg.GetComponent<ServiceScreens>()!;
        if (typedName is not null)
        {
            // The prompt opened as the services started; a name longer than a name may be shows the refusal.
            screens.namePrompt.Typed = typedName;
            screens.namePrompt.Type('t');
            screens.namePrompt.Type('!');
            screens.namePrompt.Type('!');
        }
        else if (achievements is null)
            gpg.Leads();
        else
            screens.ShowAchievements(achievements);
    }
}
