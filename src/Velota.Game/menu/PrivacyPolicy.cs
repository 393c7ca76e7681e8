using Velota.Game.Progress;
using Velota.Game.Services;
using Velota.Host.Scene;

namespace Velota.Game.Menu;

/// <summary>
/// The privacy consent panel: hidden once the player agreed, shown again when they withdraw; each
/// time it shows the box starts cleared. While it shows, the back key does not offer to exit.
/// </summary>
public sealed class PrivacyPolicy : Behaviour
{
    /// <summary>The menu scene's panel.</summary>
    public static PrivacyPolicy? Instance { get; private set; }

    /// <summary>The pointer to the check box.</summary>
    public GameObject? arrow;

    /// <summary>The consent check box.</summary>
    public ConsentCheckBox? consentToggle;

    /// <summary>The panel itself.</summary>
    public GameObject? ppInfo;

    /// <summary>Where the policy is read.</summary>
    public MenuLinks links = MenuLinks.Defaults;

    /// <inheritdoc />
    protected override void Awake()
    {
        Instance = this;
        ppInfo = GameObject;
        if (SavedFlags.PrivacyConsent.IsOn(Host.Store))
            ppInfo.SetActive(false);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (consentToggle is not null)
            consentToggle.IsOn = false;
        arrow?.SetActive(true);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Saves the consent; the panel's own buttons close it.</summary>
    public void IConsent() => SavedFlags.PrivacyConsent.Set(Host.Store, true);

    /// <summary>Withdraws the consent and shows the panel again.</summary>
    public void WithdrawConsent()
    {
        SavedFlags.PrivacyConsent.Set(Host.Store, false);
        ppInfo?.SetActive(true);
    }

    /// <summary>Opens the privacy policy in the browser.</summary>
    public void ShowPP() => OpenFailureNotice.OpenLink(Host, links.privacyPolicyPage);
}
