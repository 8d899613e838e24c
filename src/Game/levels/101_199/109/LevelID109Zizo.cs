using Platform;

namespace Morvane;

/// <summary>
/// Zizo in level 109: dropped on the enemy he is knocked down and his sword falls to the ground. Given the sword back
/// he gets up with it; once it is tied to the rope he gets up empty-handed and only watches.
/// </summary>
public class LevelID109Zizo : AttackAndDamageZizo
{
    public DragAndDropItem? swordOnGround;
    public LevelID109Rope? rope;

    public override void StartAttack(Character enemy)
    {
        base.StartAttack(enemy);
        level?.PlaySEInList("Bird");
    }

    public override void OnDown()
    {
        base.OnDown();
        swordOnGround?.Show();
        zizo?.HideSweat();
    }

    public override void OnItemDropped(Unit item)
    {
        OnRevive();
        if (col != null)
        {
            col.Offset = new Vector2(defaultColRect.X, defaultColRect.Y);
            col.Size = new Vector2(defaultColRect.Width, defaultColRect.Height);
            CalcRect();
        }
        IsDown = false;
    }

    public override void OnRevive()
    {
        if (rope != null && rope.IsSword)
        {
            PlaySound("Popup");
            zizo?.PlayAnimSimple("Idle");
            IsInactive = true;
        }
        else
        {
            zizo?.PlayDefault();
            if (!string.IsNullOrEmpty(reviveSound)) level?.PlaySound(reviveSound);
            swordOnGround?.Hide();
        }
        zizo?.ShowSweat(true);
    }
}
