using Platform;

namespace Morvane;

/// <summary>
/// Level 68's mine-cart ride on the lane runner: the rows come one per junction along two tracks, none shuffled;
/// the ride is won once the last row is passed with power left, and there is no goal object nor boss.
/// </summary>
public class LevelID68MathGameController : MathGameController
{
    public List<LevelID68MathGameLine> mathGameLines = new();
    public LevelID68Controller? levelID68Controller;

    /// <summary>The first row not yet passed, or none.</summary>
    public LevelID68MathGameLine? CurrentLine
    {
        get
        {
            LevelID68MathGameLine? best = null;
            foreach (var l in mathGameLines)
                if (l != null && !l.IsDead && (best == null || l.Id < best.Id)) best = l;
            return best;
        }
    }

    public LevelID68MathGameLine? GetLine(int id) => mathGameLines.FirstOrDefault(l => l != null && l.Id == id);

    protected override void Start()
    {
        base.Start();
        CurrentLevel?.PlaySEInListLoop("Trolly");
    }

    public override bool IsComplete() => FinishedId >= endId && player != null && player.Power > 0;

    public override void Complete()
    {
        if (IsFinished) return;
        IsFinished = true;
        CurrentLevel?.StopSEInListLoop("Trolly");
        levelID68Controller?.Complete();
    }

    protected override void Update()
    {
        if (IsFinished || player == null) return;
        if (currentId <= endId)
        {
            currentX += Math.Abs(scrollSpeed) * Time.DeltaTime;
            if (currentX < lineIntervalX * currentId) return;
            var rowNodes = nodes.Where(n => n.id == currentId).ToList();
            if (rowNodes.Count > 0 && mathGameLinePrefab is LevelID68MathGameLine template)
            {
                var line = Instantiate(template, template.Transform.Parent);
                line.SceneObject.Name = "Row" + currentId;
                line.SceneObject.SetActive(true);
                line.Transform.LocalPosition = new Vector3(generateX, 0, 0);
                line.Init(rowNodes, this);
                mathGameLines.Add(line);
            }
            currentId++;
            return;
        }
        // Tested every frame once every row is made, so the ride ends as the last row is passed.
        if (IsComplete()) Complete();
    }
}
