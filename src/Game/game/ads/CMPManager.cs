using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The privacy-consent flow of the launch: it decides whether the advertising service may start. The service's
/// answers arrive on its own threads and are queued on the main-thread dispatcher, where the two flags change;
/// the launch polls them once per frame.
/// </summary>
public sealed class CMPManager : SingletonComponent<CMPManager>
{
    /// <summary>The flow is running.</summary>
    public bool IsActive { get; private set; }

    /// <summary>The advertising service may be started.</summary>
    public bool CanRequestAds { get; private set; }

    private IConsent Consent => SceneObject.Engine.Services.Consent;

    /// <summary>The player is where consent is needed.</summary>
    public bool IsEEAArea => Consent.Status is ConsentStatus.Required or ConsentStatus.Obtained;

    public void InitConsentInformation()
    {
        IsActive = true;
        var queue = MainThreadDispatcher.QueueOf(SceneObject.Engine);
        Consent.RequestInfoUpdate(underAgeOfConsent: false, error => queue.Enqueue(() => OnConsentInfoUpdated(error)));
    }

    public void OnConsentInfoUpdated(string? consentError)
    {
        if (consentError != null)
        {
            // No answer is no consent: ads stay off for this run.
            CanRequestAds = false;
            IsActive = false;
            return;
        }
        var queue = MainThreadDispatcher.QueueOf(SceneObject.Engine);
        Consent.LoadAndShowFormIfRequired(error => queue.Enqueue(() => OnFormDismissed(error)));
    }

    // A form error grants nothing by itself; only the service's own answer lets ads start.
    private void OnFormDismissed(string? formError)
    {
        if (Consent.CanRequestAds) CanRequestAds = true;
        IsActive = false;
    }

    /// <summary>The settings popup's privacy button; the form's answer is not needed here.</summary>
    public void ShowPrivacyOptionsForm() => Consent.ShowPrivacyOptionsForm(_ => { });
}
