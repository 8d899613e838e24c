using Platform;

namespace Morvane;

/// <summary>The unlit torch on the post: Vadar's fire inside its box lights it, for good.</summary>
public class LevelID326Torch : Component
{
    public LevelID326LineDrawer? lineDrawer;
    public SceneObject? fire;
    public BoxCollider2D? col;
    public LineSnapPoint? snapPoint;
    public LevelID326Controller? controller;

    public bool IsFire { get; private set; }

    public void CheckOnFire(float x, float y)
    {
        if (IsFire || col == null || !col.OverlapPoint(new Vector2(x, y))) return;
        fire?.SetActive(true);
        IsFire = true;
        GameController.Instance?.level?.PlaySound("Solved");
        controller?.UpdateSnapPoint();
    }
}
