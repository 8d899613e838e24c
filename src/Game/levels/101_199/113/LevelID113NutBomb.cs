using Platform;

namespace Morvane;

/// <summary>
/// Level 113's nut bomb. The one asleep in the tree counts the phone's shakes while the moonlight is on it (out of
/// the light the count starts again) and falls at <see cref="TargetShakeCount"/>; the one on the ground then takes its
/// place.
/// </summary>
public class LevelID113NutBomb : Character
{
    public BoxCollider2D? moonLightCol;
    public GyroController? gyro;
    public int TargetShakeCount = 6;
    public int shakeCount;
    public bool IsOnTree;
    public SceneObject? sleepingEffect;
    public SpriteRenderer? body;
    public LevelID113Controller? controller;

    public bool IsInMoonLight()
    {
        if (moonLightCol == null || !moonLightCol.Enabled || !moonLightCol.SceneObject.ActiveInHierarchy) return false;
        var b = moonLightCol.Bounds;
        var p = Transform.Position;
        return p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y;
    }

    public override bool Detect()
    {
        level?.PlaySEInList("Touch");
        return base.Detect();
    }

    protected override void Update()
    {
        if (!IsOnTree || gyro == null) return;
        if (level == null || level.disableInput) return;
        if (!IsInMoonLight())
        {
            shakeCount = 0;
            return;
        }
        if (!gyro.UpdateShakeCount(false)) return;
        shakeCount++;
        if (shakeCount >= TargetShakeCount) Fall();
    }

    public void Fall()
    {
        if (!IsOnTree) return;
        IsOnTree = false;
        sleepingEffect?.SetActive(false);
        if (body != null) body.MaskInteraction = SpriteMaskInteraction.None;
        level?.PlaySound("Stupid3");
        if (anim == null) Landed();
        else anim.PlayAnim("Fall", Landed, false);
    }

    private void Landed()
    {
        if (controller?.nutBomb != null) controller.nutBomb.SceneObject.SetActive(true);
        SceneObject.SetActive(false);
        GameController.Instance?.level?.PlaySound("Solved");
    }
}
