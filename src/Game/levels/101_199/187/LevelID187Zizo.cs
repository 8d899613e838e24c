using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Zizo in the rain: the water monster knocks him down at every blow. Grown by Zave's magic to nine tenths
/// of his range, his blow shakes out the hidden coin.</summary>
public class LevelID187Zizo : AttackAndDamageZizo
{
    public LevelID187ScaleTarget? levelID187ScaleTarget;
    public ZenthicCoin? coin;

    private static InputManager? Input => InputManager.Instance;

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        if (levelID187ScaleTarget != null) levelID187ScaleTarget.IsPauseUpdate = true;
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        if (Input is { IsMultiTouch: true }) return true;
        var target = point + offset + draggingOffset;
        if (!IgnoreScreenBounds && level != null) target = level.AdjustPosition(this, target);
        Transform.Position = target;
        return false;
    }

    public override void EndDrag()
    {
        base.EndDrag();
        if (levelID187ScaleTarget != null) levelID187ScaleTarget.IsPauseUpdate = false;
    }

    public override void OnAttack()
    {
        base.OnAttack();
        if (levelID187ScaleTarget != null && levelID187ScaleTarget.ScaleT >= 0.9f) coin?.ShowAndAquire();
    }
}
