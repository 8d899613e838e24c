using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Level 275's hunt through the flip-down dungeon: the counter shows how many enemies are down out of all of them,
/// and the last one struck wins. The spray loop runs while a puffing vent is on screen.
/// </summary>
public class LevelID275Controller : FlipDownDungeonController
{
    public List<LevelID275Enemy> enemies = new();
    public LevelID275RemainView? remainView;
    public LevelID275Zizo? zizo;
    public TouchScrollController? touchScrollController;
    public bool IsComplete { get; private set; }
    public float StartOrthoSize = 20f;
    public List<GasVent> gasVents = new();
    public bool isGasSoundPlaying;

    private static Level? Lv => GameController.Instance?.level;

    protected override void Start()
    {
        // No family gate here: the hunt ends when the last enemy is down, not at a door.
        if (gyro == null) SceneDataWarning.Report(this, nameof(gyro), "is empty: the phone's turn cannot change the gravity");
        if (enemies.RemoveAll(e => e == null) > 0) SceneDataWarning.Report(this, nameof(enemies), "holds empty entries: they are left out");
        if (gasVents.RemoveAll(v => v == null) > 0) SceneDataWarning.Report(this, nameof(gasVents), "holds empty entries: they are left out");
        zoomController?.SetOrthoSize(StartOrthoSize);
        UpdateView();
    }

    protected override void Update()
    {
        if (IsComplete) return;
        base.Update();
        UpdateGasSound();
    }

    public void UpdateView() => remainView?.UpdateView(enemies.Count(e => e.IsDead), enemies.Count);

    public bool CheckComplete()
    {
        if (IsComplete || enemies.Any(e => !e.IsDead)) return false;
        StartSequence(CoComplete());
        return true;
    }

    public IEnumerator CoComplete()
    {
        IsComplete = true;
        var lv = Lv;
        lv?.SetInputState(false);
        StopGasSound();
        GameController.Instance?.PlayCompleteSound();
        zizo?.chara?.PlayAnimSimple("Win");
        yield return new WaitForSeconds(0.5f);
        lv?.CompleteWithUIVictory();
    }

    public void UpdateGasSound()
    {
        bool on = IsActiveGasVentInScreen();
        if (on && !isGasSoundPlaying)
        {
            isGasSoundPlaying = true;
            Lv?.PlaySEInListLoop("Spray");
        }
        else if (!on && isGasSoundPlaying) StopGasSound();
    }

    private void StopGasSound()
    {
        if (!isGasSoundPlaying) return;
        isGasSoundPlaying = false;
        Lv?.StopSEInListLoop("Spray");
    }

    public bool IsActiveGasVentInScreen()
    {
        var lv = Lv;
        if (lv == null) return false;
        foreach (var v in gasVents)
        {
            if (!v.IsActive) continue;
            var p = v.Transform.Position;
            if (lv.IsInScreen(new Vector3(p.X, p.Y, 0))) return true;
        }
        return false;
    }

    protected override void OnDisable() => StopGasSound();
}
