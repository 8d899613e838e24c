using Platform;

namespace Morvane;

/// <summary>A numbered square: lit when exactly its number of balls sit on its four corners.</summary>
public class SquarOCell : Component
{
    /// <summary>Balls its corners must hold; at 0 or below no digit shows and no corner may hold a ball.</summary>
    public int Num;
    public SpriteRenderer? sr;
    public SpriteRenderer? square;
    public Vector2Int Pos;
    public SquarO? game;
    public bool IsOn { get; private set; }

    public void InitGame(SquarO _game)
    {
        game = _game;
        if (sr == null) return;
        if (Num <= 0)
        {
            sr.SceneObject.SetActive(false);
            return;
        }
        if (Num > game.numImages.Count)
        {
            Log.Warning($"{SceneObject.Name}: SquarOCell.Num {Num} has no digit picture");
            sr.SceneObject.SetActive(false);
            return;
        }
        sr.SceneObject.SetActive(true);
        sr.Sprite = game.numImages[Num - 1];
    }

    public void SetOn(bool isOn)
    {
        IsOn = isOn;
        if (game == null) return;
        if (square != null) square.Color = isOn ? game.cellColorOn : game.cellColorOff;
        if (sr != null) sr.Color = isOn ? game.numColorOn : game.numColorOff;
    }
}
