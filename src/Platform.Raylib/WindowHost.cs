using System.Diagnostics;
using Raylib_cs;
using RlVector2 = System.Numerics.Vector2;

namespace Platform.RaylibBackend;

/// <summary>
/// Runs an engine in a desktop window. While the window is exactly the size of the engine's screen the game draws
/// straight into it (the window's own buffers, stencil included, serve); once it is another size, the game draws into
/// a portrait render target the size of the engine's screen, which is scaled into the window with bars where the
/// shapes differ. Each refresh runs
/// as many 1/60 s frames as real time asks for (at most the engine's catch-up cap) and draws the last.
/// </summary>
public sealed class WindowHost : IDisposable, IScreenReader
{
    private readonly Engine engine;
    private readonly WindowOptions options;
    private readonly WorldRenderer world = new();
    private readonly DrawList drawList = new();
    private RenderTexture2D target;
    private bool hasTarget;
    private uint stencilBuffer;
    // Drawing straight into the window; a refresh's drawing has begun once its first picture is drawn.
    private bool direct, drawingBegun, hasList;
    private bool open;
    private bool focused = true;
    private readonly WindowDevices devices;

    public WindowHost(Engine engine, WindowOptions options)
    {
        this.engine = engine;
        this.options = options;
        devices = new WindowDevices(engine);
        drawGame = DrawGame;
        engine.SceneLoaded += _ => sceneChanged = true;
        // The old scene is gone: compact before the new one is built, so its building starts from what is alive
        // and the peak of a scene change is the new scene's, not the old one's garbage under it.
        engine.SceneUnloaded += () => GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    // Set by a scene load: the old scene's pictures and sounds were let go and are collected after the next frame.
    private bool sceneChanged;

    // Made once: passing the method itself would make a new delegate every frame.
    private readonly Action drawGame;

    /// <summary>Game frames run so far.</summary>
    public int FramesRun { get; private set; }

    /// <summary>Opens the window and runs until it is closed or the frame limit is reached.</summary>
    public void Run()
    {
        Open();
        var bench = Stopwatch.StartNew();

        var clock = Stopwatch.StartNew();
        double last = clock.Elapsed.TotalSeconds;
        double owed = Clock.FrameStep;
        while (!Raylib.WindowShouldClose())
        {
            double now = clock.Elapsed.TotalSeconds;
            owed += now - last;
            last = now;
            int frames = (int)(owed / Clock.FrameStep + 1e-6);
            // Measuring: exactly one game frame per refresh, as fast as drawing allows.
            if (options.Benchmark) { frames = 1; owed = Clock.FrameStep; }
            if (frames > engine.Options.MaxCatchUpFrames)
            {
                // Too far behind (a stall, a debugger): drop the rest rather than spiral.
                frames = engine.Options.MaxCatchUpFrames;
                owed = frames * Clock.FrameStep;
            }
            owed -= frames * Clock.FrameStep;

            PollInput();
            for (int i = 0; i < frames; i++)
            {
                bool drawThis = i == frames - 1;
                engine.RunFrame(drawThis ? drawGame : null);
                FramesRun++;
                if (options.MaxFrames > 0 && FramesRun >= options.MaxFrames) break;
            }
            Present();
            if (options.MaxFrames > 0 && FramesRun >= options.MaxFrames) break;
        }
        if (options.Benchmark)
            Console.WriteLine($"benchmark: {FramesRun} frames drawn in {bench.Elapsed.TotalSeconds:0.00} s = {FramesRun / bench.Elapsed.TotalSeconds:0.0} fps");
        if (options.ScreenshotPath is { } path) SaveScreenshot(path);
    }

    /// <summary>Opens the window (once).</summary>
    public void Open()
    {
        if (open) return;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.WindowWidth, options.WindowHeight, options.Title);
        open = true;
        Raylib.SetWindowMinSize(180, 320);
        // Escape is the game's back key, not a quit key.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(options.Benchmark ? 0 : 60);
        // A window of the screen's own size is drawn into as it is: a render target would be a second screenful of
        // memory. The window has no stencil, so the first sprite mask moves the game into the render target for good.
        direct = WindowIsScreenSized();
        if (direct) world.StencilOnDemand = WindowStencil;
        else UseTarget();
        engine.ScreenReader = this;
        devices.StartAudio();
        // The first scene was built before the window: its first draw is a scene change like any other.
        sceneChanged = true;
    }

    private bool maskWanted;

    private bool WindowStencil()
    {
        if (Gl.WindowStencilBits() >= 8) return true;
        // This frame draws without its masks in the window; it is drawn again, masks and all, in the render target.
        maskWanted = true;
        return false;
    }

    private bool WindowIsScreenSized() =>
        Raylib.GetRenderWidth() == engine.Screen.Width && Raylib.GetRenderHeight() == engine.Screen.Height;

    /// <summary>From now on the game draws into its render target, scaled into the window.</summary>
    private void UseTarget()
    {
        direct = false;
        if (!hasTarget)
        {
            target = Raylib.LoadRenderTexture(engine.Screen.Width, engine.Screen.Height);
            hasTarget = true;
            // The game draws flat: the library's depth buffer is a screenful of memory nothing reads. Sprite masks need a
            // stencil, attached when the first mask is drawn, so scenes without masks never pay for one.
            Gl.DropDepth(target.Id, target.Depth.Id);
        }
        world.StencilOnDemand = AttachStencilNow;
        world.ForgetStencil();
    }

    // Called while the game's picture is being drawn into: the target stays bound.
    private bool AttachStencilNow()
    {
        Rlgl.DrawRenderBatchActive();
        bool ok = Gl.AttachStencil(target.Id, target.Texture.Width, target.Texture.Height, out stencilBuffer, rebind: target.Id);
        if (!ok)
        {
            if (stencilBuffer != 0) Gl.glDeleteRenderbuffers(1, ref stencilBuffer);
            stencilBuffer = 0;
            Console.Error.WriteLine("warning: no stencil buffer; sprite masks are not applied");
        }
        return ok;
    }

    /// <summary>True once the person watching has closed the window.</summary>
    public bool IsClosed => open && Raylib.WindowShouldClose();

    /// <summary>Runs exactly one frame, drawn and shown, paced at 60 per second; input comes only from the
    /// engine's input state (a script), not from the window.</summary>
    public void StepScripted()
    {
        if (!open) Open();
        engine.RunFrame(drawGame);
        FramesRun++;
        Present();
    }

    /// <summary>The memory report with what the window holds on the graphics and sound devices.</summary>
    public List<string> MemoryReportLines()
    {
        var lines = MemoryReport.Lines();
        var pages = new HashSet<Platform.Texture2D>(ReferenceEqualityComparer.Instance);
        foreach (var face in Platform.TextEngine.FontFace.LiveFaces())
            foreach (var atlas in face.Atlases)
                foreach (var page in atlas.Pages) pages.Add(page);
        var onGpu = world.Textures.OnGpu();
        string KindOf(Platform.Texture2D? t) => t is null ? "collected" : pages.Contains(t) ? "glyph pages" : t.HasSource ? "pictures" : "made in code";
        foreach (var kind in onGpu.GroupBy(g => KindOf(g.Texture)).OrderBy(g => g.Key, StringComparer.Ordinal))
            MemoryReport.Table(lines, $"GPU textures, {kind.Key}", MemoryReport.BySize(kind.Select(g => (g.Width, g.Height, g.Bytes))));
        long windowBytes = (long)Raylib.GetRenderWidth() * Raylib.GetRenderHeight() * 4 * 2;
        string window = $"the window's two buffers {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()} {MemoryReport.Mb(windowBytes)}";
        if (!hasTarget) lines.Add($"render targets: none, the game draws straight into the window; {window}");
        else
        {
            long targetBytes = (long)target.Texture.Width * target.Texture.Height * (stencilBuffer != 0 ? 4 + 4 : 4);
            lines.Add($"render targets: the game's picture {target.Texture.Width}x{target.Texture.Height} ({(stencilBuffer != 0 ? "colour, depth and stencil" : "colour; no mask drawn yet, so no stencil")}) {MemoryReport.Mb(targetBytes)}; {window}");
        }
        lines.AddRange(devices.AudioMemoryLines());
        return lines;
    }

    /// <summary>Writes the last drawn frame as a PNG.</summary>
    public void Screenshot(string path) => SaveScreenshot(path);

    /// <summary>Reads a rectangle of the last drawn frame; the render target's rows already run bottom first.</summary>
    public unsafe Color32[] Read(RectInt rect)
    {
        var frame = LastFrame(out var release);
        var img = Raylib.LoadImageFromTexture(frame.Texture);
        release();
        try
        {
            Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
            var result = new Color32[rect.Width * rect.Height];
            var src = (Color32*)img.Data;
            for (int j = 0; j < rect.Height; j++)
            {
                int y = rect.Y + j;
                if ((uint)y >= (uint)img.Height) continue;
                for (int i = 0; i < rect.Width; i++)
                {
                    int x = rect.X + i;
                    if ((uint)x < (uint)img.Width) result[j * rect.Width + i] = src[y * img.Width + x];
                }
            }
            return result;
        }
        finally
        {
            Raylib.UnloadImage(img);
        }
    }

    private void DrawGame()
    {
        // A new scene has been built and has run its first frame: that garbage goes before its first draw takes the
        // driver's share (pictures, shaders), which is where a scene change peaks, and so do the GPU copies of the
        // pictures nothing holds any more.
        if (sceneChanged)
        {
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            world.Textures.Sweep();
        }
        drawList.Build(engine);
        hasList = true;
        if (direct)
        {
            BeginRefresh();
            world.Draw(engine, drawList);
            if (maskWanted)
            {
                maskWanted = false;
                UseTarget();
                Raylib.BeginTextureMode(target);
                world.Draw(engine, drawList);
                Raylib.EndTextureMode();
            }
        }
        else
        {
            Raylib.BeginTextureMode(target);
            world.Draw(engine, drawList);
            Raylib.EndTextureMode();
        }
        if (sceneChanged)
        {
            // Once the new scene has drawn (and so holds all it uses), what nothing holds goes, GPU copies included.
            sceneChanged = false;
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            world.Textures.Sweep();
            // Pictures the new scene did not draw, held by a cache or a kept object, leave the graphics memory too.
            world.Textures.EvictUndrawn(world.FramesDrawn);
            NativeHeap.Trim();
        }
    }

    /// <summary>The game's area inside the window: the largest rectangle of the game's shape, centred.</summary>
    private Rectangle Viewport()
    {
        float ww = Raylib.GetScreenWidth(), wh = Raylib.GetScreenHeight();
        float gw = engine.Screen.Width, gh = engine.Screen.Height;
        float scale = Math.Min(ww / gw, wh / gh);
        float w = gw * scale, h = gh * scale;
        return new Rectangle((ww - w) / 2f, (wh - h) / 2f, w, h);
    }

    private void BeginRefresh()
    {
        if (drawingBegun) return;
        Raylib.BeginDrawing();
        drawingBegun = true;
    }

    private void Present()
    {
        if (direct)
        {
            if (!drawingBegun)
            {
                // No game frame ran this refresh: the window's buffer holds nothing of the last one, so draw it again.
                BeginRefresh();
                if (hasList) world.Draw(engine, drawList);
                else Raylib.ClearBackground(Raylib_cs.Color.Black);
            }
            Raylib.EndDrawing();
            drawingBegun = false;
            // Resized: from the next refresh the picture is drawn at the screen's size and scaled into the window.
            if (!WindowIsScreenSized()) UseTarget();
            return;
        }
        // A refresh that began in the window and moved to the render target has begun its drawing already.
        if (!drawingBegun) Raylib.BeginDrawing();
        drawingBegun = false;
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        var src = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
        Raylib.DrawTexturePro(target.Texture, src, Viewport(), RlVector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndDrawing();
    }

    /// <summary>The last drawn frame as a texture the size of the screen: the render target itself, or, while the game
    /// draws straight into the window, the last frame drawn again into a target made for the reading (with a stencil,
    /// for masks), which <paramref name="release"/> frees.</summary>
    private RenderTexture2D LastFrame(out Action release)
    {
        release = () => { };
        if (!direct) return target;
        var copy = Raylib.LoadRenderTexture(engine.Screen.Width, engine.Screen.Height);
        Gl.DropDepth(copy.Id, copy.Depth.Id);
        Gl.AttachStencil(copy.Id, engine.Screen.Width, engine.Screen.Height, out uint copyStencil);
        Raylib.BeginTextureMode(copy);
        if (hasList) world.Draw(engine, drawList);
        else Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.EndTextureMode();
        release = () =>
        {
            if (copyStencil != 0) Gl.glDeleteRenderbuffers(1, ref copyStencil);
            Raylib.UnloadRenderTexture(copy);
        };
        return copy;
    }

    private void PollInput()
    {
        var input = engine.Input;
        var vp = Viewport();
        var m = Raylib.GetMousePosition();
        var game = ToGame(m, vp);
        input.SetMousePosition(game);
        input.SetMouseButton(0, Raylib.IsMouseButtonDown(MouseButton.Left));
        input.SetMouseButton(1, Raylib.IsMouseButtonDown(MouseButton.Right));
        input.SetMouseButton(2, Raylib.IsMouseButtonDown(MouseButton.Middle));
        foreach (var (key, rl) in KeyMap.All)
        {
            if (Raylib.IsKeyPressed(rl) && !Raylib.IsKeyDown(rl)) input.TapKey(key);
            else input.SetKey(key, Raylib.IsKeyDown(rl));
        }
        devices.Poll(w => ToGame(w, vp));
        // Typed characters for text fields, as the keyboard layout gives them.
        for (int ch = Raylib.GetCharPressed(); ch > 0; ch = Raylib.GetCharPressed())
            engine.TextInput.Type(char.ConvertFromUtf32(ch));
        bool nowFocused = Raylib.IsWindowFocused();
        if (nowFocused != focused)
        {
            focused = nowFocused;
            engine.NotifyApplicationPause(!nowFocused);
        }
    }

    private Platform.Vector2 ToGame(RlVector2 window, Rectangle vp)
    {
        float sx = engine.Screen.Width / vp.Width;
        float sy = engine.Screen.Height / vp.Height;
        float x = (window.X - vp.X) * sx;
        float y = engine.Screen.Height - (window.Y - vp.Y) * sy;
        return new Platform.Vector2(x, y);
    }

    private void SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var frame = LastFrame(out var release);
        var img = Raylib.LoadImageFromTexture(frame.Texture);
        release();
        // Render targets are stored bottom row first.
        Raylib.ImageFlipVertical(ref img);
        // The window shows the frame opaque: a see-through overlay leaves alpha below 1 in the target, which a
        // picture viewer would blend with its own background.
        Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8);
        bool ok = Raylib.ExportImage(img, full);
        Raylib.UnloadImage(img);
        if (!ok) throw new IOException($"could not write the screenshot {full}");
    }

    public void Dispose()
    {
        if (!open) return;
        open = false;
        if (ReferenceEquals(engine.ScreenReader, this)) engine.ScreenReader = null;
        world.Dispose();
        if (stencilBuffer != 0) Gl.glDeleteRenderbuffers(1, ref stencilBuffer);
        devices.Dispose();
        if (hasTarget) Raylib.UnloadRenderTexture(target);
        Raylib.CloseWindow();
    }
}
