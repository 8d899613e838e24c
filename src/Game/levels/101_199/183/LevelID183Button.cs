using Platform;

namespace Morvane;

/// <summary>The spell button: held, Zave charges and the flower starts its attack; let go, she throws a fireball as
/// big as the charge. It works once and never moves.</summary>
public class LevelID183Button : DragAndDropUnit
{
    public SceneObject? circle;
    public Vector2 circleScaleRange;
    public float circleMaxTime = 1f;
    public float time;
    public LevelID183Zave? zave;
    public LevelID183EvelFlower? evilFlower;

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        circle?.SetActive(true);
        time = 0f;
        UpdateCircleScale(0f);
        zave?.StartMagic();
        evilFlower?.StartAttack();
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        time += Time.DeltaTime;
        UpdateCircleScale(time);
        return false;
    }

    public override void EndDrag()
    {
        zave?.Fire(Charge(time));
        circle?.SetActive(false);
        base.EndDrag();
        IsInactive = true;
    }

    public void UpdateCircleScale(float time)
    {
        if (circle == null) return;
        float s = circleScaleRange.X + (circleScaleRange.Y - circleScaleRange.X) * Charge(time);
        circle.Transform.LocalScale = new Vector3(s, s, s);
    }

    private float Charge(float held) => circleMaxTime > 0f ? Maths.Clamp01(held / circleMaxTime) : 1f;
}
