using System.Diagnostics;

namespace Game.Tests.Save;

/// <summary>
/// Makes a folder refuse writes for a while, as a folder turned read-only does: its mode is made read-only, and
/// where that does not bind (a test run with administrator rights) it is marked immutable. Where neither can be
/// done the folder is moved away and a file put in its place, which the game's writes meet the same way.
/// Disposing undoes it.
/// </summary>
internal sealed class UnwritableFolder : IDisposable
{
    private readonly string folder;
    private readonly UnixFileMode? mode;
    private readonly bool immutable;
    private readonly string? movedTo;

    public UnwritableFolder(string folder)
    {
        this.folder = folder;
        if (!OperatingSystem.IsWindows())
        {
            mode = File.GetUnixFileMode(folder);
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead
                                         | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
            if (!Refuses()) immutable = Run("chattr", "+i", folder) && Refuses();
        }
        if (Refuses()) return;
        Restore();
        immutable = false;
        mode = null;
        movedTo = folder + ".away";
        Directory.Move(folder, movedTo);
        File.WriteAllText(folder, "in the way");
    }

    /// <summary>How the folder was made to refuse writes (for a failing test's message).</summary>
    public string How => movedTo != null ? "a file in its place" : immutable ? "immutable" : "read-only";

    private bool Refuses()
    {
        var probe = Path.Combine(folder, "probe-" + Guid.NewGuid().ToString("N"));
        try
        {
            File.WriteAllText(probe, "x");
            File.Delete(probe);
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    private static bool Run(string program, params string[] args)
    {
        try
        {
            var psi = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in args) psi.ArgumentList.Add(a);
            using var p = Process.Start(psi)!;
            p.WaitForExit(10000);
            return p.HasExited && p.ExitCode == 0;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return false;
        }
    }

    private void Restore()
    {
        if (immutable) Run("chattr", "-i", folder);
        if (mode is { } m && !OperatingSystem.IsWindows()) File.SetUnixFileMode(folder, m);
    }

    public void Dispose()
    {
        if (movedTo != null)
        {
            File.Delete(folder);
            Directory.Move(movedTo, folder);
            return;
        }
        Restore();
    }
}
