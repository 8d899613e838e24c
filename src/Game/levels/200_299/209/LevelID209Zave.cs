using Platform;

namespace Morvane;

/// <summary>Zave in level 209: a tap conjures her magic circle at her staff's tip, once.</summary>
public class LevelID209Zave : Unit
{
    public ZaveCore? zave;
    public Transform? stickPos;
    public LevelID209MagicCircle? magicCircle;

    public LevelID209Zave() => interaction = Interaction.Touch;

    public override bool Detect()
    {
        zave?.PlayAnimSimple("Magic");
        level?.PlaySEInList("Magic");
        IsInactive = true;
        magicCircle?.Show(stickPos != null ? stickPos.Position : Transform.Position);
        return base.Detect();
    }
}
