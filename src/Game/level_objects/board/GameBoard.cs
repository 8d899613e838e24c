using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Base of every grid game a level hosts: a rectangle of equal cells centred on the board object, the
/// conversions between board-local points and cells, and the first finger turned into
/// <see cref="TouchDown"/> / <see cref="TouchMove"/> / <see cref="TouchUp"/> calls with board-local points.
/// Results are the subclasses' business; the base has none.
/// </summary>
public class GameBoard : Component
{
    public Vector2Int gridSize;
    public Vector2 tileSize;
    public bool isTouching;
    public Vector2 lastTouchPoint;
    public Vector2 deltaTouchMove;

    /// <summary>Centre of cell (0, 0).</summary>
    public Vector2 OriginPoint => new(
        tileSize.X / 2f - tileSize.X * gridSize.X / 2f,
        tileSize.Y / 2f - tileSize.Y * gridSize.Y / 2f);

    public virtual Vector2Int PointToGrid(Vector3 point)
    {
        float w = tileSize.X * gridSize.X, h = tileSize.Y * gridSize.Y;
        float qx = point.X + w / 2f, qy = point.Y + h / 2f;
        // q is not negative inside, so truncating is flooring; the right and top borders are outside.
        if (qx >= 0 && qx < w && qy >= 0 && qy < h)
            return new Vector2Int((int)(qx / tileSize.X), (int)(qy / tileSize.Y));
        return new Vector2Int(-1, -1);
    }

    public virtual Vector3 GridToPoint(Vector2Int grid)
    {
        var o = OriginPoint;
        return new Vector3(tileSize.X * grid.X + o.X, tileSize.Y * grid.Y + o.Y, 0);
    }

    public virtual bool IsInBoard(Vector2Int grid)
        => grid.X >= 0 && grid.X < gridSize.X && grid.Y >= 0 && grid.Y < gridSize.Y;

    public virtual void TouchDown(Vector2 point) => lastTouchPoint = point;

    public virtual void TouchMove(Vector2 point)
    {
        deltaTouchMove = point - lastTouchPoint;
        lastTouchPoint = point;
    }

    public virtual void TouchUp(Vector2 point) { }

    /// <summary>No further move or lift arrives for the touch in progress.</summary>
    public void CancelTouch() => isTouching = false;

    /// <summary>The first finger in board-local units; the rotation and the parents' scale are not applied.</summary>
    public Vector2 TouchPoint()
    {
        var input = InputManager.Instance;
        var screen = input != null ? input.TouchPosition : Vector3.Zero;
        var cam = Camera.Main;
        var w = cam != null ? cam.ScreenToWorldPoint(screen) : screen;
        var board = Transform.Position;
        var scale = Transform.LocalScale;
        return new Vector2((w.X - board.X) / scale.X, (w.Y - board.Y) / scale.Y);
    }

    /// <summary>The per-frame reading of the first finger; a held touch gets a move every frame, moved or not.
    /// While the level's input is off nothing is reported; a finger lifted in that time ends the touch without a
    /// lift, so the board does not go on moving at the point where it left.</summary>
    protected override void Update()
    {
        var input = InputManager.Instance;
        var level = GameController.Instance?.level;
        if (level != null && level.disableInput)
        {
            if (isTouching && input != null && input.State is InputManager.TouchState.Up or InputManager.TouchState.None) CancelTouch();
            return;
        }
        if (input == null) return;
        if (input.State == InputManager.TouchState.Down && !input.IsPointerOverUIObject())
        {
            TouchDown(TouchPoint());
            // Set after the call, so a cancel inside TouchDown does not end the touch that is beginning.
            isTouching = true;
        }
        else if (input.State == InputManager.TouchState.Up)
        {
            if (isTouching)
            {
                TouchUp(TouchPoint());
                isTouching = false;
            }
        }
        else if (isTouching)
        {
            TouchMove(TouchPoint());
        }
    }
}
