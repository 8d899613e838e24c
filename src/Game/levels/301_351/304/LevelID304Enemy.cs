using System.Collections;
using Platform;

namespace Morvane;

/// <summary>An enemy of level 304: a knife fells it; one hanging above its base (type 1) drops to it first, then it
/// dissolves.</summary>
public class LevelID304Enemy : ArrowTarget
{
    public CharacterBase? chara;
    public int type;
    public SceneObject? body;

    /// <summary>How fast a hanging enemy drops to its base, in units a second.</summary>
    public const float DropSpeed = 30f;

    public override void OnArrowHit()
    {
        if (IsDead) StartSequence(CoDead());
    }

    public IEnumerator CoDead()
    {
        chara?.PlayAnimSimple("Dead");
        if (type == 1 && body != null && body.Transform.LocalPosition.Y > 0f && GameController.Instance is { } gc)
        {
            var from = body.Transform.LocalPosition;
            yield return gc.CoMoveAction(body.Transform, from, Vector3.Zero, from.Y / DropSpeed, true);
        }
        chara?.dead?.Dead(1f, 0f, false);
    }
}
