using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 206's mine trolley with the sleeping nut bomb. Dragged onto the rail it stays there and rolls as the phone
/// tilts; fast enough, the bomb wakes, and awake at the rail's right end it is flung at the stone golem.
/// </summary>
public class LevelID206Trolly : DragAndDropUnit
{
    public BoxCollider2D? railCol;
    public Transform? centerPos;
    public bool IsOnRail { get; private set; }
    public GyroController? gyro;
    public float speedParam = 0.04f;
    public float speedDownParam = 0.01f;
    public AudioSource? audioSource;
    public float wakeupSpeed;
    public CharacterBase? nutBomb;
    public SceneObject? zzz;
    public SceneObject? explosion;
    public LevelID206StoneGolem? stoneGolem;
    public LevelID206Zizo? zizo;
    public LevelID206Crow? crow;

    /// <summary>The trolley's speed along the rail, in world units a frame.</summary>
    public float Speed { get; private set; }

    /// <summary>The bomb is awake (the rolling is fast enough).</summary>
    public bool IsAwake { get; private set; }

    /// <summary>The bomb is on its way to the golem: from here on nothing stops the win.</summary>
    public bool IsWinning { get; private set; }

    private Sequence? rolling;

    protected override void Start()
    {
        base.Start();
        if (audioSource != null && SoundManager.Instance is { } sm && sm.IsSeMute()) audioSource.Mute = true;
    }

    public override void EndDrag()
    {
        if (railCol != null && centerPos != null && railCol.Bounds.Contains(new Vector3(centerPos.Position.X, centerPos.Position.Y, railCol.Bounds.Center.Z)))
        {
            IsDragging = false;
            SetOnRail();
            return;
        }
        base.EndDrag();
    }

    public void SetOnRail()
    {
        if (railCol == null || centerPos == null) return;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, railCol.Bounds.Max.Y - centerPos.LocalPosition.Y, p.Z);
        IsOnRail = true;
        IsInactive = true;
        rolling = StartSequence(CoOnRail());
    }

    public IEnumerator CoOnRail()
    {
        var lv = level ?? GameController.Instance?.level;
        lv?.PlaySound("Switch3", Vibration.Mode.Pop);
        Speed = 0f;
        if (audioSource != null)
        {
            audioSource.Volume = 0f;
            audioSource.Play();
        }
        IsAwake = false;
        var rail = railCol!.Bounds;
        float min = rail.Min.X, max = rail.Max.X;
        while (true)
        {
            float dt = Time.DeltaTime;
            Speed += (gyro?.Acceleration.X ?? 0f) * speedParam * dt;
            var p = Transform.Position;
            float next = p.X + Speed;
            if (next >= max || next <= min) Speed = 0f;
            Transform.Position = new Vector3(Math.Clamp(next, min, max), p.Y, p.Z);
            // As designed: this factor is above 1, so the speed grows a little each second instead of dying away.
            Speed *= 1f + speedDownParam * dt;
            if (audioSource != null) audioSource.Volume = MathF.Abs(Speed) >= 0.01f ? (Transform.Position.X - min) / (max - min) : 0f;
            if (next >= max && IsAwake)
            {
                yield return CoWin(lv);
                yield break;
            }
            if (IsAwake && MathF.Abs(Speed) < wakeupSpeed)
            {
                IsAwake = false;
                nutBomb?.PlayDefault();
                zzz?.SetActive(true);
            }
            else if (!IsAwake && MathF.Abs(Speed) >= wakeupSpeed)
            {
                IsAwake = true;
                nutBomb?.PlayAnimSimple("Wakeup");
                zzz?.SetActive(false);
                lv?.PlaySEInList("Wakeup", Vibration.Mode.Peek);
            }
            yield return null;
        }
    }

    private IEnumerator CoWin(Level? lv)
    {
        IsWinning = true;
        zizo?.BackToDefaultPosition();
        crow?.crow?.ShowSweat(false);
        lv?.SetInputState(false);
        if (audioSource != null) audioSource.Volume = 0f;
        SoundManager.Instance?.StopBGM();
        lv?.PlaySound("Stupid3");
        var bomb = nutBomb?.Transform;
        if (bomb != null && stoneGolem?.bombPoint != null && GameController.Instance is { } gc)
        {
            var from = bomb.Position;
            var to = stoneGolem.bombPoint.Position;
            yield return gc.CoTimeAction(0.4f, t => bomb.Position = Vector3.Lerp(from, to, Maths.Clamp01(t)));
        }
        Blast(lv);
        yield return new WaitForSeconds(0.2f);
        stoneGolem?.Dead();
        yield return new WaitForSeconds(1f);
        lv?.Complete();
    }

    public void StopOnRail()
    {
        if (IsWinning) return;
        if (rolling != null) StopSequence(rolling);
        rolling = null;
        StopAllSequences();
        if (audioSource != null) audioSource.Volume = 0f;
    }

    public void ExplosionFailed()
    {
        if (IsWinning) return;
        StopAllSequences();
        rolling = null;
        Blast(level ?? GameController.Instance?.level);
    }

    public void Wakeup()
    {
        nutBomb?.PlayAnimSimple("Wakeup");
        zzz?.SetActive(false);
        (level ?? GameController.Instance?.level)?.PlaySEInList("Wakeup", Vibration.Mode.Peek);
    }

    /// <summary>The bomb goes off where it is.</summary>
    private void Blast(Level? lv)
    {
        if (explosion != null && nutBomb != null) GameController.Instance?.ShowParticle(explosion, nutBomb.Transform.Position);
        nutBomb?.SceneObject.SetActive(false);
        lv?.PlaySEInList("Explosion", Vibration.Mode.Nope);
    }
}
