using Morvane.Content.Drawing;
using Platform;
using Platform.UI;

namespace Morvane.Content;

/// <summary>The card the stand-in rewarded video shows: a panel over a dark cover, the "video" playing, a bar
/// and a countdown to the reward, and the close button, which comes once the video may be closed.</summary>
internal static class VideoCardContent
{
    public const int TitleId = 29104, CountdownId = 29105, EarnedId = 29106, WatchId = 29107;

    private static readonly Vector2 Centre = new(0.5f, 0.5f), Top = new(0.5f, 1f), Bottom = new(0.5f, 0f);
    private static readonly Color Ink = new(0.25f, 0.2f, 0.35f);

    public static void Register(ContentCatalog catalog) => catalog.AddTemplate(RewardedVideoOverlay.CardTemplate, Build);

    private static SceneObject Build()
    {
        // Over everything the game draws, the fader included.
        var canvas = UIBuild.Canvas("RewardedVideoCard", RenderMode.ScreenSpaceOverlay, 30000);
        var card = canvas.SceneObject.AddComponent<VideoCard>();
        UIBuild.Fill(canvas, "Cover").SceneObject.AddComponent<Image>().Color = new Color(0.05f, 0.05f, 0.08f, 0.92f);

        var panel = UIBuild.Image(canvas, "Panel", Centre, new Vector2(0, 20), new Vector2(620, 760), Color.White, ArtLibrary.Sprite("Ui/Panel")).RectTransform;
        PopupRibbon.Add(panel, 460, TitleId, "Video");

        // The "video": a screen with its picture gently bobbing, so it reads as playing.
        var screen = UIBuild.Image(panel, "Screen", Top, new Vector2(0, -300), new Vector2(520, 320), Color.White, ArtLibrary.Sprite(UiSkin.VideoScreen)).RectTransform;
        screen.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        card.picture = UIBuild.Image(screen, "Picture", Centre, Vector2.Zero, new Vector2(150, 150), Color.White, ArtLibrary.Sprite(UiSkin.IconName("Coin"))).RectTransform;
        card.picture.SceneObject.GetComponent<Image>()!.RaycastTarget = false;

        var frame = UIBuild.Image(panel, "BarFrame", Bottom, new Vector2(0, 250), new Vector2(500, 52), Color.White, ArtLibrary.Sprite(Scenery.BarFrame));
        frame.RaycastTarget = false;
        card.bar = UIBuild.Image(frame, "Bar", Centre, Vector2.Zero, new Vector2(478, 36), Color.White, ArtLibrary.Sprite(Scenery.BarFill));
        card.bar.RaycastTarget = false;
        card.bar.Type = ImageType.Filled;
        card.bar.FillMethod = FillMethod.Horizontal;
        card.bar.FillAmount = 0f;

        card.countdown = UIBuild.Label(panel, "Countdown", Bottom, new Vector2(0, 150), new Vector2(540, 110), 36, Ink);
        card.countdown.ResizeTextForBestFit = true;
        card.countdown.ResizeTextMaxSize = 36;
        card.countdown.ResizeTextMinSize = 20;
        card.hint = UIBuild.Label(panel, "Hint", Bottom, new Vector2(0, 70), new Vector2(540, 70), 26, Ink);
        card.countdownFormat = KitUi.Message(CountdownId);
        card.earnedText = KitUi.Message(EarnedId);
        card.hint.Value = KitUi.Message(WatchId);

        // The close button where the stand-in looks for the tap: a square of 2h, h = 5 % of the 720-unit width, h in from the corner.
        var close = UIBuild.Image(canvas, "CloseButton", new Vector2(1f, 1f), new Vector2(-72, -72), new Vector2(84, 84), Color.White, ArtLibrary.Sprite("Ui/ButtonRound"));
        close.RaycastTarget = false;
        UIBuild.Image(close, "Icon", Centre, new Vector2(0, 3), new Vector2(50, 50), Color.White, ArtLibrary.Sprite(UiSkin.IconName("Close"))).RaycastTarget = false;
        card.closeButton = close.SceneObject;
        close.SceneObject.SetActive(false);
        return canvas.SceneObject;
    }
}
