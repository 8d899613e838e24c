namespace Platform;

public enum ConsentStatus { Unknown, NotRequired, Required, Obtained }

public interface IConsent
{
    ConsentStatus Status { get; }

    /// <summary>Whether ads may be requested.</summary>
    bool CanRequestAds { get; }

    /// <summary>Updates the consent information; <paramref name="onDone"/> gets an error text or null, on a worker thread.</summary>
    void RequestInfoUpdate(bool underAgeOfConsent, Action<string?> onDone);

    /// <summary>Shows the consent form when one is required; <paramref name="onDismissed"/> gets an error text or null, on a worker thread.</summary>
    void LoadAndShowFormIfRequired(Action<string?> onDismissed);

    void ShowPrivacyOptionsForm(Action<string?> onDismissed);
}

/// <summary>Consent on the desktop: not required and ads allowed, unless a test sets otherwise. Answers come from a worker thread, as a platform's would.</summary>
public sealed class ConsentStandIn : IConsent
{
    public ConsentStatus Status { get; set; } = ConsentStatus.NotRequired;
    public bool CanRequestAds { get; set; } = true;

    /// <summary>An error the next update reports (null: none).</summary>
    public string? UpdateError { get; set; }

    /// <summary>An error the form reports when dismissed (null: none).</summary>
    public string? FormError { get; set; }

    /// <summary>What a shown form turns the status into (the player's answer).</summary>
    public bool FormGrantsAds { get; set; } = true;

    public int FormsShown { get; private set; }

    public void RequestInfoUpdate(bool underAgeOfConsent, Action<string?> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        var error = UpdateError;
        ThreadPool.QueueUserWorkItem(_ => onDone(error));
    }

    public void LoadAndShowFormIfRequired(Action<string?> onDismissed)
    {
        ArgumentNullException.ThrowIfNull(onDismissed);
        if (Status == ConsentStatus.Required)
        {
            FormsShown++;
            Status = ConsentStatus.Obtained;
            CanRequestAds = FormGrantsAds;
        }
        var error = FormError;
        ThreadPool.QueueUserWorkItem(_ => onDismissed(error));
    }

    public void ShowPrivacyOptionsForm(Action<string?> onDismissed)
    {
        ArgumentNullException.ThrowIfNull(onDismissed);
        FormsShown++;
        ThreadPool.QueueUserWorkItem(_ => onDismissed(null));
    }
}
