using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>A fighter's level label; the stage label dropped on it gives it its number.</summary>
public class LevelID312LevelText : Unit
{
    public int myLevel;
    public Text? text;
    public SceneObject? levelEffect;
    public LevelID312Unit? myUnit;
    public LevelID312Canvas? levelID312Canvas;

    public LevelID312LevelText() => interaction = Interaction.Touch;

    protected override void Start()
    {
        base.Start();
        LevelID312Canvas.UpdateLevelText(text, myLevel);
    }

    public override bool Detect()
    {
        level?.PlaySound("Denied", Vibration.Mode.Nope);
        return false;
    }

    public override void OnItemDropped(Unit item)
    {
        if (item is not LevelID312DragLevelText label) return;
        myLevel = label.myLevel;
        LevelID312Canvas.UpdateLevelText(text, myLevel);
        // The stage label is used once: its source in the header does not come back.
        if (label.other != null) label.other.IsRevive = false;
        level?.PlaySEInList("LevelEffect", Vibration.Mode.Pop);
        if (levelEffect != null) GameController.Instance?.ShowParticle(levelEffect, Transform.Position);
        myUnit?.LevelChanged();
    }
}
