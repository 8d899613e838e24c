using Platform;

namespace Morvane;

/// <summary>A corner of the grid: empty, holding a ball, or capped by the scene (a cap counts as no ball).</summary>
public class SquarOSlot : Unit
{
    public SceneObject? Ball;
    public SceneObject? Cap;
    /// <summary>0 empty, 1 ball, 2 cap.</summary>
    public int State;
    public Vector2Int Pos;
    public SquarO? game;

    public void InitGame(SquarO _game)
    {
        game = _game;
        UpdateView();
    }

    public override bool Detect()
    {
        State = State <= 0 ? 1 : 0;
        if (game != null) PlaySound(State != 0 ? game.onSound : game.offSound);
        UpdateView();
        game?.UpdateCells();
        return base.Detect();
    }

    public void UpdateView()
    {
        Ball?.SetActive(State == 1);
        Cap?.SetActive(State == 2);
    }
}
