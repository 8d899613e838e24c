using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A torch of the hall. Vadar's fire lights it once and for all, and a lit torch is a point of the line.</summary>
public class LevelID338Torch : Component
{
    public bool IsFire;
    public SceneObject? fire;
    public LevelID338Controller? controller;
    public LineSnapPoint? snapPoint;
    public Collider2D? col;

    protected override void Start() => SetFire(IsFire);

    public void SetFire(bool on)
    {
        IsFire = on;
        fire?.SetActive(on);
        if (!on) return;
        if (col != null) col.Enabled = false;
        if (snapPoint != null) controller?.lineDrawer?.AddSnapPoint(snapPoint);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (IsFire || other.SceneObject.Tag != "Arrow") return;
        // Crow's arrows fly past: only fire lights a torch.
        if (other.GetComponent<LevelID338VadarFire>() == null) return;
        EngineObject.Destroy(other.SceneObject);
        SetFire(true);
        GameController.Instance?.level?.PlaySEInList("FireOn", Vibration.Mode.Nope);
        SoundManager.Instance?.PlaySE("Solved", false);
    }
}
