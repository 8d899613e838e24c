using Platform;

namespace Morvane;

/// <summary>A rune of level 91's panel: a tap lights it and counts it once.</summary>
public class LevelID91SpellCell : Unit
{
    public int id;
    public LevelID91Spell? spell { get; set; }
    public SceneObject? onImage;
    public bool isOn;

    public LevelID91SpellCell() => interaction = Interaction.Touch;

    public override bool Detect()
    {
        if (!isOn)
        {
            isOn = true;
            onImage?.SetActive(true);
            spell?.PressCell(this);
        }
        return base.Detect();
    }

    public void Reset()
    {
        isOn = false;
        onImage?.SetActive(false);
    }
}
