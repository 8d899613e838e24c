using System.Collections;
using System.Globalization;
using Platform;
using Kestrune.Engine;
using Platform.UI;

namespace Morvane;

/// <summary>
/// A cannon of the lane defence, dragged from the reserve spot onto a lane, from one lane to a free one, or onto a
/// cannon of its own kind to merge (the attacks add up). Each turn it shoots the nearest enemy of its lane.
/// </summary>
public class DefenseGamePlayer : DragAndDropUnit
{
    public DefenseGamePlayerData.Type type;
    public int attack;
    public int line;
    public Text? text;
    public SceneObject? bulletPrefab;
    public bool IsReserved;
    public bool IsDead;
    public DefenseGameController? controller;
    public SceneObject? particlePrefab;
    public AudioClip? putSound;
    public Transform? shootPos;
    public SpriteHighlight? highlight;

    public Vector3 ShootPoint => shootPos != null ? shootPos.Position : Transform.Position;

    public void InitDefenseGame(DefenseGameController owner)
    {
        if (GameController.Instance?.level is { } lv) Init(lv);
        controller = owner;
        IsReserved = true;
        attack = 1;
        line = -1;
        UpdateText();
    }

    public void UpdateText()
    {
        if (text != null) text.Value = attack.ToString(CultureInfo.InvariantCulture);
    }

    public void Merge(DefenseGamePlayer other)
    {
        attack += other.attack;
        UpdateText();
        GameController.Instance?.SoundAndVibration("LevelUp", Vibration.Mode.Nope);
    }

    public void PowerUp(int n)
    {
        attack += n;
        UpdateText();
        SoundManager.Instance?.PlaySE("LevelUp", false);
    }

    public void PowerDown(int n)
    {
        attack = Math.Max(0, attack - n);
        UpdateText();
    }

    public void Dead()
    {
        level?.CancelDrag(this);
        Destroy(SceneObject);
    }

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        level?.SortSprites(SceneObject, 100);
    }

    public override void EndDrag()
    {
        level?.SortSprites(SceneObject, 0);
        IsDragging = false;
        if (controller != null && !controller.IsPlayingAction && controller.DropPlayer(this)) return;
        SoundManager.Instance?.PlaySE("Reset", false);
        BackToDefaultPosition();
    }

    public virtual void Shoot(DefenseGameEnemy enemy, float cannonSpeed)
    {
        enemy.nextLife = enemy.life - attack;
        Fire(enemy.Transform.Position, cannonSpeed);
    }

    /// <summary>The muzzle flash and a shot flying to <paramref name="target"/> over <paramref name="time"/> seconds, shrinking to half.</summary>
    protected void Fire(Vector3 target, float time)
    {
        var gc = GameController.Instance;
        var from = ShootPoint;
        if (particlePrefab != null) gc?.ShowParticle(particlePrefab, from);
        if (bulletPrefab == null || gc == null) return;
        var shot = gc.ShowParticle(bulletPrefab, from);
        gc.StartSequence(CoShot(shot, from, new Vector3(target.X, target.Y, 0), time));
    }

    private static IEnumerator CoShot(SceneObject shot, Vector3 from, Vector3 to, float time)
    {
        var scale = shot.Transform.LocalScale;
        yield return LevelTime.CoTimeAction(time, f =>
        {
            if (shot.IsDestroyed) return;
            float t = Maths.Clamp01(f);
            shot.Transform.Position = Vector3.Lerp(from, to, t);
            shot.Transform.LocalScale = scale * (1f - 0.5f * t);
        });
        Destroy(shot);
    }
}
