using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 78's fight: the flower spits its seed at Zizo when the button is pressed, and he is hit (a wooden shield
/// only breaks, showing the hidden coin). Worn as his shield, the button sends the seed back into the flower when
/// it is touched.
/// </summary>
public class LevelID78Zizo : Component
{
    public LevelID78EvelFlower? evelFlower;

    /// <summary>The seed the flower spits.</summary>
    public SceneObject? seed;

    /// <summary>The flower's mouth, Zizo, and the shield he holds up.</summary>
    public Transform? seedEnemyPos;
    public Transform? seedPlayerPos;
    public Transform? seedShieldPos;
    public HitEffect? effectDamage;
    public HitEffect? effectRepel;

    /// <summary>Where things are dropped onto Zizo.</summary>
    public BoxCollider2D? col;

    /// <summary>The button, worn as a shield.</summary>
    public SceneObject? shield;
    public BoxCollider2D? shieldCol;

    /// <summary>The wooden shield worn by Zizo, and its broken picture.</summary>
    public SpriteRenderer? woodenShield;
    public Sprite? woodenShieldBroken;
    public Zizo? zizo;
    public ZenthicCoin? coin;

    private bool isFighting;

    private static Level? CurrentLevel => GameController.Instance?.level;

    private bool IsWoodenShieldWorn => woodenShield != null && woodenShield.SceneObject.ActiveSelf;

    public void SetShield()
    {
        SoundManager.Instance?.PlaySE("Solved", false);
        shield?.SetActive(true);
        woodenShield?.SceneObject.SetActive(false);
        StartSequence(CoCheckSheildPress());
    }

    public void SetWoodenShield()
    {
        SoundManager.Instance?.PlaySE("Switch", false);
        woodenShield?.SceneObject.SetActive(true);
    }

    public void StartAttack()
    {
        if (isFighting) return;
        isFighting = true;
        StartSequence(CoAttack());
    }

    private void FlowerAttack()
    {
        evelFlower?.anim?.PlayAnimEndToDefault("Attack");
    }

    private IEnumerator CoFly(Vector3 from, Vector3 to)
    {
        if (seed == null) yield break;
        var t = seed.Transform;
        void Place(float f) => t.Position = Vector3.Lerp(from, to, Maths.Clamp01(f));
        Place(0f);
        if (GameController.Instance is { } gc) yield return gc.CoTimeAction(0.5f, Place);
        Place(1f);
    }

    private static void ShowHit(HitEffect? template, Vector3? at = null)
    {
        if (template == null) return;
        var copy = EngineObject.Instantiate(template.SceneObject, template.Transform.Parent).GetComponent<HitEffect>()!;
        copy.IsDestroy = true;
        copy.Show(at ?? template.Transform.Position, 0.5f, 0f, 1);
    }

    private static Vector3 At(Transform? t) => t?.Position ?? Vector3.Zero;

    public IEnumerator CoAttack()
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        level?.PlaySEInList("Attack");
        zizo?.PlayAnimSimple("AttackIdle");
        FlowerAttack();
        yield return new WaitForSeconds(0.1f);
        bool wooden = IsWoodenShieldWorn;
        if (wooden)
        {
            zizo?.PlayAnimSimple("Shield");
            zizo?.ShowSweat(0.5f);
        }
        level?.PlaySEInList("EnemyAttack");
        seed?.SetActive(true);
        yield return CoFly(At(seedEnemyPos), At(seedPlayerPos));
        seed?.SetActive(false);
        zizo?.PlayAnimSimple("Damage");
        level?.PlaySEInList("Damage");
        if (wooden)
        {
            if (woodenShield != null && woodenShieldBroken != null) woodenShield.Sprite = woodenShieldBroken;
            // The coin is taken (and saved) here, before the failure reloads the level.
            coin?.ShowAndAquire();
        }
        ShowHit(effectDamage);
        yield return new WaitForSeconds(0.5f);
        if (wooden) woodenShield?.SceneObject.SetActive(false);
        level?.FailAndReloadLevel();
    }

    /// <summary>Waits for a finger put down on the shield while the level takes input.</summary>
    public IEnumerator CoCheckSheildPress()
    {
        while (true)
        {
            var level = CurrentLevel;
            if (level != null && !level.disableInput && !level.IsFinished && !isFighting
                && InputManager.Instance is { State: InputManager.TouchState.Down } && shieldCol != null)
            {
                var p = level.TouchPosition();
                var box = shieldCol.Bounds;
                if (box.Contains(new Vector3(p.X, p.Y, box.Center.Z)))
                {
                    isFighting = true;
                    StartSequence(CoWin());
                    yield break;
                }
            }
            yield return null;
        }
    }

    public IEnumerator CoWin()
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        level?.PlaySEInList("Attack");
        zizo?.PlayAnimSimple("AttackIdle");
        FlowerAttack();
        yield return new WaitForSeconds(0.2f);
        zizo?.PlayAnimSimple("Shield");
        zizo?.ShowSweat(0.5f);
        level?.PlaySEInList("EnemyAttack");
        seed?.SetActive(true);
        yield return CoFly(At(seedEnemyPos), At(seedShieldPos));
        level?.PlaySEInList("Repel");
        ShowHit(effectRepel);
        yield return new WaitForSeconds(0.5f);
        var target = At(seedEnemyPos) - new Vector3(1f, 0, 0);
        yield return CoFly(At(seedShieldPos), target);
        ShowHit(effectDamage, target);
        seed?.SetActive(false);
        level?.PlaySEInList("Damage");
        evelFlower?.dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);
        zizo?.PlayDefault();
        level?.Complete();
    }
}
