using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 118's pair: Zizo on his horse, dragged as one. Ridden into the lizardman they are struck down. The flower
/// dropped on the horse makes it charge and the level is won; dropped on Zizo it only annoys him (and the hidden
/// coin shows), and the flower goes back.
/// </summary>
public class LevelID118Zizo : DragAndDropUnit
{
    public Zizo? zizo;
    public BoxCollider2D? horseCol;
    public BoxCollider2D? zizoCol;
    public LevelID118Lizardman? lizardman;
    public SceneObject? zizoThrownOff;
    public SceneObject? zizoFinal;
    public ZenthicCoin? coin;

    /// <summary>Set once an ending (the charge or a defeat) has begun; nothing starts another.</summary>
    public bool IsEnding { get; set; }

    public override void EndDrag()
    {
        if (!IsEnding && lizardman != null && lizardman.col != null && IsIntersects(lizardman.col))
        {
            IsEnding = true;
            StartSequence(CoLose());
        }
        base.EndDrag();
    }

    public override void OnItemDropped(Unit item)
    {
        if (item is not DragAndDropItem flower) return;
        if (IsEnding)
        {
            flower.Reset();
            return;
        }
        var p = flower.Transform.Position;
        if (Contains(horseCol, p))
        {
            IsEnding = true;
            StartSequence(CoComplete());
        }
        else if (Contains(zizoCol, p)) StartSequence(CoZizoAngry(flower));
        else flower.Reset();
    }

    private static bool Contains(BoxCollider2D? c, Vector3 p)
    {
        if (c == null) return false;
        var b = c.Bounds;
        return p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y;
    }

    public IEnumerator CoZizoAngry(DragAndDropItem flower)
    {
        level?.SetInputState(false);
        zizo?.ShowSweat(false);
        level?.PlaySEInList("Angry", Vibration.Mode.Nope);
        zizo?.PlayAnimSimple("ZizoAngry");
        yield return new WaitForSeconds(1f);
        if (IsEnding) yield break;
        coin?.ShowAndAquire();
        zizo?.PlayAnimSimple("Default");
        flower.Reset();
        level?.SetInputState(true);
    }

    public IEnumerator CoComplete()
    {
        level?.SetInputState(false);
        SoundManager.Instance?.StopBGM();
        zizo?.ShowSweat(false);
        zizo?.PlayAnimSimple("NeighAngry");
        level?.PlaySEInList("Neigh", Vibration.Mode.Nope);
        yield return new WaitForSeconds(1f);
        lizardman?.sweat?.SetActive(true);
        zizo?.PlayAnimSimple("Run");
        level?.PlaySEInList("Horse");
        if (lizardman != null) lizardman.StartSequence(lizardman.CoLose(0.5f));
        var from = Transform.Position;
        var to = new Vector3(15f, from.Y, from.Z);
        if (GameController.Instance is { } gc) yield return gc.CoTimeAction(2f, t => Transform.Position = Vector3.Lerp(from, to, Math.Clamp(t, 0f, 1f)));
        else Transform.Position = to;
        level?.StopSEInList("Horse");
        SceneObject.SetActive(false);
        level?.Complete();
    }

    public IEnumerator CoLose()
    {
        level?.SetInputState(false);
        zizo?.ShowSweat(false);
        lizardman?.anim?.PlayAnimSimple("Attack");
        level?.PlaySound("Swing2");
        yield return new WaitForSeconds(0.2f);
        zizo?.PlayAnimSimple("Neigh");
        zizo?.dead?.Dead(1f, 0f, false);
        level?.PlaySEInList("EnemyAttack");
        yield return new WaitForSeconds(1f);
        level?.FailAndReloadLevel();
    }
}
