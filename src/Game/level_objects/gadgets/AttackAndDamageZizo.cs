using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// The hero piece dragged onto an enemy: dropped over a living enemy it attacks the nearest one it overlaps,
/// is knocked down and goes back to where it started; dropped elsewhere it goes home as a drag-and-drop order
/// unit does. It gets up by itself after <see cref="TimeToRevive"/>, or at a touch with <see cref="TapToRevive"/>.
/// What the attack does to the enemy is the level script's (through the virtual hooks).
/// </summary>
public class AttackAndDamageZizo : DragAndDropOrderUnit
{
    public Zizo? zizo;
    public Vector3 attackOffset;
    public float attackIdleTime = 0.2f;
    public float attackTime = 0.5f;
    public List<Character> enemies = new();
    public HitEffect? hitEffect;
    public Vector3 startPos;
    public float TimeToRevive;
    public bool TapToRevive;
    public BoxCollider2D? colliderForDown;
    public string attackSound = "Hit";
    public string downSound = "Stupid";
    public string reviveSound = "Popup";
    public Rect defaultColRect;
    public bool IsDown;

    protected override void Start()
    {
        base.Start();
        startPos = Transform.LocalPosition;
        if (col != null) defaultColRect = new Rect(col.Offset.X, col.Offset.Y, col.Size.X, col.Size.Y);
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        if (!TapToRevive || !IsDown) return;
        // A touch on the downed hero stands it up instead of dragging it.
        OnRevive();
        SetBox(defaultColRect.X, defaultColRect.Y, defaultColRect.Width, defaultColRect.Height);
        IsDown = false;
        level?.CancelDrag(this);
        GameController.Instance?.SortSprites(SceneObject, defaultOrder);
    }

    public override void EndDrag()
    {
        IsDragging = false;
        var here = Transform.Position;
        var living = enemies.Where(e => e != null && !e.IsDead)
            .Select((e, i) => (e, i, d: (e.Transform.Position - here).SqrMagnitude))
            .OrderBy(p => p.d).ThenBy(p => p.i).Select(p => p.e);
        foreach (var enemy in living)
        {
            if (!IsIntersects(enemy.col)) continue;
            StartAttack(enemy);
            return;
        }
        base.EndDrag();
    }

    public virtual void StartAttack(Character enemy) => StartSequence(CoAttack(enemy));

    private IEnumerator CoAttack(Character enemy)
    {
        yield return CoStrikeAndFall(enemy);
        if (TimeToRevive > 0f)
        {
            yield return new WaitForSeconds(TimeToRevive);
            OnRevive();
        }
        level?.SetInputState(true);
    }

    /// <summary>Zizo set at the foe strikes and is knocked down at his own place again; input stays off.</summary>
    protected IEnumerator CoStrikeAndFall(Character enemy)
    {
        level?.SetInputState(false);
        Transform.Position = enemy.Transform.Position + attackOffset;
        zizo?.PlayAnimSimple("AttackIdle");
        enemy.anim?.PlayAnimEndToDefault("Attack");
        yield return new WaitForSeconds(attackIdleTime);
        OnAttack();
        yield return new WaitForSeconds(attackTime);
        Transform.LocalPosition = startPos;
        GameController.Instance?.SortSprites(SceneObject, defaultOrder);
        zizo?.PlayAnimSimple("Down");
        OnDown();
    }

    public virtual void OnAttack()
    {
        zizo?.PlayAnimSimple("Attack");
        if (hitEffect != null)
        {
            var copy = Instantiate(hitEffect.SceneObject, hitEffect.Transform.Parent);
            copy.GetComponent<HitEffect>()?.Show(hitEffect.Transform.Position, 0.5f, 0f, 0);
        }
        if (!string.IsNullOrEmpty(attackSound)) level?.PlaySound(attackSound);
    }

    public virtual void OnDown()
    {
        if (TapToRevive)
        {
            if (colliderForDown != null) SetBox(colliderForDown.Offset.X, colliderForDown.Offset.Y, colliderForDown.Size.X, colliderForDown.Size.Y);
            IsDown = true;
        }
        if (!string.IsNullOrEmpty(downSound)) level?.PlaySound(downSound);
    }

    public virtual void OnRevive()
    {
        zizo?.PlayDefault();
        zizo?.ShowSweat(1f);
        if (!string.IsNullOrEmpty(reviveSound)) level?.PlaySound(reviveSound);
    }

    private void SetBox(float x, float y, float w, float h)
    {
        if (col == null) return;
        col.Offset = new Vector2(x, y);
        col.Size = new Vector2(w, h);
        CalcRect();
    }
}
