namespace Kestrune.Engine;

/// <summary>What the player is told about the save files (once per run each).</summary>
public enum SaveNoticeKind
{
    /// <summary>The newest save of a key could not be read; the last good copy was used (and the damaged file kept).</summary>
    UsedLastGoodCopy,
    /// <summary>Neither the newest save of a key nor its last good copy could be read: that part starts over (files kept).</summary>
    StartedOver,
    /// <summary>A save could not be written; the game plays on and tries again at the next save.</summary>
    CannotSave,
    /// <summary>The cipher setting of the data folder was damaged: set aside, the shipped one used.</summary>
    SettingsSetAside,
}
