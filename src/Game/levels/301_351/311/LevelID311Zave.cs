/*
 * A tap starts the casting animation and sound, then a sequence places the circle one frame later;
 * setting IsInactive makes later taps return false, so the circle is conjured once.
 */
using System.Collections;
using Platform;

namespace Morvane;

/// <summary>Zave in level 311: a tap conjures her magic circle at her staff's tip, once.</summary>
public class LevelID311Zave : Unit
{
    public ZaveCore? zave;
    public Transform? stickPos;
    public LevelID311MagicCircle? magicCircle;

    public LevelID311Zave() => interaction = Interaction.Touch;

    public override bool Detect()
    {
        if (IsInactive) return false;
        zave?.PlayAnimSimple("Magic");
        level?.PlaySEInList("Magic");
        IsInactive = true;
        StartSequence(CoShowCircle());
        return true;
    }

    private IEnumerator CoShowCircle()
    {
        // The staff tip's position is read after this frame's wait, not at the tap; without a
        // stickPos the circle appears at her own position.
        yield return null;
        magicCircle?.Show(stickPos != null ? stickPos.Position : Transform.Position);
    }
}
