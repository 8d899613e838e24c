using Platform;

namespace Morvane;

/// <summary>A background tile of the block-erase board; it lights up under a block that fits and in a cleared row.</summary>
public class BlockEraseCell : Component
{
    public Vector2Int Pos;
    public SpriteRenderer? sr;

    protected override void Awake() => sr ??= GetComponent<SpriteRenderer>();

    public void SetColor(Color c)
    {
        if (sr != null) sr.Color = c;
    }
}
