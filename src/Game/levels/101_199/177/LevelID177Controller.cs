using Platform;

namespace Morvane;

/// <summary>The ifrit's hall: the party that cheers when the ifrit falls, the quake the lamp sets off, the bow that is
/// put away, and a closing picture that ends on the victory message with the special fanfare.</summary>
public class LevelID177Controller : CompleteImageLevel
{
    public List<CharacterBase> charas = new();
    public ObjectShakeHandler? shake;
    public BowController? bowController;

    public void SetCharactersWin()
    {
        foreach (var c in charas) c?.PlayAnimSimple("Win");
        if (bowController != null) bowController.DisableShoot = true;
    }

    public override void OnComplete()
    {
        var gc = GameController.Instance;
        var level = gc?.level;
        if (gc == null || level == null) return;
        int id = completeSpecialMessageId;
        gc.DelayedAction(() =>
        {
            level.CompleteSpecial(id, true);
            UIManager.Instance?.ShowVictoryMessageOnPanel(id);
        }, 0.2f);
    }
}
