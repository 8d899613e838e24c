using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Lugran's body as a target: every shot, arrow or fire, breaks on his shield and draws his answer at the
/// one who shot it.</summary>
public class LevelID338LugranArrowTarget : ArrowTarget
{
    public LevelID338Lugran? lugran;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (IsDead || other.SceneObject.Tag != "Arrow") return;
        var at = other.SceneObject.Transform.Position;
        if (effectPrefab != null)
        {
            var fx = EngineObject.Instantiate(effectPrefab, effectPrefab.Transform.Parent);
            fx.Transform.Position = at;
            fx.SetActive(true);
        }
        bool isArrow = other.GetComponent<Arrow>() != null;
        EngineObject.Destroy(other.SceneObject);
        var c = lugran?.controller;
        LevelID338Unit? counter = isArrow ? c?.crow : c?.vadar;
        if (lugran != null && counter != null) lugran.OnArrowHit(counter);
    }
}
