/*
 * Overrides the hero's plain jump and flower bounce so that they swap sprites and turn the body
 * where the base class calls character animations. CoMove runs first; when the stone it lands on
 * has data 2, it chains into CoJumpFlower with the cell left and the cell reached, so the bounce
 * keeps the same direction. Both leave pos at the landing cell, which the inherited sequence has
 * checked afterwards. The leap to a far stone is inherited as it is.
 */
using System.Collections;
using Platform;

namespace Morvane;

/// <summary>The frog variant of the step game's hero: it shows a picture for each direction instead of playing
/// animations, and splashes into the water when a bounce ends where no stone is.</summary>
public class StepGameFrog : StepGamePlayer
{
    public SpriteRenderer? bodySr;
    public List<Sprite?> sprites = new();
    public SceneObject? splashEffect;

    /// <summary>
    /// A null turn keeps the present facing, and an index past the end of the list keeps the
    /// present picture.
    /// </summary>
    private void Show(int i, float? turn)
    {
        if (bodySr != null && i < sprites.Count) bodySr.Sprite = sprites[i];
        if (turn != null && body != null) body.Transform.LocalEulerAngles = new Vector3(0, turn.Value, 0);
    }

    /// <summary>The leap picture for a jump of <paramref name="dir"/> cells.</summary>
    public void Leap(Vector2Int dir)
    {
        // Sideways wins over vertical: (-1, 0) gives picture 3 turned by 180, (0, 1) gives picture
        // 5 with the facing untouched.
        if (dir.X < 0) Show(3, 180f);
        else if (dir.X > 0) Show(3, 0f);
        else Show(dir.Y > 0 ? 5 : 1, null);
    }

    /// <summary>The sitting picture after a jump of <paramref name="dir"/> cells.</summary>
    public void UpdateImage(Vector2Int dir)
    {
        if (dir.X < 0) Show(2, 180f);
        else if (dir.X > 0) Show(2, 0f);
        else Show(dir.Y > 0 ? 4 : 0, null);
    }

    public override IEnumerator CoMove(Vector2Int next)
    {
        var stone = controller!.GetStep(next)!;
        var target = stone.Transform.Position + playerOffset;
        var last = pos;
        // Must be worked out before pos is overwritten, or the direction would be lost.
        var dir = next - last;
        pos = next;
        Play(0);
        Leap(dir);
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
        UpdateImage(dir);
        if (stone.data == 2)
        {
            stone.Hide();
            yield return CoJumpFlower(last, next);
        }
    }

    public override IEnumerator CoJumpFlower(Vector2Int last, Vector2Int current)
    {
        chara?.ShowSweat(true);
        yield return null;
        var cell = BounceTarget(last, current);
        var dir = current - last;
        Play(2);
        Leap(dir);
        var from = Transform.Position;
        var to = controller!.GetStepPosition(cell);
        yield return CoTime(2f * moveTime, t =>
        {
            Transform.Position = Vector3.Lerp(from, to, Maths.Clamp01(t));
            Raise(Curve(jumpCurve, t) * jumpHeight * 2f);
        });
        Raise(0f);
        pos = cell;
        // Matches both a missing stone and a dead one. The sweat stays on then, and the controller
        // fails the level from pos.
        if (controller.GetStep(cell) is not { IsDead: false })
        {
            if (splashEffect != null) GameController.Instance?.ShowParticle(splashEffect, Transform.Position, splashEffect.Transform.Parent);
            CurrentLevel?.PlaySEInList("Splash");
        }
        else
        {
            UpdateImage(dir);
            chara?.ShowSweat(false);
            Play(1);
        }
        yield return null;
    }
}
