using Platform;

namespace Kestrune.Engine;

/// <summary>One thing about the save files the player is to be told: what happened, in which folder, the file kept
/// aside (when one was), and why a write failed.</summary>
public sealed record SaveNotice(SaveNoticeKind Kind, string Folder, string? KeptFile = null, WriteFailure? Failure = null);
