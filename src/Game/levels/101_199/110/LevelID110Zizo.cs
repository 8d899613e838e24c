using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Zizo in level 110: sent at the ogre he is knocked down and drops his sword. He gets up after a while (never while
/// the sword is being carried) or when the sword is given back; once he has given it to an archer he stays down.
/// </summary>
public class LevelID110Zizo : AttackAndDamageZizo
{
    public DragAndDropItem? swordOnGround;

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        IsDragging = true;
        defaultPos = Transform.LocalPosition;
        GameController.Instance?.SortSprites(SceneObject, dragOrder);
        if (!TapToRevive || !IsDown) return;
        StopAllSequences();
        OnRevive();
        level?.CancelDrag(this);
    }

    public override void StartAttack(Character enemy) => StartSequence(CoAttackAndDamage2(enemy));

    public IEnumerator CoAttackAndDamage2(Character enemy)
    {
        yield return CoStrikeAndFall(enemy);
        level?.SetInputState(true);
        if (TimeToRevive <= 0f) yield break;
        float t = 0f;
        while (true)
        {
            t += Time.DeltaTime;
            bool carried = swordOnGround?.other is { IsDragging: true };
            if (t >= TimeToRevive && !carried)
            {
                OnRevive();
                yield break;
            }
            yield return null;
        }
    }

    public override void OnDown()
    {
        base.OnDown();
        swordOnGround?.Show();
    }

    public override void OnRevive()
    {
        if (IsInactive) return;
        base.OnRevive();
        swordOnGround?.Hide();
        if (col != null)
        {
            col.Offset = new Vector2(defaultColRect.X, defaultColRect.Y);
            col.Size = new Vector2(defaultColRect.Width, defaultColRect.Height);
            CalcRect();
        }
        IsDown = false;
    }

    public override void OnItemDropped(Unit item)
    {
        StopAllSequences();
        OnRevive();
    }
}
