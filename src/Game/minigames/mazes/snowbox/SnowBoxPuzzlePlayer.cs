using Platform;

namespace Morvane;

/// <summary>The snow box puzzle's hero, drawn with one picture per stance: 0 standing facing down, 1 leaping
/// down, 2 standing sideways, 3 leaping sideways, 4 standing facing up, 5 leaping up, 6 joy.</summary>
public class SnowBoxPuzzlePlayer : Component
{
    public Vector2Int Pos;
    public CharacterBase? character;
    public SpriteRenderer? body;
    public List<Sprite> sprites = new();

    public void Leap(Vector2Int dir) => Show(dir, 3, 5, 1);

    public void UpdateImage(Vector2Int dir) => Show(dir, 2, 4, 0);

    public void Joy() => SetPicture(6);

    private void Show(Vector2Int dir, int sideways, int up, int down)
    {
        if (dir.X < 0)
        {
            SetPicture(sideways);
            Transform.LocalRotation = Quaternion.Euler(0, 180, 0);
        }
        else if (dir.X > 0)
        {
            SetPicture(sideways);
            Transform.LocalRotation = Quaternion.Identity;
        }
        else SetPicture(dir.Y > 0 ? up : down);
    }

    /// <summary>A picture the list does not hold leaves the current one (the start hook warns of a short list).</summary>
    private void SetPicture(int index)
    {
        if (body != null && index >= 0 && index < sprites.Count && sprites[index] != null) body.Sprite = sprites[index];
    }
}
