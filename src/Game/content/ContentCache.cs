using System.Runtime.InteropServices;
using System.Text;

namespace Morvane.Content;

/// <summary>
/// Made content kept on disk between runs (painted pictures, synthesised sounds), so a second start makes
/// nothing. Each item is one file in a folder of the game's own, named after the item and holding the
/// version of the code that made it; an item whose code changed, or whose file is damaged, is made again and
/// its file rewritten. Files the game did not write (anything not in this format) are left alone, and the
/// item is then made in memory every time. Nothing here ever deletes a file.
/// </summary>
public sealed class ContentCache
{
    private const int FormatVersion = 1;
    private static readonly byte[] Magic = "VXMCACHE"u8.ToArray();
    private const int FixedHeader = 8 + 4 + 8 + 4 + 4 + 4 + 4 + 8;

    private static ContentCache? shared;

    /// <param name="folder">The folder (made when first written); null keeps nothing on disk.</param>
    public ContentCache(string? folder) => Folder = folder is null ? null : Path.GetFullPath(folder);

    /// <summary>The folder files go to, or null when nothing is kept.</summary>
    public string? Folder { get; }

    /// <summary>The game's cache: $XDG_CACHE_HOME/vexmoor (or ~/.cache/vexmoor) on Linux, ~/Library/Caches/vexmoor
    /// on macOS, a "cache" folder beside "settings" in the data folder on Windows. Apart from the save files either way.</summary>
    public static ContentCache Shared
    {
        get => shared ??= new ContentCache(DefaultFolder());
        set => shared = value;
    }

    public static string? DefaultFolder()
    {
        try
        {
            if (OperatingSystem.IsWindows())
                return Path.Combine(Platform.DataFolder.Default(), "cache");
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            if (OperatingSystem.IsMacOS())
                return Path.Combine(home, "Library", "Caches", Platform.DataFolder.AppFolderName);
            var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
            if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, Platform.DataFolder.AppFolderName);
            return string.IsNullOrEmpty(home) ? null : Path.Combine(home, ".cache", Platform.DataFolder.AppFolderName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or PlatformNotSupportedException)
        {
            return null;
        }
    }

    /// <summary>What became of the last look-up of an item (for tests and the developer's checks).</summary>
    public enum Outcome { Read, Made, MadeStale, MadeDamaged, MadeNotOurs, MadeNoFolder }

    /// <summary>The item from disk when its file holds this version, else made by <paramref name="make"/> and
    /// written (when the file is ours or missing). <paramref name="a"/> and <paramref name="b"/> are two numbers
    /// kept with the item (a picture's size, a sound's rate).</summary>
    public T[] GetOrMake<T>(string kind, string name, ulong version, Func<(T[] items, int a, int b)> make, out int a, out int b, out Outcome outcome)
        where T : unmanaged
    {
        var file = FileOf(kind, name);
        if (file is null)
        {
            outcome = Outcome.MadeNoFolder;
            var made0 = make();
            (a, b) = (made0.a, made0.b);
            return made0.items;
        }
        var state = TryRead(file, name, version, out T[]? items, out a, out b);
        if (state == Outcome.Read) { outcome = Outcome.Read; return items!; }
        var made = make();
        (a, b) = (made.a, made.b);
        outcome = state;
        if (state != Outcome.MadeNotOurs) TryWrite(file, name, version, made.items, made.a, made.b);
        return made.items;
    }

    /// <summary>Whether the item's file holds this version (without reading its contents).</summary>
    public bool Has(string kind, string name, ulong version) => TryPeek(kind, name, version, out _, out _, out _);

    /// <summary>The item's length and its two numbers from its file's header, when the file holds this version
    /// (the contents are checked only when read).</summary>
    public bool TryPeek(string kind, string name, ulong version, out int count, out int a, out int b)
    {
        count = a = b = 0;
        var file = FileOf(kind, name);
        if (file is null || !File.Exists(file)) return false;
        try
        {
            using var s = File.OpenRead(file);
            Span<byte> head = stackalloc byte[FixedHeader];
            if (s.ReadAtLeast(head, head.Length, false) < head.Length) return false;
            if (!head[..8].SequenceEqual(Magic) || BitConverter.ToInt32(head[8..12]) != FormatVersion || BitConverter.ToUInt64(head[12..20]) != version)
                return false;
            a = BitConverter.ToInt32(head[24..28]);
            b = BitConverter.ToInt32(head[28..32]);
            count = BitConverter.ToInt32(head[32..36]);
            return count >= 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The item's file: its name with anything but letters, digits, '-' and '_' written as %XX ('/' as '~'),
    /// so every name has its own file and none can leave the folder.</summary>
    public string? FileOf(string kind, string name)
    {
        if (Folder is null) return null;
        var sb = new StringBuilder(name.Length + 8);
        foreach (var ch in name)
        {
            if (ch is (>= 'a' and <= 'z') or (>= 'A' and <= 'Z') or (>= '0' and <= '9') or '-' or '_') sb.Append(ch);
            else if (ch == '/') sb.Append('~');
            else foreach (var by in Encoding.UTF8.GetBytes(ch.ToString())) sb.Append('%').Append(by.ToString("X2"));
        }
        sb.Append(".bin");
        return Path.Combine(Folder, kind, sb.ToString());
    }

    private static Outcome TryRead<T>(string file, string name, ulong version, out T[]? items, out int a, out int b) where T : unmanaged
    {
        items = null;
        a = b = 0;
        try
        {
            if (!File.Exists(file)) return Outcome.Made;
            using var s = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            long length = s.Length;
            Span<byte> head = stackalloc byte[FixedHeader];
            int got = s.ReadAtLeast(head, head.Length, false);
            if (got < 8 || !head[..8].SequenceEqual(Magic)) return Outcome.MadeNotOurs;
            if (got < FixedHeader) return Outcome.MadeDamaged;
            int at = 8;
            int format = BitConverter.ToInt32(head[at..]); at += 4;
            ulong fileVersion = BitConverter.ToUInt64(head[at..]); at += 8;
            int nameBytes = BitConverter.ToInt32(head[at..]); at += 4;
            int fa = BitConverter.ToInt32(head[at..]); at += 4;
            int fb = BitConverter.ToInt32(head[at..]); at += 4;
            int count = BitConverter.ToInt32(head[at..]); at += 4;
            ulong sum = BitConverter.ToUInt64(head[at..]);
            if (format != FormatVersion || fileVersion != version) return Outcome.MadeStale;
            int size = Marshal.SizeOf<T>();
            if (nameBytes < 0 || nameBytes > 4096 || count < 0 || FixedHeader + nameBytes + (long)count * size != length) return Outcome.MadeDamaged;
            var storedName = new byte[nameBytes];
            if (s.ReadAtLeast(storedName, nameBytes, false) < nameBytes) return Outcome.MadeDamaged;
            // The items are read straight into their array: no copy of the whole file on the way.
            var read = new T[count];
            var body = MemoryMarshal.AsBytes(read.AsSpan());
            if (s.ReadAtLeast(body, body.Length, false) < body.Length) return Outcome.MadeDamaged;
            if (Checksum(storedName, body) != sum) return Outcome.MadeDamaged;
            // Another picture's file under this one's name is treated as out of date.
            if (!storedName.AsSpan().SequenceEqual(Encoding.UTF8.GetBytes(name))) return Outcome.MadeStale;
            items = read;
            a = fa;
            b = fb;
            return Outcome.Read;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Outcome.Made;
        }
    }

    private static void TryWrite<T>(string file, string name, ulong version, T[] items, int a, int b) where T : unmanaged
    {
        var nameBytes = Encoding.UTF8.GetBytes(name);
        var head = new byte[FixedHeader];
        int at = 0;
        Magic.CopyTo(head, 0); at += 8;
        BitConverter.TryWriteBytes(head.AsSpan(at), FormatVersion); at += 4;
        BitConverter.TryWriteBytes(head.AsSpan(at), version); at += 8;
        BitConverter.TryWriteBytes(head.AsSpan(at), nameBytes.Length); at += 4;
        BitConverter.TryWriteBytes(head.AsSpan(at), a); at += 4;
        BitConverter.TryWriteBytes(head.AsSpan(at), b); at += 4;
        BitConverter.TryWriteBytes(head.AsSpan(at), items.Length); at += 4;
        BitConverter.TryWriteBytes(head.AsSpan(at), Checksum(nameBytes, MemoryMarshal.AsBytes(items.AsSpan())));
        string? temp = null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            // Written beside and moved into place, so a reader (another copy of the game) never sees half a file.
            temp = file + "." + Environment.ProcessId + "." + Guid.NewGuid().ToString("N")[..8] + ".tmp";
            using (var s = new FileStream(temp, FileMode.CreateNew, FileAccess.Write))
            {
                s.Write(head);
                s.Write(nameBytes);
                s.Write(MemoryMarshal.AsBytes(items.AsSpan()));
            }
            File.Move(temp, file, overwrite: true);
            temp = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A cache that cannot be written only costs making the item again next time.
        }
        finally
        {
            if (temp is not null) TryDeleteOwnTemp(temp);
        }
    }

    // Only ever the temporary file this very call created.
    private static void TryDeleteOwnTemp(string temp)
    {
        try { File.Delete(temp); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>A fast 64-bit check of the payload (damage, not tampering, is what it guards against).</summary>
    internal static ulong Checksum(ReadOnlySpan<byte> bytes) => Checksum(bytes, ReadOnlySpan<byte>.Empty);

    /// <summary>The check of two spans one after the other, as if they were one (the payload is the name, then the items).</summary>
    internal static ulong Checksum(ReadOnlySpan<byte> first, ReadOnlySpan<byte> second)
    {
        long total = first.Length + (long)second.Length;
        ulong h = 0xcbf29ce484222325UL ^ (ulong)total;
        long words = total / 8;
        // The word that straddles the two spans, put together byte by byte.
        Span<byte> joint = stackalloc byte[8];
        long w = 0;
        int firstWords = first.Length / 8;
        var fw = MemoryMarshal.Cast<byte, ulong>(first[..(firstWords * 8)]);
        for (int i = 0; i < fw.Length; i++, w++) h = Mix(h, fw[i]);
        int rest = first.Length - firstWords * 8;
        int secondAt = 0;
        if (rest > 0 && w < words)
        {
            first[(firstWords * 8)..].CopyTo(joint);
            second[..(8 - rest)].CopyTo(joint[rest..]);
            h = Mix(h, BitConverter.ToUInt64(joint));
            w++;
            secondAt = 8 - rest;
        }
        var tail = second[secondAt..];
        long left = words - w;
        var sw = MemoryMarshal.Cast<byte, ulong>(tail[..(int)(left * 8)]);
        for (int i = 0; i < sw.Length; i++) h = Mix(h, sw[i]);
        // The last bytes that make no whole word, one at a time.
        long tailFrom = words * 8;
        for (long i = tailFrom; i < total; i++)
        {
            byte by = i < first.Length ? first[(int)i] : second[(int)(i - first.Length)];
            h ^= by;
            h *= 0x100000001b3UL;
        }
        return h;
    }

    private static ulong Mix(ulong h, ulong word)
    {
        h ^= word;
        h *= 0x100000001b3UL;
        h ^= h >> 29;
        return h;
    }
}
