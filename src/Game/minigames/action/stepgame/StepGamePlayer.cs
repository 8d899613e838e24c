/*
 * Moves the hero between cells with coroutines that slide his own transform in a straight line
 * while a curve lifts only the body. Move is the way in: it picks a jump by the target stone's
 * data, waits for it to end, then has the controller judge the landing, and new stones light up
 * only if the game goes on. Each jump must therefore leave pos at the final cell before it ends.
 * The controller has to be assigned before SetPos or Move is called.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>The hero of the step game: hops from stone to stone along the scene's height curve, bounces on over a
/// flower, and takes the long leap out to a far stone and back beyond it.</summary>
public class StepGamePlayer : Component
{
    public StepGameController? controller;
    public AnimationCurve? jumpCurve;
    public AnimationCurve? farJumpCurve;
    public SceneObject? body;
    public List<AudioClip?> sounds = new();
    public Vector2Int pos;
    public float moveTime = 0.5f;
    public float jumpHeight = 2f;
    public Vector3 playerOffset = new(0, 0.15f, 0);
    public CharacterBase? chara;
    public SceneObject? shadow;

    public SceneObject? Body => body;

    protected Level? CurrentLevel => GameController.Instance?.level;

    protected void Play(int i)
    {
        if (i < sounds.Count) SoundManager.Instance?.PlaySE(sounds[i], false);
    }

    /// <summary>
    /// With no curve the height is 0, so the hero slides flat instead of failing.
    /// </summary>
    protected float Curve(AnimationCurve? curve, float t) => curve?.Evaluate(Maths.Clamp01(t)) ?? 0f;

    protected void Raise(float h)
    {
        if (body != null) body.Transform.LocalPosition = new Vector3(body.Transform.LocalPosition.X, h, body.Transform.LocalPosition.Z);
    }

    /// <summary>
    /// Without a GameController the action runs once with 1, so the hero arrives at once and the
    /// sequence still completes.
    /// </summary>
    protected IEnumerator CoTime(float time, Action<float> action)
    {
        var gc = GameController.Instance;
        if (gc != null) yield return gc.CoTimeAction(time, action);
        else action(1f);
    }

    protected void Face(Vector3 target)
    {
        // A sideways gap of 0.1 or less keeps the present facing, so straight up or down jumps do
        // not turn him.
        if (body == null || MathF.Abs(target.X - Transform.Position.X) <= 0.1f) return;
        body.Transform.LocalEulerAngles = new Vector3(0, target.X < Transform.Position.X ? 180f : 0f, 0);
    }

    public void SetPos()
    {
        var s = controller?.GetStep(pos);
        // With no stone at pos he stays where the scene put him.
        if (s != null) Transform.Position = s.Transform.Position + playerOffset;
    }

    public void Move(Vector2Int next) => StartSequence(CoMoveAndCheck(next));

    private IEnumerator CoMoveAndCheck(Vector2Int next)
    {
        if (controller?.GetStep(next)?.data == 3) yield return CoFarMoveAndJump(next);
        else yield return CoMove(next);
        // CheckComplete returns true when the level has been won or failed; UpdateSteps would
        // otherwise light stones and unpause a finished game.
        if (controller != null && !controller.CheckComplete()) controller.UpdateSteps();
    }

    public virtual IEnumerator CoMove(Vector2Int next)
    {
        var stone = controller!.GetStep(next)!;
        var target = stone.Transform.Position + playerOffset;
        var last = pos;
        // The old cell is kept in last first, because the bounce needs it for its direction.
        pos = next;
        Play(0);
        chara?.PlayAnimSimple("Jump");
        Face(target);
        var from = Transform.Position;
        yield return CoTime(moveTime, t =>
        {
            Transform.Position = Vector3.Lerp(from, target, Maths.Clamp01(t));
            Raise(Curve(jumpCurve, t) * jumpHeight);
        });
        Transform.Position = target;
        Raise(0f);
        Play(1);
        GameController.Instance?.VibrationPeek();
        chara?.PlayDefault();
        if (stone.data == 2)
        {
            // The controller hides only the stone he stood on at the tap, so the flower has to be
            // hidden here before he bounces off it.
            stone.Hide();
            yield return CoJumpFlower(last, next);
        }
    }

    /// <summary>The cell two further on from <paramref name="current"/>, in the direction of the jump from <paramref name="last"/>.</summary>
    public static Vector2Int BounceTarget(Vector2Int last, Vector2Int current)
    {
        // X is compared first. From (1, 1) to (2, 1) the bounce ends at (4, 1), passing over (3,
        // 1).
        if (current.X > last.X) return current + new Vector2Int(2, 0);
        if (current.X < last.X) return current - new Vector2Int(2, 0);
        return current.Y > last.Y ? current + new Vector2Int(0, 2) : current - new Vector2Int(0, 2);
    }

    public virtual IEnumerator CoJumpFlower(Vector2Int last, Vector2Int current)
    {
        chara?.ShowSweat(true);
        yield return null;
        var cell = BounceTarget(last, current);
        Play(2);
        chara?.PlayAnimSimple("Jump_Rolling");
        var from = Transform.Position;
        // Taken from the grid and not from a stone, since the landing cell may hold none.
        var to = controller!.GetStepPosition(cell);
        // Twice the time and twice the height of a plain jump: with the defaults, 1 second and the
        // curve times 4.
        yield return CoTime(2f * moveTime, t =>
        {
            Transform.Position = Vector3.Lerp(from, to, Maths.Clamp01(t));
            Raise(Curve(jumpCurve, t) * jumpHeight * 2f);
        });
        Raise(0f);
        pos = cell;
        // On a missing or dead stone the sweat and the rolling animation are left on; the
        // controller's check then hides him and fails the level.
        if (controller.GetStep(cell) is { IsDead: false })
        {
            chara?.PlayDefault();
            chara?.ShowSweat(false);
        }
        yield return null;
    }

    /// <summary>
    /// Runs in four stages: a hop to the grid cell, a shrinking glide to the far stone, a growing
    /// glide back, and a high leap to the cell beyond. Only the last one sets the final pos.
    /// </summary>
    public IEnumerator CoFarMoveAndJump(Vector2Int next)
    {
        var c = controller!;
        // The stone one cell below the far one; its sorting layer is changed for the trip out and
        // set to "Back" after the return.
        var front = c.GetStep(next - new Vector2Int(0, 1));
        var far = c.GetStep(next)!;
        var gc = GameController.Instance;
        chara?.ShowSweat(true);
        var target = c.GetStepPosition(next) + playerOffset;
        var last = pos;
        pos = next;
        Play(0);
        chara?.PlayAnimSimple("Jump");
        shadow?.SetActive(false);
        Face(target);
        var from = Transform.Position;
        yield return CoTime(moveTime, t =>
        {
            Transform.Position = Vector3.Lerp(from, target, Maths.Clamp01(t));
            Raise(Curve(jumpCurve, t) * jumpHeight);
        });
        Raise(0f);
        if (front != null) gc?.SortSprites(front.SceneObject, 0, "Front");
        Play(3);
        shadow?.SetActive(true);
        var scale = Transform.LocalScale;
        // The offset is scaled by 0.3 to match the size he shrinks to.
        var farAt = far.Transform.Position + 0.3f * playerOffset;
        var here = Transform.Position;
        yield return CoTime(1f, t =>
        {
            float k = Maths.Clamp01(t);
            Transform.Position = Vector3.Lerp(here, farAt, k);
            Transform.LocalScale = Vector3.Lerp(scale, 0.3f * Vector3.One, k);
            // Set in world space on each step, so the shadow stays at the far stone while he
            // moves.
            if (shadow != null) shadow.Transform.Position = farAt;
        });
        Play(1);
        gc?.VibrationPeek();
        chara?.PlayDefault();
        yield return new WaitForSeconds(0.1f);
        Play(2);
        chara?.PlayAnimSimple("Jump_Rolling");
        // Ends one unit above the cell, and the last leap starts from there.
        var back = c.GetStepPosition(next) + playerOffset + new Vector3(0, 1, 0);
        yield return CoTime(1f, t =>
        {
            float k = Maths.Clamp01(t);
            Transform.Position = Vector3.Lerp(farAt, back, k);
            Transform.LocalScale = Vector3.Lerp(0.3f * Vector3.One, scale, k);
            if (shadow != null) shadow.Transform.Position = farAt;
        });
        far.Hide();
        if (front != null) gc?.SetSpriteSortingLayer(front.SceneObject, "Back");
        // One cell further in the same direction, not two as with a flower: from (2, 1) over (2,
        // 2) he lands on (2, 3).
        var cell = next + (next - last);
        chara?.PlayAnimSimple("Jump_Rolling");
        if (shadow != null)
        {
            // Undoes the world position given during the glides, so the shadow is back under him
            // when it is shown again.
            shadow.Transform.LocalPosition = Vector3.Zero;
            shadow.SetActive(false);
        }
        var start = Transform.Position;
        var land = c.GetStepPosition(cell);
        yield return CoTime(0.8f, t =>
        {
            Transform.Position = Vector3.Lerp(start, land, Maths.Clamp01(t));
            Raise(Curve(farJumpCurve, t) * jumpHeight * 3f);
        });
        Raise(0f);
        pos = cell;
        // Only a live stone brings back the shadow and ends the sweat; otherwise the controller's
        // check fails the level.
        if (c.GetStep(cell) is { IsDead: false })
        {
            Play(1);
            chara?.PlayDefault();
            chara?.ShowSweat(false);
            if (chara?.sweat != null) gc?.ShowTemporary(chara.sweat, 0.5f);
            shadow?.SetActive(true);
            yield return null;
        }
    }
}
