using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Vadar flapping up the shaft: each tap adds <see cref="flapLen"/> to his climb, gravity takes it away between
/// taps, and the camera's point follows him up (and, in the downward variant, down once he has dropped below the
/// view). Touching an enemy, the gas or a puffing vent kills him; dropping out of the bottom of the view reloads
/// the level at once; reaching the goal's height clears him.
/// </summary>
public class LevelID264Vadar : Component
{
    public LevelID264Controller? controller;
    public float gravity;
    public float flapLen;
    public Vector2 vyRange;
    /// <summary>Vertical speed, in units per frame.</summary>
    public float vy;
    public Rigidbody2D? rb;
    public Vector3 pos;
    public AudioClip? flapSound;
    public bool IsDead { get; private set; }
    public bool IsCleared { get; private set; }
    public BoxCollider2D? col;
    public CharacterBase? chara;
    public bool EnableMoveBottom;
    public bool isScrollBottom;
    public List<BoxCollider2D> TapExcludeCols = new();

    private static Level? CurrentLevel => GameController.Instance?.level;

    private bool IsStopped(Level? level) => IsDead || IsCleared || level == null || level.disableInput;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody2D>();
        var p = Transform.Position;
        pos = new Vector3(p.X, p.Y, 0);
        if (controller == null) SceneDataWarning.Report(this, nameof(controller), "is empty: Vadar has no shaft");
    }

    protected override void Update()
    {
        var level = CurrentLevel;
        if (IsStopped(level)) return;
        var p = rb != null ? rb.Position : new Vector2(Transform.Position.X, Transform.Position.Y);
        pos = new Vector3(p.X, p.Y, 0);
        var im = InputManager.Instance;
        if (im != null && im.State == InputManager.TouchState.Down && !im.IsPointerOverUIObject())
        {
            // A tap on a vent (or any other excluded spot) is for that, not a flap; that frame has no gravity either.
            if (!IsExcluded(im.WorldTouchPosition))
            {
                vy += flapLen;
                SoundManager.Instance?.PlaySE(flapSound, false);
            }
        }
        else vy -= gravity * Time.DeltaTime;
        vy = Math.Clamp(vy, vyRange.X, Math.Max(vyRange.X, vyRange.Y));
        // Stated per frame: the vertical speed is a step per frame, not scaled by the frame time.
        pos.Y += vy;
        var enemy = NearestEnemy();
        if (enemy?.col != null && col != null && enemy.col.Bounds.Intersects(col.Bounds))
        {
            IsDead = true;
            StartSequence(CoDead(enemy));
        }
    }

    private bool IsExcluded(Vector3 world)
    {
        var pt = new Vector3(world.X, world.Y, 0);
        foreach (var c in TapExcludeCols)
        {
            if (c == null) continue;
            var b = c.Bounds;
            if (pt.X >= b.Min.X && pt.X <= b.Max.X && pt.Y >= b.Min.Y && pt.Y <= b.Max.Y) return true;
        }
        return false;
    }

    private LevelID264Enemy? NearestEnemy()
    {
        if (controller == null) return null;
        LevelID264Enemy? best = null;
        float bestD = float.MaxValue;
        foreach (var e in controller.enemies)
        {
            if (e == null) continue;
            float d = (e.Transform.Position - pos).SqrMagnitude;
            if (d < bestD)
            {
                bestD = d;
                best = e;
            }
        }
        return best;
    }

    protected override void FixedUpdate()
    {
        var level = CurrentLevel;
        if (IsStopped(level) || level == null) return;
        if (rb != null) rb.Position = new Vector2(pos.X, pos.Y);
        else Transform.Position = pos;
        var target = controller?.scrollTarget;
        if (target != null && (target.Position.Y < pos.Y || isScrollBottom))
        {
            var t = target.Position;
            target.Position = new Vector3(t.X, t.Y + (pos.Y - t.Y) * 0.1f, t.Z);
        }
        var goal = controller?.goalPos;
        if (goal != null && (EnableMoveBottom ? pos.Y <= goal.Position.Y : pos.Y >= goal.Position.Y))
        {
            IsCleared = true;
            StartSequence(CoClear());
            return;
        }
        if (col == null) return;
        var b = col.Bounds;
        if (!EnableMoveBottom)
        {
            if (level.IsInScreen(new Bounds(b.Center + new Vector3(0, 2f, 0), b.Size))) return;
            IsDead = true;
            level.FailAndReloadLevel();
        }
        else if (!isScrollBottom && !level.IsInScreen(new Bounds(b.Center - new Vector3(0, 5f, 0), b.Size)))
        {
            isScrollBottom = true;
            level.PlaySound("Solved");
        }
    }

    /// <summary>Killed by the gas or a vent. Ignored once he is dead, and once he has reached the goal: a puff
    /// in the second before the completion must not turn the cleared level into a failure.</summary>
    public void Dead()
    {
        if (IsDead || IsCleared) return;
        IsDead = true;
        StartSequence(CoDead(null));
    }

    private IEnumerator CoClear()
    {
        IsCleared = true;
        GameController.Instance?.PlayCompleteSound();
        if (rb != null)
        {
            rb.Velocity = Vector2.Zero;
            rb.BodyType = RigidbodyType2D.Kinematic;
        }
        if (controller?.goalPos != null)
        {
            var g = controller.goalPos.Position;
            Place(new Vector3(g.X, g.Y, 0));
        }
        chara?.dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);
        controller?.Complete();
    }

    private IEnumerator CoDead(LevelID264Enemy? enemy)
    {
        IsDead = true;
        var level = CurrentLevel;
        if (enemy != null)
        {
            enemy.Attack(this);
            yield return new WaitForSeconds(0.2f);
            var fx = controller?.hitEffect;
            if (fx != null && enemy.effectPos != null)
            {
                var copy = Instantiate(fx, fx.Transform.Parent);
                copy.IsDestroy = true;
                copy.Show(enemy.effectPos.Position, 0.5f, 0f, 0);
            }
            level?.PlaySound(level.GetSEInList("EnemyAttack"), Vibration.Mode.Nope);
        }
        Place(pos - new Vector3(0, 1.5f, 0));
        chara?.PlayAnimSimple("Dead");
        chara?.dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(0.5f);
        CurrentLevel?.FailAndReloadLevel();
    }

    private void Place(Vector3 p)
    {
        pos = p;
        if (rb != null) rb.Position = new Vector2(p.X, p.Y);
        Transform.Position = new Vector3(p.X, p.Y, Transform.Position.Z);
    }
}
