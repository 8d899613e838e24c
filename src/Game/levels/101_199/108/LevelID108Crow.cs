using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// Crow in level 108: his knives are counted ("x" and the number beside him); with none left his bow only refuses.
/// Every item dropped on him adds a knife (the slain salamander's body dissolves as he takes it). When every enemy
/// of his list is down, the level is won a second later, unless his partner's check has already ended it.
/// </summary>
public class LevelID108Crow : Unit
{
    public BowController? bowController;
    public Text? textNum;
    public int NumArrow = 1;
    public List<ArrowTarget> enemies = new();
    public SceneObject? addEffectPrefab;
    public Crow? crow;
    public DragAndDropItem? salamanderDead;
    public bool IsComplete;

    protected override void Start()
    {
        base.Start();
        if (bowController != null)
        {
            bowController.onShootCallback = OnShoot;
            bowController.onStartCallback = OnStartShoot;
            bowController.onTouchAndDisabledCallback = OnTouchAndDisabled;
            // A shooter that starts with nothing to shoot refuses from the start.
            if (NumArrow <= 0) bowController.DisableShoot = true;
        }
        UpdateText();
    }

    public void UpdateText()
    {
        if (textNum != null) textNum.Value = "x" + NumArrow.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void OnTouchAndDisabled() => crow?.PlayNoKnifeAnim();

    public void OnStartShoot() { }

    public void OnShoot(bool isShoot)
    {
        if (!isShoot) return;
        NumArrow--;
        if (NumArrow <= 0)
        {
            NumArrow = 0;
            if (bowController != null) bowController.DisableShoot = true;
        }
        UpdateText();
    }

    public override void OnItemDropped(Unit item)
    {
        level?.PlaySound("Solved");
        NumArrow++;
        UpdateText();
        if (bowController != null) bowController.DisableShoot = false;
        if (addEffectPrefab != null)
        {
            var fx = Instantiate(addEffectPrefab, addEffectPrefab.Transform.Parent);
            fx.Transform.Position = addEffectPrefab.Transform.Position;
            fx.SetActive(true);
        }
        if (item is DragAndDropItem d && d.other != null && ReferenceEquals(d.other, salamanderDead) && salamanderDead != null)
        {
            // The body the player carried here is laid where it was dropped and dissolves there: it is shown again
            // (it was hidden while carried) and can be picked up no more.
            var body = salamanderDead;
            body.IsInactive = true;
            body.Transform.Position = d.Transform.Position;
            body.SceneObject.SetActive(true);
            body.GetComponent<NoiseDead>()?.Dead(1f, 0f, true);
        }
    }

    protected override void Update()
    {
        if (IsComplete || enemies.Count == 0 || enemies.Any(e => e != null && !e.IsDead)) return;
        IsComplete = true;
        if (SharedEnding.Claim(level))
        {
            level?.SetInputState(false);
            GameController.Instance?.DelayedAction(() => level?.Complete(), 1f);
        }
    }
}
