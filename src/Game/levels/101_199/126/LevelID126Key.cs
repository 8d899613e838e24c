using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Level 126's hanging key: it slides along its rail, carrying its chains into the fire and out again. Pulled down it
/// sets off the rock fall; a glowing chain shot through drops it.
/// </summary>
public class LevelID126Key : DragAndDropUnit
{
    public List<LevelID126KeyChain> chains = new();
    public SceneObject? key;
    public SceneObject? targetKey;
    public bool IsFallen { get; private set; }
    public float detectYLen = 0.5f;
    public Vector3 dragStartPt;
    public DwarfCaveFallingRocks? fallingRocks;
    public CharacterBase? chara;
    public bool IsHeatedSoundPlayed { get; set; }

    protected override void Start()
    {
        base.Start();
        foreach (var chain in chains) if (chain != null) chain.key = this;
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        dragStartPt = point;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        base.UpdateDrag(point, offset);
        if (dragStartPt.Y - point.Y >= detectYLen)
        {
            StartSequence(CoFall());
            return true;
        }
        return false;
    }

    /// <summary>Takes away every chain up to <paramref name="chain"/> in list order; the first chain gone drops the key.</summary>
    public void RemoveChain(LevelID126KeyChain chain)
    {
        foreach (var c in chains)
        {
            c?.SceneObject.SetActive(false);
            if (c == chain) break;
        }
        if (IsFallen) return;
        key?.SetActive(false);
        targetKey?.SetActive(true);
        IsFallen = true;
        IsInactive = true;
        PlaySound("Solved");
    }

    public IEnumerator CoFall()
    {
        IsInactive = true;
        var level = GameController.Instance?.level;
        level?.SetInputState(false);
        PlaySound("Switch3");
        GameController.Instance?.VibrationNope();
        level?.PlaySEInList("Rock");
        fallingRocks?.StartFall();
        yield return new WaitForSeconds(0.6f);
        chara?.PlayAnimSimple("Dead");
        chara?.dead?.Dead(1f, 0f, false);
    }
}
