using Platform;

namespace Morvane;

/// <summary>The pressure plate of level 340: while a flyer stands on it the trap it drives is lowered; off, the trap
/// is armed. It starts off, so the trap starts armed.</summary>
public class LevelID340TrapSwitch : Component
{
    public BoxCollider2D? col;
    public SpriteRenderer? symbol;
    public SpriteRenderer? floor;
    /// <summary>Index 0 off, index 1 on.</summary>
    public List<Sprite> symbolImages = new();
    public List<Sprite> floorImages = new();
    public LevelID340Trap? trap;

    public bool IsOn { get; private set; }

    protected override void Start() => SetOn(false);

    public void SetOn(bool on)
    {
        IsOn = on;
        int i = on ? 1 : 0;
        if (symbol != null && i < symbolImages.Count) symbol.Sprite = symbolImages[i];
        if (floor != null && i < floorImages.Count) floor.Sprite = floorImages[i];
        trap?.SetOn(!on);
    }

    public void Reset() => SetOn(false);
}
