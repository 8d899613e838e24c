using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Zave in the snow without her magic: her spell book, dropped on her, gives it back, and a tap on her then opens her spell
/// panel. The fire spell drawn right sets the stick alight; a fireball carried from it to the bonfire lights the fire,
/// and she falls asleep beside it.
/// </summary>
public class LevelID248Zave : ZaveMagic
{
    public Unit? bonefire;
    public SceneObject? bonefireFire;
    public LevelID248StickOnFire? stickOnFire;
    public SceneObject? zaveSleeping;
    public LevelID248Snowball? snowball;

    /// <summary>Her spell book open at her feet, shown once the book is given back.</summary>
    public SceneObject? bookAtFeet;

    /// <summary>Set once the bonfire is lit: the ending runs once, whatever fireball follows.</summary>
    public bool IsCompleting { get; private set; }

    protected override void Start()
    {
        base.Start();
        IsInactive = true;
    }

    public override bool Detect()
    {
        spell?.Show();
        return false;
    }

    public override void OnItemDropped(Unit item)
    {
        if (item is DragAndDropItem dropped && dropped.other != null) dropped.other.IsRevive = false;
        SoundManager.Instance?.PlaySE("Switch3", false);
        bookAtFeet?.SetActive(true);
        zave?.PlayAnimSimple("Magic");
        IsInactive = false;
    }

    public override void OnSpellDrawn(bool isSuccess)
    {
        if (!isSuccess) return;
        stickOnFire?.SceneObject.SetActive(true);
        level?.PlaySEInList("Fire2", Vibration.Mode.Pop);
        IsInactive = true;
    }

    /// <summary>Every fireball's release: on the bonfire it lights it, on the snowball it melts it; let go anywhere
    /// else the stick burns again for another try.</summary>
    public void OnFireEndDrag(DraggingFireball fireball)
    {
        var target = fireball.myTargetUnit;
        if (target == null)
        {
            stickOnFire?.fire?.SetActive(true);
            return;
        }
        if (ReferenceEquals(target, bonefire))
        {
            Complete();
            return;
        }
        if (ReferenceEquals(target, snowball))
        {
            snowball!.OnFire();
            stickOnFire?.fire?.SetActive(true);
        }
    }

    public void Complete()
    {
        if (IsCompleting) return;
        IsCompleting = true;
        StartSequence(CoComplete());
    }

    public IEnumerator CoComplete()
    {
        var gc = GameController.Instance;
        gc?.PlayCompleteSound();
        level?.PlaySEInList("Fire");
        bonefireFire?.SetActive(true);
        zave?.dead?.Dead(1f, 0f, false);
        if (zaveSleeping != null)
        {
            zaveSleeping.SetActive(true);
            zaveSleeping.GetComponent<NoiseDead>()?.Appear(1f, 0f);
        }
        yield return new WaitForSeconds(1f);
        level?.Complete();
    }
}
