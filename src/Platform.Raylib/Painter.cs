namespace Platform.RaylibBackend;

/// <summary>What a painter needs to draw one item of the draw list into the game's render target.</summary>
internal sealed class PaintContext
{
    private ScreenTransform toScreen;
    private int screenHeight;

    public PaintContext(Engine engine, TextureCache textures)
    {
        Engine = engine;
        Textures = textures;
    }

    /// <summary>Starts a frame drawn through <paramref name="camera"/>: its mapping is taken once here, for every vertex of the frame.</summary>
    public void Begin(Camera? camera)
    {
        Camera = camera;
        screenHeight = Engine.Screen.Height;
        if (camera is not null) toScreen = ScreenTransform.Of(camera);
    }

    public Engine Engine { get; }
    /// <summary>The drawing camera; null when the scene has none (only screen canvases are painted then).</summary>
    public Camera? Camera { get; private set; }
    public TextureCache Textures { get; }

    /// <summary>Materials and shaders; the renderer binds each item's material before its painter runs.</summary>
    public MaterialBinder? Materials { get; init; }

    /// <summary>A plain white texture for untextured drawing.</summary>
    public Platform.Texture2D White => white ??= Platform.Texture2D.Solid(Platform.Color.White);
    private static Platform.Texture2D? white;

    /// <summary>Screen height in pixels; the render target has y down, the game's screen y up.</summary>
    public int ScreenHeight => screenHeight;

    /// <summary>A world point in render-target pixels (x right, y down).</summary>
    public System.Numerics.Vector2 ToTarget(Vector3 world)
    {
        var p = toScreen.Apply(world);
        return new System.Numerics.Vector2(p.X, screenHeight - p.Y);
    }
}

/// <summary>Draws the renderers of one kind. Each kind of renderer brings its painter; the first that
/// accepts an item draws it.</summary>
internal interface IPainter : IDisposable
{
    bool TryPaint(DrawItem item, PaintContext context);
}
