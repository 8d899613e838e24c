/*
 * Runs the board as a small state machine. Start lays out pieces from data and leaves the state at
 * Idle, where Update accepts a tap, spends a step and starts CoRemove. That sequence ends in
 * RemovePiece, which takes the pieces out, gives the rest their new cells and sets Falling. Update
 * then moves the pieces frame by frame until all have landed, refreshes their connections and lets
 * CheckGameEnd choose between Win, Lose and another Idle turn. The pieces list is the board
 * itself: a cell is empty when no listed piece has its pos.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// Same-colour removal: a tap on a piece has the character shoot it, and the piece goes with every piece of its
/// colour joined to it (a bomb takes its left and right neighbours instead). Pieces above fall straight down.
/// An empty board wins at once; with the taps used up and pieces left, the level is lost.
/// </summary>
public class SamegameController : Component
{
    /// <summary>
    /// Update acts only in Idle and Falling. Remove, Win and Lose have no case there, so taps are
    /// ignored during a shot and after the end.
    /// </summary>
    public enum State
    {
        Idle = 0,
        Remove = 1,
        Falling = 2,
        Win = 3,
        Lose = 4,
    }

    /// <summary>
    /// Shares the number range of the colour ids in data, so a cell holding 10 is a bomb however
    /// many colours are listed.
    /// </summary>
    public const int ID_BOMB = 10;
    public List<Color> colors = new();
    public List<SamegamePiece> pieces = new();
    public Vector2Int size;
    /// <summary>
    /// The starting layout, row by row from the bottom. Zero or less is an empty cell; it is not
    /// updated as pieces leave.
    /// </summary>
    public List<int> data = new();
    /// <summary>
    /// Taps left. Each accepted tap costs one, however many pieces it removes.
    /// </summary>
    public int step;
    public State state;
    public SceneObject? arrow;
    public Text? arrowText;
    public CharacterBase? chara;
    public Vector2 pieceSize;
    public float PieceFallSpeed;
    public SceneObject? balloon;
    public SceneObject? bombEffect;
    public CompleteImageLevel? completeImageLevel;

    public SamegameController()
    {
        PieceFallSpeed = 8f;
        pieceSize = new Vector2(2.56f, 2.56f);
    }

    protected static Level? CurrentLevel => GameController.Instance?.level;

    public int GetData(int x, int y)
    {
        // On a board 5 wide, cell (2,1) is index 7. Only the flat index is tested, so x has to lie
        // within the row.
        int i = x + y * size.X;
        return i >= 0 && i < data.Count ? data[i] : 0;
    }

    public bool IsInData(int x, int y) => x >= 0 && x < size.X && y >= 0 && y < size.Y;

    /// <summary>
    /// With the size set in the constructor, cell (2,1) lies at (5.12, 2.56).
    /// </summary>
    public Vector3 PosToVector3(Vector2Int pos) => new(pieceSize.X * pos.X, pieceSize.Y * pos.Y, 0);

    public SamegamePiece? GetPiece(int x, int y) => GetPiece(new Vector2Int(x, y));

    public SamegamePiece? GetPiece(Vector2Int pos)
    {
        foreach (var p in pieces)
            if (p != null && p.pos == pos) return p;
        return null;
    }

    /// <summary>The colour of id k, or white for an id the list does not reach (warned about at the start).</summary>
    public Color ColorOf(int id) => id >= 1 && id <= colors.Count ? colors[id - 1] : Color.White;

    protected override void Start()
    {
        if (data.Count < size.X * size.Y)
            SceneDataWarning.Report(this, nameof(data), $"holds {data.Count} cells for a {size.X}x{size.Y} board; the missing cells are empty");
        // Taken before the null entries are dropped, so an empty first slot means no template and
        // nothing laid out, even if later slots are filled.
        var template = pieces.Count > 0 ? pieces[0] : null;
        if (template == null)
            SceneDataWarning.Report(this, nameof(pieces), "has no template piece: no piece is laid out");
        pieces.RemoveAll(p => p == null);
        // Counts filled cells only, so scene pieces are used up in order without gaps before any
        // copy is made.
        int next = 0;
        bool warnedColour = false;
        var used = new List<SamegamePiece>();
        for (int y = 0; y < size.Y; y++)
            for (int x = 0; x < size.X; x++)
            {
                int id = GetData(x, y);
                if (id <= 0 || template == null) continue;
                if (id != ID_BOMB && id > colors.Count && !warnedColour)
                {
                    SceneDataWarning.Report(this, nameof(colors), $"has {colors.Count} colours but the layout asks for colour {id}; it is drawn white");
                    warnedColour = true;
                }
                SamegamePiece p;
                if (next < pieces.Count) p = pieces[next];
                else
                {
                    p = EngineObject.Instantiate(template.SceneObject, Transform).GetComponent<SamegamePiece>()!;
                    pieces.Add(p);
                }
                next++;
                p.SceneObject.SetActive(true);
                p.InitPiece(this, id, new Vector2Int(x, y));
                used.Add(p);
            }
        // Scene pieces beyond the last one used are left as the scene has them, but they are not on the board.
        pieces = used;
        // A separate pass, because only now are all pieces placed and the list free of unused
        // ones.
        foreach (var p in pieces) p.UpdateConnects();
        ShowStep();
        state = State.Idle;
    }

    private void ShowStep()
    {
        if (arrowText != null) arrowText.Value = step.ToString();
    }

    protected override void Update()
    {
        var level = CurrentLevel;
        if (level != null && level.IsPausing) return;
        switch (state)
        {
            case State.Idle:
                var input = InputManager.Instance;
                if (input == null || input.State != InputManager.TouchState.Down) return;
                var piece = input.TouchObject2D()?.GetComponent<SamegamePiece>();
                // The Contains test turns away scene pieces that Start left off the board and
                // pieces already removed.
                if (piece == null || piece.IsDead || !pieces.Contains(piece)) return;
                step--;
                ShowStep();
                // Leaving Idle before the sequence starts keeps a second tap from being accepted
                // until the fall is over.
                state = State.Remove;
                StartSequence(CoRemove(piece));
                break;
            case State.Falling:
                if (!UpdateFalling()) return;
                // Cells changed in RemovePiece, so connections are refreshed once everything has
                // landed and before the next tap is allowed.
                foreach (var p in pieces) p.UpdateConnects();
                if (!CheckGameEnd()) state = State.Idle;
                break;
        }
    }

    /// <summary>
    /// The piece goes about 0.3 seconds after the tap: 0.1 until the arrow shows and 0.2 while it
    /// stays.
    /// </summary>
    public IEnumerator CoRemove(SamegamePiece p)
    {
        chara?.PlayAnimSimple("Shoot");
        SoundManager.Instance?.PlaySE("Shoot", false);
        yield return new WaitForSeconds(0.1f);
        if (arrow != null)
        {
            arrow.Transform.LocalPosition = PosToVector3(p.pos);
            arrow.SetActive(true);
        }
        SoundManager.Instance?.PlaySE("Arrow", false);
        GameController.Instance?.VibrationPop();
        // Has to come before RemovePiece, while the targets are still listed and can be found by
        // cell.
        if (p.id == ID_BOMB && bombEffect != null && GameController.Instance is { } gc)
            foreach (var t in GetBombTargetPieces(p)) gc.ShowParticle(bombEffect, t.Transform.Position);
        yield return new WaitForSeconds(0.2f);
        arrow?.SetActive(false);
        RemovePiece(p);
        chara?.PlayDefault();
    }

    /// <summary>
    /// Flood fill through the four side neighbours of the same id. Checking both stack and result
    /// lets a piece in only once, which also ends the loop. A piece with no matching neighbour
    /// returns alone, so a single piece can be shot.
    /// </summary>
    public List<SamegamePiece> GetConnectedPieces(SamegamePiece piece)
    {
        var stack = new List<SamegamePiece> { piece };
        var result = new List<SamegamePiece>();
        var around = new[] { new Vector2Int(0, -1), new Vector2Int(-1, 0), new Vector2Int(1, 0), new Vector2Int(0, 1) };
        while (stack.Count > 0)
        {
            var p = stack[^1];
            stack.RemoveAt(stack.Count - 1);
            result.Add(p);
            foreach (var d in around)
            {
                var n = p.pos + d;
                if (!IsInData(n.X, n.Y)) continue;
                var q = GetPiece(n);
                if (q == null || q.IsDead || q.id != piece.id || stack.Contains(q) || result.Contains(q)) continue;
                stack.Add(q);
            }
        }
        return result;
    }

    /// <summary>
    /// Neighbours go whatever their id. A second bomb beside this one is simply removed and does
    /// not take its own neighbours. At the board's edge the lookup finds nothing.
    /// </summary>
    public List<SamegamePiece> GetBombTargetPieces(SamegamePiece piece)
    {
        var result = new List<SamegamePiece> { piece };
        if (GetPiece(piece.pos.X - 1, piece.pos.Y) is { IsDead: false } left) result.Add(left);
        if (GetPiece(piece.pos.X + 1, piece.pos.Y) is { IsDead: false } right) result.Add(right);
        return result;
    }

    public void RemovePiece(SamegamePiece piece)
    {
        // The whole group is collected before anything is removed, since the search relies on the
        // pieces still being listed.
        var targets = piece.id == ID_BOMB ? GetBombTargetPieces(piece) : GetConnectedPieces(piece);
        foreach (var t in targets)
        {
            t.Remove();
            pieces.Remove(t);
        }
        // Gravity on cells only, bottom up, so a stack settles in one pass; columns never close up sideways.
        for (int x = 0; x < size.X; x++)
            for (int y = 1; y < size.Y; y++)
            {
                // With pieces at heights 0, 2 and 3, the one at 2 drops to 1 and then the one at 3
                // drops to 2. Going top down, the piece at 3 would be stopped by the one at 2 and
                // leave a gap.
                var p = GetPiece(x, y);
                if (p == null) continue;
                int to = y;
                while (to > 0 && GetPiece(x, to - 1) == null) to--;
                p.pos = new Vector2Int(x, to);
            }
        // Set even when nothing has to drop, because the end of the game is only checked after
        // Falling.
        state = State.Falling;
    }

    public bool UpdateFalling()
    {
        bool all = true;
        // No early exit, so every piece gets its fall step in the same frame.
        foreach (var p in pieces)
            if (!p.UpdateFall()) all = false;
        return all;
    }

    public void UpdateConnects()
    {
        foreach (var p in pieces) p.UpdateConnects();
    }

    public bool CheckGameEnd()
    {
        // An empty board is a win whatever taps remain: with nothing left to tap the game would wait for ever.
        if (pieces.Count == 0)
        {
            balloon?.SetActive(false);
            state = State.Win;
            Complete();
            return true;
        }
        // Comes after the empty board test, so clearing the board with the last tap wins.
        if (step > 0) return false;
        chara?.PlayAnimSimple("Lose");
        state = State.Lose;
        CurrentLevel?.FailAndReloadLevel();
        return true;
    }

    public void Complete()
    {
        if (completeImageLevel != null) completeImageLevel.Complete();
        else CurrentLevel?.Complete();
    }
}
