namespace Velota.Game.Menu;

/// <summary>
/// The web addresses the menu opens; kept in the settings file beside the saved state. Every
/// default is a page on the game's own site, so a fresh install sends nobody elsewhere.
/// </summary>
public sealed record MenuLinks
{
    /// <summary>The addresses used when the settings file gives none.</summary>
    public static readonly MenuLinks Defaults = new();

    /// <summary>The game's news page.</summary>
    public string twitterPage { get; init; } = "https://velotagame.com/news";

    /// <summary>The game's fan page in the browser.</summary>
    public string facebookPage { get; init; } = "https://velotagame.com/fans";

    /// <summary>The fan page as the fan-page application opens it.</summary>
    public string facebookAppPage { get; init; } = "https://velotagame.com/fans";

    /// <summary>The privacy policy.</summary>
    public string privacyPolicyPage { get; init; } = "https://velotagame.com/privacy";
}
