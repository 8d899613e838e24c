using Platform;

namespace Morvane;

/// <summary>The dragon's jewel in level 209: a knife counts only while Zave's circle is conjured and lies within
/// <see cref="detectLen"/> of it; then the knife shows stuck in it and the dragon opens its mouth.</summary>
public class LevelID209Target : ArrowTarget
{
    public LevelID209MagicCircle? magicCircle;
    public float detectLen = 1f;
    public NoiseDead? knife;
    public LevelID209Controller? controller;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (magicCircle == null || !magicCircle.IsActive) return;
        if (Vector3.Distance(magicCircle.Transform.Position, Transform.Position) > detectLen) return;
        base.OnTriggerEnter2D(other);
    }

    public override void OnArrowHit()
    {
        if (knife != null)
        {
            knife.SceneObject.SetActive(true);
            knife.Dead(1f, 0f, false);
        }
        controller?.Complete();
    }
}
