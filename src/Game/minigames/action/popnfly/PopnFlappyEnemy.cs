namespace Morvane;

/// <summary>A floating enemy of the pop-and-fly game: touched by Vadar it strikes, takes its number of lives and flies off.</summary>
public class PopnFlappyEnemy : PopnFlappyItem
{
    public CharacterBase? chara;
    public PatrolCharacter? pc;

    protected override void CheckContact()
    {
        var v = controller?.vadar;
        if (IsDead || v == null || !Touches(v)) return;
        v.Damage(val);
        GameController.Instance?.level?.PlaySEInList("LifeDown");
        GameController.Instance?.VibrationPeek();
        IsDead = true;
        StopAllSequences();
        if (pc != null) pc.IsPausing = true;
        if (chara?.anim != null) chara.anim.PlayAnim("Attack", () => SceneObject.SetActive(false), false);
        else SceneObject.SetActive(false);
    }
}
