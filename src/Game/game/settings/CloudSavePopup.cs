using System.Collections;
using Kestrune.Engine;
using Kestrune.UI;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// Keeps one copy of the profile in the cloud store and brings it back, asking before either side that looks
/// further ahead is overwritten. Every wait on the cloud is bounded; a copy that cannot be read or fails its checks
/// changes nothing, and the device's profile is written to a backup file before a copy replaces it. A cloud store
/// whose file cannot be read is never written over (either button says so), and a save that did not reach the
/// cloud says that it failed.
/// </summary>
public class CloudSavePopup : QzPopup
{
    public Text? textTitle, textCloudSave, textCloudLoad, textHowtoTitle, textHowto;
    public bool hasSynchronized;
    public const string key = "Kestrune_Vexmoor2";
    public bool isUnavailableCroudService;

    /// <summary>The longest wait for the cloud store, real seconds; then it counts as unavailable.</summary>
    public const float SyncTimeout = 15f;

    /// <summary>Said when a copy cannot be read or would not be a sound profile.</summary>
    public const int UnreadableCopyMessage = 119;

    /// <summary>Said when the profile could not be written to the cloud.</summary>
    public const int SaveFailedMessage = 64005;

    /// <summary>The result the last synchronisation completed with.</summary>
    public bool lastSynchronizeResult;

    /// <summary>Where the device's profile is kept before a cloud copy replaces it.</summary>
    public const string BackupFolder = "backup";

    private Sequence? running;

    private ICloudStore Cloud => SceneObject.Engine.Services.Cloud;

    public override void Show(Action? _callback)
    {
        var mm = MessageManager.Instance;
        if (mm != null)
        {
            SetLabel(mm, textTitle, 105);
            SetLabel(mm, textCloudSave, 106);
            SetLabel(mm, textCloudLoad, 107);
            SetLabel(mm, textHowtoTitle, 108);
            SetLabel(mm, textHowto, 109);
        }
        base.Show(_callback);
    }

    private static void SetLabel(MessageManager mm, Text? text, int id)
    {
        if (text != null) mm.SetMessage(text, mm.GetMessage(id), false);
    }

    public void OnPressCloudSaveButton() => SaveData();
    public void OnPressCloudLoadButton() => LoadData();

    public void SaveData() => Run(CoSave());
    public void LoadData() => Run(CoLoad());

    // One button press, one sequence: a second press while one runs is ignored.
    private void Run(IEnumerator routine)
    {
        if (running is { IsDone: false }) return;
        running = StartSequence(routine);
    }

    public void Synchronize()
    {
        isUnavailableCroudService = false;
        if (Cloud.IsAvailable) Cloud.Synchronize(OnSynchronizeComplete);
        else
        {
            isUnavailableCroudService = true;
            Say((int)Common.MessageId.UnavailableCloudService);
        }
    }

    public void OnSynchronizeComplete(bool result)
    {
        lastSynchronizeResult = result;
        hasSynchronized = true;
    }

    public bool IsCloudData => Cloud.HasKey(key);

    /// <summary>The cloud copy read back and checked; null (after telling the player) when it cannot be used.</summary>
    public UserData? GetCloudData()
    {
        var json = Cloud.GetString(key);
        if (json == null) return null;
        var data = CloudCopy.Read(json, out var problem);
        if (data != null && !CloudCopy.Validate(data, LevelMaster.Instance?.db, out problem)) data = null;
        if (data == null)
        {
            Log.Warning("cloud copy refused: " + problem);
            Say(UnreadableCopyMessage);
        }
        return data;
    }

    private UserData? ReadQuietly() => CloudCopy.Read(Cloud.GetString(key), out _);

    public int NumCloudDataUnlockLevel() => CloudCopy.UnlockedStages(ReadQuietly());
    public int NumCloudSpinCount() => ReadQuietly()?.SpinCount ?? 0;
    public int NumLocalDataUnlockLevel() => CloudCopy.UnlockedStages(User.Instance?.userData);
    public int NumLocalDataSpinCount() => User.Instance?.userData.SpinCount ?? 0;

    protected override void OnClosed()
    {
        base.OnClosed();
        if (!IsDestroyed) Destroy(SceneObject);
    }

    /// <summary>Synchronises and waits for it, at most <see cref="SyncTimeout"/> real seconds; false when the cloud
    /// turned out unavailable, could not be read or did not take the write (the player has been told which:
    /// <paramref name="failedMessage"/> for a synchronisation that completed without success).</summary>
    private IEnumerator CoSync(int failedMessage, Action<bool> done)
    {
        hasSynchronized = false;
        lastSynchronizeResult = false;
        Synchronize();
        float waited = 0f;
        while (!hasSynchronized && !isUnavailableCroudService && waited < SyncTimeout)
        {
            waited += Time.UnscaledDeltaTime;
            yield return null;
        }
        if (!hasSynchronized && !isUnavailableCroudService)
        {
            isUnavailableCroudService = true;
            Say((int)Common.MessageId.UnavailableCloudService);
        }
        else if (hasSynchronized && !lastSynchronizeResult)
        {
            // A store that cannot be read was left as it is: nothing was changed on either side.
            Say(Cloud.IsDamaged ? UnreadableCopyMessage : failedMessage);
        }
        done(hasSynchronized && lastSynchronizeResult && !isUnavailableCroudService);
    }

    private static void Say(int messageId) => MessagePopup.Create(messageId)?.Show(null);

    private static IEnumerator CoAsk(int messageId, Action<bool> answered)
    {
        bool closed = false, yes = false;
        var popup = MessagePopup.Create(messageId, new MessagePopupOptions
        {
            style = MessagePopupOptions.Style.YESNO,
            okButtonDelegate = () => { yes = true; closed = true; },
            cancelButtonDelegate = () => closed = true,
        });
        popup?.Show(null);
        while (!closed && popup != null) yield return null;
        answered(yes);
    }

    private IEnumerator CoSave()
    {
        var gm = GameManager.Instance;
        gm?.ShowLoadingClip();
        bool ok = false;
        yield return CoSync(SaveFailedMessage, r => ok = r);
        if (!ok)
        {
            gm?.HideLoadingClip();
            yield break;
        }
        bool save = true;
        if (IsCloudData && (NumCloudDataUnlockLevel() > NumLocalDataUnlockLevel() || NumCloudSpinCount() > NumLocalDataSpinCount()))
        {
            gm?.HideLoadingClip();
            yield return CoAsk(103, yes => save = yes);
            if (save) gm?.ShowLoadingClip();
        }
        if (!save || User.Instance is not { } user)
        {
            gm?.HideLoadingClip();
            yield break;
        }
        Cloud.SetString(key, CloudCopy.Write(user.userData));
        yield return CoSync(SaveFailedMessage, r => ok = r);
        gm?.HideLoadingClip();
        if (ok) Say((int)Common.MessageId.DataSaved);
    }

    private IEnumerator CoLoad()
    {
        var gm = GameManager.Instance;
        gm?.ShowLoadingClip();
        bool ok = false;
        yield return CoSync((int)Common.MessageId.UnavailableCloudService, r => ok = r);
        gm?.HideLoadingClip();
        if (!ok) yield break;
        if (!IsCloudData)
        {
            Say((int)Common.MessageId.NoData);
            yield break;
        }
        if (User.Instance is not { } user) yield break;
        var data = GetCloudData();
        if (data == null) yield break;
        bool load = true;
        if (CloudCopy.UnlockedStages(data) < NumLocalDataUnlockLevel() || data.SpinCount < NumLocalDataSpinCount())
            yield return CoAsk((int)Common.MessageId.DataOverwriteConfirm, yes => load = yes);
        if (!load) yield break;
        // The device's profile is kept just before the copy replaces it, and only then: a copy refused, or a load
        // answered no, leaves no file behind.
        var backup = CloudCopy.Backup(user.userData, Path.Combine(SceneObject.Engine.DataFolder, BackupFolder));
        if (backup == null)
        {
            Log.Warning("cloud copy not loaded: the device's profile could not be backed up");
            Say(UnreadableCopyMessage);
            yield break;
        }
        user.UpdateUserData(data);
        gm?.SwitchScene("Game");
    }
}
