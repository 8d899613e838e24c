using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A pair of glowing eyes of one of level 258's hidden figures: found while every eye lies inside the lens,
/// lost again when one leaves it before its figure is revealed.</summary>
public class LevelID258Eyes : Component
{
    public List<Transform> eyes = new();
    public LevelID258Silhouette? silhouette;
    public LevelID258Controller? controller;

    public bool IsFound { get; private set; }

    public void Init(LevelID258Silhouette silhouette, LevelID258Controller controller)
    {
        this.silhouette = silhouette;
        this.controller = controller;
    }

    protected override void Update()
    {
        if (controller == null || silhouette == null || silhouette.IsFound) return;
        bool inside = AllInMask();
        if (!IsFound)
        {
            if (inside) Found();
        }
        else if (!inside)
        {
            IsFound = false;
            foreach (var e in eyes) e?.SceneObject.SetActive(false);
        }
    }

    private bool AllInMask()
    {
        var mask = controller?.mask;
        if (mask == null || eyes.Count == 0) return false;
        foreach (var e in eyes)
            if (e == null || !mask.IsInMask(e.Position)) return false;
        return true;
    }

    public void Found()
    {
        GameController.Instance?.level?.PlaySEInList("FindEyes", Vibration.Mode.Nope);
        IsFound = true;
        foreach (var e in eyes) e?.SceneObject.SetActive(true);
        silhouette?.Appear();
    }

    /// <summary>The eyes show outside the lens too, as their figure does once revealed.</summary>
    public void SetMaskOut()
    {
        foreach (var e in eyes)
            if (e != null)
                foreach (var p in e.SceneObject.GetComponentsInChildren<ParticleSystem>(true)) p.MaskInteraction = SpriteMaskInteraction.None;
    }

    public void Dead()
    {
        foreach (var e in eyes)
            if (e != null)
                foreach (var p in e.SceneObject.GetComponentsInChildren<ParticleSystem>(true)) p.Looping = false;
    }
}
