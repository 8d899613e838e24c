namespace Platform;

/// <summary>The screen the game draws to, in pixels, y up from the bottom-left corner.</summary>
public sealed class ScreenState
{
    public ScreenState(int width, int height)
    {
        Resize(width, height);
    }

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>The part of the screen free of notches and rounded corners; the whole screen on a desktop.</summary>
    public Rect SafeArea { get; set; }

    /// <summary>Dots per inch the layout may assume.</summary>
    public float Dpi { get; set; } = 160f;

    /// <summary>Changes the size; the safe area follows when it was the whole screen.</summary>
    public void Resize(int width, int height)
    {
        bool whole = SafeArea == new Rect(0, 0, Width, Height);
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        if (whole) SafeArea = new Rect(0, 0, Width, Height);
    }
}

/// <summary>The current engine's screen.</summary>
public static class Screen
{
    public static int Width => Engine.Current.Screen.Width;
    public static int Height => Engine.Current.Screen.Height;
    public static Rect SafeArea => Engine.Current.Screen.SafeArea;
    public static float Dpi => Engine.Current.Screen.Dpi;
}
