using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 67's row of chests, all mimics but one. Until the phone has been turned upside down every chest bites.
/// Upside down, the real chest falls to the ceiling and turns over while the mimics stand up on their legs; from
/// then on a tap on the real chest, at rest, opens it and wins, and a tap on a mimic the right way up loses.
/// </summary>
public class LevelID67Controller : Component
{
    public GyroController? gyro;

    /// <summary>Declared by the scene; nothing reads it.</summary>
    public float my;

    public bool IsCurrentFlip { get; private set; }

    /// <summary>Every chest, in <see cref="LevelID67Chest.id"/> order.</summary>
    public List<LevelID67Chest> chests = new();

    /// <summary>The real chest's index, drawn anew at every start.</summary>
    public int chestPos = 1;

    /// <summary>x: the real chest's local height resting on the floor; y: resting on the ceiling.</summary>
    public Vector2 chestTargetY;

    /// <summary>The real chest's fall, local units per second.</summary>
    public const float fallSpeed = 50f;

    /// <summary>The turn-over reading turns on above this and off at or below <see cref="FlipOffY"/>.</summary>
    public const float FlipOnY = 0.5f, FlipOffY = 0f;

    public bool isChestOnGround = true;
    public bool isMimicOpened;
    public AudioClip? vanishSound;
    public bool isComplete;
    public bool isFailed;

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        CheckScene();
        var level = CurrentLevel;
        level?.SetInputState(false);
        chestPos = Util.Rand(chests.Count);
        foreach (var c in chests) c.anim?.PlayAnimSimple("Start");
        GameController.Instance?.DelayedAction(() =>
        {
            // A tap cannot come before this, so nothing has ended the level yet.
            level?.SetInputState(true);
            level?.PlaySound("Landing");
        }, 0.3f);
    }

    /// <summary>The chests are matched to the real one by id: an id that is not its place in the list is put right,
    /// so exactly one chest is real. A height range without width cannot turn the chest over gradually.</summary>
    private void CheckScene()
    {
        if (chests.Count == 0) SceneDataWarning.Report(this, nameof(chests), "is empty: there is no chest to find");
        for (int i = 0; i < chests.Count; i++)
        {
            if (chests[i].id == i) continue;
            SceneDataWarning.Report(chests[i], nameof(LevelID67Chest.id), $"is {chests[i].id} at place {i} of the list: taken as {i}");
            chests[i].id = i;
        }
        if (chestTargetY.Y <= chestTargetY.X)
            SceneDataWarning.Report(this, nameof(chestTargetY), $"runs from {chestTargetY.X} to {chestTargetY.Y}: the floor must lie below the ceiling, the chest rests on one of them without turning between");
    }

    protected override void Update()
    {
        if (isFailed || chests.Count == 0) return;
        float y = gyro != null ? gyro.Acceleration.Y : 0f;
        if (!IsCurrentFlip && y > FlipOnY) FlipWorld(true);
        else if (IsCurrentFlip && y <= FlipOffY) FlipWorld(false);
        UpdateChestFall();
    }

    public void FlipWorld(bool isFlip)
    {
        IsCurrentFlip = isFlip;
        if (isFlip)
        {
            if (!isComplete) CurrentLevel?.PlaySound("Solved2");
            isMimicOpened = true;
            foreach (var c in chests)
                if (c.id != chestPos) c.anim?.PlayAnimSimple("MimicStanding");
        }
        else
        {
            foreach (var c in chests)
                if (c.id != chestPos) c.anim?.PlayAnimSimple("Default");
        }
    }

    public void UpdateChestFall()
    {
        if (chestPos < 0 || chestPos >= chests.Count) return;
        var chest = chests[chestPos];
        var p = chest.Transform.LocalPosition;
        float h = p.Y + (IsCurrentFlip ? fallSpeed : -fallSpeed) * Time.DeltaTime;
        bool onSurface = IsCurrentFlip ? h >= chestTargetY.Y : h <= chestTargetY.X;
        if (onSurface && !isChestOnGround) CurrentLevel?.PlaySound("Landing");
        isChestOnGround = onSurface;
        float lo = MathF.Min(chestTargetY.X, chestTargetY.Y), hi = MathF.Max(chestTargetY.X, chestTargetY.Y);
        h = Math.Clamp(h, lo, hi);
        chest.Transform.LocalPosition = new Vector3(p.X, h, p.Z);
        float span = chestTargetY.Y - chestTargetY.X;
        float t = span > 0f ? (h - chestTargetY.X) / span : IsCurrentFlip ? 1f : 0f;
        chest.Transform.LocalRotation = Quaternion.Lerp(Quaternion.Identity, Quaternion.Euler(0f, 0f, 180f), t);
        chest.ShowShadow(isChestOnGround);
    }

    public void OnPressChest(LevelID67Chest chest)
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        if (isMimicOpened && isChestOnGround && chest.id == chestPos)
        {
            level?.PlaySound("OpenDoor");
            chest.anim?.PlayAnimSimple("Open");
            foreach (var c in chests)
                if (!ReferenceEquals(c, chest)) c.noiseDead?.Dead(0.5f, 0f, false);
            level?.PlaySound(vanishSound);
            isComplete = true;
            GameController.Instance?.DelayedAction(() => level?.Complete(), 0.5f);
            return;
        }
        if (IsCurrentFlip || (chest.id == chestPos && !isChestOnGround))
        {
            level?.SetInputState(true);
            return;
        }
        level?.PlaySound("Monster1");
        chest.anim?.PlayAnimSimple("Mimic");
        isFailed = true;
        GameController.Instance?.DelayedAction(() => level?.FailAndReloadLevel(), 0.5f);
    }
}
