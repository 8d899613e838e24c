using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Echidna's round in level 257: she walks from stop to stop, waits at each and casts her magic at some;
/// after the last stop she stays where she is.</summary>
public class LevelID257Echidna : Component
{
    public CharacterBase? chara;
    public List<LevelID257EchidnaActionPoint> actionPoints = new();

    protected override void Start() => StartSequence(CoAttack());

    public IEnumerator CoAttack()
    {
        var gc = GameController.Instance;
        foreach (var point in actionPoints)
        {
            if (point == null) continue;
            var t = chara != null ? chara.Transform : Transform;
            var from = t.LocalPosition;
            var to = point.Transform.LocalPosition;
            void Step(float f) => t.LocalPosition = from + (to - from) * Math.Clamp(f, 0f, 1f);
            if (gc != null && point.moveTime > 0f) yield return gc.CoTimeAction(point.moveTime, Step);
            else Step(1f);
            if (point.waitTime > 0f) yield return new WaitForSeconds(point.waitTime);
            if (!point.isAttack) continue;
            chara?.PlayAnimSimple("Magic");
            GameController.Instance?.level?.PlaySEInList("Magic");
            yield return new WaitForSeconds(1f);
            chara?.PlayDefault();
        }
    }
}
