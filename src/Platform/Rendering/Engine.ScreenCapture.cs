namespace Platform;

public sealed partial class Engine
{
    /// <summary>Set by a window host; null headless, where captures answer the frame's background colour.</summary>
    public IScreenReader? ScreenReader { get; set; }

    /// <summary>The background colour of the main camera, for headless captures.</summary>
    internal Color CaptureFallback => Camera.Main?.BackgroundColor ?? Color.Black;
}
