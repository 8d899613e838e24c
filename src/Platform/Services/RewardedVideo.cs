namespace Platform;

public interface IRewardedVideoService
{
    /// <summary>Starts the advertising service; <paramref name="onComplete"/> runs on a worker thread.</summary>
    void Initialize(Action onComplete);

    /// <summary>Loads a video for a unit id; <paramref name="onLoaded"/> gets the video or an error text, on a worker thread.</summary>
    void Load(string unitId, Action<IRewardedVideo?, string?> onLoaded);
}

public interface IRewardedVideo
{
    /// <summary>Whether this video can still be shown (once shown, or destroyed, it cannot).</summary>
    bool CanShow();

    /// <summary>Shows the video. <paramref name="onReward"/> runs on a worker thread when the reward is earned.</summary>
    void Show(Action onReward);

    /// <summary>The video was closed (worker thread).</summary>
    event Action? Closed;

    /// <summary>The video could not be opened (worker thread).</summary>
    event Action<string>? FailedToOpen;

    void Destroy();
}

/// <summary>
/// Rewarded videos on the desktop: a modal overlay plays a short stand-in "video" (a countdown bar) with a close
/// button. Watching to the end earns the reward; closing early does not. Every answer arrives on a worker
/// thread, as a real service's would, so the game must hand them to its main-thread queue. Switches make loads
/// find no video (<see cref="NoFill"/>) or fail for want of a network (<see cref="Offline"/>), and make shows
/// fail to open (<see cref="FailToOpen"/>); <see cref="RewardAfterClose"/> sends the reward after the close.
/// </summary>
public sealed class RewardedVideoStandIn : IRewardedVideoService
{
    private readonly Engine engine;
    private readonly INetwork network;

    public RewardedVideoStandIn(Engine engine, INetwork network)
    {
        this.engine = engine;
        this.network = network;
    }

    public bool NoFill { get; set; }
    public bool Offline { get; set; }
    public bool FailToOpen { get; set; }
    public bool RewardAfterClose { get; set; }

    /// <summary>How long the stand-in video runs, in real seconds.</summary>
    public float VideoSeconds { get; set; } = 5f;

    public bool Initialized { get; private set; }
    public int Loads { get; private set; }

    /// <summary>The overlay on screen, or null.</summary>
    public RewardedVideoOverlay? Showing { get; internal set; }

    public void Initialize(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        Initialized = true;
        ThreadPool.QueueUserWorkItem(_ => onComplete());
    }

    public void Load(string unitId, Action<IRewardedVideo?, string?> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        Loads++;
        string? error = Offline || !network.IsReachable ? "network error" : NoFill ? "no fill" : null;
        var video = error is null ? new Video(this) : null;
        ThreadPool.QueueUserWorkItem(_ => onLoaded(video, error));
    }

    private sealed class Video : IRewardedVideo
    {
        private readonly RewardedVideoStandIn owner;
        private bool used;

        public Video(RewardedVideoStandIn owner) => this.owner = owner;

        public event Action? Closed;
        public event Action<string>? FailedToOpen;

        public bool CanShow() => !used;

        public void Show(Action onReward)
        {
            ArgumentNullException.ThrowIfNull(onReward);
            // The overlay is made of scene objects, which only the main thread may build.
            if (!owner.engine.IsMainThread)
                throw new InvalidOperationException("a rewarded video must be shown from the main thread");
            if (used)
            {
                Raise(() => FailedToOpen?.Invoke("already shown"));
                return;
            }
            used = true;
            if (owner.FailToOpen || owner.Showing is not null)
            {
                Raise(() => FailedToOpen?.Invoke("failed to open"));
                return;
            }
            owner.engine.MakeCurrent();
            var go = new SceneObject("Rewarded video");
            EngineObject.DontDestroyOnLoad(go);
            var overlay = go.AddComponent<RewardedVideoOverlay>();
            overlay.Begin(owner.VideoSeconds, earned =>
            {
                owner.Showing = null;
                bool rewardAfter = owner.RewardAfterClose;
                Raise(() =>
                {
                    if (earned && !rewardAfter) onReward();
                    Closed?.Invoke();
                    if (earned && rewardAfter) onReward();
                });
            });
            owner.Showing = overlay;
        }

        public void Destroy() => used = true;

        private static void Raise(Action a) => ThreadPool.QueueUserWorkItem(_ => a());
    }
}

/// <summary>
/// The stand-in video on screen: a dark cover over everything, a bar that runs down over the video's length,
/// and a close button in the top right corner that appears once the reward is earned (tap it); Escape leaves
/// at any time, early without the reward. While it shows, the game's input is blocked. A game that has a
/// template at <see cref="CardTemplate"/> shows that card instead of the plain parts; the card reads
/// <see cref="SecondsLeft"/>, <see cref="Length"/> and <see cref="Earned"/> and draws its close button at
/// <see cref="CloseButton"/>.
/// </summary>
[ExecutionOrder(-10000)]
public sealed class RewardedVideoOverlay : Component
{
    /// <summary>Where the game's card for the video lives, if it has one.</summary>
    public const string CardTemplate = "Ads/RewardedVideoCard";

    private float length, left;
    private Action<bool>? onClosed;
    private SpriteRenderer? cover, bar, button, crossA, crossB;
    private SceneObject? card;

    /// <summary>Seconds of the video left to watch (0 once the reward is earned).</summary>
    public float SecondsLeft => left;

    /// <summary>The video's whole length in seconds.</summary>
    public float Length => length;

    /// <summary>The card shown in place of the plain parts, or null.</summary>
    public SceneObject? Card => card;

    public bool Earned => left <= 0f;

    internal void Begin(float seconds, Action<bool> closed)
    {
        length = MathF.Max(0.1f, seconds);
        left = length;
        onClosed = closed;
        SceneObject.engine.Input.Blocked = true;
        if (SceneObject.engine.Content.Load<SceneObject>(CardTemplate) is { } template)
        {
            card = Instantiate(template);
            card.Transform.SetParent(Transform, false);
            return;
        }
        cover = Part("Cover", new Color(0.05f, 0.05f, 0.08f, 0.96f), 0);
        bar = Part("Countdown", new Color(0.95f, 0.75f, 0.2f, 1f), 1);
        button = Part("Close", new Color(0.9f, 0.9f, 0.9f, 1f), 2);
        crossA = Part("Close X", new Color(0.15f, 0.15f, 0.18f, 1f), 3);
        crossB = Part("Close X", new Color(0.15f, 0.15f, 0.18f, 1f), 3);
        Place();
    }

    private SpriteRenderer Part(string name, Color color, int order)
    {
        var go = new SceneObject(name);
        go.Transform.SetParent(Transform, false);
        var r = go.AddComponent<SpriteRenderer>();
        r.QuadSize = Vector2.One;
        r.Color = color;
        r.SortingLayerName = "Overlay";
        r.SortingOrder = 30000 + order;
        return r;
    }

    /// <summary>Where the close button is, in screen pixels (centre and half size).</summary>
    public (Vector2 Centre, float Half) CloseButton
    {
        get
        {
            var s = SceneObject.engine.Screen;
            float half = MathF.Min(s.Width, s.Height) * 0.05f;
            return (new Vector2(s.Width - half * 2f, s.Height - half * 2f), half);
        }
    }

    /// <summary>Closes the video, as a tap on the close button does.</summary>
    public void Close()
    {
        if (onClosed is null) return;
        var done = onClosed;
        onClosed = null;
        SceneObject.engine.Input.Blocked = false;
        Destroy(SceneObject);
        done(Earned);
    }

    protected override void Update()
    {
        if (onClosed is null) return;
        left = MathF.Max(0f, left - Time.UnscaledDeltaTime);
        var input = SceneObject.engine.Input;
        var (c, half) = CloseButton;
        // The close button is there only once the video may be closed with its reward.
        if (!Earned) half = -1f;
        foreach (var t in input.RawTouches)
            if (t.Phase == TouchPhase.Began && MathF.Abs(t.Position.X - c.X) <= half && MathF.Abs(t.Position.Y - c.Y) <= half) { Close(); return; }
        if (input.RawMouseButtonDown(0))
        {
            var m = input.MousePosition;
            if (MathF.Abs(m.X - c.X) <= half && MathF.Abs(m.Y - c.Y) <= half) { Close(); return; }
        }
        if (input.GetKeyDown(Key.Escape)) { Close(); return; }
        Place();
    }

    protected override void OnDestroy()
    {
        // Taken away without its button (destroyed by game code): it still closes, so nobody waits for ever.
        if (onClosed is null || !HasOwner) return;
        var done = onClosed;
        onClosed = null;
        SceneObject.engine.Input.Blocked = false;
        done(Earned);
    }

    /// <summary>Lays the parts over the main camera's view.</summary>
    private void Place()
    {
        var cam = Camera.Main;
        if (cam is null || cover is null) return;
        var s = SceneObject.engine.Screen;
        var lo = cam.ScreenToWorldPoint(new Vector3(0, 0, 1));
        var hi = cam.ScreenToWorldPoint(new Vector3(s.Width, s.Height, 1));
        var size = new Vector2(hi.X - lo.X, hi.Y - lo.Y);
        var mid = new Vector3((lo.X + hi.X) / 2f, (lo.Y + hi.Y) / 2f, cam.Transform.Position.Z + 1f);
        Transform.Position = Vector3.Zero;
        Set(cover, mid, size);
        float frac = left / length;
        var barSize = new Vector2(size.X * 0.8f * frac, size.Y * 0.02f);
        Set(bar!, new Vector3(mid.X - size.X * 0.4f + barSize.X / 2f, lo.Y + size.Y * 0.1f, mid.Z), barSize);
        var (c, half) = CloseButton;
        if (button!.Enabled != Earned) button.Enabled = crossA!.Enabled = crossB!.Enabled = Earned;
        var bc = cam.ScreenToWorldPoint(new Vector3(c.X, c.Y, 1));
        float bh = half / s.Height * size.Y * 2f;
        Set(button!, new Vector3(bc.X, bc.Y, mid.Z), new Vector2(bh, bh));
        Set(crossA!, new Vector3(bc.X, bc.Y, mid.Z), new Vector2(bh * 0.7f, bh * 0.12f));
        Set(crossB!, new Vector3(bc.X, bc.Y, mid.Z), new Vector2(bh * 0.7f, bh * 0.12f));
        crossA!.Transform.Rotation = Quaternion.Euler(0, 0, 45);
        crossB!.Transform.Rotation = Quaternion.Euler(0, 0, -45);
    }

    private static void Set(SpriteRenderer r, Vector3 at, Vector2 size)
    {
        r.Transform.Position = at;
        r.QuadSize = size;
    }
}
