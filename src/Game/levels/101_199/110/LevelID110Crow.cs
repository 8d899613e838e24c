/*
 * Runs Crow's side of the fight through callbacks that Start hooks onto his bow, for the start of
 * a shot, its end, and a touch while shooting is off. The held sword is the state they share:
 * SetSword loads its template, and the throw that spends it puts the knife template back. Update
 * watches the enemy list for the win.
 */
using Platform;

namespace Morvane;

/// <summary>
/// Crow in level 110: one knife, which only scratches the ogre; Zizo's dropped sword given to him becomes his next
/// throw. When every enemy of his list is dead the level is won, unless another ending has already taken it.
/// </summary>
public class LevelID110Crow : Unit
{
    public BowController? bowController;
    public int NumArrow = 1;
    public List<ArrowTarget> enemies = new();
    public HitEffect? noticeEffect;
    public Crow? crow;
    public Arrow? arrowPrefab;
    public Arrow? swordArrowPrefab;
    public LevelID110Zizo? zizo;
    public bool IsComplete;

    protected override void Start()
    {
        base.Start();
        if (bowController == null) return;
        bowController.onShootCallback = OnShoot;
        bowController.onStartCallback = OnStartShoot;
        bowController.onTouchAndDisabledCallback = OnTouchAndDisabled;
    }

    private bool HoldsSword => crow != null && crow.HasItem;

    public void OnStartShoot()
    {
        // Chosen here because OnShoot clears the sword, after which HoldsSword no longer tells
        // what was thrown.
        string key = HoldsSword ? "DeadWithSword" : "Dead";
        foreach (var e in enemies) e?.SetAnimKey(key);
    }

    public void OnShoot(bool isShoot)
    {
        if (!isShoot)
        {
            crow?.PlayDefaultAnim();
            return;
        }
        if (HoldsSword)
        {
            RemoveSword();
            // A sword throw costs no knife: with NumArrow 1 the bow stays on for the knife, with 0
            // it is switched off again.
            if (NumArrow <= 0) Disable();
            return;
        }
        if (NumArrow == 1) Disable();
        else if (NumArrow <= 0) Disable();
    }

    private void Disable()
    {
        NumArrow = 0;
        if (bowController != null) bowController.DisableShoot = true;
    }

    public void RemoveSword()
    {
        crow?.SetItem(false);
        if (bowController != null) bowController.arrowPrefab = arrowPrefab;
    }

    public void OnTouchAndDisabled() => crow?.PlayNoKnifeAnim();

    public override void OnItemDropped(Unit item) => SetSword();

    public void SetSword()
    {
        // An inactive Zizo ignores OnRevive, so his running timer can't get him up.
        if (zizo != null) zizo.IsInactive = true;
        crow?.SetItem(true);
        if (bowController != null)
        {
            bowController.arrowPrefab = swordArrowPrefab;
            bowController.DisableShoot = false;
        }
        PlaySound("Solved");
    }

    public void Surprise()
    {
        crow?.PlayAnimEndToDefault("Surprise");
        crow?.ShowSweat(0.5f);
    }

    protected override void Update()
    {
        // A null entry counts as dead, but an empty list never wins.
        if (IsComplete || enemies.Count == 0 || enemies.Any(e => e != null && !e.IsDead)) return;
        // Set before the claim, so a lost claim is not retried each frame.
        IsComplete = true;
        if (!SharedEnding.Claim(level)) return;
        level?.SetInputState(false);
        GameController.Instance?.DelayedAction(() =>
        {
            level?.Complete();
            zizo?.zizo?.PlayAnimSimple("Idle");
            zizo?.zizo?.ShowSweat(true);
        }, 1f);
    }
}
