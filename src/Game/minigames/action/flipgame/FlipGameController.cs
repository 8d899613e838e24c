using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The gravity flip game: turning the phone over flips the world, so the heroes fall to its other half and that
/// half's floors take over. A flip waits until every hero stands on ground and none is being carried.
/// </summary>
public class FlipGameController : Component
{
    public SceneObject? colsA;
    public SceneObject? colsB;
    public GyroController? gyro;
    public List<FlipGameUnit> units = new();
    public List<PhysicalDragUnit> players = new();
    public SceneObject? WallL;
    public SceneObject? WallR;
    public bool IsCurrentFlip { get; private set; }
    public bool isInit;

    public void Init()
    {
        var level = GameController.Instance?.level;
        if (WallL != null && WallR != null && level != null)
        {
            float w = level.ScreenBounds().Extents.X;
            Place(WallL, -w - 0.5f * WallL.Transform.LocalScale.X);
            Place(WallR, w + 0.5f * WallR.Transform.LocalScale.X);
        }
        if (units.RemoveAll(u => u == null) + players.RemoveAll(p => p == null) > 0)
            SceneDataWarning.Report(this, nameof(units), "or players hold empty entries: they are left out");
        if (gyro == null) SceneDataWarning.Report(this, nameof(gyro), "is empty: the world never flips");
        foreach (var u in units) u.Init(this);
        // The first flip is always granted: it only sets the halves and the heroes' gravity.
        ApplyFlip(false);
    }

    private static void Place(SceneObject wall, float x)
    {
        var p = wall.Transform.Position;
        wall.Transform.Position = new Vector3(x, p.Y, 0);
    }

    /// <summary>True when no hero is being carried and every one stands on the ground.</summary>
    public bool EnableFlip()
    {
        foreach (var p in players)
            if (p.IsDragging || !p.IsGround()) return false;
        return true;
    }

    protected override void Update()
    {
        if (!isInit)
        {
            isInit = true;
            Init();
            return;
        }
        var level = GameController.Instance?.level;
        // Paused under a popup the motion reads zero: the world stays as it was until the level runs again.
        if (gyro == null || level == null || level.IsFinished || level.IsPausing) return;
        float a = gyro.Acceleration.Y;
        // The way back needs 0, not 0.5: a phone held flat stays as it is.
        if (!IsCurrentFlip && a > 0.5f) FlipWorld(true);
        else if (IsCurrentFlip && a <= 0f) FlipWorld(false);
    }

    public void FlipWorld(bool isFlip)
    {
        if (!EnableFlip()) return;
        if (isFlip != IsCurrentFlip) GameController.Instance?.SoundAndVibration("Switch3", Vibration.Mode.Pop);
        ApplyFlip(isFlip);
    }

    private void ApplyFlip(bool isFlip)
    {
        IsCurrentFlip = isFlip;
        colsA?.SetActive(!isFlip);
        colsB?.SetActive(isFlip);
        foreach (var u in units) u.Flip(isFlip);
    }

    public bool CheckComplete() => units.Count > 0 && units.TrueForAll(u => u.IsGoaled);
}
