using Morvane.Content.Drawing;
using Platform;
using Platform.UI;

namespace Morvane.Content;

/// <summary>The stage map's gacha button: its lock (which takes the taps while the machine is closed, with the
/// stage that opens it) and its badge of new figures.</summary>
internal static class GachaButtonContent
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f), TopRight = new(1f, 1f);

    public static GachaButton Attach(Button button)
    {
        var g = button.SceneObject.AddComponent<GachaButton>();
        g.button = button;
        // The lock takes the taps over the whole button; it shows as the inventory's does: a padlock at the corner
        // and the stage that opens it above the button (the button sits at the foot of the screen).
        var lockButton = UIBuild.Button(button, "GachaLock", Centre, Vector2.Zero, new Vector2(100, 100), new Color(0.1f, 0.08f, 0.16f, 0.35f), g.OnPressLockIcon);
        lockButton.GetComponent<Image>()!.Sprite = ArtLibrary.Sprite("Ui/ButtonRound");
        var padlock = UIBuild.Image(lockButton, "Icon", new Vector2(1f, 0f), new Vector2(-14, 16), new Vector2(44, 44), Color.White, ArtLibrary.Sprite(UiSkin.IconName("Lock")));
        padlock.RaycastTarget = false;
        g.unLockLevelText = UnlockLabel(lockButton, new Vector2(0.5f, 1f), new Vector2(0, 26));
        g.lockIcon = lockButton.SceneObject;
        var badge = UIBuild.Image(button, "Badge", TopRight, new Vector2(-10, -12), new Vector2(40, 40), Color.White, ArtLibrary.Sprite("Ui/Badge"));
        badge.RaycastTarget = false;
        g.badge = badge.SceneObject;
        badge.SceneObject.SetActive(false);
        return g;
    }

    /// <summary>The "Lv N" of a locked map button, white on the house's dark plate, so it reads over every chapter's
    /// ground (the snow as well as the grass).</summary>
    internal static Text UnlockLabel(Component parent, Vector2 anchor, Vector2 position)
    {
        var plate = UIBuild.Image(parent, "UnlockLevelPlate", anchor, position, new Vector2(116, 40), Color.White, ArtLibrary.Sprite(UiSkin.PriceBadge));
        plate.RaycastTarget = false;
        return UIBuild.Label(plate, "UnlockLevel", Centre, new Vector2(0, 1), new Vector2(110, 36), 24, Color.White);
    }
}
