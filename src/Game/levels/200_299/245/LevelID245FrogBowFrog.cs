using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 245's frog: on its leap it is eaten if it meets the ice snake's head while the icicle still hangs, stops in
/// mid-air and knocks the icicle down if it meets that, and loses its upward or downward speed against the ice
/// shelf. A leap that drops to <see cref="FailY"/> loses the level; the icicle's fall on the snake wins it.
/// </summary>
public class LevelID245FrogBowFrog : FrogBowFrog
{
    public CharacterBase? iceSnake;
    public HitEffect? hitEffect;
    public float FailY = -10f;
    public TouchScrollController? scrollController;
    public bool isIcicleFall;
    public BoxCollider2D? snakeHeadCol;
    public CompleteImageLevel? completeImageLevel;

    /// <summary>The level's end has begun (eaten, fallen, or the snake struck down): nothing else may end it.</summary>
    public bool IsEnding { get; private set; }

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void OnTriggerContact(Collider2D other)
    {
        base.OnTriggerContact(other);
        if (!isLeaping || IsEnding || rb == null) return;
        int layer = other.SceneObject.Layer;
        if (!isIcicleFall && layer == LayerMask.NameToLayer("UnitB"))
        {
            IsEnding = true;
            isLeaping = false;
            rb.Velocity = Vector2.Zero;
            rb.BodyType = RigidbodyType2D.Kinematic;
            ShowHit();
            iceSnake?.PlayAnimSimple("Eat");
            CurrentLevel?.PlaySEInList("Eat");
            chara?.dead?.Dead(0.2f, 0f, false);
            var gc = GameController.Instance;
            if (gc != null) gc.DelayedAction(() => CurrentLevel?.FailAndReloadLevel(), 1f);
            else CurrentLevel?.FailAndReloadLevel();
        }
        else if (layer == LayerMask.NameToLayer("FloorB"))
        {
            rb.Velocity = new Vector2(rb.Velocity.X, 0f);
        }
        else if (layer == LayerMask.NameToLayer("Unit") && other.SceneObject.GetComponent<LevelID245Icicle>() is { } icicle && !isIcicleFall)
        {
            rb.Velocity = Vector2.Zero;
            icicle.StartFall();
            if (snakeHeadCol != null) snakeHeadCol.Enabled = false;
            isIcicleFall = true;
            ShowHit();
        }
    }

    private void ShowHit()
    {
        if (hitEffect == null) return;
        var copy = Instantiate(hitEffect, hitEffect.Transform.Parent);
        copy.IsDestroy = true;
        copy.Show(Transform.Position + new Vector3(0, 0.5f, 0), 0.5f, 0f, 0);
    }

    protected override void Update()
    {
        if (!isLeaping) UpdateBowControllerPosition();
        if (!isLeaping || IsEnding || Transform.LocalPosition.Y > FailY) return;
        IsEnding = true;
        isLeaping = false;
        if (rb != null)
        {
            rb.Velocity = Vector2.Zero;
            rb.BodyType = RigidbodyType2D.Kinematic;
        }
        CurrentLevel?.FailAndReloadLevel();
    }

    private bool isCompletePending;

    /// <summary>The snake struck down by the icicle: the camera goes to it, it dies, and the closing picture
    /// follows.</summary>
    public void Complete()
    {
        if (IsEnding || isCompletePending) return;
        isCompletePending = true;
        StartSequence(CoComplete());
    }

    public IEnumerator CoComplete()
    {
        // The frog knocked out of the air must still come down on a floor: one that drops into the pit loses the
        // level even though the icicle has found the snake, and the level ends once.
        while (isLeaping && !IsEnding) yield return null;
        if (IsEnding) yield break;
        IsEnding = true;
        var level = CurrentLevel;
        level?.SetInputState(false);
        if (iceSnake != null) scrollController?.ScrollTo(iceSnake.Transform.Position, 1f, false);
        GameController.Instance?.PlayCompleteSound();
        iceSnake?.PlayAnimSimple("Dead");
        level?.PlaySEInList("Monster");
        yield return new WaitForSeconds(1f);
        iceSnake?.dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);
        completeImageLevel?.Complete();
    }
}
