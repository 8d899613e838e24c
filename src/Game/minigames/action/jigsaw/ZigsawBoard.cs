using Platform;

namespace Morvane;

/// <summary>A slot of the jigsaw: the piece <see cref="boardId"/> belongs here; <see cref="pieceId"/> is the one
/// lying here (−1 free).</summary>
public class ZigsawBoard : Component
{
    public int boardId;
    public int pieceId = -1;
    public SceneObject? highlight;

    public void ShowHighlight(bool on) => highlight?.SetActive(on);
}
