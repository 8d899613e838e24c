using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The connect battle: numbered chips joined by lines. A battle counts both numbers down together until one
/// reaches 0; chips at 0 vanish with their lines. Won when no enemy chip is left; lost when a king falls, when
/// the player has no chip left, or when no living chip has a living neighbour any more.
/// </summary>
public class ConnectBattleGameController : Component
{
    public List<ConnectBattleGameChip> chips = new();
    public LineRenderer? linePrefab;
    public LineRenderer? activeLinePrefab;
    public Color lineColor = Color.White;
    public Color activeLineColor = Color.White;
    public List<ConnectBattleGameLine> lines = new();
    /// <summary>Runs instead of the level's completion when set.</summary>
    public Action? CompleteAction;

    /// <summary>Seconds between two steps of a battle's count-down.</summary>
    private const float StepTime = 0.25f;

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        chips = GetComponentsInChildren<ConnectBattleGameChip>(includeInactive: false).ToList();
        lines = new List<ConnectBattleGameLine>();
        foreach (var chip in chips)
        {
            chip.InitGame(this);
            if (!chip.isPlayer) continue;
            foreach (var c in chip.connects)
            {
                var line = MakeLine(linePrefab, lineColor);
                if (line != null)
                {
                    line.PositionCount = 2;
                    line.SetPosition(0, chip.Transform.Position);
                    line.SetPosition(1, c.Transform.Position);
                }
                lines.Add(new ConnectBattleGameLine { c1 = chip, c2 = c, line = line });
            }
        }
    }

    private LineRenderer? MakeLine(LineRenderer? template, Color color)
    {
        if (template == null) return null;
        var go = EngineObject.Instantiate(template.SceneObject, Transform);
        go.SetActive(true);
        var line = go.GetComponent<LineRenderer>()!;
        line.StartColor = color;
        line.EndColor = color;
        return line;
    }

    public LineRenderer? GetActiveLine() => MakeLine(activeLinePrefab, activeLineColor);

    public void Battle(ConnectBattleGameChip c1, ConnectBattleGameChip c2) => StartSequence(CoBattle(c1, c2));

    public ConnectBattleGameLine? GetLine(ConnectBattleGameChip c1, ConnectBattleGameChip c2)
        => lines.FirstOrDefault(l => (ReferenceEquals(l.c1, c1) && ReferenceEquals(l.c2, c2)) || (ReferenceEquals(l.c1, c2) && ReferenceEquals(l.c2, c1)));

    public IEnumerator CoBattle(ConnectBattleGameChip c1, ConnectBattleGameChip c2)
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        c1.SwitchImage(true);
        c2.SwitchImage(true);
        level?.PlaySEInList("Crowd");
        yield return null;
        while (c1.num > 0 && c2.num > 0)
        {
            c1.UpdateNum(c1.num - 1);
            c2.UpdateNum(c2.num - 1);
            level?.PlaySEInList("Battle");
            yield return new WaitForSeconds(StepTime);
        }
        c1.SwitchImage(false);
        c2.SwitchImage(false);
        c1.selector?.SetActive(false);
        c2.selector?.SetActive(false);
        Remove();
        if (!CheckComplete()) level?.SetInputState(true);
    }

    /// <summary>Hides every dead chip and every line that touches one.</summary>
    public void Remove()
    {
        foreach (var chip in chips)
        {
            if (chip.num > 0) continue;
            chip.SceneObject.SetActive(false);
            foreach (var l in lines)
                if ((ReferenceEquals(l.c1, chip) || ReferenceEquals(l.c2, chip)) && l.line != null) l.line.SceneObject.SetActive(false);
        }
    }

    /// <summary>Decides the end of the game; true once it has ended, won or lost.</summary>
    public bool CheckComplete()
    {
        if (chips.Any(c => c.isKing && c.num <= 0)) { Lose(); return true; }
        if (!chips.Any(c => c.isPlayer && c.num > 0)) { Lose(); return true; }
        if (!chips.Any(c => !c.isPlayer && c.num > 0)) { Complete(); return true; }
        if (chips.Where(c => !c.IsDead).All(c => c.IsIsolated)) { Lose(); return true; }
        return false;
    }

    public void Lose() => GameController.Instance?.DelayedAction(() => CurrentLevel?.FailAndReloadLevel(), 0.5f);

    public void Complete()
    {
        if (CompleteAction != null) CompleteAction();
        else CurrentLevel?.Complete();
    }
}
