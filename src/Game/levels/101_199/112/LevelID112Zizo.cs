using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 112: Zizo stays put while the finger slides the forest path under him, faster the farther it is from where it
/// went down. Once the path has scrolled to its end he walks off and the level is won; spotted by the salamander he
/// burns and the level is lost.
/// </summary>
public class LevelID112Zizo : Component
{
    public enum State { Stay = 0, Walk = 1 }

    public Zizo? zizo;
    public BoxCollider2D? foundArea;
    public HitEffect? ExMark;
    public Transform? Bg;
    public Transform? BgBack;
    public float BgMoveRatio = 0.04f;
    public float BgFinishX;
    public float MoveMinX = -80f;
    public Vector2 touchStartPt;
    public bool isTouching;
    public float CurrentX;
    public SceneObject? fire;
    public State state;

    public bool IsFinished { get; private set; }

    /// <summary>A finger this close to where it went down is still.</summary>
    private const float MinOffset = 0.01f;

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Update()
    {
        var level = CurrentLevel;
        var input = InputManager.Instance;
        if (IsFinished || level == null || level.disableInput || input == null) return;
        if (input.State == InputManager.TouchState.Down && !input.IsPointerOverUIObject())
        {
            var p = level.TouchPosition();
            touchStartPt = new Vector2(p.X, p.Y);
            isTouching = true;
            state = State.Stay;
        }
        else if (input.State == InputManager.TouchState.Up)
        {
            isTouching = false;
            zizo?.PlayAnimSimple("Default");
        }
        if (isTouching) Walk(level.TouchPosition().X - touchStartPt.X);
        if (Bg != null && Bg.LocalPosition.X <= BgFinishX)
        {
            IsFinished = true;
            StartSequence(CoComplete());
        }
    }

    private void Walk(float a)
    {
        if (MathF.Abs(a) < MinOffset) return;
        CurrentX += a;
        if (CurrentX < MoveMinX)
        {
            a -= CurrentX - MoveMinX;
            CurrentX = MoveMinX;
        }
        if (state != State.Walk)
        {
            state = State.Walk;
            zizo?.PlayAnimSimple("Walk");
        }
        ScrollBg(a);
        if (a > MinOffset) Transform.LocalRotation = Quaternion.Identity;
        else if (a < -MinOffset) Transform.LocalRotation = Quaternion.Euler(0, 180f, 0);
    }

    public void ScrollBg(float x)
    {
        if (Bg != null)
        {
            var p = Bg.LocalPosition;
            Bg.LocalPosition = new Vector3(p.X - BgMoveRatio * x, p.Y, p.Z);
        }
        if (BgBack != null)
        {
            var p = BgBack.LocalPosition;
            BgBack.LocalPosition = new Vector3(p.X - 0.5f * BgMoveRatio * x, p.Y, p.Z);
        }
    }

    /// <summary>Spotted: he stops where he is, sweating and surprised.</summary>
    public void Found()
    {
        IsFinished = true;
        isTouching = false;
        zizo?.ShowSweat(true);
        zizo?.PlayAnimSimple("Surprise");
    }

    /// <summary>The flames reach him.</summary>
    public void Failed()
    {
        zizo?.ShowSweat(false);
        fire?.SetActive(true);
        zizo?.dead?.Dead(1f, 0f, false);
    }

    public IEnumerator CoComplete()
    {
        var level = CurrentLevel;
        var gc = GameController.Instance;
        level?.SetInputState(false);
        gc?.PlayCompleteSound();
        zizo?.PlayAnimSimple("Walk");
        Transform.LocalRotation = Quaternion.Identity;
        var from = Transform.Position;
        var to = from + new Vector3(15f, 0, 0);
        if (gc != null) yield return gc.CoTimeAction(1f, t => Transform.Position = Vector3.Lerp(from, to, Math.Clamp(t, 0f, 1f)));
        level?.Complete();
        SceneObject.SetActive(false);
    }
}
