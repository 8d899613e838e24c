using Platform;

namespace Morvane;

/// <summary>
/// Level 6's lizardman who grabs the edge. The standing one, reaching the edge, is swapped for his hanging
/// twin; the twin cannot be held by a finger and lets go after enough shakes of the phone.
/// </summary>
public class LevelID6LizardmanHanging : LevelID6FallingUnit
{
    public HitEffect? hitEffect;
    public int Hp = 3;
    public int currentHp = 3;

    /// <summary>The drawn body, straightened when he lets go.</summary>
    public Transform? body;

    public LevelID6LizardmanHanging? other;
    public bool IsHangingOne;
    public int TargetShakeCount = 5;
    public int shakeCount;

    /// <summary>How far right of the edge he is when he lets go.</summary>
    public const float LetGoStep = 3f;

    protected override void Update()
    {
        if (IsHangingOne && !IsDead && !(controller != null && controller.IsFinished) && !IsFalling)
        {
            if (gyroController != null && gyroController.UpdateShakeCount(false)) shakeCount++;
            if (isHolding && shakeCount >= TargetShakeCount) StartFalling();
        }
        base.Update();
    }

    public override void StartFalling()
    {
        if (!IsHangingOne)
        {
            // At the edge he grabs it instead of falling.
            other?.Show();
            Hide();
            level?.PlaySEInList("Grab");
            return;
        }
        level?.PlaySEInList("Fall");
        base.StartFalling();
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X + LetGoStep, p.Y, p.Z);
        if (body != null) body.LocalRotation = Quaternion.Identity;
    }

    public void Show()
    {
        if (IsHangingOne)
        {
            shakeCount = 0;
            isHolding = true;
            IsInactive = true;
            currentHp = Hp;
        }
        else
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(startX, p.Y, p.Z);
        }
        SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);
}
