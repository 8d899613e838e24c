using Platform;

namespace Morvane;

/// <summary>Destroys its object once it has lived <see cref="TimeToDestory"/> seconds of scaled time.</summary>
public class AutoDestroy : Component
{
    public float TimeToDestory = 1f;
    public float time;

    protected override void Start() => time = 0f;

    protected override void Update()
    {
        time += Time.DeltaTime;
        if (TimeToDestory <= time) Destroy(SceneObject);
    }
}
