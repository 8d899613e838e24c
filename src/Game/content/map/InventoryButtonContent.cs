using Morvane.Content.Drawing;
using Platform;
using Platform.UI;

namespace Morvane.Content;

/// <summary>The marks of the map's bag button: its badge, its lock with the level that opens it, its pulse, and
/// the dot left in its place while level 240 has taken the bag.</summary>
internal static class InventoryButtonContent
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f), TopRight = new(1f, 1f), Bottom = new(0.5f, 0f);

    public static void Attach(StageMap map, Button bag)
    {
        var parent = bag.SceneObject.Transform.Parent!.SceneObject.GetComponent<RectTransform>()!;
        var rt = RectTransform.Of(bag.SceneObject);
        var b = parent.SceneObject.AddComponent<InventoryButton>();
        b.button = bag;
        b.lockShake = bag.SceneObject.AddComponent<LockShake>();
        map.inventoryButton = b;

        var glow = UIBuild.Image(parent, "InventoryHighlight", rt.AnchorMin, rt.AnchoredPosition, new Vector2(150, 150), new Color(1f, 1f, 1f, 0.7f), ArtLibrary.Sprite("Ui/PathDot"));
        glow.RaycastTarget = false;
        // Behind the bag: the bag goes back on top.
        bag.SceneObject.Transform.SetAsLastSibling();
        b.highlight = glow;
        glow.SceneObject.SetActive(false);

        var badge = UIBuild.Image(bag, "Badge", TopRight, new Vector2(-10, -10), new Vector2(38, 38), Color.White, ArtLibrary.Sprite("Ui/Badge"));
        badge.RaycastTarget = false;
        b.badge = badge.SceneObject;
        badge.SceneObject.SetActive(false);

        var lockIcon = UIBuild.Image(bag, "Lock", new Vector2(1f, 0f), new Vector2(-14, 16), new Vector2(44, 44), Color.White, ArtLibrary.Sprite(UiSkin.IconName("Lock")));
        lockIcon.RaycastTarget = false;
        // Above the bag: the bag sits at the foot of the screen.
        var text = GachaButtonContent.UnlockLabel(lockIcon, new Vector2(0.5f, 1f), new Vector2(-34, 88));
        b.unLockLevelText = text;
        b.lockIcon = lockIcon.SceneObject;
        lockIcon.SceneObject.SetActive(false);

        var dot = UIBuild.Image(parent, "InventoryDot", rt.AnchorMin, rt.AnchoredPosition, new Vector2(26, 26), Color.White, ArtLibrary.Sprite("Ui/PathDot"));
        dot.RaycastTarget = false;
        b.dotImage = dot.SceneObject;
        dot.SceneObject.SetActive(false);
    }
}
