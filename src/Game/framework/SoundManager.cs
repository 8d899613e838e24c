/*
 * Music and effects take separate paths. A music request is an index into bgmNames, and its clip
 * is loaded by that name onto the one BGMSource. An effect request is a name looked up in SEList,
 * or a clip given directly, and it plays on a pooled player from TakePlayer. Init builds the
 * effect table and loads the stored settings, so it has to run before names can be found. The
 * setters change a settings field, store it, then have UpdateSettings push the values to the
 * players.
 */
using System.Collections;
using Platform;

namespace Kestrune.Engine;

/// <summary>
/// Plays the music and the global sound effects: one music player fed by names, a table of effect clips
/// by clip name, and a pool of at most eight effect players with a pause mark each.
/// </summary>
public sealed class SoundManager : SingletonComponent<SoundManager>
{
    public const int MAX_SE_AUDIOSOURCE = 8;
    public const int NO_BGM_INDEX = -1;

    [Serializable]
    public sealed class AudioSourcePausingState
    {
        /// <summary>
        /// IsPausing is set by PauseAllSE and marks a player held for ResumeAllSE; EnablePause says
        /// whether the current sound may be held at all.
        /// </summary>
        public AudioSource? source;
        public bool IsPausing;
        public bool EnablePause;
    }

    public bool isSimpleStyle = true;
    public AudioSource? BGMSource;
    public AudioClip?[] SEClips = Array.Empty<AudioClip?>();
    public List<AudioSource> seSources = new();
    public List<string> bgmNames = new();
    /// <summary>
    /// Grows together with seSources in TakePlayer: one record for each pooled player, in the same
    /// order.
    /// </summary>
    public List<AudioSourcePausingState> seSourcesPausingState = new();
    public Dictionary<string, AudioClip> BGMList = new();
    public Dictionary<string, AudioClip> SEList = new();

    public int CurrentBGMIndex { get; private set; } = NO_BGM_INDEX;

    /// <summary>
    /// Init replaces this object, so a reference taken before Init no longer reaches the settings
    /// in use.
    /// </summary>
    public SoundSettings settings = new();

    protected override void Init()
    {
        // Names are matched by exact case, and when two clips share a name TryAdd keeps the
        // earlier one in SEClips.
        SEList = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        foreach (var clip in SEClips)
            if (clip != null) SEList.TryAdd(clip.Name, clip);
        settings = new SoundSettings();
        settings.Load();
        // The stored values reach BGMSource only here, so this must follow Load.
        UpdateSettings();
    }

    public bool IsVibrationOn => settings.isVibration;

    public AudioSource? GetBGMSource() => BGMSource;

    /// <summary>
    /// With three names, 0 to 2 choose a track, -1 is ignored and leaves the music as it is, and 3
    /// or -2 stops it. While isBGMMute is set the request is dropped and not remembered.
    /// </summary>
    public void PlayBGM(int index)
    {
        if (bgmNames is null || bgmNames.Count == 0 || index == NO_BGM_INDEX || settings.isBGMMute) return;
        if (index < 0 || index >= bgmNames.Count)
        {
            StopBGM();
            return;
        }
        if (BGMSource == null) return;
        var name = bgmNames[index];
        // The track is already on the player, so it continues from where it was instead of
        // starting again.
        if (BGMList.TryGetValue(name, out var known) && ReferenceEquals(known, BGMSource.Clip))
        {
            BGMSource.UnPause();
            return;
        }
        if (BGMSource.IsPlaying) BGMSource.Stop();
        // Cleared before the load, so a name without a clip leaves silence and not the previous
        // track.
        BGMSource.Clip = null;
        var clip = SceneObject.Engine.Content.Load<AudioClip>("BGM/" + name);
        if (clip is null) return;
        // The check above recognises the current track through this entry.
        BGMList.TryAdd(name, clip);
        BGMSource.Clip = clip;
        BGMSource.Play();
        CurrentBGMIndex = index;
    }

    public void StopBGM()
    {
        if (BGMSource != null)
        {
            if (BGMSource.IsPlaying) BGMSource.Stop();
            BGMSource.Clip = null;
        }
        CurrentBGMIndex = NO_BGM_INDEX;
    }

    public void PauseBGM() => BGMSource?.Pause();

    /// <summary>A paused clip continues where it was; a stopped one starts from its beginning.</summary>
    public void ResumeBGM()
    {
        if (BGMSource == null) return;
        if (BGMSource.IsPaused) BGMSource.UnPause();
        else BGMSource.Play();
    }

    public void PlaySE(string? name, bool enablePause = false)
    {
        if (string.IsNullOrEmpty(name)) return;
        if (!SEList.TryGetValue(name, out var clip))
        {
            ReportUnknown(name);
            return;
        }
        PlaySE(clip, enablePause);
    }

    // Names asked for that the table does not hold: a misspelt name would otherwise stay silent for good.
    private readonly HashSet<string> unknownNames = new(StringComparer.Ordinal);

    /// <summary>One warning per name the effect table does not hold, however often it is asked for. A manager given no
    /// table (a host that loads no sounds, or fills a few by hand) has nothing to check a name against: nothing is told.</summary>
    private void ReportUnknown(string name)
    {
        if (SEClips.Length > 0 && unknownNames.Add(name)) Log.Warning($"SoundManager: no sound effect is registered under \"{name}\"; nothing plays");
    }

    public void PlaySE(AudioClip? clip, bool enablePause = false)
    {
        // A muted request ends before TakePlayer, so it neither occupies nor creates a player.
        if (settings.isSeMute || clip is null) return;
        var state = TakePlayer();
        // Set on every play because records are reused; otherwise the previous sound's choice
        // would apply to this one.
        state.EnablePause = enablePause;
        var src = state.source!;
        src.Clip = clip;
        src.Play();
    }

    private AudioSourcePausingState TakePlayer()
    {
        // A held player also counts as busy: without the IsPausing test its clip could be replaced
        // before ResumeAllSE continues it.
        foreach (var s in seSourcesPausingState)
            if (s.source != null && !s.source.IsPlaying && !s.IsPausing) return s;
        // With eight players all busy, the first record is handed out again and its sound gives
        // way to the new one.
        if (seSources.Count >= MAX_SE_AUDIOSOURCE) return seSourcesPausingState[0];
        var src = SceneObject.AddComponent<AudioSource>();
        // UpdateSettings only reaches players that already exist, so a new one takes the current
        // values here.
        src.Mute = settings.isSeMute;
        src.Volume = settings.seVolume;
        src.PlayOnAwake = false;
        src.Loop = false;
        seSources.Add(src);
        var record = new AudioSourcePausingState { source = src, IsPausing = false };
        seSourcesPausingState.Add(record);
        return record;
    }

    public void PlaySEWithDelay(string name, float delay) => StartSequence(CoPlaySEWithDelay(name, delay));

    private IEnumerator CoPlaySEWithDelay(string name, float delay)
    {
        yield return new WaitForSeconds(delay);
        // The name lookup and the mute check happen after the wait, so a mute switched on
        // meanwhile silences the sound.
        PlaySE(name, false);
    }

    public void StopSE(string name)
    {
        foreach (var s in seSources)
            if (s.IsPlaying && s.Clip != null && s.Clip.Name == name) s.Stop();
    }

    public void StopSE(AudioClip? clip)
    {
        if (clip is null) return;
        foreach (var s in seSources)
            if (s.IsPlaying && ReferenceEquals(s.Clip, clip)) s.Stop();
    }

    public void StopAllSE() => StopAllSe();

    internal void StopAllSe()
    {
        foreach (var s in seSources)
            if (s.IsPlaying) s.Stop();
    }

    /// <summary>
    /// Gives up the held sounds: they are stopped and unmarked, so ResumeAllSE will not bring them
    /// back.
    /// </summary>
    public void ResetAllSE()
    {
        foreach (var r in seSourcesPausingState)
        {
            if (!r.IsPausing) continue;
            r.IsPausing = false;
            r.source?.Stop();
        }
    }

    public void PauseAllSE()
    {
        // Sounds held by an earlier pause are dropped first. If A is held, B starts and this is
        // called again, A is stopped and only B can be resumed.
        ResetAllSE();
        foreach (var r in seSourcesPausingState)
        {
            // Sounds played without enablePause are left running to their end.
            if (r.source == null || !r.source.IsPlaying || !r.EnablePause) continue;
            r.IsPausing = true;
            r.source.Pause();
        }
    }

    public void ResumeAllSE()
    {
        foreach (var r in seSourcesPausingState)
        {
            if (!r.IsPausing) continue;
            r.IsPausing = false;
            r.source?.UnPause();
        }
    }

    public bool IsSEPlaying(string name)
    {
        foreach (var s in seSources)
            if (s.IsPlaying && s.Clip != null && s.Clip.Name == name) return true;
        return false;
    }

    public bool IsSEPlaying(AudioClip? clip)
    {
        if (clip is null) return false;
        foreach (var s in seSources)
            if (s.IsPlaying && ReferenceEquals(s.Clip, clip)) return true;
        return false;
    }

    /// <summary>
    /// Goes by the mark set in PauseAllSE, not by the state of the player itself.
    /// </summary>
    public bool IsSEPausing(AudioClip? clip)
    {
        if (clip is null) return false;
        foreach (var r in seSourcesPausingState)
            if (r.IsPausing && r.source != null && ReferenceEquals(r.source.Clip, clip)) return true;
        return false;
    }

    internal AudioSourcePausingState? GetSePausingState(AudioSource source)
    {
        foreach (var r in seSourcesPausingState)
            if (ReferenceEquals(r.source, source)) return r;
        return null;
    }

    public void SetBGMVolume(float volume)
    {
        // The field must be set first, since both the save and UpdateSettings read it.
        settings.bgmVolume = volume;
        settings.SaveBGMVolume();
        UpdateSettings();
    }

    public void SetSeVolume(float volume)
    {
        settings.seVolume = volume;
        settings.SaveSeVolume();
        UpdateSettings();
    }

    public void SetBGMMute(bool mute)
    {
        // In simple style mute is just volume 0 and unmute is volume 1, whatever the volume was
        // before. The isBGMMute flag is untouched, so PlayBGM still starts tracks, unheard.
        if (isSimpleStyle)
        {
            SetBGMVolume(mute ? 0f : 1f);
            return;
        }
        settings.isBGMMute = mute;
        settings.SaveBGMMute();
        UpdateSettings();
    }

    public void SetSeMute(bool mute)
    {
        if (isSimpleStyle)
        {
            SetSeVolume(mute ? 0f : 1f);
            return;
        }
        settings.isSeMute = mute;
        settings.SaveSeMute();
        UpdateSettings();
    }

    public void SetVibration(bool on)
    {
        settings.isVibration = on;
        settings.SaveVibration();
    }

    /// <summary>
    /// Follows the style in use: in simple style any volume of 0 or less counts as muted, however
    /// it was set.
    /// </summary>
    public bool IsBGMMute() => isSimpleStyle ? settings.bgmVolume <= 0f : settings.isBGMMute;
    public bool IsSeMute() => isSimpleStyle ? settings.seVolume <= 0f : settings.isSeMute;

    internal void UpdateSettings()
    {
        if (BGMSource != null)
        {
            BGMSource.Mute = settings.isBGMMute;
            BGMSource.Volume = settings.bgmVolume;
        }
        foreach (var s in seSources)
        {
            s.Mute = settings.isSeMute;
            s.Volume = settings.seVolume;
        }
    }
}
