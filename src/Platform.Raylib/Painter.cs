namespace Platform.RaylibBackend;

/// <summary>What a painter needs to draw one item of the draw list into the game's render target.</summary>
internal sealed class PaintContext
{
    public PaintContext(Engine engine, Camera? camera, TextureCache textures)
    {
        Engine = engine;
        Camera = camera;
        Textures = textures;
    }

    public Engine Engine { get; }
    /// <summary>The drawing camera; null when the scene has none (only screen canvases are painted then).</summary>
    public Camera? Camera { get; }
    public TextureCache Textures { get; }

    /// <summary>Materials and shaders; the renderer binds each item's material before its painter runs.</summary>
    public MaterialBinder? Materials { get; init; }

    /// <summary>A plain white texture for untextured drawing.</summary>
    public Platform.Texture2D White => white ??= Platform.Texture2D.Solid(Platform.Color.White);
    private static Platform.Texture2D? white;

    /// <summary>Screen height in pixels; the render target has y down, the game's screen y up.</summary>
    public int ScreenHeight => Engine.Screen.Height;

    /// <summary>A world point in render-target pixels (x right, y down).</summary>
    public System.Numerics.Vector2 ToTarget(Vector3 world)
    {
        var p = Camera!.WorldToScreenPoint(world);
        return new System.Numerics.Vector2(p.X, ScreenHeight - p.Y);
    }
}

/// <summary>Draws the renderers of one kind. Each kind of renderer brings its painter; the first that
/// accepts an item draws it.</summary>
internal interface IPainter : IDisposable
{
    bool TryPaint(DrawItem item, PaintContext context);
}
