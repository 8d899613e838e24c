using Platform;

namespace Morvane;

/// <summary>One choice of a turn of the merging game: it offers one part image; a tap picks it.</summary>
public class MergeSymbolGameSelect : TapUnit
{
    public int Id { get; private set; }
    public MergeSymbolGame? game;
    public SpriteRenderer? sr;
    public NoiseDead? dead;

    public void Show(int id)
    {
        Id = id;
        if (sr != null) sr.Sprite = game?.Image(id);
        SceneObject.SetActive(true);
        dead?.Appear(1f, 0f);
    }

    /// <summary>Dissolves over a second; the choice stays active, to be shown again next turn.</summary>
    public void Hide() => dead?.Dead(1f, 0f, false);

    public override bool Detect()
    {
        game?.OnSelectSymbol(this);
        return base.Detect();
    }
}
