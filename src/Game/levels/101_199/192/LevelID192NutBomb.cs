using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// The nut bomb asleep under the tree. A fast upward flick throws it away for good; any other drag leaves it to
/// the base drag rules. Still there when Zizo lands, it wakes, grows angry and explodes.
/// </summary>
public class LevelID192NutBomb : DragAndDropOrderUnit
{
    public Vector3 mv;
    public Vector3 lastPoint;
    public float detectMv = 3f;
    public float minMv;
    public CharacterBase? chara;
    public SceneObject? zzz;
    public bool IsThrowAway { get; private set; }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        lastPoint = point;
        mv = Vector3.Zero;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        bool end = base.UpdateDrag(point, offset);
        mv = mv * 0.92f + (point - lastPoint);
        lastPoint = point;
        return end;
    }

    public override void EndDrag()
    {
        if (mv.Magnitude >= detectMv && MathF.Abs(mv.X) >= minMv && mv.Y > 0f)
        {
            IsDragging = false;
            IsInactive = true;
            StartSequence(CoThrowAway(mv));
            return;
        }
        base.EndDrag();
    }

    public IEnumerator CoThrowAway(Vector3 v)
    {
        IsThrowAway = true;
        var level = GameController.Instance?.level;
        level?.PlaySEInList("Throw");
        chara?.PlayAnimSimple("Throw");
        zzz?.SetActive(false);
        var dir = v.Magnitude > 0.00001f ? v / v.Magnitude : Vector3.Zero;
        float t = 0f;
        while (t < 1f)
        {
            Transform.Position += dir * 20f * Time.DeltaTime;
            t += Time.DeltaTime;
            yield return null;
        }
        level?.PlaySound("Solved");
        SceneObject.SetActive(false);
    }

    /// <summary>Wakes the bomb and sets it off (the landing runs the same steps and waits for them).</summary>
    public void Bomb() => StartSequence(CoBomb());

    public IEnumerator CoBomb()
    {
        var level = GameController.Instance?.level;
        zzz?.SetActive(false);
        chara?.PlayAnimSimple("Surprise");
        level?.PlaySound("Surprise");
        yield return new WaitForSeconds(1f);
        chara?.PlayAnimSimple("Angry");
        level?.PlaySEInList("Fire");
        yield return new WaitForSeconds(1f);
        chara?.PlayAnimSimple("Explosion");
        level?.PlaySEInList("Explostion");
    }
}
