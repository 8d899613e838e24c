using System.Diagnostics;
using Raylib_cs;
using RlVector2 = System.Numerics.Vector2;

namespace Platform.RaylibBackend;

/// <summary>
/// The window's devices beyond keys and mouse buttons: touches where the window library reports real ones,
/// the mouse as finger 10 with the Ctrl second finger, device motion from keys, the M key's silenced phone,
/// and the sound device.
/// </summary>
internal sealed class WindowDevices : IDisposable
{
    private readonly Engine engine;
    private readonly DesktopTouch touch;
    private readonly KeyboardMotion motion;
    private readonly HashSet<int> touchIds = new();
    private readonly HashSet<int> seen = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double last;
    private RaylibAudioOutput? audio;

    public WindowDevices(Engine engine)
    {
        this.engine = engine;
        touch = new DesktopTouch(engine.Input);
        motion = new KeyboardMotion(engine.Input);
    }

    /// <summary>Opens the sound device (after the window); with none the game runs on silently.</summary>
    public void StartAudio()
    {
        audio = new RaylibAudioOutput();
        engine.Audio.Output = audio;
        if (!audio.IsReady) Console.Error.WriteLine("Vexmoor: no sound device; running silently");
        if (engine.Services.DeviceAudio is DeviceAudioStandIn device)
        {
            audio.DeviceVolume = device.MusicVolume;
            device.Changed += v => { if (audio is not null) audio.DeviceVolume = v; };
        }
    }

    /// <summary>What the sound device holds, for the memory report.</summary>
    public List<string> AudioMemoryLines() => audio?.MemoryLines() ?? new List<string> { "sound device: not opened" };

    /// <summary>Reads the devices once per refresh; <paramref name="toGame"/> maps window pixels to the game's screen.</summary>
    public void Poll(Func<RlVector2, Platform.Vector2> toGame)
    {
        double now = clock.Elapsed.TotalSeconds;
        float dt = (float)Math.Min(0.1, now - last);
        last = now;
        var input = engine.Input;

        var mouse = toGame(Raylib.GetMousePosition());
        bool left = Raylib.IsMouseButtonDown(MouseButton.Left);
        bool ctrl = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        touch.Update(mouse, left, ctrl, shift, new Platform.Vector2(engine.Screen.Width, engine.Screen.Height));
        PollTouchScreen(toGame, left);

        // A joystick, where one is plugged in: its left stick tilts, its bottom face button shakes, its top one turns over.
        var stick = Platform.Vector2.Zero;
        if (Raylib.IsGamepadAvailable(0))
        {
            stick = new Platform.Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
            if (Raylib.IsGamepadButtonPressed(0, GamepadButton.RightFaceDown)) motion.Shake();
            if (Raylib.IsGamepadButtonPressed(0, GamepadButton.RightFaceUp)) motion.ToggleUpsideDown();
        }
        if (Raylib.IsKeyPressed(KeyboardKey.U)) motion.ToggleUpsideDown();
        if (Raylib.IsKeyPressed(KeyboardKey.Space)) motion.Shake();
        motion.Update(dt,
            Raylib.IsKeyDown(KeyboardKey.Left), Raylib.IsKeyDown(KeyboardKey.Right),
            Raylib.IsKeyDown(KeyboardKey.Up), Raylib.IsKeyDown(KeyboardKey.Down),
            Raylib.IsKeyDown(KeyboardKey.PageUp), Raylib.IsKeyDown(KeyboardKey.PageDown), stick);

        if (Raylib.IsKeyPressed(KeyboardKey.M) && engine.Services.DeviceAudio is DeviceAudioStandIn device)
            device.ToggleMute();
    }

    /// <summary>Real touches, by their ids. On a desktop the library reports the pressed mouse as one touch too;
    /// that one is already finger 10 and is left out.</summary>
    private void PollTouchScreen(Func<RlVector2, Platform.Vector2> toGame, bool mouseDown)
    {
        seen.Clear();
        int n = Raylib.GetTouchPointCount();
        var m = Raylib.GetMousePosition();
        for (int i = 0; i < n; i++)
        {
            var p = Raylib.GetTouchPosition(i);
            if (n == 1 && mouseDown && Math.Abs(p.X - m.X) < 1f && Math.Abs(p.Y - m.Y) < 1f) continue;
            int id = Raylib.GetTouchPointId(i);
            // Keep clear of the mouse's finger ids.
            if (id == DesktopTouch.MouseFingerId || id == DesktopTouch.SecondFingerId) id += 100;
            seen.Add(id);
            touchIds.Add(id);
            engine.Input.SetFinger(id, toGame(p));
        }
        touchIds.RemoveWhere(id =>
        {
            if (seen.Contains(id)) return false;
            engine.Input.LiftFinger(id);
            return true;
        });
    }

    public void Dispose()
    {
        if (audio is null) return;
        engine.Audio.Output = new NullAudioOutput();
        audio.Dispose();
        audio = null;
    }
}
