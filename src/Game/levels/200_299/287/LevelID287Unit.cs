using Platform;

namespace Morvane;

/// <summary>A fighter of level 287 with its level badge; beaten, it dissolves and its badge goes.</summary>
public class LevelID287Unit : DragAndDropUnit
{
    public LevelID287Controller? controller;
    public LevelID287Lv? lv;
    public CharacterBase? chara;
    public bool IsDead { get; private set; }

    public void InitGame(LevelID287Controller controller)
    {
        this.controller = controller;
        if (lv == null)
        {
            SceneDataWarning.Report(this, nameof(lv), "is empty: it fights at level 1 and shows no badge");
            return;
        }
        lv.InitGame(controller);
        lv.UpdateView();
    }

    /// <summary>The level the fighter fights at: its badge's number.</summary>
    public int FightLevel => lv != null ? lv.MyLevel : 1;

    public virtual void Dead()
    {
        if (IsDead) return;
        chara?.PlayAnimSimple("Dead");
        chara?.dead?.Dead(1f, 0f, false);
        lv?.SceneObject.SetActive(false);
        IsDead = true;
    }
}
