using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Level 75's block puzzle: one piece has a square too many for the frame. Dropped so that such a square lies on
/// the dwarf's anvil, the dwarf strikes it off and the piece fits; a tap on a square that can still be broken is
/// refused.
/// </summary>
public class LevelID75TetrisPuzzle : TetrisPuzzle
{
    /// <summary>The place on the anvil where a square is struck off.</summary>
    public BoxCollider2D? dwarfCol;
    public SimpleAnimationController? dwarfAnim;
    public HitEffect? effect;
    public List<BreakablePieceData> breakableData = new();

    public override void EndDrag(BlockZigsawPiece piece)
    {
        base.EndDrag(piece);
        if (dwarfCol == null) return;
        var box = dwarfCol.Bounds;
        foreach (var entry in breakableData)
        {
            var square = entry.piece;
            if (entry.IsBroken || square == null || square.Container != piece) continue;
            var p = square.Transform.Position;
            if (!box.Contains(new Vector3(p.X, p.Y, box.Center.Z))) continue;
            entry.IsBroken = true;
            if (entry.dataIndex >= 0 && entry.dataIndex < piece.data.Count) piece.data[entry.dataIndex] = 0;
            StartSequence(CoBreak(square, piece));
        }
    }

    public IEnumerator CoBreak(BlockZigsawSinglePiece square, BlockZigsawPiece piece)
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        dwarfAnim?.PlayAnimSimple("Attack");
        yield return new WaitForSeconds(0.2f);
        if (effect != null)
        {
            var copy = EngineObject.Instantiate(effect.SceneObject).GetComponent<HitEffect>()!;
            copy.Show(effect.Transform.Position, 1f, 0f, 0);
        }
        square.SceneObject.SetActive(false);
        piece.UpdateEdge();
        level?.PlaySEInList("Break");
        yield return new WaitForSeconds(0.5f);
        dwarfAnim?.PlayDefault();
        SoundManager.Instance?.PlaySE("Solved", false);
        level?.SetInputState(true);
    }

    public override void SinglePieceTapped(BlockZigsawSinglePiece square)
    {
        foreach (var entry in breakableData)
            if (entry.piece == square && !entry.IsBroken)
            {
                CurrentLevel?.PlaySound("Denied", Vibration.Mode.Nope);
                return;
            }
    }
}
