using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Beelzebub, the fly demon of level 237: whoever it catches it spits a sticky thread at, carries up into the dark
/// and leaves dangling from a hang position; its weak spot is the core under its body.
/// </summary>
public class LevelID237Beelzebub : Component
{
    public BoxCollider2D? col;
    public CharacterBase? chara;
    public Transform? mouthPos;
    public LevelId237Controller? controller;
    public Rigidbody2D? rb;
    public BoxCollider2D? colUpperBody;
    public SceneObject? head;
    public BoxCollider2D? coreCol;

    /// <summary>How far it flies up with a caught hero, and how long each way takes.</summary>
    public const float FlyHeight = 20f, FlyTime = 1f;

    public void SortHeadSprites(int order)
    {
        if (head != null) GameController.Instance?.SortSprites(head, order);
    }

    public void SlimeThread(LevelID237Unit target) => StartSequence(CoSlimeThread(target));

    public IEnumerator CoSlimeThread(LevelID237Unit target)
    {
        var gc = GameController.Instance!;
        var level = gc.level;
        level?.SetInputState(false);
        level?.PlaySEInList("Thread");
        var th = controller?.CreateThread();
        var start = mouthPos != null ? mouthPos.Position : Transform.Position;
        var end = target.threadPoint != null ? target.threadPoint.Position : target.Transform.Position;
        yield return gc.CoTimeAction(0.5f, t => th?.DrawLine(start, start + (end - start) * t));

        th?.SetPos(mouthPos, target.threadPoint);
        target.Connect(rb, th);
        target.StartHanging();
        level?.PlaySEInList("Stick");
        chara?.PlayAnimSimple("Fly");
        chara?.ShowShadow(false);
        var home = Transform.Position;
        yield return gc.CoMoveAction(Transform, home, home + new Vector3(0, FlyHeight, 0), FlyTime, false);

        var hang = target.IsZizo ? controller?.zizoHangPos : controller?.vadarHangPos;
        hang?.SetHung(target, th);
        level?.PlaySEInList("Stick", Vibration.Mode.Nope);
        SortHeadSprites(0);
        yield return gc.CoMoveAction(Transform, Transform.Position, home, FlyTime, false);

        SortHeadSprites(25);
        chara?.ShowShadow(true);
        chara?.PlayDefault();
        level?.SetInputState(true);
    }

    public void Dead()
    {
        GameController.Instance?.level?.PlaySEInList("Monster");
        chara?.PlayAnimSimple("Dead");
        chara?.dead?.Dead(2f, 0f, false);
    }
}
