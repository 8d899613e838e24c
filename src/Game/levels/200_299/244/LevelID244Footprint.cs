using Platform;

namespace Morvane;

/// <summary>One of Zizo's footprints in level 244: it drifts away behind him as he walks and fades out.</summary>
public class LevelID244Footprint : Component
{
    public LevelID244Controller? controller;
    public SpriteRenderer? sr;
    public float t;
    public float TimeToDisappear = 1f;

    public void Show(LevelID244Controller owner)
    {
        controller = owner;
        SceneObject.SetActive(true);
        t = 0f;
    }

    protected override void Update()
    {
        if (controller == null) return;
        // A fixed step per frame in the print's own layer, as the walk was tuned at the game's 60 frames a second.
        var m = controller.MoveVec;
        Transform.LocalPosition -= new Vector3(m.X * 0.1f, m.Y * 0.1f, 0);
        t += Time.DeltaTime;
        if (sr != null)
        {
            var c = sr.Color;
            sr.Color = new Color(c.R, c.G, c.B, 1f - Math.Clamp(t / TimeToDisappear, 0f, 1f));
        }
        if (t >= TimeToDisappear) EngineObject.Destroy(SceneObject);
    }
}
