using Platform;

namespace Quillmarsh;

/// <summary>A goal door that only the key of its id opens; its lock shows which key.</summary>
public class OneStrokeMazeDoorLocked : OneStrokeMazeDoor
{
    public SpriteRenderer? lockIcon;
    public List<Sprite> sprites = new();

    public override void Init(Vector2Int pos, int typeId)
    {
        base.Init(pos, typeId);
        if (lockIcon != null && PictureAt(sprites, typeId, nameof(sprites)) is { } s) lockIcon.Sprite = s;
    }
}
