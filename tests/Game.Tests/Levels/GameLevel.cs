using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Morvane.Playthrough;
using Platform;

namespace Game.Tests.Levels;

/// <summary>
/// The real game, headless, from a fresh data folder: the launch has run, and one level has been started
/// the way a player reaches it from the map. Fingers are driven frame by frame at world points.
/// </summary>
internal sealed class GameLevel : IDisposable
{
    public HeadlessHost Host { get; }
    public VibrationRecorder Vibrations { get; }

    /// <param name="beforeStart">Runs on the profile once the launch has loaded it, before the level starts.</param>
    /// <param name="seed">When set, the game's random draws are seeded with it as the level loads (the runner's
    /// <c>seed</c>).</param>
    public GameLevel(int levelId, Action<User>? beforeStart = null, int? seed = null)
    {
        var catalog = GameContent.CreateCatalog(Path.Combine(AppContext.BaseDirectory, "content"));
        Host = new HeadlessHost(new HeadlessOptions { Catalog = catalog });
        Vibrations = new VibrationRecorder(Host.Engine.Clock);
        Host.Engine.Services.Vibrator = Vibrations;
        Host.LoadScene("Launch");
        Host.RunUntil(() => Host.Engine.Scenes.ActiveScene.Name == "Game" && GameManager.Instance is { IsSwitching: false }, 900, "the launch");
        if (beforeStart != null) Host.With(() => beforeStart(User.Instance!));
        var runner = new PlayRunner(new HeadlessDriver(Host.Engine), TextWriter.Null);
        var result = runner.Run(PlayScript.Parse((seed is { } n ? $"seed {n}\n" : "") + "level " + levelId, out _)!);
        if (!result.Ok) throw new InvalidOperationException(result.Summary);
    }

    public Morvane.Level Level => Host.With(() => GameController.Instance!.level!);

    public T Get<T>() where T : Component => Host.With(() => EngineObject.FindFirst<T>(includeInactive: true)!);

    public SceneObject Find(string path) => Host.With(() => PlayTargets.FindObject(path, includeInactive: true, out _)!);

    /// <summary>The centre of the object's collider (its position without one).</summary>
    public Vector3 PointOf(string path) => Host.With(() => PlayTargets.PointOf(Find(path)));

    public void Frames(int n = 1) => Host.RunFrames(n);

    public void Seconds(float s) => Host.RunSeconds(s);

    /// <summary>The first finger down at a world point (the pointer with it, as on a desktop), for one frame.</summary>
    public void Press(Vector3 world)
    {
        var p = Host.Input.WorldToScreen(world);
        Host.Input.MouseMove(p);
        Host.Input.Press(0, p);
        Frames();
    }

    public void MoveTo(Vector3 world)
    {
        var p = Host.Input.WorldToScreen(world);
        Host.Input.MouseMove(p);
        Host.Input.MoveTo(0, p);
        Frames();
    }

    public void Release()
    {
        Host.Input.Release(0);
        Frames();
    }

    public void Tap(Vector3 world)
    {
        Press(world);
        Release();
    }

    /// <summary>Presses at <paramref name="from"/>, moves there in <paramref name="steps"/> frames and lifts.</summary>
    public void Drag(Vector3 from, Vector3 to, int steps = 20)
    {
        Press(from);
        for (int i = 1; i <= steps; i++) MoveTo(Vector3.Lerp(from, to, i / (float)steps));
        Release();
    }

    public bool Playing(string effect) => Host.With(() => SoundManager.Instance!.IsSEPlaying(effect));

    public int Coins => Host.With(() => User.Instance!.userData.Coin);

    public void Dispose() => Host.Dispose();
}
