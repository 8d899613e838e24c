/*
 * Spawns the course row by row and decides how the run ends. Start cleans the course data, places
 * the hero and sets the speed; Update then adds up the distance run and makes a row at each
 * interval until the last id is passed. Each row moves itself, applies its gate to the hero and
 * reports back through GetItem, which updates the best reachable power and the speed. Once all
 * rows are made, Update waits for the goal object, or without one for IsComplete. IsFinished is
 * the shared stop flag that the rows, the hero and this class read or set.
 */
using Platform;

namespace Morvane;

/// <summary>
/// The lane runner: rows of number gates made from the course's nodes run towards the hero, who swipes between
/// lanes; each row's gate in his lane changes his power or the speed. After the last row he wins holding the best
/// power the rows allowed, or when the goal object has run in; power 0 loses.
/// </summary>
public class MathGameController : Component, ILaneMathGame
{
    public enum GameType { Basic = 0, SpeedUp = 1 }

    public GameType gameType;
    /// <summary>
    /// One position per lane, indexed by the hero's Line; with IsVerticalScroll the values are used
    /// as X instead of Y.
    /// </summary>
    public List<float> linePosY = new();
    public List<MathGameNode> nodes = new();
    public float scrollSpeed = 1f;
    public float scrollSpeedAdjustmentValue = 1f;
    public float lineIntervalX = 20f;
    public float lineGenerateX = -15.24f;
    public float firstGenerateOffsetX;
    public float lineDetectX = 1f;
    public MathGamePlayer? player;
    public MathGameLine? mathGameLinePrefab;
    public SceneObject? particlePlus;
    public List<AutoScroll> bgs = new();
    public MathGameBoss? boss;
    public AutoScroll? goalObject;
    public float goalTargetX;
    public AudioClip? powerUpSound;
    public AudioClip? battleSound;
    public AudioClip? moveSound;
    public AudioClip? speedUpSound;
    public AudioClip? powerDownSound;
    public int currentId;
    public float currentX;
    public int endId;
    /// <summary>
    /// Turns true when the last row has been made, which is before that row reaches the hero.
    /// </summary>
    public bool isGoaled;
    public bool IsFinished { get; set; }
    public int speedUpTurn;
    public float speedUpVal = 2f;
    /// <summary>
    /// Starts at -1 so that a course whose only row is 0 does not count as passed before that row
    /// is taken.
    /// </summary>
    public int FinishedId { get; set; } = -1;
    public bool IsVerticalScroll;
    public int MaxSpeed = -1;
    public int MinSpeed = -1;
    public int CurrentBestPower { get; set; }

    public int Power => player?.Power ?? 0;

    /// <summary>Where rows are made: the first one further off by <see cref="firstGenerateOffsetX"/>.</summary>
    public float generateX => lineGenerateX + (currentId == 0 ? firstGenerateOffsetX : 0f);

    public bool IsLastLine(MathGameLine line) => line.Id == endId;

    protected Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        // Has to come first: it may drop nodes, which can change endId, and it corrects the hero's
        // lane before Init places him there.
        CheckCourse();
        if (nodes.Count > 0) endId = nodes.Max(n => n.id);
        if (player == null) return;
        player.Init(this);
        CurrentBestPower = player.Power;
        SetSpeed(gameType == GameType.SpeedUp ? player.Power : scrollSpeed);
    }

    /// <summary>Course data the rows cannot use is reported once and left out: a row holds one node per lane at
    /// most, and a node needs its row's template.</summary>
    private void CheckCourse()
    {
        if (player == null) SceneDataWarning.Report(this, nameof(player), "is empty: nobody runs the course");
        if (linePosY.Count == 0) SceneDataWarning.Report(this, nameof(linePosY), "holds no lane: the rows have nowhere to stand");
        if (nodes.Count == 0) SceneDataWarning.Report(this, nameof(nodes), "is empty: the course has no row");
        if (mathGameLinePrefab == null)
        {
            SceneDataWarning.Report(this, nameof(mathGameLinePrefab), "is empty: no row can be made");
            return;
        }
        // Nodes without a template go before the rows are counted, so they take no lane from
        // usable ones.
        var missing = nodes.Where(n => mathGameLinePrefab.PrefabFor(n) == null).ToList();
        if (missing.Count > 0)
        {
            SceneDataWarning.Report(this, nameof(nodes), $"holds {missing.Count} node(s) whose template the row lacks (first in row {missing[0].id}): left out");
            nodes = nodes.Except(missing).ToList();
        }
        foreach (var row in nodes.GroupBy(n => n.id).Where(g => g.Count() > linePosY.Count).ToList())
        {
            SceneDataWarning.Report(this, nameof(nodes), $"row {row.Key} holds {row.Count()} nodes for {linePosY.Count} lanes: the nodes past the last lane are left out");
            // Nodes are matched by reference, so the ones cut are exactly those late in the list:
            // with 3 lanes and 4 nodes in a row, the fourth goes, even if its values equal
            // another's.
            var extra = row.Skip(linePosY.Count).ToHashSet();
            nodes = nodes.Where(n => !extra.Contains(n)).ToList();
        }
        if (player != null && linePosY.Count > 0 && (player.Line < 0 || player.Line >= linePosY.Count))
        {
            SceneDataWarning.Report(player, nameof(player.Line), $"is {player.Line}, outside the {linePosY.Count} lanes: the hero starts in lane 0");
            player.Line = 0;
        }
    }

    public virtual void SetSpeed(float speed)
    {
        float v = speed;
        // A limit of 0 or less is off. With MaxSpeed 12 and an adjustment of 0.5, a request for 15
        // gives a scrollSpeed of 6.
        if (MaxSpeed > 0 && speed > MaxSpeed) v = MaxSpeed;
        if (MinSpeed > 0 && speed < MinSpeed) v = MinSpeed;
        scrollSpeed = v * scrollSpeedAdjustmentValue;
        foreach (var bg in bgs)
            if (bg != null) bg.speed = Math.Abs(speed);
        if (goalObject != null) goalObject.speed = Math.Abs(speed);
    }

    /// <summary>
    /// Called by the row after its gate has worked, so the hero's power is already the new one
    /// here.
    /// </summary>
    public virtual void GetItem(MathGameLine line)
    {
        FinishedId = line.Id;
        // Carries the best choice forward whatever the hero took: from 10, a row of +5 and x2
        // makes it 20, and the next row is reckoned from 20.
        CurrentBestPower = line.GetMaxValue(CurrentBestPower);
        if (gameType == GameType.SpeedUp)
        {
            if (player != null) SetSpeed(player.Power);
        }
        else if (speedUpTurn > 0 && speedUpTurn == line.Id) SetSpeed(scrollSpeed + speedUpVal);
    }

    public virtual void Failed()
    {
        // Lets the level reload once: a hero who died has already set IsFinished and reloads the
        // level himself, so a later call from the chaser does nothing.
        if (IsFinished) return;
        IsFinished = true;
        CurrentLevel?.FailAndReloadLevel();
    }

    public virtual void Complete()
    {
        IsFinished = true;
        CurrentLevel?.Complete();
    }

    public virtual bool IsComplete() => FinishedId >= endId && player != null && player.Power >= CurrentBestPower;

    protected override void Update()
    {
        if (IsFinished || player == null) return;
        if (!isGoaled)
        {
            currentX += Math.Abs(scrollSpeed) * Time.DeltaTime;
            // Row n is due at n times the interval: with 20, row 0 comes at once and row 3 at 60.
            // An id without nodes makes no row but still uses up its stretch, leaving a gap.
            if (currentX >= lineIntervalX * currentId && currentId <= endId)
            {
                // A fresh list, because the row's Init shuffles what it is given and the course
                // order must stay as it is.
                var rowNodes = nodes.Where(n => n.id == currentId).ToList();
                if (rowNodes.Count > 0 && mathGameLinePrefab != null)
                {
                    var line = Instantiate(mathGameLinePrefab, mathGameLinePrefab.Transform.Parent);
                    line.SceneObject.Name = "Row" + currentId;
                    line.SceneObject.SetActive(true);
                    line.Transform.LocalPosition = IsVerticalScroll ? new Vector3(0, generateX, 0) : new Vector3(generateX, 0, 0);
                    line.Init(rowNodes, this);
                }
                currentId++;
                if (currentId > endId) isGoaled = true;
            }
            return;
        }
        if (goalObject != null)
        {
            var gp = goalObject.Transform.Position;
            float c = IsVerticalScroll ? gp.Y : gp.X;
            // The sign of scrollSpeed gives the direction of travel, and so the side from which
            // the goal line is crossed.
            if ((scrollSpeed > 0 && c >= goalTargetX) || (scrollSpeed < 0 && c <= goalTargetX))
            {
                SetSpeed(0);
                // With a boss the level is not completed here; what follows is left to Appear.
                if (boss != null) boss.Appear();
                else Complete();
                IsFinished = true;
            }
        }
        else if (IsComplete()) Complete();
    }
}
