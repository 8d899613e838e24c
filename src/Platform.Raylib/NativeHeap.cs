using System.Runtime.InteropServices;

namespace Platform.RaylibBackend;

/// <summary>
/// Hands the C heap's free pages back to the system. The graphics driver and the runtime's compiler allocate and
/// free megabytes while a scene is built; the C library keeps what was freed for later, so without this a long
/// session's resident size only climbs. Only glibc has the call; elsewhere it does nothing.
/// </summary>
internal static class NativeHeap
{
    private static bool unavailable = !OperatingSystem.IsLinux();

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);

    /// <summary>Returns the free memory of every arena of the C heap to the system.</summary>
    public static void Trim()
    {
        if (unavailable) return;
        try { MallocTrim(0); }
        catch (EntryPointNotFoundException) { unavailable = true; }
        catch (DllNotFoundException) { unavailable = true; }
    }
}
