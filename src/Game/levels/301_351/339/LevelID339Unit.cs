using System.Collections;
using Platform;

namespace Morvane;

/// <summary>A member of the party before the demon. The demon's blow turns him to stone: he falls, the stone grows
/// over him and stands in his place. The spell of light brings the figure back, though he stays still.</summary>
public class LevelID339Unit : DragAndDropOrderUnit
{
    public CharacterBase? chara;
    public SceneObject? stoned;
    public LevelID339Controller? controller;

    public bool IsStoned { get; protected set; }

    private Level? CurrentLevel => level ?? GameController.Instance?.level;

    public virtual void DamageAndStoned()
    {
        if (IsStoned) return;
        StartSequence(CoDamageAndStoned());
    }

    public virtual IEnumerator CoDamageAndStoned()
    {
        IsStoned = true;
        IsInactive = true;
        yield return null;
        chara?.PlayAnimSimple("Down");
        if (stoned != null)
        {
            stoned.SetActive(true);
            stoned.GetComponent<NoiseDead>()?.Appear(2f, 0f);
        }
        CurrentLevel?.PlaySEInList("RootZone");
        yield return new WaitForSeconds(2f);
        chara?.SceneObject.SetActive(false);
        CurrentLevel?.PlaySEInList("Catch");
        yield return new WaitForSeconds(0.5f);
        CurrentLevel?.PlaySEInList("Stoned");
        CurrentLevel?.PlaySEInList("Laugh");
        controller?.UpsetOthers(this);
        controller?.OnUnitStoned(this);
    }

    public virtual void Upset() { }

    public virtual void StopAction()
    {
        StopAllSequences();
        if (IsStoned)
        {
            if (stoned != null)
            {
                stoned.SetActive(true);
                stoned.GetComponent<NoiseDead>()?.ResetAll();
            }
            chara?.SceneObject.SetActive(false);
        }
        IsInactive = true;
    }

    /// <summary>Brings a stone figure back to life to look at; it stays untouchable.</summary>
    public virtual void Revive()
    {
        if (!IsStoned) return;
        if (stoned != null && stoned.GetComponent<NoiseDead>() is { } stone) stone.Dead(2f, 0f, true);
        if (chara == null) return;
        chara.SceneObject.SetActive(true);
        chara.PlayAnimSimple("Surprise");
        chara.dead?.Appear(2f, 0f);
    }

    public virtual void SetDisable() => IsInactive = true;

    /// <summary>A bow that can no longer shoot, put away.</summary>
    protected static void BowOff(BowController? bow)
    {
        if (bow == null) return;
        bow.DisableShoot = true;
        bow.SceneObject.SetActive(false);
    }
}
