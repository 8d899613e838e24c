using Platform;

namespace Morvane;

/// <summary>A piece of level 231's jigsaw: picked up it draws over everything and leaves its square; let go it lands
/// in the nearest square when it touches it and that square is free.</summary>
public class LevelID231Piece : DragAndDropUnit
{
    public int id;
    public LevelID231Game? game;

    public override void StartDrag(Vector3 point, Vector3 offset)
    {
        base.StartDrag(point, offset);
        GameController.Instance?.SortSprites(SceneObject, 100);
        game?.StartPieceDrag(this);
    }

    public override void EndDrag()
    {
        base.EndDrag();
        if (game == null) return;
        GameController.Instance?.SortSprites(SceneObject, game.CurrentOrder());
        game.EndPieceDrag(this);
    }
}
