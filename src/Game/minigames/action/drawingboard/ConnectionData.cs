using Platform;

namespace Morvane;

/// <summary>One pair of the drawing board: a start area and a goal area to be joined by a line of its colour.</summary>
[Serializable]
public class ConnectionData
{
    /// <summary>Greater than 0: 0 marks an empty cell of the board.</summary>
    public int id;
    /// <summary>The start area; its object carries the animation controller that cheers when the pair connects.</summary>
    public BoxCollider2D? startCol;
    public BoxCollider2D? goalCol;
    public RectInt startRect;
    public RectInt goalRect;
    public Color lineColor = Color.White;
    public bool IsConnected;
    public AudioClip? connectedSound;
}
