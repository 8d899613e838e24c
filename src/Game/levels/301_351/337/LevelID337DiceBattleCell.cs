using Platform;

namespace Morvane;

/// <summary>A cell of level 337's ring: Zave's, or Lugran's with one, two or (once he rigs the ring) three marks.</summary>
public class LevelID337DiceBattleCell : DiceBattleCell
{
    /// <summary>The single, double and triple enemy marks.</summary>
    public List<SceneObject> iconEnemies = new();
    public SceneObject? effect;

    public override void InitGame(DiceBattle battle)
    {
        controller = battle;
        UpdateView();
    }

    public void UpdateView()
    {
        if (controller != null && cell != null) cell.Color = IsPlayer ? controller.playerColor : controller.enemyColor;
        iconPlayer?.SetActive(IsPlayer);
        iconEnemy?.SetActive(!IsPlayer);
        if (IsPlayer || iconEnemies.Count < 2) return;
        iconEnemies[0].SetActive(!IsDouble);
        iconEnemies[1].SetActive(IsDouble);
    }

    public void ChangeToEnemyTriple()
    {
        IsPlayer = false;
        IsDouble = true;
        UpdateView();
        if (iconEnemies.Count >= 3)
        {
            iconEnemies[0].SetActive(false);
            iconEnemies[1].SetActive(false);
            iconEnemies[2].SetActive(true);
        }
        ShowEffect();
    }

    public void ChangeToEnemyDouble()
    {
        IsPlayer = false;
        IsDouble = true;
        UpdateView();
        ShowEffect();
    }

    private void ShowEffect()
    {
        if (effect != null) GameController.Instance?.ShowParticle(effect);
    }
}
