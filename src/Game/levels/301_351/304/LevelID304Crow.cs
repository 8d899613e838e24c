using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// Crow in level 304: his knives are counted, shown as "x" and the number on the knife counter; with none left his
/// bow only refuses. Each knife item dropped on him adds one, until his knives are made unlimited, after which an
/// item dropped on him only chimes and goes back where it lay. With every enemy down, the level is won a second
/// later.
/// </summary>
public class LevelID304Crow : Unit
{
    public BowController? bowController;
    public Text? textNum;
    public int NumArrow = 1;
    public List<ArrowTarget> enemies = new();
    public SceneObject? addEffectPrefab;
    public Crow? crow;
    public bool IsComplete;

    public bool IsInfinite { get; private set; }

    protected override void Start()
    {
        base.Start();
        if (bowController != null)
        {
            bowController.onShootCallback = OnShoot;
            bowController.onStartCallback = OnStartShoot;
            bowController.onTouchAndDisabledCallback = OnTouchAndDisabled;
            if (NumArrow <= 0) bowController.DisableShoot = true;
        }
        UpdateText();
    }

    public void SetInfinite()
    {
        if (bowController != null) bowController.DisableShoot = false;
        IsInfinite = true;
    }

    public void UpdateText()
    {
        if (textNum != null) textNum.Value = "x" + NumArrow.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void OnTouchAndDisabled() => crow?.PlayNoKnifeAnim();

    public void OnStartShoot() { }

    public void OnShoot(bool isShoot)
    {
        if (IsInfinite || !isShoot) return;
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
        if (IsInfinite) return;
        if (item is DragAndDropItem { other: { } source }) source.IsRevive = false;
        NumArrow++;
        UpdateText();
        if (bowController != null) bowController.DisableShoot = false;
        if (addEffectPrefab != null)
        {
            var fx = Instantiate(addEffectPrefab, addEffectPrefab.Transform.Parent);
            fx.Transform.Position = addEffectPrefab.Transform.Position;
            fx.SetActive(true);
        }
    }

    protected override void Update()
    {
        if (IsComplete || enemies.Count == 0 || enemies.Any(e => e != null && !e.IsDead)) return;
        IsComplete = true;
        level?.SetInputState(false);
        var gc = GameController.Instance;
        if (gc != null) gc.DelayedAction(() => level?.Complete(), 1f);
        else level?.Complete();
    }
}
