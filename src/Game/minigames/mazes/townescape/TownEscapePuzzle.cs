/*
 * Turns a swipe into a ride of one or more cells. TouchDown and TouchMove gather the finger's
 * travel until it makes a grid step, and Move then hands the target cell to CoMove if it can be
 * entered, or to CoBounds if not. Both switch IsActive off first, so no touch starts a second ride
 * while one runs; it comes back on when the horse rests. After a fire, isStraightMove makes CoMove
 * call Move again with the same step, and CoBounds ends that run.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The town escape: swipe the horse through the streets to the exit. Walls and a locked gate stop it, each key
/// takes one lock off the gate, a soldier in the way ends the ride, and a fire frightens the horse into a
/// straight run until something stops it. Reaching the goal cell runs it out of town and completes the level.
/// </summary>
public class TownEscapePuzzle : GameBoard
{
    public TownEscapePuzzlePiece? player;
    public List<TownEscapePuzzlePiece> pieces = new();
    public Vector2Int GoalPos;
    public Vector2Int GoalDir;
    public TownEscapePuzzlePiece? gate;
    public int numKey;
    public float touchDetectLen = 0.4f;
    public float moveSpeed = 0.15f;
    public float NeighTime = 0.5f;
    public bool isTouched;
    public Vector2 touchVec;
    public Vector2 touchStartPoint;
    public bool IsActive;
    public bool isStraightMove;

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        pieces = GetComponentsInChildren<TownEscapePuzzlePiece>();
        // The lookups below compare Pos, which Init takes from each piece's place in the scene,
        // snapping the piece to its cell.
        foreach (var p in pieces) p.Init(this);
        // A ride needs its horse; without one the board takes no input.
        if (player == null) Log.Warning(SceneObject.Name + ": TownEscapePuzzle.player is not set");
        if (gate == null) Log.Warning(SceneObject.Name + ": TownEscapePuzzle.gate is not set");
        if (!IsInBoard(GoalPos)) Log.Warning(SceneObject.Name + ": TownEscapePuzzle.GoalPos is outside the board");
        // Each key raises numKey by one and EnableMove compares it with the lock count: counting
        // from 0, two keys can't open a gate with three locks.
        int keys = pieces.Count(p => p.type == TownEscapePuzzlePiece.Type.Key);
        if (gate != null && keys < gate.deadItems.Count)
            Log.Warning($"{SceneObject.Name}: the gate has {gate.deadItems.Count} locks but the town only {keys} keys");
        IsActive = player != null;
    }

    /// <summary>
    /// Returns the first match in list order. The horse and collected keys stay in the list and can
    /// match too, so where pieces share a cell the overload with a type is the one to ask.
    /// </summary>
    public TownEscapePuzzlePiece? GetPiece(Vector2Int pos)
    {
        foreach (var p in pieces)
            if (p != null && p.Pos == pos) return p;
        return null;
    }

    public TownEscapePuzzlePiece? GetPiece(Vector2Int pos, TownEscapePuzzlePiece.Type type)
    {
        foreach (var p in pieces)
            if (p != null && p.Pos == pos && p.type == type) return p;
        return null;
    }

    /// <summary>
    /// An enemy's cell counts as open, because CoMove has to ride into it to play the attack and
    /// fail the level. A gate with two locks refuses the step while numKey is 0 or 1 and lets it
    /// through from 2 on.
    /// </summary>
    public bool EnableMove(Vector2Int pos)
    {
        if (!IsInBoard(pos)) return false;
        var p = GetPiece(pos);
        if (p == null) return true;
        if (p.type == TownEscapePuzzlePiece.Type.Wall) return false;
        return p.type != TownEscapePuzzlePiece.Type.Gate || numKey >= p.deadItems.Count;
    }

    /// <summary>
    /// A step straight up or down changes neither branch's value, so the horse keeps its last
    /// facing, which CoMove reads to turn a soldier towards it.
    /// </summary>
    public void SetPlayerLook(Vector2Int targetPos)
    {
        if (player == null) return;
        if (targetPos.X > player.Pos.X)
        {
            player.dir = 1;
            player.Transform.LocalRotation = Quaternion.Identity;
        }
        else if (targetPos.X < player.Pos.X)
        {
            player.dir = -1;
            player.Transform.LocalRotation = Quaternion.Euler(0f, 180f, 0f);
        }
    }

    public void Move(Vector2Int targetPos)
    {
        SetPlayerLook(targetPos);
        if (EnableMove(targetPos)) StartSequence(CoMove(targetPos));
        else StartSequence(CoBounds(targetPos));
    }

    public override void TouchDown(Vector2 point)
    {
        base.TouchDown(point);
        if (!IsActive) return;
        touchStartPoint = point;
        isTouched = true;
        touchVec = Vector2.Zero;
    }

    public override void TouchMove(Vector2 point)
    {
        base.TouchMove(point);
        if (!IsActive || !isTouched || player == null) return;
        touchVec += deltaTouchMove;
        if (!GridMotion.TrySwipeStep(touchVec, touchDetectLen, out var step)) return;
        // One touch gives one step at most: further travel is ignored until the next TouchDown.
        isTouched = false;
        touchVec = Vector2.Zero;
        Move(player.Pos + step);
    }

    public override void TouchUp(Vector2 point) => isTouched = false;

    public IEnumerator CoMove(Vector2Int targetPos)
    {
        var horse = player!;
        IsActive = false;
        horse.anim?.PlayAnimSimple(isStraightMove ? "Run" : "Move");
        // Taken before Pos is overwritten below; a frightened horse repeats this same step from
        // each new cell.
        var step = targetPos - horse.Pos;
        // Looked up before the glide so that the attack plays while the horse rides in; the level
        // fails only once it has arrived.
        var enemy = GetPiece(targetPos, TownEscapePuzzlePiece.Type.Enemy);
        if (enemy != null)
        {
            horse.GetComponentInChildren<NoiseDead>()?.Dead(0.5f, 0f, false);
            enemy.Transform.LocalRotation = horse.dir == 1 ? Quaternion.Euler(0f, 180f, 0f) : Quaternion.Identity;
            enemy.anim?.PlayAnimSimple("Attack");
            CurrentLevel?.PlaySEInList("EnemyAttack");
        }
        var from = GridToPoint(horse.Pos);
        var to = GridToPoint(targetPos);
        yield return GridMotion.Glide(horse.Transform, from, to, isStraightMove ? 0.75f * moveSpeed : moveSpeed);
        horse.Pos = targetPos;
        if (enemy != null)
        {
            CurrentLevel?.FailAndReloadLevel();
            yield break;
        }
        if (GetPiece(horse.Pos, TownEscapePuzzlePiece.Type.Key) is { IsDead: false } key)
        {
            key.IsDead = true;
            // numKey is still the old count here, so it indexes the next lock: with two locks, the
            // first key drops item 0 and the second item 1, after which the count equals 2 and the
            // door sounds. A further key finds no lock to drop.
            if (gate != null && numKey < gate.deadItems.Count) gate.deadItems[numKey]?.Dead(1f, 0f, false);
            numKey++;
            key.SceneObject.SetActive(false);
            SoundManager.Instance?.PlaySE("Solved", false);
            if (gate != null && numKey == gate.deadItems.Count) SoundManager.Instance?.PlaySE("OpenDoor", false);
        }
        // Skipped during a run, so a second fire on the way neither stops the horse nor makes it
        // neigh again.
        if (!isStraightMove && GetPiece(horse.Pos, TownEscapePuzzlePiece.Type.Fire) != null)
        {
            isStraightMove = true;
            horse.anim?.PlayAnimSimple("Neigh");
            CurrentLevel?.PlaySEInList("Whinny");
            yield return new WaitForSeconds(NeighTime);
        }
        // The goal is tested before the run goes on; otherwise a frightened horse would be sent
        // past the exit cell.
        if (horse.Pos == GoalPos) StartSequence(CoComplete());
        else if (isStraightMove) Move(horse.Pos + step);
        else
        {
            horse.anim?.PlayDefault();
            IsActive = true;
        }
    }

    /// <summary>
    /// Ends both a refused swipe and a straight run. Pos stays unchanged: the horse only leans a
    /// quarter of a unit towards the blocked cell, is put back on its own, and the board takes
    /// input again.
    /// </summary>
    public IEnumerator CoBounds(Vector2Int targetPos)
    {
        IsActive = false;
        var horse = player!;
        horse.anim?.PlayDefault();
        SoundManager.Instance?.PlaySE("Denied", false);
        var from = horse.Transform.LocalPosition;
        var d = targetPos - horse.Pos;
        yield return GridMotion.Glide(horse.Transform, from, from + 0.25f * new Vector3(d.X, d.Y, 0f), 0.1f);
        horse.Transform.LocalPosition = GridToPoint(horse.Pos);
        yield return null;
        IsActive = true;
        isStraightMove = false;
    }

    /// <summary>
    /// IsActive is still off from CoMove and is left so, which keeps touches out while the horse
    /// glides GoalDir beyond the goal cell.
    /// </summary>
    public IEnumerator CoComplete()
    {
        var horse = player!;
        CurrentLevel?.SetInputState(false);
        horse.GetComponentInChildren<NoiseDead>()?.Dead(1f, 0f, false);
        yield return GridMotion.Glide(horse.Transform, horse.Transform.LocalPosition, GridToPoint(horse.Pos + GoalDir), moveSpeed);
        CurrentLevel?.Complete();
    }
}
