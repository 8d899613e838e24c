using Platform;

namespace Kestrune.Engine;

/// <summary>One thing about the save files the player is to be told: what happened, in which folder, the file kept
/// aside (when one was), why a write failed, and what became of the newest file a copy or a start over stands in for.</summary>
public sealed record SaveNotice(SaveNoticeKind Kind, string Folder, string? KeptFile = null, WriteFailure? Failure = null,
                                SaveNoticeCause Cause = SaveNoticeCause.Damaged);
