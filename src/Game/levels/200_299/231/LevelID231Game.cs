using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 231's jigsaw: squares in answer order and the pieces dropped into them. The arrangement is judged once every
/// square holds a piece, by the pieces' ids against <see cref="AnswerIds"/>. The same component, without a close
/// button, is the copy in the world that shows how the player left the puzzle.
/// </summary>
public class LevelID231Game : Component
{
    public List<LevelID231Slot> slots = new();
    public List<LevelID231Piece> pieces = new();
    public LevelID231Controller? controller;
    public SpriteButton? buttonClose;
    public List<int> AnswerIds = new();
    /// <summary>On the world copy: the playable jigsaw it mirrors.</summary>
    public LevelID231Game? game;
    public int order;

    protected override void Start()
    {
        if (buttonClose != null) buttonClose.action = Close;
        if (AnswerIds.Count != slots.Count && buttonClose != null)
            SceneDataWarning.Report(this, nameof(AnswerIds), $"holds {AnswerIds.Count} ids for {slots.Count} squares: the squares past the list never match");
    }

    /// <summary>The next sorting order for a dropped piece: 3, 6, … 96, then 0 again.</summary>
    public int CurrentOrder()
    {
        order = order + 3 <= 96 ? order + 3 : 0;
        return order;
    }

    public void StartPieceDrag(LevelID231Piece piece)
    {
        foreach (var s in slots)
            if (s.piece == piece) s.RemovePiece();
    }

    public void EndPieceDrag(LevelID231Piece piece)
    {
        LevelID231Slot? target = null;
        float best = float.MaxValue;
        var at = piece.Transform.Position;
        foreach (var s in slots)
        {
            float d = (s.Transform.Position - at).SqrMagnitude;
            if (d < best)
            {
                best = d;
                target = s;
            }
        }
        if (target == null || target.piece != null) return;
        if (target.col == null || piece.col == null || !target.col.Bounds.Intersects(piece.col.Bounds)) return;
        target.SetPiece(piece);
        var p = target.Transform.Position;
        piece.Transform.Position = new Vector3(p.X, p.Y, piece.Transform.Position.Z);
        GameController.Instance?.level?.PlaySound("Switch3", Vibration.Mode.Nope);
        CheckComplete();
    }

    /// <summary>Once every square holds a piece, judges the arrangement (and answers true); before that does nothing.</summary>
    public bool CheckComplete()
    {
        foreach (var s in slots)
            if (s.piece == null) return false;
        bool right = true;
        for (int i = 0; i < slots.Count; i++)
            if (i >= AnswerIds.Count || slots[i].piece!.id != AnswerIds[i]) right = false;
        if (right) controller?.Complete();
        else controller?.Failed();
        return true;
    }

    public void Close() => controller?.ShowWorld();

    /// <summary>On the world copy: each of its pieces takes the place of the playable piece with the same id.</summary>
    public void SetAsWorld()
    {
        if (game == null) return;
        foreach (var p in game.pieces)
        {
            var mine = pieces.FirstOrDefault(q => q != null && q.id == p.id);
            if (mine != null) mine.Transform.LocalPosition = p.Transform.LocalPosition;
        }
    }
}
