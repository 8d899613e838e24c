using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Level 319's Vadar: picked up he takes wing (for good), and flown high enough he spots what lies hidden
/// beyond the road, and the HUD's map button starts to flash.</summary>
public class LevelID319Vadar : DragAndDropOrderUnit
{
    public CharacterBase? chara;
    public HitEffect? exMark;
    public bool isFlying;
    public bool isFind;
    /// <summary>The height at which he spots the hole.</summary>
    public float FindY = 2f;
    public BoxCollider2D? colForFlying;
    public Transform? targetButton;
    public SceneObject? buttonEffect;

    protected override void Start()
    {
        base.Start();
        // The HUD is not part of the scene: its map button is found when the level starts.
        targetButton ??= UIManager.Instance?.mapButton?.Transform;
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        if (isFlying) return;
        isFlying = true;
        chara?.PlayAnimSimple("Flying");
        chara?.ShowShadow(false);
        level?.PlaySEInList("Wing");
        if (chara != null) chara.Transform.LocalPosition = new Vector3(0, 1f, 0);
        if (col is BoxCollider2D box && colForFlying != null)
        {
            box.Offset = colForFlying.Offset;
            box.Size = colForFlying.Size;
        }
    }

    public override bool UpdateDrag(Vector3 point, Vector3 offset)
    {
        bool result = base.UpdateDrag(point, offset);
        if (isFind || Transform.Position.Y < FindY) return result;
        isFind = true;
        chara?.PlayAnimSimple("Find");
        level?.PlaySEInList("Find", Vibration.Mode.Nope);
        if (exMark != null && GameController.Instance is { } gc)
        {
            var copy = gc.ShowParticle(exMark.SceneObject, exMark.Transform.Position, exMark.Transform.Parent).GetComponent<HitEffect>();
            copy?.Show(exMark.Transform.Position, 1f, 0f, 0);
        }
        if (level is LevelID319 lv)
        {
            lv.IsFoundHole = true;
            lv.StartSequence(lv.CoMapButtonHighlight(targetButton, buttonEffect));
        }
        return result;
    }
}
