using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The ant lion in its sand nest. Whoever is let go in the nest is caught and pulled into the sand; for one second
/// after it bites it is open to fire, and a fireball then burns it, frees the one it caught and opens the door.
/// Otherwise the nest closes over its catch and the level starts over.
/// </summary>
public class LevelID176AntLion : FireballTarget
{
    public BoxCollider2D? nestCol;
    public SceneObject? nest;
    public NoiseDead? nestEmblem;
    public SimpleAnimationController? anim;
    public Transform? targetPos;
    public NoiseDead? dead;
    public LevelID176Controller? controller;
    public LevelID176Unit? target;
    public SceneObject? fireParticle;

    public bool IsFireballTarget { get; private set; }
    public bool IsTarget => target != null;

    private bool burnt;

    public void StartEat(LevelID176Unit who)
    {
        target = who;
        StartSequence(CoEat());
    }

    public override void Hit(Fireball f)
    {
        if (burnt) return;
        burnt = true;
        IsFireballTarget = false;
        StopAllSequences();
        StartSequence(CoComplete());
    }

    private IEnumerator CoEat()
    {
        var level = GameController.Instance?.level;
        nest?.SetActive(true);
        nestEmblem?.SceneObject.SetActive(false);
        level?.PlaySEInList("Trap");
        if (target != null)
        {
            if (targetPos != null) target.Transform.SetParent(targetPos, false);
            target.Transform.LocalPosition = target.capturedOffset;
            target.SetMaskActive(true);
        }
        anim?.PlayAnimSimple("Eat");
        yield return new WaitForSeconds(0.5f);

        IsFireballTarget = true;
        level?.PlaySEInList("Catch", Vibration.Mode.Nope);
        yield return new WaitForSeconds(1f);

        IsFireballTarget = false;
        level?.PlaySEInList("Trap2");
        yield return new WaitForSeconds(0.5f);

        NestLook()?.Dead(1f, 0f, false);
        if (nestEmblem != null)
        {
            nestEmblem.SceneObject.SetActive(true);
            nestEmblem.Appear(1f, 0f);
        }
        yield return new WaitForSeconds(1f);
        level?.FailAndReloadLevel();
    }

    private IEnumerator CoComplete()
    {
        var gc = GameController.Instance;
        var level = gc?.level;
        level?.SetInputState(false);
        gc?.PlayCompleteSound();
        if (target != null)
        {
            target.Reset();
            target = null;
        }
        anim?.PlayAnimSimple("Dead");
        dead?.Dead(2f, 0f, false);
        IsDead = true;
        fireParticle?.SetActive(true);
        level?.PlaySEInList("FireHit");
        yield return new WaitForSeconds(1f);

        NestLook()?.Dead(1f, 0f, false);
        controller?.doorAnim?.PlayAnimSimple("Open");
        yield return new WaitForSeconds(1f);
        level?.Complete();
    }

    private NoiseDead? NestLook() => nestCol != null ? nestCol.GetComponent<NoiseDead>() : null;
}
