namespace Platform.RaylibBackend;

/// <summary>Checks made before a window is opened: the native library crashes without a display.</summary>
public static class Display
{
    /// <summary>False (with the reason) when no display can be reached, so the caller can stop cleanly.</summary>
    public static bool IsAvailable(out string reason)
    {
        reason = "";
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            var x = Environment.GetEnvironmentVariable("DISPLAY");
            var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
            if (string.IsNullOrEmpty(x) && string.IsNullOrEmpty(wayland))
            {
                reason = "no display: DISPLAY is not set (run under xvfb-run, or pass --headless)";
                return false;
            }
        }
        return true;
    }
}
