using System.Buffers.Binary;
using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Security.Cryptography;

namespace Kestrune.Engine;

/// <summary>
/// The save files of one data folder: one file "key.bytes" per key, directly inside the folder, holding a
/// 32-bit little-endian length N and N bytes of AES-256-CBC ciphertext of the value's MS-NRBF graph.
/// A save is written to a temporary file beside the old one, flushed and moved over it, so a crash leaves
/// the old value. A file that is larger than any profile, shorter than its prefix, does not decipher or does not decode reads as
/// nothing stored and is moved aside to "key.bytes.bad", so the game starts on defaults and the file can
/// still be looked at.
/// </summary>
public sealed class SaveStore
{
    public const string Extension = ".bytes";
    public const string BadSuffix = ".bad";
    private const string TempSuffix = ".tmp";

    /// <summary>Larger than any profile can be; a prefix beyond it is a damaged file.</summary>
    public const int MaxCipherLength = 16 * 1024 * 1024;

    private readonly SaveCipherSettings? cipher;
    private readonly SaveSchema schema;
    private bool reportedNoCipher;

    public SaveStore(string folder, SaveCipherSettings? cipher = null, SaveSchema? schema = null)
    {
        Folder = Path.GetFullPath(folder);
        this.schema = schema ?? SaveSchema.Default;
        if (cipher is null)
        {
            cipher = SaveCipherSettings.Find(Folder, out _, out var problem);
            CipherProblem = problem;
        }
        else if (!cipher.IsValid(out var problem))
        {
            CipherProblem = problem;
            cipher = null;
        }
        this.cipher = cipher;
    }

    public string Folder { get; }

    /// <summary>Only reads: nothing is written, renamed or deleted (a damaged file is left where it is).</summary>
    public bool ReadOnly { get; init; }

    /// <summary>Why the store has no key (then nothing is read or written and no file is touched); null when it has one.</summary>
    public string? CipherProblem { get; }

    /// <summary>Where problems are told (a damaged file, a failed write); the standard error unless set.</summary>
    public Action<string> Report { get; set; } = m => Console.Error.WriteLine("save store: " + m);

    /// <summary>Raised with the key after each file written (for the developer checks and tests).</summary>
    public event Action<string>? Written;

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

    private bool HasCipher()
    {
        if (cipher is not null) return true;
        if (!reportedNoCipher)
        {
            reportedNoCipher = true;
            Report($"no usable cipher setting ({CipherProblem}); profiles are neither read nor written");
        }
        return false;
    }

    /// <summary>Stores <paramref name="obj"/> (a boxed int, a save record or a list of them) under the key.
    /// Answers false, after telling why, when the file could not be written; the old file then stays.</summary>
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
        var encrypted = Crypt.AES.Encrypt(plain, cipher!.AesKey, cipher.AesIV);
        var tmp = path + TempSuffix;
        try
        {
            Directory.CreateDirectory(Folder);
            using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                Span<byte> prefix = stackalloc byte[4];
                BinaryPrimitives.WriteInt32LittleEndian(prefix, encrypted.Length);
                stream.Write(prefix);
                stream.Write(encrypted);
                stream.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite: true);
            Written?.Invoke(filename);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report($"could not write {Path.GetFileName(path)}: {e.Message}");
            try { File.Delete(tmp); } catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
            return false;
        }
    }

    /// <summary>The value stored under the key, or null when nothing (readable) is stored.</summary>
    public object? Load(string filename)
    {
        var path = GetSavePath(filename);
        if (!File.Exists(path)) return null;
        if (!HasCipher()) return null;
        byte[] data;
        try
        {
            // No profile comes near the limit: a larger file is damaged, and is not read into memory whole.
            long length = new FileInfo(path).Length;
            if (length > 4L + MaxCipherLength)
            {
                SetAside(path, $"{length} bytes long");
                return null;
            }
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Could not be opened at all (locked, no rights): not damaged, so left where it is.
            Report($"could not read {Path.GetFileName(path)}: {e.Message}");
            return null;
        }
        try
        {
            return Decode(data);
        }
        catch (Exception e) when (e is SaveFormatException or CryptographicException or SerializationException
                                     or NotSupportedException or InvalidOperationException or InvalidCastException
                                     or FormatException or EndOfStreamException or ArgumentException
                                     or OverflowException or IOException)
        {
            SetAside(path, e.Message);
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

    private void SetAside(string path, string why)
    {
        if (ReadOnly)
        {
            Report($"{Path.GetFileName(path)} could not be read ({why}); left as it is, defaults used");
            return;
        }
        var bad = path + BadSuffix;
        try
        {
            File.Move(path, bad, overwrite: true);
            Report($"{Path.GetFileName(path)} could not be read ({why}); kept as {Path.GetFileName(bad)}, defaults used");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report($"{Path.GetFileName(path)} could not be read ({why}) nor moved aside ({e.Message}); defaults used");
        }
    }

    /// <summary>Deletes the file of the key, if any.</summary>
    public void Delete(string filename)
    {
        var path = GetSavePath(filename);
        if (ReadOnly) return;
        if (File.Exists(path)) File.Delete(path);
    }

    /// <summary>Whether the folder holds the save file of any of the keys: then it holds a profile.</summary>
    public bool HasAnyFile(IEnumerable<string> keys) => keys.Any(k => File.Exists(GetSavePath(k)));

    /// <summary>Deletes the store's own files of the keys: "key.bytes", its ".bad" copy and a temporary file a
    /// crash left behind. Nothing else in the folder is touched, and a file marked read-only stays as it is:
    /// the folder may be shared with files the game did not write.</summary>
    public void DeleteAllFiles(IEnumerable<string> keys)
    {
        if (ReadOnly || !Directory.Exists(Folder)) return;
        foreach (var key in keys)
        {
            var path = GetSavePath(key);
            foreach (var file in (ReadOnlySpan<string>)[path, path + BadSuffix, path + TempSuffix])
            {
                try
                {
                    var info = new FileInfo(file);
                    if (!info.Exists) continue;
                    if (info.IsReadOnly)
                    {
                        Report($"{info.Name} is marked read-only; left in place");
                        continue;
                    }
                    info.Delete();
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Report($"could not delete {Path.GetFileName(file)}: {e.Message}");
                }
            }
        }
    }
}
