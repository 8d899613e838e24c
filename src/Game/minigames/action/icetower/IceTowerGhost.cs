/*
 * Keeps a patrolling ghost in one of three states, live, frozen or knocked out, held in IsFrozen
 * and the inherited IsDead. Hit chooses the next state from the fireball's type and the current
 * flags. Freeze and Revive swap the two visuals and pause or resume the patrol, while CoDead runs
 * the timed knock-out as a sequence. Update looks for a catch only while neither flag is set.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// A ghost patrolling the ice tower: ice freezes it into a block, fire thaws a frozen one or knocks a live one out
/// for two seconds. A live ghost that touches Zave catches her.
/// </summary>
public class IceTowerGhost : FireballTarget
{
    public SceneObject? ghost;
    public SceneObject? frozen;
    public PatrolCharacter? patrolCharacter;
    public bool IsFrozen { get; private set; }
    public bool IsDeadAndRevive = true;
    public IceTowerMage? mage;
    public AudioClip? frozenSound;
    public AudioClip? reviveSound;

    private static Level? Lv => GameController.Instance?.level;

    protected override void Start()
    {
        if (mage == null) SceneDataWarning.Report(this, nameof(mage), "is empty: the ghost hunts nobody");
        if (col == null) SceneDataWarning.Report(this, nameof(col), "is empty: no fireball can hit the ghost");
    }

    public override void Hit(Fireball fireball)
    {
        if (fireball.type == 1)
        {
            if (!IsFrozen) Freeze();
            return;
        }
        // A frozen ghost is only thawed by this hit, so knocking it out takes a second one. While
        // IsDead is set nothing happens, which keeps two CoDead sequences from overlapping.
        if (IsFrozen) Revive();
        else if (!IsDead) Dead();
    }

    public void Freeze()
    {
        ghost?.SetActive(false);
        frozen?.SetActive(true);
        IsFrozen = true;
        if (patrolCharacter != null) patrolCharacter.IsPausing = true;
        GameController.Instance?.SoundAndVibration(frozenSound, Vibration.Mode.Nope);
    }

    public void Revive()
    {
        ghost?.SetActive(true);
        frozen?.SetActive(false);
        IsFrozen = false;
        if (patrolCharacter != null) patrolCharacter.IsPausing = false;
        GameController.Instance?.SoundAndVibration(reviveSound, Vibration.Mode.Peek);
    }

    public void Dead() => StartSequence(CoDead());

    public IEnumerator CoDead()
    {
        GameController.Instance?.SoundAndVibration(reviveSound, Vibration.Mode.Peek);
        IsDead = true;
        if (patrolCharacter != null) patrolCharacter.IsPausing = true;
        var anim = Anim;
        anim?.PlayAnimSimple("Dead");
        yield return new WaitForSeconds(2f);
        // With IsDeadAndRevive off the sequence ends here: IsDead stays set, so Update never tests
        // for a catch again.
        if (!IsDeadAndRevive) yield break;
        anim?.PlayAnimSimple("Default");
        IsDead = false;
        if (patrolCharacter != null)
        {
            patrolCharacter.Reset();
            patrolCharacter.IsPausing = false;
        }
    }

    private SimpleAnimationController? Anim => GetComponentInChildren<SimpleAnimationController>(true);

    protected override void Update()
    {
        var lv = Lv;
        if (lv == null || lv.disableInput || IsFrozen || IsDead || mage == null || mage.col == null) return;
        var b = mage.col.Bounds;
        var p = Transform.Position;
        // The ghost counts as a single point, its own position, not its collider. Its Z is
        // replaced by the box centre's, so a ghost drawn at another depth still catches.
        if (b.Contains(new Vector3(p.X, p.Y, b.Center.Z))) mage.Dead();
    }
}
