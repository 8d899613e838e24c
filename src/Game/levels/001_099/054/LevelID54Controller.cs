using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 54: a cloud over the sun makes it snow; three seconds of snow pile up under Zave, and three seconds of
/// unbroken night after that freeze the bridge. Flicked to the right, Zave slides over the frozen bridge and away,
/// or over the plain one, which breaks under her.
/// </summary>
public class LevelID54Controller : Component
{
    public enum State { Empty = 0, Updating = 1, PiledUp = 2, Flozen = 3 }

    public Transform? sun;
    public SceneObject? snow;
    public NoiseDead? accumulatedSnow;
    public LevelID54Chara? chara;
    public RotationSky? sky;
    public LevelID54Cloud? cloud;
    public SceneObject? frozenBridge;
    /// <summary>The plain bridge; its animation wrapper holds "Break".</summary>
    public SceneObject? bridge;
    public SceneObject? shineEffect;
    public State state = State.Empty;

    /// <summary>Zave has set off: nothing else changes after that.</summary>
    public bool IsFinished { get; private set; }

    public bool isSnowing;

    /// <summary>Snow piled up, in seconds of snowfall, kept within 0 to <see cref="PileTime"/>.</summary>
    public float snowT;

    /// <summary>Seconds of night since the snow piled up.</summary>
    public float freezeT;

    public const float PileTime = 3f, FreezeTime = 3f, MeltRate = 3f;

    /// <summary>The world x where the slide ends: off the right edge, or the middle of the bridge.</summary>
    public const float SuccessX = 14f, BreakX = 0f, FallY = -20f;

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        accumulatedSnow?.SetOpacity(0f);
        if (sky != null) sky.TimeChanged += OnTimeChanged;
        if (sun == null) SceneDataWarning.Report(this, nameof(sun), "is not set; the cloud never makes it snow");
        if (cloud == null) SceneDataWarning.Report(this, nameof(cloud), "is not set; it never snows");
    }

    protected override void OnDestroy()
    {
        if (sky != null) sky.TimeChanged -= OnTimeChanged;
    }

    protected override void Update()
    {
        if (IsFinished || state == State.Flozen) return;
        float dt = Time.DeltaTime;
        CheckSnowing();
        if (state == State.Updating)
        {
            if (isSnowing)
            {
                snowT += dt;
                if (snowT >= PileTime)
                {
                    CurrentLevel?.PlaySound("Solved");
                    state = State.PiledUp;
                    chara?.SetSnowPosition();
                }
            }
            else
            {
                // The pile melts three times as fast as it grows.
                snowT -= MeltRate * dt;
                if (snowT <= 0f) state = State.Empty;
            }
            snowT = Math.Clamp(snowT, 0f, PileTime);
            accumulatedSnow?.SetOpacity(snowT / PileTime);
        }
        else if (state == State.PiledUp)
        {
            if (sky != null && sky.IsNight)
            {
                freezeT += dt;
                if (freezeT >= FreezeTime) Freeze();
            }
            else freezeT = 0f;
        }
    }

    private void Freeze()
    {
        state = State.Flozen;
        bridge?.SetActive(false);
        frozenBridge?.SetActive(true);
        CurrentLevel?.PlaySEInList("Freeze");
        shineEffect?.SetActive(true);
        cloud?.SceneObject.SetActive(false);
        // The snow stops with the cloud gone.
        snow?.SetActive(false);
        isSnowing = false;
    }

    public void CheckSnowing()
    {
        bool covered = cloud != null && cloud.SceneObject.ActiveInHierarchy && cloud.col != null && sun != null && Contains2D(cloud.col.Bounds, sun.Position);
        if (covered)
        {
            if (isSnowing) return;
            snow?.SetActive(true);
            isSnowing = true;
            CurrentLevel?.PlaySEInList("Snow");
            if (state == State.Empty) state = State.Updating;
        }
        else if (isSnowing)
        {
            snow?.SetActive(false);
            isSnowing = false;
        }
    }

    public void OnTimeChanged(bool isNight)
    {
        if (IsFinished || chara == null) return;
        if (isNight)
        {
            chara.SetFreezing();
            CurrentLevel?.PlaySEInList("Wind");
        }
        else chara.SetIdle();
    }

    public void StartMove()
    {
        if (IsFinished) return;
        IsFinished = true;
        if (sky != null) sky.IsInactive = true;
        var level = CurrentLevel;
        level?.SetInputState(false);
        level?.PlaySEInList("Slip");
        StartSequence(state == State.Flozen ? CoMoveSuccess() : CoMoveFail());
    }

    public IEnumerator CoMoveSuccess()
    {
        if (chara == null) yield break;
        chara.SetSlip();
        var t = chara.Transform;
        var from = t.Position;
        yield return Slide(t, from, new Vector3(SuccessX, from.Y, from.Z), 1.4f);
        chara.SceneObject.SetActive(false);
        CurrentLevel?.Complete();
    }

    public IEnumerator CoMoveFail()
    {
        if (chara == null) yield break;
        chara.SetSlip();
        var t = chara.Transform;
        var from = t.Position;
        var mid = new Vector3(BreakX, from.Y, from.Z);
        yield return Slide(t, from, mid, 0.8f);
        bridge?.GetComponent<SimpleAnimationController>()?.PlayAnimSimple("Break");
        CurrentLevel?.PlaySEInList("Break");
        chara.SetFall();
        yield return Slide(t, mid, new Vector3(mid.X, FallY, mid.Z), 1f);
        chara.SceneObject.SetActive(false);
        CurrentLevel?.FailAndReloadLevel();
    }

    private static IEnumerator Slide(Transform t, Vector3 from, Vector3 to, float time)
    {
        if (GameController.Instance is not { } gc) { t.Position = to; yield break; }
        yield return gc.CoTimeAction(time, f => t.Position = Vector3.Lerp(from, to, Math.Clamp(f, 0f, 1f)));
    }

    private static bool Contains2D(Bounds b, Vector3 p) => p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y;
}
