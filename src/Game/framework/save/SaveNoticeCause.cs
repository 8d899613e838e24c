namespace Kestrune.Engine;

/// <summary>What became of the file a notice is about, so the player is told what really happened.</summary>
public enum SaveNoticeCause
{
    /// <summary>The file was there and damaged (set aside when <see cref="SaveNotice.KeptFile"/> names where).</summary>
    Damaged,
    /// <summary>The file was not there.</summary>
    Missing,
    /// <summary>A folder stands where the file belongs; it is left as it is.</summary>
    InTheWay,
    /// <summary>The file could not be opened (no rights, locked); it is left as it is.</summary>
    CannotOpen,
}
