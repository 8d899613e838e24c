/*
 * Scrolls the street under Zizo while a finger is held and ends the level once his position enters
 * one of two boxes. Update reads the touch, lets Walk shift the background by the finger's offset,
 * then has CheckArea compare his position with the watched area and the left door. The first hit
 * sets IsFinished, which stops Update from doing anything more, and hands over to CoFound or
 * CoComplete. Each of these sequences switches the level's input off before it plays out its
 * ending.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 12: Zizo stays put while the finger scrolls the street under him, faster the farther it is from where
/// it went down. Caught in the watched area he is spotted and the level is lost; at the left door he slips
/// through, comes out of the far door smiling and runs off.
/// </summary>
public class LevelID12Zizo : Component
{
    /// <summary>
    /// Lets Walk start the walking animation once per press instead of restarting it on each
    /// Update.
    /// </summary>
    public enum State { Stay = 0, Walk = 1 }

    public Zizo? zizo;
    public BoxCollider2D? foundArea;
    public HitEffect? ExMark;
    public SpriteRenderer? Vozu;
    public Sprite? VozuFind;
    public SpriteRenderer? head;
    public Sprite? headFound;
    public Sprite? headSmile;
    public Transform? Bg;
    /// <summary>
    /// Background units moved per Update for each unit of finger offset: a finger 2 units to the
    /// right shifts the street 0.08 to the left each time.
    /// </summary>
    public float BgMoveRatio = 0.04f;
    public BoxCollider2D? DoorLCol;
    public BoxCollider2D? DoorRCol;
    /// <summary>
    /// A world x, because CoComplete writes it to Bg.Position; the two limits below apply to the
    /// local x.
    /// </summary>
    public float BgFinishX;
    /// <summary>The background's local x is kept between these, so the street ends in its walls instead of
    /// scrolling on into empty sky.</summary>
    public float BgMinX = float.NegativeInfinity;
    /// <summary>
    /// Must not be less than BgMinX, or Math.Clamp throws in Walk. With the infinite defaults the
    /// street has no limits.
    /// </summary>
    public float BgMaxX = float.PositiveInfinity;

    public Vector2 touchStartPt;
    public bool isTouching;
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
        // A press that begins on a UI button starts no walk. Going back to Stay here lets the next
        // Walk call play the animation again.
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
            zizo?.sweat?.SetActive(false);
        }
        // The offset is taken from where the press began, not from the last frame, so a finger
        // held still to one side keeps the street moving.
        if (isTouching) Walk(level.TouchPosition().X - touchStartPt.X);
        // Tested without a touch as well, so a watched area that comes down on a resting Zizo
        // still catches him.
        CheckArea();
    }

    private void Walk(float d)
    {
        if (MathF.Abs(d) < MinOffset) return;
        if (state != State.Walk)
        {
            state = State.Walk;
            zizo?.PlayAnimSimple("Walk");
            zizo?.sweat?.SetActive(true);
        }
        if (Bg != null)
        {
            var lp = Bg.LocalPosition;
            Bg.LocalPosition = new Vector3(Math.Clamp(lp.X - BgMoveRatio * d, BgMinX, BgMaxX), lp.Y, lp.Z);
        }
        // The street moves against the finger's offset, so he faces right for a positive d and is
        // turned half round for a negative one.
        if (zizo != null) zizo.Transform.LocalRotation = d > 0 ? Quaternion.Identity : Quaternion.Euler(0, 180f, 0);
    }

    /// <summary>The watched area is tested first: standing in both, Zizo is spotted.</summary>
    private void CheckArea()
    {
        if (zizo == null) return;
        var p = zizo.Transform.Position;
        if (foundArea != null && Contains(foundArea, p))
        {
            // Set before the sequence starts, so the next Update cannot start a second ending.
            IsFinished = true;
            StartSequence(CoFound());
        }
        else if (DoorLCol != null && Contains(DoorLCol, p))
        {
            IsFinished = true;
            StartSequence(CoComplete());
        }
    }

    /// <summary>
    /// Compares x and y with the edges included and leaves z out, so differing depths do not
    /// matter.
    /// </summary>
    private static bool Contains(BoxCollider2D c, Vector3 p)
    {
        var b = c.Bounds;
        return p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y;
    }

    private IEnumerator CoFound()
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        SoundManager.Instance?.StopBGM();
        level?.PlaySEInList("Found");
        zizo?.PlayAnimSimple("Default");
        if (head != null) head.Sprite = headFound;
        if (ExMark != null)
        {
            // The mark is a copy placed under the template's own parent, and it is shown at the
            // template's position.
            var mark = EngineObject.Instantiate(ExMark.SceneObject, ExMark.Transform.Parent).GetComponent<HitEffect>()!;
            mark.Show(ExMark.Transform.Position, 2f, 0f, 1);
        }
        yield return new WaitForSeconds(0.5f);
        if (Vozu != null) Vozu.Sprite = VozuFind;
        yield return new WaitForSeconds(0.5f);
        level?.FailAndReloadLevel();
    }

    private IEnumerator CoComplete()
    {
        var level = CurrentLevel;
        var gc = GameController.Instance;
        level?.SetInputState(false);
        gc?.PlayCompleteSound();
        if (zizo == null) yield break;
        // Kept before he is moved to the door, since the final run needs the height and depth he
        // walked at.
        var origin = zizo.Transform.Position;
        zizo.PlayAnimSimple("Default");
        zizo.sweat?.SetActive(false);
        if (DoorLCol != null) zizo.Transform.Position = DoorLCol.Transform.Position;
        zizo.dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);
        if (Bg != null && gc != null)
        {
            var from = Bg.Position;
            var to = new Vector3(BgFinishX, from.Y, from.Z);
            yield return gc.CoTimeAction(1f, t => Bg.Position = Vector3.Lerp(from, to, Math.Clamp(t, 0f, 1f)));
        }
        // The far door's position is read after the scroll, so a door that moves with the street
        // is taken where it ends up.
        if (DoorRCol != null) zizo.Transform.Position = DoorRCol.Transform.Position;
        zizo.Transform.LocalRotation = Quaternion.Identity;
        if (head != null) head.Sprite = headSmile;
        zizo.dead?.Appear(1f, 0f);
        yield return new WaitForSeconds(1f);
        zizo.PlayAnimSimple("Run");
        // Takes x from the far door but y and z from the saved origin, which puts him back at
        // walking height for the 15 unit run.
        var start = new Vector3(zizo.Transform.Position.X, origin.Y, origin.Z);
        var end = start + new Vector3(15f, 0, 0);
        if (gc != null) yield return gc.CoTimeAction(1f, t => zizo.Transform.Position = Vector3.Lerp(start, end, Math.Clamp(t, 0f, 1f)));
        level?.Complete();
        zizo.SceneObject.SetActive(false);
    }
}
