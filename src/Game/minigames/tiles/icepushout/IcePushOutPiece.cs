using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A piece of the ice push-out puzzle: a hero or an enemy that slides when launched or struck, or a
/// wall or hole that never moves. A fallen piece is dead and invisible to every search while its fall plays.</summary>
public class IcePushOutPiece : Component
{
    public enum Type
    {
        Player = 0,
        Enemy = 1,
        Wall = 2,
        Hole = 3,
    }

    public Vector2Int Pos;
    public Type type;
    public SceneObject? selector;
    public SceneObject? body;
    public SceneObject? shadow;
    public SimpleAnimationController? anim;
    public bool IsDead;

    public const float FallTime = 0.5f;

    public bool EnableMove => type is Type.Player or Type.Enemy;

    public void Init(IcePushOutPuzzle puzzle)
    {
        Pos = puzzle.PointToGrid(Transform.LocalPosition);
        Transform.LocalPosition = puzzle.GridToPoint(Pos);
        UpdateDepth();
    }

    /// <summary>Higher rows draw behind lower ones.</summary>
    public void UpdateDepth() => GameController.Instance?.SortSprites(SceneObject, -10 * Pos.Y);

    public void Select(bool on) => selector?.SetActive(on);

    public void Dead()
    {
        IsDead = true;
        StartSequence(CoDead());
    }

    public IEnumerator CoDead()
    {
        GameController.Instance?.level?.PlaySEInList("Fall");
        if (type == Type.Player)
        {
            anim?.PlayAnimSimple("Fall");
            selector?.SetActive(false);
        }
        else anim?.PlayAnimSimple("Damage");
        shadow?.SetActive(false);
        if (body == null) yield break;
        var t = body.Transform;
        var start = t.LocalScale;
        if (GameController.Instance is { } gc)
            yield return gc.CoTimeAction(FallTime, f => t.LocalScale = Vector3.Lerp(start, Vector3.Zero, Math.Clamp(f, 0f, 1f)));
        t.LocalScale = Vector3.Zero;
    }
}
