using System.Buffers.Binary;
using System.Runtime.Serialization;
using System.Security.Cryptography;
using Platform;

namespace Kestrune.Engine;

/// <summary>
/// The save files of one data folder: one file "key.bytes" per key, directly inside the folder, holding a
/// 32-bit little-endian length N and N bytes of AES-256-CBC ciphertext of the value's MS-NRBF graph.
/// A save is written to a temporary file of its own beside the old one, flushed, and put in place, the old file
/// (when it reads back) becoming the key's last good copy, "key.bytes.last". A file that is larger than any profile,
/// shorter than its prefix, does not decipher or does not decode is moved aside to "key.bytes.bad" ("key.bytes.bad-2"
/// and on: never over an earlier one) and the last good copy is read instead; only when that fails too does the key
/// read as nothing stored. A file that decodes to another kind of value than its key holds (another key's file copied
/// over it), or to a value its key refuses, is damaged the same way. A write that fails never throws: it is told, and
/// tried again at the next save.
/// What the player should hear of (a copy used, a save that failed) waits in <see cref="TryTakeNotice"/>, once per run
/// for each kind.
/// </summary>
public sealed class SaveStore
{
    public const string Extension = ".bytes";
    public const string BadSuffix = FileKeeping.BadSuffix;
    public const string GenerationSuffix = ".last";

    /// <summary>The one temporary name earlier builds wrote to.</summary>
    private const string LegacyTempSuffix = ".tmp";

    /// <summary>Larger than any profile can be; a prefix beyond it is a damaged file.</summary>
    public const int MaxCipherLength = 16 * 1024 * 1024;

    private readonly SaveSchema schema;
    private SaveCipherSettings? cipher;
    private string? cipherProblem;
    private bool cipherResolved, reportedNoCipher, reportingWriteFailures;
    private readonly HashSet<(SaveNoticeKind, SaveNoticeCause, bool)> told = new();
    private readonly Queue<SaveNotice> notices = new();

    // The bytes last written or read at each path (a key's file and its last good copy): a file still holding them
    // needs no deciphering to be trusted.
    private readonly Dictionary<string, byte[]> known = new(StringComparer.Ordinal);

    /// <summary>What a key holds: the kind of its value, and what it refuses of a value of that kind (null: nothing).</summary>
    private sealed record Expectation(Type Kind, Func<object, string?>? Refuse);

    // Declared by the typed loads of this run (the profile reads every key so at launch): a file of another kind under
    // such a key is damage, not a value, whether it is met by a load or by the save that would keep it as the last copy.
    private readonly Dictionary<string, Expectation> expected = new(StringComparer.Ordinal);

    // Values whose write failed, by key, tried again at the next save.
    private readonly Dictionary<string, object> unsaved = new(StringComparer.Ordinal);

    public SaveStore(string folder, SaveCipherSettings? cipher = null, SaveSchema? schema = null)
    {
        Folder = Path.GetFullPath(folder);
        this.schema = schema ?? SaveSchema.Default;
        if (cipher is not null)
        {
            cipherResolved = true;
            if (cipher.IsValid(out var problem)) this.cipher = cipher;
            else cipherProblem = problem;
        }
    }

    public string Folder { get; }

    /// <summary>Only reads: nothing is written, renamed or deleted (a damaged file is left where it is).</summary>
    public bool ReadOnly { get; init; }

    /// <summary>Why the store has no key (then nothing is read or written and no file is touched); null when it has one.</summary>
    public string? CipherProblem
    {
        get
        {
            ResolveCipher();
            return cipher is null ? cipherProblem : null;
        }
    }

    /// <summary>Where problems are told (a damaged file, a failed write); the standard error unless set.</summary>
    public Action<string> Report { get; set; } = m => Console.Error.WriteLine("save store: " + m);

    /// <summary>Raised with the key after each file written (for the developer checks and tests).</summary>
    public event Action<string>? Written;

    /// <summary>Keys whose newest value is only in memory because its write failed.</summary>
    public IReadOnlyCollection<string> UnsavedKeys => unsaved.Keys;

    /// <summary>The next thing to tell the player, if any; each kind (and cause) comes once per run.</summary>
    public bool TryTakeNotice(out SaveNotice notice) => notices.TryDequeue(out notice!);

    private void Notice(SaveNotice notice)
    {
        if (ReadOnly || !told.Add((notice.Kind, notice.Cause, notice.KeptFile != null))) return;
        notices.Enqueue(notice);
    }

    public string GetSavePath(string filename)
    {
        CheckKey(filename);
        return Path.Combine(Folder, filename + Extension);
    }

    /// <summary>Keys are the game's own constants; one that could leave the folder is a bug.</summary>
    private static void CheckKey(string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        if (key.StartsWith('.') || key.IndexOfAny(['/', '\\', ':', '\0']) >= 0)
            throw new ArgumentException($"\"{key}\" is not a save key", nameof(key));
    }

    // Read at first use, not in the constructor, so a read-only store never moves a damaged setting aside.
    private void ResolveCipher()
    {
        if (cipherResolved) return;
        cipherResolved = true;
        cipher = SaveCipherSettings.Find(Folder, setAsideDamaged: !ReadOnly, out _, out cipherProblem, out var setAside);
        if (cipher != null && cipherProblem != null)
        {
            Report($"the cipher setting could not be read ({cipherProblem}); "
                   + (setAside != null ? $"kept as {setAside}, " : "") + "the shipped setting is used");
            Notice(new SaveNotice(SaveNoticeKind.SettingsSetAside, Folder, setAside));
        }
    }

    private bool HasCipher()
    {
        ResolveCipher();
        if (cipher is not null) return true;
        if (!reportedNoCipher)
        {
            reportedNoCipher = true;
            Report($"no usable cipher setting ({cipherProblem}); profiles are neither read nor written");
        }
        return false;
    }

    /// <summary>Stores <paramref name="obj"/> (a boxed int, a save record or a list of them) under the key.
    /// Answers false when the file could not be written: the old file then stays, the value is kept to be written
    /// at the next save, and the first failure of the run is told. Never throws for the file system's errors.</summary>
    public bool Save(object obj, string filename)
    {
        var path = GetSavePath(filename);
        var plain = NrbfWriter.Write(obj, schema);
        if (ReadOnly)
        {
            Report($"{Path.GetFileName(path)} not written: the folder is only read");
            return false;
        }
        if (!HasCipher()) return false;
        unsaved.Remove(filename);
        if (!Write(filename, plain))
        {
            unsaved[filename] = obj;
            return false;
        }
        // The folder takes writes again: what earlier saves could not write goes now.
        foreach (var key in unsaved.Keys.ToList())
        {
            if (!Write(key, NrbfWriter.Write(unsaved[key], schema))) break;
            unsaved.Remove(key);
        }
        if (reportingWriteFailures && unsaved.Count == 0)
        {
            reportingWriteFailures = false;
            Report("saves are written again");
        }
        return true;
    }

    private bool Write(string filename, byte[] plain)
    {
        var path = GetSavePath(filename);
        var encrypted = Crypt.AES.Encrypt(plain, cipher!.AesKey, cipher.AesIV);
        var data = new byte[4 + encrypted.Length];
        BinaryPrimitives.WriteInt32LittleEndian(data, encrypted.Length);
        encrypted.CopyTo(data, 4);
        string? tmp = null;
        try
        {
            Directory.CreateDirectory(Folder);
            using (var stream = FileKeeping.CreateTemp(path, out var created))
            {
                tmp = created;
                stream.Write(data);
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(path)) PutInPlace(filename, path, tmp);
            else File.Move(tmp, path, overwrite: false);
            tmp = null;
            known[path] = data;
            Written?.Invoke(filename);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            if (tmp != null)
                try { File.Delete(tmp); } catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
            var failure = WriteFailure.From(e, Folder, path);
            if (!reportingWriteFailures)
            {
                reportingWriteFailures = true;
                Report($"could not write {Path.GetFileName(path)}: {e.Message}; kept in memory, tried again at the next save");
            }
            Notice(new SaveNotice(SaveNoticeKind.CannotSave, Folder, Failure: failure));
            return false;
        }
    }

    /// <summary>The new file replaces the old one, which becomes the last good copy when it reads back; an old file
    /// that does not (damaged since, or not ours) is moved aside instead, never written over.</summary>
    private void PutInPlace(string filename, string path, string tmp)
    {
        var generation = path + GenerationSuffix;
        var state = ReadFile(filename, path, out _, out var why);
        if (state != FileState.Good)
        {
            var bad = FileKeeping.SetAside(path);
            known.Remove(path);
            Report($"{Path.GetFileName(path)} no longer read back ({why}); kept as {Path.GetFileName(bad)}");
            File.Move(tmp, path, overwrite: false);
            return;
        }
        // The last good copy is written over only while it still reads back: one damaged since goes aside first.
        if (File.Exists(generation) && ReadFile(filename, generation, out _, out var generationWhy) == FileState.Damaged)
        {
            var bad = FileKeeping.SetAside(generation);
            known.Remove(generation);
            Report($"{Path.GetFileName(generation)} no longer read back ({generationWhy}); kept as {Path.GetFileName(bad)}");
        }
        try
        {
            // The old file is linked (or copied) to the generation, then the new one renamed over it: the key's file
            // is never missing.
            File.Replace(tmp, path, generation, ignoreMetadataErrors: true);
        }
        catch (Exception e) when ((e is IOException or PlatformNotSupportedException) && File.Exists(tmp) && File.Exists(path))
        {
            File.Move(path, generation, overwrite: true);
            File.Move(tmp, path, overwrite: false);
        }
        if (known.Remove(path, out var old)) known[generation] = old;
        else known.Remove(generation);
    }

    private enum FileState { Good, Damaged, Unreadable }

    /// <summary>Reads and decodes one file of the key.</summary>
    private FileState ReadFile(string filename, string path, out object? value, out string why)
    {
        value = null;
        why = "";
        byte[] data;
        try
        {
            // No profile comes near the limit: a larger file is damaged, and is not read into memory whole.
            long length = new FileInfo(path).Length;
            if (length > 4L + MaxCipherLength)
            {
                why = $"{length} bytes long";
                return FileState.Damaged;
            }
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            why = e.Message;
            return FileState.Unreadable;
        }
        if (known.TryGetValue(path, out var last) && last.AsSpan().SequenceEqual(data))
        {
            value = null;
            return FileState.Good;
        }
        try
        {
            value = Decode(data);
            if (Refusal(filename, value) is { } refused)
            {
                value = null;
                why = refused;
                return FileState.Damaged;
            }
            known[path] = data;
            return FileState.Good;
        }
        catch (Exception e) when (e is SaveFormatException or CryptographicException or SerializationException
                                     or NotSupportedException or InvalidOperationException or InvalidCastException
                                     or FormatException or EndOfStreamException or ArgumentException
                                     or OverflowException or IOException)
        {
            why = e.Message;
            return FileState.Damaged;
        }
    }

    /// <summary>Why a value read under the key is not the key's: another kind, or one the key refuses; null when it is.</summary>
    private string? Refusal(string filename, object value)
    {
        if (!expected.TryGetValue(filename, out var e)) return null;
        if (!e.Kind.IsInstanceOfType(value)) return $"it holds {Describe(value.GetType())} where {Describe(e.Kind)} belongs";
        return e.Refuse?.Invoke(value);
    }

    private static string Describe(Type t)
    {
        if (t == typeof(int)) return "a number";
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) return "a list of " + t.GetGenericArguments()[0].Name;
        return "a " + t.Name;
    }

    /// <summary>The value stored under the key, or null when nothing (readable) is stored. A newest file that cannot be
    /// read gives the key's last good copy (the player is told); a damaged file is moved aside, never deleted.</summary>
    public object? Load(string filename) => Load(filename, null);

    /// <summary>As <see cref="Load(string)"/>, for a key that holds values of <paramref name="kind"/> only: a file of
    /// another kind, or a value <paramref name="refuse"/> gives a reason against, is damaged (moved aside, the last good
    /// copy read). Saves of the key keep to the same rule for the file they replace.</summary>
    public object? Load(string filename, Type? kind, Func<object, string?>? refuse = null)
    {
        if (kind != null) expected[filename] = new Expectation(kind, refuse);
        var path = GetSavePath(filename);
        var generation = path + GenerationSuffix;
        bool hasCurrent = File.Exists(path), hasGeneration = File.Exists(generation);
        if (!hasCurrent && !hasGeneration) return null;
        if (!HasCipher()) return null;
        string? kept = null;
        // What became of the newest file, for what the player is told.
        var cause = Directory.Exists(path) ? SaveNoticeCause.InTheWay : SaveNoticeCause.Missing;
        known.Remove(path);
        known.Remove(generation);
        if (hasCurrent)
        {
            var state = ReadFile(filename, path, out var value, out var why);
            if (state == FileState.Good) return value;
            if (state == FileState.Damaged)
            {
                kept = SetAside(path, why, hasGeneration);
                cause = SaveNoticeCause.Damaged;
            }
            else
            {
                // Could not be opened at all (locked, no rights): not damaged, so left where it is.
                Report($"could not read {Path.GetFileName(path)}: {why}");
                cause = SaveNoticeCause.CannotOpen;
            }
        }
        if (hasGeneration)
        {
            var state = ReadFile(filename, generation, out var value, out var why);
            if (state == FileState.Good)
            {
                var what = cause switch
                {
                    SaveNoticeCause.Missing => "is missing",
                    SaveNoticeCause.InTheWay => "is a folder",
                    _ => "could not be read",
                };
                Report($"{Path.GetFileName(path)} {what}; its last good copy is used");
                Notice(new SaveNotice(SaveNoticeKind.UsedLastGoodCopy, Folder, kept, Cause: cause));
                return value;
            }
            if (state == FileState.Damaged)
            {
                var keptCopy = SetAside(generation, why, false);
                kept ??= keptCopy;
            }
            else Report($"could not read {Path.GetFileName(generation)}: {why}");
        }
        Notice(new SaveNotice(SaveNoticeKind.StartedOver, Folder, kept, Cause: kept != null ? SaveNoticeCause.Damaged : cause));
        return null;
    }

    private string? SetAside(string path, string why, bool copyFollows)
    {
        var then = copyFollows ? "its last good copy is tried" : "defaults used";
        if (ReadOnly)
        {
            Report($"{Path.GetFileName(path)} could not be read ({why}); left as it is, {then}");
            return null;
        }
        try
        {
            var bad = FileKeeping.SetAside(path);
            Report($"{Path.GetFileName(path)} could not be read ({why}); kept as {Path.GetFileName(bad)}, {then}");
            return bad;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report($"{Path.GetFileName(path)} could not be read ({why}) nor moved aside ({e.Message}); {then}");
            return null;
        }
    }

    private object Decode(byte[] data)
    {
        if (data.Length < 4) throw new SaveFormatException("shorter than its length prefix");
        int n = BinaryPrimitives.ReadInt32LittleEndian(data);
        if (n < 16 || n > MaxCipherLength || n % 16 != 0) throw new SaveFormatException($"a ciphertext length of {n}");
        if (data.Length - 4 < n) throw new SaveFormatException("shorter than its length prefix says");
        var plain = Crypt.AES.Decrypt(data.AsSpan(4, n).ToArray(), cipher!.AesKey, cipher.AesIV);
        return NrbfProfileReader.Read(plain, schema);
    }

    /// <summary>Deletes the file of the key and its last good copy, if any (the damaged copies stay).</summary>
    public void Delete(string filename)
    {
        var path = GetSavePath(filename);
        if (ReadOnly) return;
        known.Remove(path);
        known.Remove(path + GenerationSuffix);
        unsaved.Remove(filename);
        if (File.Exists(path)) File.Delete(path);
        if (File.Exists(path + GenerationSuffix)) File.Delete(path + GenerationSuffix);
    }

    /// <summary>Whether the folder holds the save file, or the last good copy, of any of the keys: then it holds a profile.</summary>
    public bool HasAnyFile(IEnumerable<string> keys)
        => keys.Any(k => File.Exists(GetSavePath(k)) || File.Exists(GetSavePath(k) + GenerationSuffix));

    /// <summary>Deletes what the store itself wrote for the keys: "key.bytes", its last good copy and the temporary
    /// files a crash left, each only when it reads back as a save of this store (so it was written by the game).
    /// A damaged copy set aside is never deleted, nor any other file of the folder, nor one marked read-only.</summary>
    public void DeleteAllFiles(IEnumerable<string> keys)
    {
        if (ReadOnly || !Directory.Exists(Folder) || !HasCipher()) return;
        string[] all;
        try { all = Directory.GetFiles(Folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return; }
        foreach (var key in keys)
        {
            var path = GetSavePath(key);
            known.Remove(path);
            known.Remove(path + GenerationSuffix);
            unsaved.Remove(key);
            foreach (var file in all.Where(f => f == path || f == path + GenerationSuffix || IsTempName(path, f))) DeleteIfOurs(file);
        }
    }

    /// <summary>Deletes the temporary files a write of the keys left behind when the game stopped in the middle of it
    /// (a crash, a power cut), each only when it bears a name the store writes and deciphers as a save of this store.
    /// The launch runs it every time; nothing else of the folder is touched.</summary>
    public void CleanTemporaryFiles(IEnumerable<string> keys)
    {
        if (ReadOnly || !Directory.Exists(Folder)) return;
        string[] all;
        try { all = Directory.GetFiles(Folder, "*" + FileKeeping.TempSuffix); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return; }
        if (all.Length == 0 || !HasCipher()) return;
        foreach (var key in keys)
        {
            var path = GetSavePath(key);
            foreach (var file in all.Where(f => IsTempName(path, f))) DeleteIfOurs(file);
        }
    }

    private static bool IsTempName(string path, string file) => file == path + LegacyTempSuffix || FileKeeping.IsTempOf(path, file);

    private void DeleteIfOurs(string file)
    {
        try
        {
            var info = new FileInfo(file);
            if (!info.Exists) return;
            if (info.IsReadOnly)
            {
                Report($"{info.Name} is marked read-only; left in place");
                return;
            }
            if (!IsOurs(file))
            {
                Report($"{info.Name} is not a save of this game; left in place");
                return;
            }
            info.Delete();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report($"could not delete {Path.GetFileName(file)}: {e.Message}");
        }
    }

    private bool IsOurs(string file)
    {
        try
        {
            Decode(File.ReadAllBytes(file));
            return true;
        }
        catch (Exception e) when (e is SaveFormatException or CryptographicException or SerializationException
                                     or NotSupportedException or InvalidOperationException or InvalidCastException
                                     or FormatException or EndOfStreamException or ArgumentException
                                     or OverflowException or IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
