/*
 * Holds the preferences as plain fields that reach the store only through the Save methods. Load
 * overwrites every field with its stored value, or with the default when the key is absent. To
 * change one, set the field and then call its own Save method.
 */
using Platform;

namespace Kestrune.Engine;

/// <summary>The sound and vibration preferences, kept in the device preference store.</summary>
public sealed class SoundSettings
{
    /// <summary>
    /// Renaming a key makes Load miss the value stored under the old name and fall back to the
    /// default.
    /// </summary>
    public const string KEY_BGM_VOLUME = "SoundSetting_Bgm_Volume";
    public const string KEY_BGM_MUTE = "SoundSetting_Bgm_Mute";
    public const string KEY_SE_VOLUME = "SoundSetting_Se_Volume";
    public const string KEY_SE_MUTE = "SoundSetting_Se_Mute";
    public const string KEY_VIBRATION = "SoundSetting_Vibration_On";

    /// <summary>
    /// These defaults appear again in Load and Reset; keep the three in step.
    /// </summary>
    public float bgmVolume = 1f;
    public float seVolume = 1f;
    public bool isBGMMute;
    public bool isSeMute;
    public bool isVibration = true;

    public void Load()
    {
        bgmVolume = Prefs.GetFloat(KEY_BGM_VOLUME, 1f);
        // Flags are stored as 1 or 0, and any number other than 1 reads as false.
        isBGMMute = Prefs.GetInt(KEY_BGM_MUTE, 0) == 1;
        seVolume = Prefs.GetFloat(KEY_SE_VOLUME, 1f);
        isSeMute = Prefs.GetInt(KEY_SE_MUTE, 0) == 1;
        isVibration = Prefs.GetInt(KEY_VIBRATION, 1) == 1;
    }

    public void Save()
    {
        SaveBGMVolume();
        SaveSeVolume();
        SaveBGMMute();
        SaveSeMute();
        SaveVibration();
    }

    /// <summary>
    /// Overwrites the stored values too, but players keep their old volume and mute until
    /// SoundManager.UpdateSettings runs.
    /// </summary>
    public void Reset()
    {
        bgmVolume = 1f;
        seVolume = 1f;
        isBGMMute = false;
        isSeMute = false;
        isVibration = true;
        Save();
    }

    // Written at once: the store is saved with every change so a crash keeps the setting.
    public void SaveBGMVolume() { Prefs.SetFloat(KEY_BGM_VOLUME, bgmVolume); Prefs.Save(); }
    public void SaveSeVolume() { Prefs.SetFloat(KEY_SE_VOLUME, seVolume); Prefs.Save(); }
    public void SaveBGMMute() { Prefs.SetInt(KEY_BGM_MUTE, isBGMMute ? 1 : 0); Prefs.Save(); }
    public void SaveSeMute() { Prefs.SetInt(KEY_SE_MUTE, isSeMute ? 1 : 0); Prefs.Save(); }
    public void SaveVibration() { Prefs.SetInt(KEY_VIBRATION, isVibration ? 1 : 0); Prefs.Save(); }
}
