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
        var lockButton = UIBuild.Button(button, "GachaLock", Centre, Vector2.Zero, new Vector2(100, 100), new Color(0.15f, 0.12f, 0.22f, 0.55f), g.OnPressLockIcon);
        lockButton.GetComponent<Image>()!.Sprite = ArtLibrary.Sprite("Ui/ButtonRound");
        UIBuild.Image(lockButton, "Icon", Centre, new Vector2(0, 14), new Vector2(56, 56), Color.White, ArtLibrary.Sprite(UiSkin.IconName("Lock"))).RaycastTarget = false;
        g.unLockLevelText = UIBuild.Label(lockButton, "UnlockLevel", Centre, new Vector2(0, -30), new Vector2(110, 34), 24, Color.White);
        g.lockIcon = lockButton.SceneObject;
        var badge = UIBuild.Image(button, "Badge", TopRight, new Vector2(-10, -12), new Vector2(40, 40), Color.White, ArtLibrary.Sprite("Ui/Badge"));
        badge.RaycastTarget = false;
        g.badge = badge.SceneObject;
        badge.SceneObject.SetActive(false);
        return g;
    }
}
