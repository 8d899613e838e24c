using Platform;

namespace Morvane;

/// <summary>A symbol of the merging game: one sprite per part, shown from its list of part indices, with its
/// appear and dissolve effect and a glow.</summary>
public class MergeSymbolGameSymbol : Component
{
    public List<SpriteRenderer> symbols = new();
    public NoiseDead? dead;
    public SceneObject? effect;
    public List<int> ids = new();

    public void Init(List<int> newIds, MergeSymbolGame game)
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

    public void SetSymbol(int id, MergeSymbolGame game)
    {
        SceneObject.SetActive(true);
        ids.Add(id);
        for (int i = 0; i < symbols.Count; i++)
        {
            bool shown = i < ids.Count;
            symbols[i].Enabled = shown;
            if (shown) symbols[i].Sprite = game.Image(ids[i]);
        }
    }

    public void Show(float time)
    {
        SceneObject.SetActive(true);
        dead?.Appear(time, 0f);
    }

    public void Hide(float time)
    {
        if (dead != null) dead.Dead(time, 0f, true);
        else SceneObject.SetActive(false);
    }
}
