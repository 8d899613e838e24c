using Platform;

namespace Morvane;

/// <summary>Stretches a line sprite (one unit long, hanging down from its pivot) from the rod tip to the hook.</summary>
public class FishingLine : Component
{
    public Transform? root;
    public Transform? tip;
    public Transform? lineSprite;

    protected override void Update()
    {
        if (root == null || tip == null || lineSprite == null) return;
        var d = tip.Position - root.Position;
        lineSprite.Position = root.Position;
        lineSprite.LocalScale = new Vector3(1, d.Magnitude, 1);
        lineSprite.LocalRotation = Quaternion.Euler(0, 0, MathF.Atan2(d.X, -d.Y) * 180f / MathF.PI);
    }
}
