/*
 * Runs the level's play through the state field, with a different driver for each phase. Outside,
 * the inherited dragging moves Zizo and EndDrag judges where he was dropped; EnterHouse then hands
 * him to Update, which walks him and watches for the wolf and the ladders. StartClimb passes
 * control to the CoUpdateClimb coroutine, during which Update stands aside, and EndClimb gives it
 * back on one of the floors. CoComplete and CoDead are the two endings, and IsFinished lets only
 * the first of them run.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Zizo in level 145. Outside the house he is dragged: dropped on the wolves he is eaten, dropped on the left door he
/// goes in. Inside he shows only through the windows, with his silhouette on the walls, and the finger steers him: a
/// sideways hold walks him, a vertical swipe on a ladder towards the other floor climbs it, and while climbing the
/// finger moves him up and down. Climbing into the window of the goal, he jumps out and the level is won; walking
/// into the wolf inside, he is eaten.
/// </summary>
public class LevelID145Zizo : DragAndDropUnit
{
    public enum State { OutSide = 0, InsideStay = 1, InsideWalk = 2, InsideClimb = 3 }

    public enum CurrentArea { None = 0, DoorL = 1, LadderL = 2, LadderR = 3 }

    public BoxCollider2D? doorLCol;
    public Zizo? zizo;
    /// <summary>
    /// While walking, this stays where the finger went down, so the swipe is measured from there.
    /// While climbing, it is moved to the finger each frame, so it gives only the latest movement.
    /// </summary>
    public Vector2 touchStartPt;
    public bool isTouching;
    public float walkSpeed = 10f;
    public TouchScrollController? scrollController;
    public BoxCollider2D? wolfColInside;
    public List<CharacterBase> wolves = new();
    public BoxCollider2D? wolvesCol;
    public BoxCollider2D? houseArea;
    public BoxCollider2D? ladderLCol;
    public BoxCollider2D? ladderRCol;
    public BoxCollider2D? goalCol;
    public Transform? goalPoint;
    /// <summary>
    /// Changed only on entering the house and at the end of a climb. It decides which way a swipe
    /// must go to climb and from which height the climb starts.
    /// </summary>
    public bool isOnSecondFloor;
    /// <summary>
    /// How far from the floor a climb begins. With floors at -3.6 and 0.2 and a margin of 1, he
    /// starts at -2.6 going up and at -0.8 going down.
    /// </summary>
    public float climbMarginY = 1f;
    public AnimationCurve? jumpCurve;
    public float jumpHeight = 2f;
    public State state;
    public CurrentArea currentArea;
    public Transform? firstFloorY;
    public Transform? secondFloorY;
    public SimpleAnimationController? silhouette;

    /// <summary>A swipe must be at least this long before it walks or climbs.</summary>
    private const float SwipeMin = 0.5f;

    /// <summary>Height climbed between two turns of the climbing step.</summary>
    private const float ClimbStep = 0.8f;

    /// <summary>The level's end (the jump out or the wolves) has begun: nothing else may start it again.</summary>
    public bool IsFinished { get; private set; }

    private static readonly Quaternion FacingLeft = Quaternion.Euler(0, 180f, 0);

    private float FirstFloor => firstFloorY != null ? firstFloorY.Position.Y : Transform.Position.Y;

    /// <summary>
    /// Without a marker for the upper floor, both floors are at the same height.
    /// </summary>
    private float SecondFloor => secondFloorY != null ? secondFloorY.Position.Y : FirstFloor;

    private CameraScrollController? Camera => scrollController != null ? scrollController.cameraScrollController : null;

    public override void EndDrag()
    {
        // Cleared before any of the returns, so no outcome leaves the drag marked as running.
        IsDragging = false;
        if (IsFinished) return;
        if (IsIntersects(wolvesCol)) StartSequence(CoDead());
        else if (IsIntersects(doorLCol)) EnterHouse(doorLCol!);
        else base.EndDrag();
    }

    public void EnterHouse(BoxCollider2D door)
    {
        PlaySound("Solved");
        isOnSecondFloor = false;
        state = State.InsideStay;
        currentArea = CurrentArea.DoorL;
        // Snaps him from wherever he was dropped to the middle of the door, with his feet on the
        // ground floor.
        Transform.Position = new Vector3(door.Bounds.Center.X, FirstFloor, 0f);
        SetSpriteMask(true);
        zizo?.PlayAnimSimple("Idle");
        zizo?.ShowSweat(false);
        zizo?.ShowShadow(false);
        if (silhouette != null)
        {
            silhouette.SceneObject.SetActive(true);
            silhouette.PlayAnimSimple("Idle");
        }
        Camera?.SetTarget(Transform);
        scrollController?.ForceScrollTo(Transform.Position, 0.2f, false);
        // Dragging is over; from here the finger steers him through Update.
        IsInactive = true;
    }

    /// <summary>Zizo's sprites drawn only inside the windows (on), or everywhere (off).</summary>
    public void SetSpriteMask(bool on)
    {
        if (zizo == null) return;
        var mode = on ? SpriteMaskInteraction.VisibleInsideMask : SpriteMaskInteraction.None;
        // Inactive renderers are included, so parts a later pose switches on follow the same mask
        // as the rest.
        foreach (var r in zizo.SceneObject.GetComponentsInChildren<SpriteRenderer>(true)) r.MaskInteraction = mode;
    }

    protected override void Update()
    {
        base.Update();
        // Climbing is left out because CoUpdateClimb moves him then; if both ran, they would read
        // the same touch and both set his position.
        if (IsFinished || state is not (State.InsideStay or State.InsideWalk)) return;
        var lv = level ?? GameController.Instance?.level;
        var input = InputManager.Instance;
        if (lv == null || input == null || lv.disableInput) return;

        if (input.State == InputManager.TouchState.Up)
        {
            isTouching = false;
            state = State.InsideStay;
            zizo?.PlayAnimSimple("Idle");
            silhouette?.PlayAnimSimple("Idle");
        }
        else if (input.State == InputManager.TouchState.Down && !input.IsPointerOverUIObject())
        {
            var t = lv.TouchPosition();
            touchStartPt = new Vector2(t.X, t.Y);
            isTouching = true;
        }

        // When a climb has just begun, the rest of the frame is skipped, as he is already on the
        // ladder.
        if (isTouching && Swipe(lv))
            return;

        // Tested after the walk, so it uses the position he has just reached.
        if (IsIntersects(wolfColInside))
        {
            StartSequence(CoDead());
            return;
        }
        var p = Transform.Position;
        // Worked out last, so the next frame's Swipe uses it. The test point is his feet, not his
        // whole box: he must stand within the ladder's width, not just touch it.
        currentArea = Contains(ladderLCol, p) ? CurrentArea.LadderL : Contains(ladderRCol, p) ? CurrentArea.LadderR : CurrentArea.None;
    }

    /// <summary>The held finger: a climb when it starts one (and the frame ends there), else a walk.</summary>
    private bool Swipe(Level lv)
    {
        var t = lv.TouchPosition();
        float dx = t.X - touchStartPt.X, dy = t.Y - touchStartPt.Y;
        var ladder = currentArea switch
        {
            CurrentArea.LadderL => ladderLCol,
            CurrentArea.LadderR => ladderRCol,
            _ => null,
        };
        // The swipe must be more upright than sideways, long enough, and towards the other floor.
        // On the ground floor, dx 0.2 with dy 0.6 climbs, while dy -0.6 does not.
        if (ladder != null && MathF.Abs(dy) > MathF.Abs(dx) && MathF.Abs(dy) >= SwipeMin && (isOnSecondFloor ? dy < 0 : dy > 0))
        {
            StartClimb(ladder);
            return true;
        }
        if (MathF.Abs(dx) < SwipeMin) return false;
        // The clips are started only on the change to walking; doing it every frame would keep
        // starting them anew.
        if (state != State.InsideWalk)
        {
            state = State.InsideWalk;
            zizo?.PlayAnimSimple("Walk");
            silhouette?.PlayAnimSimple("Run");
        }
        Transform.Rotation = dx > 0 ? Quaternion.Identity : FacingLeft;
        var p = Transform.Position;
        // Only the sign of dx counts: holding the finger farther away does not make him faster.
        float x = p.X + MathF.Sign(dx) * walkSpeed * Time.DeltaTime;
        if (houseArea != null) x = Math.Clamp(x, houseArea.Bounds.Min.X, houseArea.Bounds.Max.X);
        Transform.Position = new Vector3(x, p.Y, p.Z);
        return false;
    }

    public void StartClimb(BoxCollider2D ladderCol)
    {
        GameController.Instance?.SoundAndVibration("Switch3", Vibration.Mode.Pop);
        state = State.InsideClimb;
        zizo?.PlayAnimSimple("Climb");
        silhouette?.PlayAnimSimple("Climb");
        // The camera stops following him for the climb. EndClimb sets the target again, but a
        // climb that ends at the goal does not, so the view stays put during the jump.
        Camera?.RemoveTarget();
        float y = isOnSecondFloor ? SecondFloor - climbMarginY : FirstFloor + climbMarginY;
        Transform.Position = new Vector3(ladderCol.Bounds.Center.X, y, Transform.Position.Z);
        StartSequence(CoUpdateClimb(ladderCol));
    }

    public IEnumerator CoUpdateClimb(BoxCollider2D ladderCol)
    {
        var input = InputManager.Instance;
        var lv = level ?? GameController.Instance?.level;
        // The finger is normally still down from the swipe that began the climb, so the climb goes
        // on without a new touch. Measuring starts afresh from here, and the swipe's own length is
        // not counted.
        isTouching = input != null && input.State is InputManager.TouchState.Down or InputManager.TouchState.Move;
        if (isTouching && lv != null)
        {
            var t0 = lv.TouchPosition();
            touchStartPt = new Vector2(t0.X, t0.Y);
        }
        // A running point that gathers the finger's movement without being clamped. The figure
        // stays at the ladder's middle and inside its height, while this point may leave the box,
        // and that is how stepping off is noticed.
        var p = Transform.Position;
        float turnY = p.Y;
        bool facingRight = true;
        Transform.Rotation = Quaternion.Identity;
        while (true)
        {
            yield return null;
            if (IsFinished) yield break;
            // A popup or a paused level holds the climb where it is.
            if (lv == null || input == null || lv.disableInput) continue;
            if (input.State == InputManager.TouchState.Up)
            {
                isTouching = false;
                // Lifting the finger leaves him hanging where he is; the next touch sets a new
                // starting point.
                continue;
            }
            var t = lv.TouchPosition();
            if (input.State == InputManager.TouchState.Down)
            {
                touchStartPt = new Vector2(t.X, t.Y);
                isTouching = true;
            }
            if (!isTouching) continue;

            float dx = t.X - touchStartPt.X, dy = t.Y - touchStartPt.Y;
            // He moves half as far as the finger. Only the larger direction counts each frame, and
            // sideways movement shifts just the running point, not the figure.
            if (MathF.Abs(dy) > MathF.Abs(dx)) p.Y += dy * 0.5f;
            else if (MathF.Abs(dy) < MathF.Abs(dx)) p.X += dx;
            var b = ladderCol.Bounds;
            var pos = Transform.Position;
            Transform.Position = new Vector3(pos.X, Math.Clamp(p.Y, b.Min.Y, b.Max.Y), pos.Z);
            touchStartPt = new Vector2(t.X, t.Y);

            // He turns round for each 0.8 climbed since the last turn, up or down alike.
            if (MathF.Abs(p.Y - turnY) >= ClimbStep)
            {
                facingRight = !facingRight;
                Transform.Rotation = facingRight ? Quaternion.Identity : FacingLeft;
                turnY = p.Y;
            }

            // Checked before the tests for stepping off, so reaching the window wins. Coming down
            // from -0.8, the point enters the box at -1.3, after 1.0 of finger movement.
            if (Contains(goalCol, p))
            {
                StartSequence(CoComplete());
                yield break;
            }
            float y = Transform.Position.Y;
            if (!Contains(ladderCol, p))
            {
                // Past the top, the clamped y is 0.4 and he lands on the upper floor; past the
                // bottom it is -3.8 and he lands on the ground. Leaving sideways below the upper
                // floor also puts him on the ground floor.
                EndClimb(ladderCol, y >= SecondFloor);
                yield break;
            }
            // Handles the stretch from 0.2 to 0.4, where the point is still in the ladder's box
            // but already above the upper floor.
            if (y > SecondFloor)
            {
                EndClimb(ladderCol, true);
                yield break;
            }
        }
    }

    public void EndClimb(BoxCollider2D ladderCol, bool isSecondFloor)
    {
        GameController.Instance?.SoundAndVibration("Switch2", Vibration.Mode.Pop);
        isOnSecondFloor = isSecondFloor;
        // Sets him exactly on the floor, removing the small overshoot the ladder's box allows.
        Transform.Position = new Vector3(ladderCol.Bounds.Center.X, isSecondFloor ? SecondFloor : FirstFloor, Transform.Position.Z);
        state = State.InsideStay;
        Camera?.SetTarget(Transform);
    }

    public IEnumerator CoComplete()
    {
        if (IsFinished) yield break;
        IsFinished = true;
        var lv = level ?? GameController.Instance?.level;
        var gc = GameController.Instance;
        lv?.SetInputState(false);
        gc?.PlayCompleteSound();
        Transform.Rotation = Quaternion.Identity;
        SetSpriteMask(false);
        silhouette?.SceneObject.SetActive(false);
        zizo?.PlayAnimSimple("Jump");
        // The jump starts from the middle of the goal box, not from where he hung, so its path is
        // the same every time. Only his depth is kept.
        var from = goalCol != null ? goalCol.Bounds.Center : Transform.Position;
        from.Z = Transform.Position.Z;
        var to = goalPoint != null ? goalPoint.Position : from;
        to.Z = from.Z;
        void Jump(float t)
        {
            t = Maths.Clamp01(t);
            var q = Vector3.Lerp(from, to, t);
            // A straight line plus the curve's lift: halfway from (8.2, -1.7) to (10.4, -3.6) is
            // (9.3, -2.65), and the lift of 2 raises it to -0.65.
            Transform.Position = new Vector3(q.X, q.Y + (jumpCurve?.Evaluate(t) ?? 0f) * jumpHeight, q.Z);
        }
        if (gc != null) yield return gc.CoTimeAction(0.5f, Jump);
        // Puts him exactly at the end, and also does so when there is no game controller to run
        // the timed move; the walk below ends the same way.
        Jump(1f);

        PlaySound("Landing");
        zizo?.ShowShadow(true);
        zizo?.PlayAnimSimple("Walk");
        var away = to + new Vector3(10f, 0f, 0f);
        void Walk(float t) => Transform.Position = Vector3.Lerp(to, away, Maths.Clamp01(t));
        if (gc != null) yield return gc.CoTimeAction(1f, Walk);
        Walk(1f);
        lv?.Complete();
    }

    public IEnumerator CoDead()
    {
        if (IsFinished) yield break;
        IsFinished = true;
        var lv = level ?? GameController.Instance?.level;
        PlaySound("Monster1");
        lv?.SetInputState(false);
        zizo?.PlayAnimSimple("Dead");
        zizo?.dead?.Dead(1f, 0f, false);
        silhouette?.SceneObject.SetActive(false);
        float x = Transform.Position.X;
        foreach (var w in wolves)
        {
            if (w == null) continue;
            w.Transform.Rotation = w.Transform.Position.X > x ? FacingLeft : Quaternion.Identity;
            w.PlayAnimSimple("Attack");
        }
        // Matches the one second given to the fade above, so the level reloads once that time has
        // passed.
        yield return new WaitForSeconds(1f);
        lv?.FailAndReloadLevel();
    }

    /// <summary>Whether the box holds the point on x and y (edges included).</summary>
    private static bool Contains(BoxCollider2D? box, Vector3 p)
    {
        // A box that was not linked counts as never entered, so its ladder or goal simply has no
        // effect.
        if (box == null) return false;
        var b = box.Bounds;
        return p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y;
    }
}
