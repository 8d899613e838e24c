using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 7's Zizo: dropped among the enemies he is caught and the level fails; any other drop is the drag unit's
/// own. Once the way is open he runs off along it, shrinking into the distance.
/// </summary>
public class LevelID7Zizo : DragAndDropUnit
{
    public BoxCollider2D? enemyCol;

    /// <summary>Elements 0, 1 and 2 are used: the first swings up, the other two strike.</summary>
    public SimpleAnimationController?[] enemyAnims = new SimpleAnimationController?[3];

    public SceneObject? sweat;
    public Transform? losePosition;
    public SimpleAnimationController? anim;
    public NoiseDead? dead;
    public Vector3 finalPos;
    public float finalScale = 1f;
    public AudioClip? horseSound;

    public const float RunTime = 1f;

    public override void EndDrag()
    {
        if (IsIntersects(enemyCol))
        {
            IsDragging = false;
            StartSequence(CoLose());
            return;
        }
        base.EndDrag();
    }

    public void Complete() => StartSequence(CoComplete());

    private IEnumerator CoComplete()
    {
        sweat?.SetActive(false);
        anim?.PlayAnimSimple("Run");
        SoundManager.Instance?.PlaySE(horseSound, false);
        var from = Transform.Position;
        var scale = Transform.LocalScale;
        var to = new Vector3(finalScale, finalScale, finalScale);
        void Step(float t)
        {
            float f = Maths.Clamp01(t);
            Transform.Position = Vector3.Lerp(from, finalPos, f);
            Transform.LocalScale = Vector3.Lerp(scale, to, f);
        }
        if (GameController.Instance is { } gc) yield return gc.CoTimeAction(RunTime, Step);
        else Step(1f);
        dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);
        SoundManager.Instance?.StopSE(horseSound);
        level?.Complete();
    }

    private IEnumerator CoLose()
    {
        if (losePosition != null) Transform.Position = losePosition.Position;
        SetInputState(false);
        sweat?.SetActive(false);
        if (enemyAnims.Length > 0) enemyAnims[0]?.PlayAnimSimple("SwingUp");
        if (enemyAnims.Length > 1) enemyAnims[1]?.PlayAnimSimple("Attack");
        if (enemyAnims.Length > 2) enemyAnims[2]?.PlayAnimSimple("Attack");
        PlaySound("Monster1");
        yield return new WaitForSeconds(0.5f);
        dead?.Dead(1f, 0f, false);
        yield return new WaitForSeconds(1f);
        level?.FailAndReloadLevel();
    }
}
