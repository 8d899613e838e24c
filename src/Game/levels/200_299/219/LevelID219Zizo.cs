/*
 * Turns the run buttons' calls into movement by sliding the world object sideways while Zizo keeps
 * his place. Run and Stop set the direction, the pose and IsRunning; Update then scrolls and
 * checks whether the goal has reached him. Two endings shut this down: Dead, called by the trap,
 * sets isDisableRunning and fails the level, while reaching the goal sets isComplete and starts
 * CoComplete.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Zizo on the trap road of level 219. He stays put on screen; running, the world scrolls past him (never back
/// beyond its start). The goal reached, he runs through it and the level is won; a trap landing on him ends him.
/// </summary>
public class LevelID219Zizo : Component
{
    public float speed = 2f;
    public bool IsRunning { get; private set; }
    public Transform? hitPos;
    public BoxCollider2D? col;
    public BoxCollider2D? goalCol;
    public int dir;
    public Zizo? zizo;
    public int state;
    public bool isDisableRunning;
    public Transform? world;
    public HitEffect? hitEffectPrefab;
    /// <summary>
    /// The largest X the world may have; running right takes it below this.
    /// </summary>
    public float minScrollX;
    public bool isComplete;

    private Vector3 sweatDefault;

    protected override void Start()
    {
        if (zizo?.sweat != null) sweatDefault = zizo.sweat.Transform.LocalPosition;
    }

    public void Run(int dir)
    {
        if (isDisableRunning) return;
        this.dir = dir;
        if (zizo != null) zizo.Transform.LocalRotation = dir == 1 ? Quaternion.Identity : Quaternion.Euler(0, 180f, 0);
        IsRunning = true;
        zizo?.PlayAnimSimple("Run");
        // Offset from the saved rest position, not the current one, so repeated calls do not push
        // the sweat further away.
        if (zizo?.sweat != null) zizo.sweat.Transform.LocalPosition = sweatDefault + new Vector3(0.7f, -0.7f, 0);
    }

    public void Stop()
    {
        // Lifting the finger calls this even after Dead, and without the guard the default pose
        // would replace the death pose.
        if (isDisableRunning) return;
        IsRunning = false;
        zizo?.PlayDefault();
        if (zizo?.sweat != null) zizo.sweat.Transform.LocalPosition = sweatDefault;
    }

    public void SetDisableRunning(bool disable)
    {
        // Cleared whichever way the flag goes, so after running is allowed again it takes a new
        // Run to move him.
        IsRunning = false;
        isDisableRunning = disable;
    }

    public void Dead()
    {
        IsRunning = false;
        isDisableRunning = true;
        var lv = GameController.Instance?.level;
        zizo?.PlayAnimSimple("Dead");
        lv?.PlaySEInList("Failed");
        zizo?.dead?.Dead(1f, 0f, false);
        if (hitEffectPrefab != null && hitPos != null && GameController.Instance is { } gc)
        {
            var fx = gc.ShowParticle(hitEffectPrefab.SceneObject, hitPos.Position);
            fx.GetComponent<HitEffect>()?.Show(hitPos.Position, 0.5f, 0f, 0);
        }
        // The trap that fell claims the ending; nothing else can end the level from here.
        lv?.SetInputState(false);
        GameController.Instance?.DelayedAction(() => lv?.FailAndReloadLevel(), 1f);
    }

    protected override void Update()
    {
        if (isComplete || isDisableRunning) return;
        if (IsRunning && world != null)
        {
            var p = world.Position;
            // The world moves against dir. At speed 2, half a second to the right takes X from 0
            // to -1; to the left it would give 1, which Min holds at minScrollX, here 0.
            world.Position = new Vector3(MathF.Min(minScrollX, p.X - speed * Time.DeltaTime * dir), p.Y, p.Z);
        }
        if (goalCol != null && zizo != null)
        {
            var z = zizo.Transform.Position;
            var b = goalCol.Bounds;
            if (z.X >= b.Min.X && z.X <= b.Max.X && z.Y >= b.Min.Y && z.Y <= b.Max.Y)
            {
                // Set before the sequence starts, so the next Update returns early and cannot
                // start it twice.
                isComplete = true;
                StartSequence(CoComplete());
            }
        }
    }

    public IEnumerator CoComplete()
    {
        var gc = GameController.Instance;
        var lv = gc?.level;
        lv?.SetInputState(false);
        gc?.PlayCompleteSound();
        if (zizo != null) zizo.Transform.LocalRotation = Quaternion.Identity;
        zizo?.PlayAnimSimple("Run");
        zizo?.dead?.Dead(1f, 0f, false);
        if (zizo != null && goalCol != null && gc != null)
        {
            var from = zizo.Transform.Position;
            var to = new Vector3(goalCol.Bounds.Center.X, from.Y, from.Z);
            // The world has stopped, so now Zizo himself moves, at his running speed: 0.5 short of
            // the goal's centre takes 0.25 s. Already past the centre, the time is 0 and the run
            // is skipped.
            float time = speed > 0f ? MathF.Max(0f, to.X - from.X) / speed : 0f;
            if (time > 0f) yield return gc.CoTimeAction(time, t => zizo.Transform.Position = Vector3.Lerp(from, to, t));
        }
        lv?.Complete();
    }
}
