using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 323, the time loop: Zave wakes alone on a board of floor tiles in the dark and walks with the stick towards
/// the goal. Shades chase whoever comes near; some tiles stand only while somebody holds their switch; a run lasts a
/// minute. The reload ends the run and starts it again from the beginning, and every run so ended walks on as a ghost
/// in the runs after it, holding switches and drawing the shades away. Three ghosts can be made; Zave falling when all
/// three are made, or a fourth reload, fails the level. Every position test goes through the board's cells.
/// </summary>
public class LevelID323Controller : GameBoard
{
    public CameraScrollController? scrollController;
    public LevelID323Zave? zave;
    public List<LevelID323Floor> floors = new();
    public List<LevelID323Enemy> enemies = new();
    public List<LevelID323Switch> switches = new();
    public List<LevelID323ZaveGhost> ghosts = new();
    public LevelID323ZaveGhost? ghostPrefab;
    public const int MaxGhost = 3;
    public SceneObject? Goal;
    public Vector2Int goalPos;
    public float time;
    public bool IsFailed;
    public bool isStopUpdate;
    public SceneObject? world;
    public LevelID323Canvas? canvas;
    public SceneObject? completeScene;
    public TimelineDirector? director;
    public FadeCanvas? fade;

    public const int CompleteMessageId = 3047;

    /// <summary>The camera's size while Zave sleeps, and the distance from her a first touch must land within.</summary>
    public const float OpeningCameraSize = 5f, WakeDistance = 2f;

    /// <summary>The camera's size before the opening closed in, while it is still to be given back.</summary>
    private float? cameraSizeToRestore;

    private Action? hudReload;

    private static Level? Lv => GameController.Instance?.level;

    protected override void Start()
    {
        canvas?.InitGame(this);
        fade?.SetColor(new Color(1f, 1f, 1f, 1f));
        if (Goal != null) goalPos = PointToGrid(Goal.Transform.LocalPosition);
        floors = GetComponentsInChildren<LevelID323Floor>(includeInactive: true);
        foreach (var f in floors) f.InitGame(this);
        switches = GetComponentsInChildren<LevelID323Switch>(includeInactive: true);
        foreach (var s in switches) s.InitGame(this);
        enemies = GetComponentsInChildren<LevelID323Enemy>(includeInactive: true);
        foreach (var e in enemies) e.InitGame(this);
        zave?.InitGame(this);
        // The HUD's reload button is this level's loop too: it ends the run rather than the level.
        if (UIManager.Instance is { } ui)
        {
            hudReload = () => canvas?.OnPressReloadButton();
            ui.reloadButtonAction = hudReload;
        }
        StartSequence(CoOpenGame());
    }

    protected override void OnDestroy()
    {
        ReleaseHudReload();
        var cam = Camera.Main;
        if (cameraSizeToRestore is float size && cam != null && !cam.IsDestroyed) cam.OrthographicSize = size;
        cameraSizeToRestore = null;
    }

    /// <summary>Gives the HUD's reload button back its own action (a full reload) once the loop is over.</summary>
    private void ReleaseHudReload()
    {
        if (hudReload != null && UIManager.Instance is { } ui && ui.reloadButtonAction == hudReload) ui.reloadButtonAction = null;
        hudReload = null;
    }

    // ---- queries ----

    public bool IsFloor(Vector2Int cell)
    {
        foreach (var f in floors)
            if (f.Pos == cell && !f.IsBlank) return true;
        return false;
    }

    public LevelID323Switch? GetSwitch(Vector2Int cell)
    {
        foreach (var s in switches)
            if (s.Pos == cell) return s;
        return null;
    }

    /// <summary>Zave first, then the ghosts oldest first: the order the shades break ties in.</summary>
    public List<LevelID323ZaveCore> GetTargetList()
    {
        var list = new List<LevelID323ZaveCore>();
        if (zave != null) list.Add(zave);
        list.AddRange(ghosts);
        return list;
    }

    public bool CheckFailed() => ghosts.Count > MaxGhost - 1;

    /// <summary>The loop has nothing of the HUD's highlight to show: its own button stands beside the ghosts left.</summary>
    public void HighlightReloadButton() { }

    // ---- the runs ----

    public void Failed(float delay)
    {
        if (IsFailed) return;
        IsFailed = true;
        ReleaseHudReload();
        var lv = Lv;
        lv?.SetInputState(false);
        void Fail()
        {
            if (!IsDestroyed) lv?.FailAndReloadLevel();
        }
        if (GameController.Instance is { } gc) gc.DelayedAction(Fail, delay);
        else Fail();
    }

    public void CreateGhost()
    {
        if (ghostPrefab == null || zave == null) return;
        var ghost = Instantiate(ghostPrefab, ghostPrefab.Transform.Parent);
        ghosts.Add(ghost);
        ghost.Init(zave);
    }

    public void StartNewGame()
    {
        zave?.Reset();
        foreach (var g in ghosts) g.Reset();
        foreach (var e in enemies) e.Reset();
        foreach (var s in switches) s.SetOn(false);
        canvas?.UpdateRemainIcon(MaxGhost - ghosts.Count);
        time = 0f;
    }

    public void OnPressReloadButton()
    {
        if (IsFailed || isStopUpdate) return;
        var lv = Lv;
        // A popup over the level (input off) keeps the run as it is.
        if (lv != null && (lv.disableInput || lv.IsFinished)) return;
        if (CheckFailed())
        {
            Failed(0f);
            return;
        }
        StartSequence(CoNext());
    }

    protected override void Update()
    {
        if (isStopUpdate) return;
        base.Update();
        if (IsFailed || zave == null || zave.IsDead) return;
        time += Time.DeltaTime;
        zave.UpdateMove(time);
        foreach (var g in ghosts) g.UpdateMove(time);
        foreach (var e in enemies) e.UpdateMove(time);

        var c = PointToGrid(zave.Transform.LocalPosition);
        var lv = Lv;
        foreach (var s in switches)
        {
            bool? next = null;
            if (!zave.IsDead && c == s.Pos)
            {
                if (!s.IsOn) next = true;
            }
            else
            {
                bool occupied = false;
                foreach (var g in ghosts)
                    if (!g.IsDead && PointToGrid(g.Transform.LocalPosition) == s.Pos) occupied = true;
                if (s.IsOn != occupied) next = occupied;
            }
            if (next is not bool on) continue;
            s.SetOn(on);
            if (on) lv?.PlaySEInList("FloorOn");
            else
            {
                lv?.PlaySEInList("FloorOff");
                // The tile goes from under her feet.
                if (s.targetFloor != null && c == s.targetFloor.Pos) zave.Dead();
            }
        }

        // Only a Zave still standing reaches the goal, so a run never both fails and wins.
        if (!zave.IsDead && !IsFailed && c == goalPos)
        {
            isStopUpdate = true;
            StartSequence(CoGoal());
        }
    }

    // ---- sequences ----

    /// <summary>Zave sleeps under a closer camera until a touch lands near her; then the view opens and the first run
    /// begins.</summary>
    public IEnumerator CoOpenGame()
    {
        isStopUpdate = true;
        zave?.joystick?.SceneObject.SetActive(false);
        var chara = zave?.chara;
        if (chara != null && zave!.cameraTarget != null) chara.Transform.LocalPosition = new Vector3(0, zave.cameraTarget.Transform.LocalPosition.Y, 0);
        chara?.PlayAnimSimple("Sleep");
        var cam = Camera.Main;
        float size = cam != null ? cam.OrthographicSize : OpeningCameraSize;
        if (cam != null)
        {
            cameraSizeToRestore = size;
            cam.OrthographicSize = OpeningCameraSize;
        }
        if (scrollController != null && zave?.cameraTarget != null) scrollController.target = zave.cameraTarget.Transform;

        while (true)
        {
            var input = InputManager.Instance;
            var lv = Lv;
            if (input != null && lv != null && zave != null && !lv.disableInput && input.State == InputManager.TouchState.Down
                && !input.IsPointerOverUIObject())
            {
                var touch = lv.TouchPosition();
                var at = zave.Transform.Position;
                if (Vector2.Distance(new Vector2(touch.X, touch.Y), new Vector2(at.X, at.Y)) <= WakeDistance) break;
            }
            yield return null;
        }
        chara?.PlayDefault();
        if (chara != null) chara.Transform.LocalPosition = Vector3.Zero;
        Lv?.PlaySound("SwitchOn", Vibration.Mode.Peek);
        yield return new WaitForSeconds(0.25f);

        canvas?.StartSequence(canvas.CoOpenGame(0.75f));
        if (GameController.Instance is { } gc && cam != null)
        {
            float from = cam.OrthographicSize;
            yield return gc.CoTimeAction(0.75f, t => cam.OrthographicSize = from + (size - from) * Maths.Clamp01(t));
        }
        else if (cam != null) cam.OrthographicSize = size;
        cameraSizeToRestore = null;

        StartNewGame();
        zave?.joystick?.SceneObject.SetActive(true);
        isStopUpdate = false;
    }

    /// <summary>The reload: the run just ended becomes a ghost, and behind a flash the next run begins.</summary>
    public IEnumerator CoNext()
    {
        isStopUpdate = true;
        CreateGhost();
        Lv?.PlaySEInList("Reload");
        canvas?.SetButtonInteractive(false);
        if (fade != null) yield return fade.CoFadeOut(0.25f);
        StartNewGame();
        yield return new WaitForSeconds(0.25f);
        if (fade != null) yield return fade.CoFadeIn(0.25f);
        canvas?.SetButtonInteractive(true);
        isStopUpdate = false;
    }

    /// <summary>Zave reaches the goal: she fades into it, and the closing runs on the level, since the board it stands
    /// on is put away with the play area.</summary>
    public IEnumerator CoGoal()
    {
        var lv = Lv;
        lv?.SetInputState(false);
        ReleaseHudReload();
        var gc = GameController.Instance;
        gc?.PlayCompleteSound();
        zave?.joystick?.SceneObject.SetActive(false);
        if (zave != null)
        {
            var start = zave.Transform.Position;
            // The goal's place in the world, wherever the board stands.
            var end = Transform.TransformPoint(GridToPoint(goalPos));
            end = new Vector3(end.X, end.Y, start.Z);
            zave.chara?.dead?.Dead(1f, 0f, false);
            if (gc != null) yield return gc.CoTimeAction(1f, t => zave.Transform.Position = start + (end - start) * Maths.Clamp01(t));
            else zave.Transform.Position = end;
        }
        if (lv != null) lv.StartSequence(CoComplete());
        else yield return CoComplete();
    }

    public IEnumerator CoComplete()
    {
        if (fade != null) yield return fade.CoFadeOut(1f);
        scrollController?.Reset();
        world?.SetActive(false);
        canvas?.SceneObject.SetActive(false);
        completeScene?.SetActive(true);
        if (fade != null) yield return fade.CoFadeIn(1f);
        if (director != null && GameController.Instance is { } gc) yield return gc.CoPlayDirector(director, null);
        Lv?.CompleteSpecial(CompleteMessageId, true);
    }
}
