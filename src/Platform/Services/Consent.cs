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

    /// <summary>The worker thread's answer is in before the call returns. Headless runs set this, since their
    /// frames outrun the clock a thread pool keeps; the answer still comes from another thread.</summary>
    public bool AnswerBeforeReturning { get; set; }

    private void Answer(Action<string?> callback, string? error)
    {
        if (!AnswerBeforeReturning)
        {
            ThreadPool.QueueUserWorkItem(_ => callback(error));
            return;
        }
        var worker = new Thread(() => callback(error)) { IsBackground = true, Name = "Consent answer" };
        worker.Start();
        worker.Join();
    }

    public void RequestInfoUpdate(bool underAgeOfConsent, Action<string?> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        Answer(onDone, UpdateError);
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
        Answer(onDismissed, FormError);
    }

    public void ShowPrivacyOptionsForm(Action<string?> onDismissed)
    {
        ArgumentNullException.ThrowIfNull(onDismissed);
        FormsShown++;
        Answer(onDismissed, null);
    }
}
