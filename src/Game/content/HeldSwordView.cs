using Morvane.Content.Drawing;
using Platform;

namespace Morvane.Content;

/// <summary>Shows the sword in a hero's hand only while the hero holds one: the cast's hero is drawn with it.</summary>
public sealed class HeldSwordView : Component
{
    public RotationFloorPlayer? player;
    public SceneObject? item;
    private SpriteRenderer? drawn;

    protected override void Start()
    {
        item ??= Find(Transform)?.SceneObject;
        // The pose clips switch the hand's objects on and off themselves, so only the drawing is switched here.
        drawn = item?.GetComponent<SpriteRenderer>();
    }

    private static Transform? Find(Transform t)
    {
        foreach (var c in t)
        {
            if (c.Name == CastRig.Item) return c;
            if (Find(c) is { } found) return found;
        }
        return null;
    }

    protected override void Update()
    {
        if (player == null || drawn == null) return;
        if (drawn.Enabled != player.HasSword) drawn.Enabled = player.HasSword;
    }
}
