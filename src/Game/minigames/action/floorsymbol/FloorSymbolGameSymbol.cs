using Platform;

namespace Morvane;

/// <summary>A symbol of the floor-symbol room (the door's): one sprite per part, shown from its part ids.</summary>
public class FloorSymbolGameSymbol : Component
{
    public List<SpriteRenderer> symbols = new();
    public NoiseDead? dead;
    public List<int> ids = new();

    public void Init(List<int> newIds, FloorSymbolGame game)
    {
        ids.Clear();
        ids.AddRange(newIds);
        for (int i = 0; i < symbols.Count; i++)
        {
            bool shown = i < ids.Count;
            symbols[i].Enabled = shown;
            if (shown) symbols[i].Sprite = game.Image(ids[i]);
        }
    }

    /// <summary>Shown, fading in over <paramref name="time"/> seconds.</summary>
    public void Appear(float time)
    {
        SceneObject.SetActive(true);
        dead?.Appear(time, 0f);
    }
}
