using System.Runtime.InteropServices;

namespace Platform.RaylibBackend;

/// <summary>
/// Points the process's standard error at the null device until disposed, for native libraries that write
/// straight to it. On systems without the POSIX calls it does nothing.
/// </summary>
internal sealed partial class QuietStderr : IDisposable
{
    private const int StderrFd = 2, WriteOnly = 1;
    private int saved = -1;

    public static QuietStderr Begin()
    {
        var q = new QuietStderr();
        if (OperatingSystem.IsWindows()) return q;
        try
        {
            Console.Error.Flush();
            int nul = Open("/dev/null", WriteOnly);
            if (nul < 0) return q;
            q.saved = Dup(StderrFd);
            if (q.saved >= 0) Dup2(nul, StderrFd);
            Close(nul);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            q.saved = -1;
        }
        return q;
    }

    public void Dispose()
    {
        if (saved < 0) return;
        Dup2(saved, StderrFd);
        Close(saved);
        saved = -1;
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int fd2);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
