using Platform;

namespace Morvane;

/// <summary>A cell of level 279's ring: an enemy cell, or a player cell that is Crow's or Zave's.</summary>
public class LevelID279DiceBattleCell : DiceBattleCell
{
    public SceneObject? iconCrow;
    public bool IsCrow;

    public override void InitGame(DiceBattle battle)
    {
        controller = battle;
        if (cell != null) cell.Color = IsPlayer ? battle.playerColor : battle.enemyColor;
        iconPlayer?.SetActive(IsPlayer && !IsCrow);
        iconCrow?.SetActive(IsPlayer && IsCrow);
        iconEnemy?.SetActive(!IsPlayer);
    }
}
