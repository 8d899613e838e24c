using System.Diagnostics;

namespace Platform;

public interface IWebOpener
{
    /// <summary>Opens an address in the system browser or store; false when it is not allowed or could not start.</summary>
    bool Open(string url);
}

/// <summary>
/// Opens web addresses through the desktop's opener (xdg-open, open, or the Windows shell's URL handler), given
/// the address as a single argument with no shell in between. Only the addresses listed in
/// <see cref="Allowed"/> (the ones the game's settings name) are opened; every attempt is logged.
/// </summary>
public sealed class WebOpenerStandIn : IWebOpener
{
    private readonly HashSet<string> allowed = new(StringComparer.Ordinal);
    private readonly object gate = new();

    public WebOpenerStandIn(string logPath) => LogPath = logPath;

    public string LogPath { get; }

    /// <summary>Starts the opener; tests replace it to see what would have run.</summary>
    public Func<ProcessStartInfo, bool> Launch { get; set; } = DefaultLaunch;

    public IReadOnlyCollection<string> Allowed => allowed;

    /// <summary>Allows an exact address (absolute http or https only).</summary>
    public void Allow(string url)
    {
        if (!IsWebAddress(url)) throw new ArgumentException($"not an http(s) address: {url}", nameof(url));
        allowed.Add(url);
    }

    public bool Open(string url)
    {
        if (string.IsNullOrEmpty(url) || !allowed.Contains(url) || !IsWebAddress(url))
        {
            Log("refused " + (url ?? "(null)"));
            return false;
        }
        var psi = OpenerFor(url);
        bool ok;
        try { ok = Launch(psi); }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            ok = false;
        }
        Log((ok ? "opened " : "failed ") + url);
        return ok;
    }

    internal static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var u)
        && (u.Scheme == Uri.UriSchemeHttps || u.Scheme == Uri.UriSchemeHttp)
        && !url.Any(char.IsControl);

    /// <summary>The opener of this desktop with the address as its only argument.</summary>
    internal static ProcessStartInfo OpenerFor(string url)
    {
        ProcessStartInfo psi;
        if (OperatingSystem.IsWindows()) { psi = new ProcessStartInfo("rundll32.exe"); psi.ArgumentList.Add("url.dll,FileProtocolHandler"); }
        else if (OperatingSystem.IsMacOS()) psi = new ProcessStartInfo("open");
        else psi = new ProcessStartInfo("xdg-open");
        psi.ArgumentList.Add(url);
        psi.UseShellExecute = false;
        psi.RedirectStandardOutput = false;
        psi.CreateNoWindow = true;
        return psi;
    }

    private static bool DefaultLaunch(ProcessStartInfo psi)
    {
        using var p = Process.Start(psi);
        return p is not null;
    }

    private void Log(string line)
    {
        lock (gate)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(LogPath)!);
                File.AppendAllText(LogPath, DateTime.UtcNow.ToString("O") + " " + line + "\n");
            }
            catch (IOException) { }
        }
    }
}
