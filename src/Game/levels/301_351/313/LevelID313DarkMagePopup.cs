using System.Collections;
using Kestrune.Engine;
using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>
/// The dark mage's hiding place in level 313: the HUD's own video popup. Opened, it is drawn among the level's
/// pictures (so the mage and Zizo can be seen over it) and leaves the level running; the mage laughs inside the
/// panel, is found, and waits there to be struck.
/// </summary>
public class LevelID313DarkMagePopup : Component
{
    public const int MESSAGE = GemPopup.MESSAGE, VIDEO_LABEL = GemPopup.VIDEO_LABEL, SHOP_LABEL = 20;

    public Text? textMessage;
    public Text? textVideoButtonLabel;
    public Text? textPrice;
    public Text? textShopButtonLabel;
    public LevelID313DarkMage? darkMage;
    public SceneObject? exMark;
    public LevelID313Controller? controller;
    public Transform? popup;

    private GemPopup? gemPopup;

    /// <summary>The HUD's popup this mage hides in is still open.</summary>
    public bool IsOpen => gemPopup != null && !gemPopup.IsDestroyed && gemPopup.SceneObject.ActiveInHierarchy;

    public void Show(GemPopup shown)
    {
        gemPopup = shown;
        textMessage = shown.textMessage;
        textVideoButtonLabel = shown.textVideoButtonLabel;
        textPrice = shown.textPrice;
        popup = shown.popup;
        UpdateView();
        // The popup is drawn with the world, under the mage and Zizo, and lets the finger through to Zizo.
        var canvas = shown.GetComponent<Canvas>();
        if (canvas != null)
        {
            canvas.RenderMode = RenderMode.ScreenSpaceCamera;
            canvas.WorldCamera = Camera.Main;
            canvas.SortingLayerName = "Front";
            canvas.SortingOrder = 1000;
        }
        if (shown.Transform.Find("Overlay")?.SceneObject.GetComponent<Image>() is { } cover) cover.RaycastTarget = false;
        if (popup?.SceneObject.GetComponent<Image>() is { } panel) panel.RaycastTarget = false;
        Canvas.ForceUpdateCanvases();
        if (popup != null && darkMage != null)
        {
            var p = popup.Position;
            darkMage.Transform.Position = new Vector3(p.X - 1.7f, p.Y - 0.8f, 0);
        }
        SceneObject.SetActive(true);
        var z = controller?.zizo;
        if (z != null)
        {
            GameController.Instance?.SetSpriteSortingLayer(z.SceneObject, "Front");
            GameController.Instance?.SortSprites(z.SceneObject, 2000);
        }
        // The level runs while its mage is in the popup.
        GameController.Instance?.level?.Resume();
        StartSequence(CoFound());
    }

    public void UpdateView()
    {
        PopupText.Set(textMessage, MESSAGE);
        PopupText.Set(textVideoButtonLabel, VIDEO_LABEL);
        PopupText.Set(textShopButtonLabel, SHOP_LABEL);
        PopupText.SetLiteral(textPrice, "-");
    }

    /// <summary>Closes the HUD's popup (its own closing), and the mage's place in it.</summary>
    public void Close()
    {
        if (IsOpen) gemPopup!.Hide();
        Hide();
    }

    public void Hide()
    {
        StopAllSequences();
        SceneObject.SetActive(false);
        var z = controller?.zizo;
        if (z != null)
        {
            GameController.Instance?.SetSpriteSortingLayer(z.SceneObject, "Default");
            GameController.Instance?.SortSprites(z.SceneObject, 100);
        }
    }

    public IEnumerator CoFound()
    {
        var level = GameController.Instance?.level;
        var mage = darkMage;
        level?.SetInputState(false);
        SoundManager.Instance?.PlaySE("Popup", false);
        level?.PlaySEInList("Laugh");
        mage?.chara?.PlayAnimSimple("Laugh");
        mage?.flameOnStick?.SetActive(false);
        // The popup's own opening is the panel growing in.
        yield return new WaitForSeconds(0.25f);

        controller?.zizo?.chara?.PlayAnimSimple("Upset");
        SoundManager.Instance?.StopBGM();
        yield return new WaitForSeconds(1f);

        exMark?.SetActive(true);
        if (mage != null) mage.Transform.LocalRotation = Quaternion.Identity;
        mage?.chara?.PlayDefault();
        SoundManager.Instance?.PlaySE("Surprise", false);
        yield return new WaitForSeconds(0.8f);

        level?.PlaySEInList("Found");
        mage?.chara?.PlayAnimSimple("Upset");
        mage?.chara?.ShowSweat(true);
        exMark?.SetActive(false);
        controller?.darkmage?.SceneObject.SetActive(false);
        mage?.flameOnStick?.SetActive(true);
        level?.SetInputState(true);
    }
}
