/*
 * Builds the Ending scene and fills the fields of its Morvane.Ending component, which is created
 * first so the helpers can write to it and bind its button handlers. Some helpers return what they
 * built for Build to assign, while others set the component's fields themselves. Menu also creates
 * the SocialShareInEnding component and fills part of it; SharePhoto needs that component and
 * fills the rest, so it has to run after Menu. Pages, pictures and the photo's cast are built
 * inactive. The drawing of the pictures is left to StoryPictures.
 */
using Kestrune.Engine;
using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;
using UIText = Platform.UI.Text;

namespace Morvane.Content.Ending;

/// <summary>
/// Scene "Ending": the title page, the five story pictures over a caption band, the tall last picture, the
/// maker's crest under its cover, and the final menu over the morning meadow, with the share's flash and frame
/// and the characters who step into its photo. The fade cover lies over everything.
/// </summary>
public static class EndingContent
{
    public const string SceneName = "Ending";
    /// <summary>
    /// Text ids given to PopupText.Set, in contrast to the labels that are stored in the
    /// component's fields without a text.
    /// </summary>
    public const int ThanksForPlaying = 66000, ShareLabel = 66001;
    /// <summary>
    /// Canvas sort orders, higher in front. The share canvas at 90 lets its dimming, photo and
    /// flash cover the menu at 30, and the fade at 100 covers them all. Title and caption share 10,
    /// so neither is set above the other.
    /// </summary>
    private const int TitleOrder = 10, CaptionOrder = 10, LogoOrder = 20, MenuOrder = 30, ShareOrder = 90, FadeOrder = 100;

    private static readonly Vector2 Centre = new(0.5f, 0.5f), Top = new(0.5f, 1f), Bottom = new(0.5f, 0f);

    public static void Register(ContentCatalog catalog) => catalog.AddKitScene(SceneName, Build);

    private static void Build(SceneKit k)
    {
        k.Camera(EndingArt.Night);
        k.Adopt(UIBuild.EventSystem().SceneObject);
        // The component comes before everything else, because the steps below store their results
        // in it and pass its methods as click handlers.
        var root = k.Object("Ending").With<Morvane.Ending>(e => e.whiteColor = Color.White);
        var ending = root.SceneObject.GetComponent<Morvane.Ending>()!;

        ending.titleCanvas = TitlePage(k, ending);

        var pictures = k.Object("StoryPictures");
        // The position in this array matters: it is the order of ending.sceneImages, and index 2
        // must stay the Road. Its ground runs from -13.4 to 13.4 about its root, so a root at 9.8
        // puts the left end at -3.6.
        Action<ObjectBuilder>[] painters = { StoryPictures.Village, StoryPictures.Campfire, StoryPictures.Road, StoryPictures.Spell, StoryPictures.Constellation };
        for (int i = 0; i < painters.Length; i++)
        {
            var picture = pictures.AddChild("SceneImage" + i);
            // The panorama starts with its left end in view and is panned to its right end.
            if (i == 2) picture.At(9.8f, 0);
            painters[i](picture);
            picture.Inactive();
            ending.sceneImages.Add(picture.SceneObject);
        }
        // Kept out of sceneImages and stored in its own field, so code that steps through the list
        // does not reach it.
        var last = k.Object("FinalImage");
        StoryPictures.Everyone(last);
        last.Inactive();
        ending.finalImage = last.SceneObject;

        (ending.textCanvas, ending.text) = CaptionBand(k);
        (ending.logoCanvas, ending.logoCanvasCover) = LogoPage(k);
        MenuBackground(k, ending);
        // Menu returns the share component so that SharePhoto can add the overlay, frame, photo
        // and flash to it.
        var share = Menu(k, ending);
        SharePhoto(k, share);
        ending.fade = Fade(k);
    }

    private static UIText Title(RectTransform parent, string name, float y, int size, Color color, float height)
    {
        // The label hangs from the top middle of its parent, so y is negative and counts
        // downwards. The title page and the menu head both use this, which keeps their lettering
        // alike.
        var t = HintPopupContent.Fit(UIBuild.Label(parent, name, Top, new Vector2(0, y), new Vector2(660, height), size, color), 20);
        var outline = t.SceneObject.AddComponent<Outline>();
        outline.EffectColor = P.Ink.WithAlpha(0.8f);
        outline.EffectDistance = new Vector2(3, -3);
        return t;
    }

    private static SceneObject TitlePage(SceneKit k, Morvane.Ending ending)
    {
        var canvas = UIBuild.Canvas("TitleCanvas", RenderMode.ScreenSpaceOverlay, TitleOrder);
        k.Adopt(canvas.SceneObject);
        // The background is added first because siblings on a canvas are drawn in order; the star,
        // sword and titles then lie over it.
        var bg = UIBuild.Fill(canvas, "Background").SceneObject.AddComponent<Image>();
        bg.Sprite = StoryPictures.Gradient(EndingArt.Night, EndingArt.NightLow);
        UIBuild.Image(canvas, "Star", Centre, new Vector2(0, 400), new Vector2(150, 150), Color.White, ArtLibrary.Sprite("Star")).RaycastTarget = false;
        UIBuild.Image(canvas, "Sword", Centre, new Vector2(0, -250), new Vector2(80, 240), Color.White, ArtLibrary.Sprite("Sword")).RaycastTarget = false;
        // This box is centred 150 above the middle and is 400 high, so its top is at 350. The
        // titles at -110 and -240 therefore sit 240 and 110 above the middle of the screen.
        var middle = UIBuild.Child(canvas, "Middle", Centre, new Vector2(0, 150), new Vector2(720, 400));
        ending.textTitle = Title(middle, "TextTitle", -110, 110, P.Gold, 150);
        ending.textSubtitle = Title(middle, "TextSubtitle", -240, 44, P.Cream, 70);
        // Switched off once complete; the caller receives the root so the whole page can be shown
        // or hidden at once.
        canvas.SceneObject.SetActive(false);
        return canvas.SceneObject;
    }

    private static (SceneObject, UIText) CaptionBand(SceneKit k)
    {
        var canvas = UIBuild.Canvas("TextCanvas", RenderMode.ScreenSpaceOverlay, CaptionOrder);
        k.Adopt(canvas.SceneObject);
        // Its centre is 120 above the bottom edge and it is 240 high, so it reaches exactly down
        // to the edge. The text box inside leaves 40 at the sides and 20 above and below.
        var band = UIBuild.Image(canvas, "Band", Bottom, new Vector2(0, 120), new Vector2(720, 240), P.Ink.WithAlpha(0.72f));
        band.RaycastTarget = false;
        // A child of the band and not of the canvas, so the text follows if the band is moved.
        var text = HintPopupContent.Fit(UIBuild.Label(band, "Text", Centre, Vector2.Zero, new Vector2(640, 200), 38, P.Paper), 18);
        canvas.SceneObject.SetActive(false);
        return (canvas.SceneObject, text);
    }

    private static (SceneObject, Image) LogoPage(SceneKit k)
    {
        var canvas = UIBuild.Canvas("LogoCanvas", RenderMode.ScreenSpaceOverlay, LogoOrder);
        k.Adopt(canvas.SceneObject);
        // Order matters on this page: background, logo and thanks are added before the cover,
        // which has to come last to hide them.
        UIBuild.Fill(canvas, "Background").SceneObject.AddComponent<Image>().Color = EndingArt.Night;
        // At full scale the logo box spans from 245 above the middle to 85 below it, which keeps
        // it clear of the thanks line centred at -260.
        CreditsContent.MakerLogo(canvas, new Vector2(0, 80));
        var thanks = HintPopupContent.Fit(UIBuild.Label(canvas, "TextThanks", Centre, new Vector2(0, -260), new Vector2(640, 80), 40, P.Paper), 18);
        PopupText.Set(thanks, ThanksForPlaying);
        // The cover starts in the night of the last picture's top, so the cut to the logo page does not show.
        var cover = UIBuild.Fill(canvas, "Cover").SceneObject.AddComponent<Image>();
        cover.Color = EndingArt.Night;
        canvas.SceneObject.SetActive(false);
        // The cover is returned as an Image next to the page's root, so it can be changed apart
        // from what it hides.
        return (canvas.SceneObject, cover);
    }

    /// <summary>The morning meadow behind the menu, and the party who stand in it only for the photo.</summary>
    private static void MenuBackground(SceneKit k, Morvane.Ending ending)
    {
        var bg = k.Object("MenuBg");
        // The sky covers y from 8.5 down to -6.5. The ground starts at -1.5 and ends at -7,
        // overlapping the sky so that no gap opens at the horizon.
        StoryPictures.Sky(bg, "Sky", 0, 1f, 8f, 15f, P.SkyTop, P.Hex(0xFCE3B8));
        StoryPictures.Prop(bg, EndingArt.Sun, 2.1f, 1.6f, 1.3f, 1, "Sun").Layer("Bg", 2);
        StoryPictures.Prop(bg, "Cloud", -2.3f, 2.6f, 1f, 3, "Cloud").Layer("Bg", 3);
        // Mountain and hill go to order 1 of the Back layer, behind the ground at order 2, and
        // their tints make them look distant.
        StoryPictures.Prop(bg, "Mountain", -2f, -1.2f, 2.4f, 1, "Mountain").Layer("Back", 1).Color(P.Hex(0xB7C6E0));
        StoryPictures.Prop(bg, "Hill", 2.3f, -1.5f, 2.6f, 1, "Hill").Layer("Back", 1).Color(P.Hex(0x9ED08A));
        StoryPictures.Ground(bg, "Ground", 0, -1.5f, 8f, 5.5f, P.Grass, 2);
        StoryPictures.Prop(bg, "Map/House", -2.6f, -1.5f, 1.1f, 4, "House");
        StoryPictures.Prop(bg, "Tree", 2.9f, -1.6f, 1.2f, 4, "Tree");
        // The photo's cast is not under this root. Menu builds it as a separate object, so the
        // meadow can be shown without the party.
        bg.Inactive();
        ending.menuBg = bg.SceneObject;
    }

    private static SocialShareInEnding Menu(SceneKit k, Morvane.Ending ending)
    {
        var canvas = UIBuild.Canvas("MenuCanvas", RenderMode.ScreenSpaceOverlay, MenuOrder);
        k.Adopt(canvas.SceneObject);
        // One group on the canvas root acts on the head, the buttons and the share button
        // together.
        var group = canvas.SceneObject.AddComponent<CanvasGroup>();
        ending.menuCanvas = group;
        var share = canvas.SceneObject.AddComponent<SocialShareInEnding>();
        // The sound is loaded while the scene is being built, so the engine and its content must
        // already be running.
        share.shutterSound = Engine.Current.Content.Load<AudioClip>(ContentPaths.Sound("Shutter"));

        var head = UIBuild.Child(canvas, "Head", Top, new Vector2(0, -190), new Vector2(720, 300));
        ending.textTitleInMenu = Title(head, "TextTitle", -70, 96, P.Gold, 130);
        ending.textSubtitleInMenu = Title(head, "TextSubtitle", -190, 40, P.Paper, 60);

        // The box fills the lowest 480 of the canvas, and positions inside it count from its
        // centre. Columns at -165 and 165 with buttons 310 wide leave 20 between them.
        var buttons = UIBuild.Child(canvas, "MenuButtons", Bottom, new Vector2(0, 240), new Vector2(720, 480));
        share.menuButtons = buttons.SceneObject;
        // Button hands back the label, not the button. The review, follow and back labels are
        // stored without a text, while the site and share labels get a text id here.
        ending.labelReviewButton = Button(buttons, "ReviewButton", "Gold", new Vector2(-165, 150), UiSkin.IconName("Star"), ending.OnPressReviewButton);
        ending.labelFollowButton = Button(buttons, "FollowButton", "Blue", new Vector2(165, 150), UiSkin.IconName("Share"), ending.OnPressFollowButton);
        var site = Button(buttons, "KestruneButton", "Green", new Vector2(-165, 30), ShellArt.Info, ending.OnPressKestruneButton);
        PopupText.Set(site, SettingsPopupContent.OfficialSiteLabel);
        // Built without the Button helper because it is wider, at 520 by 110, and has no icon.
        var back = UIBuild.Button(buttons, "BackToGameButton", Centre, new Vector2(0, -120), new Vector2(520, 110), Color.White, ending.OnOressBackToGameButton);
        back.GetComponent<Image>()!.Sprite = ArtLibrary.Sprite(UiSkin.ButtonName("Red"));
        ending.labelBackToGameButton = HintPopupContent.Fit(UIBuild.Label(back, "Label", Centre, new Vector2(0, 6), new Vector2(460, 70), 38, Color.White), 16);

        // The share button lies beside the others but is its own object: the photo hides both.
        var shareHolder = UIBuild.Child(canvas, "ShareHolder", Bottom, new Vector2(0, 240), new Vector2(720, 480));
        var shareLabel = Button(shareHolder, "ShareButton", "Blue", new Vector2(165, 30), UiSkin.IconName("Share"), share.Share);
        PopupText.Set(shareLabel, ShareLabel);
        // Only the label came back, so the button is found as its parent. This relies on Button
        // putting the label directly under the button.
        share.socialButton = shareLabel.Transform.Parent!.SceneObject;

        // Who stands in the photo: the party on the meadow, where the buttons were.
        var cast = k.Object("Characters");
        (string who, float x, float y, string pose, bool mirror)[] party =
            { ("Vadar", -2.5f, -3.6f, "Win", false), ("Zave", -1.3f, -4.1f, "Joy", false), ("Zizo", 0f, -3.6f, "Win", false), ("Pepe", 1.3f, -4.1f, "Joy", true), ("Crow", 2.5f, -3.6f, "Joy", true) };
        // These are scene objects, so the overlay canvases draw over them. Orders run from 40 to
        // 88 in steps of 12.
        for (int i = 0; i < party.Length; i++) StoryPictures.Hero(cast, party[i].who, party[i].x, party[i].y, party[i].pose, 1f, party[i].mirror, order: 40 + i * 12);
        // Hidden apart from the menu canvas, and handed to the share component, which holds the
        // references needed to swap buttons for cast.
        cast.Inactive();
        share.characters = cast.SceneObject;

        canvas.SceneObject.SetActive(false);
        return share;
    }

    /// <summary>A menu button with an icon and its label (returned).</summary>
    private static UIText Button(RectTransform parent, string name, string colour, Vector2 pos, string icon, Action onClick)
    {
        var b = UIBuild.Button(parent, name, Centre, pos, new Vector2(310, 96), Color.White, onClick);
        b.GetComponent<Image>()!.Sprite = ArtLibrary.Sprite(UiSkin.ButtonName(colour));
        // The icon is centred 44 in from the left edge and covers 17 to 71. The label, 220 wide
        // and moved 26 to the right, covers 71 to 291, so the two meet without overlapping. The
        // icon ignores the pointer so that presses reach the button.
        UIBuild.Image(b, "Icon", new Vector2(0f, 0.5f), new Vector2(44, 6), new Vector2(54, 54), Color.White, ArtLibrary.Sprite(icon)).RaycastTarget = false;
        return HintPopupContent.Fit(UIBuild.Label(b, "Label", Centre, new Vector2(26, 6), new Vector2(220, 60), 30, Color.White), 14);
    }

    private static void SharePhoto(SceneKit k, SocialShareInEnding share)
    {
        // The canvas itself stays active while overlay, frame and flash are switched off one by
        // one, so they can appear separately. The flash is added last and therefore covers the
        // other two.
        var canvas = UIBuild.Canvas("ShareCanvas", RenderMode.ScreenSpaceOverlay, ShareOrder);
        k.Adopt(canvas.SceneObject);
        var overlay = UIBuild.Fill(canvas, "Overlay");
        overlay.SceneObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0.6f);
        overlay.SceneObject.SetActive(false);
        share.overlay = overlay.SceneObject;
        var frame = UIBuild.Image(canvas, "PhotoFrame", Centre, Vector2.Zero, new Vector2(100, 100), Color.White);
        frame.Transform.LocalRotation = Quaternion.Euler(0, 0, 4f);
        // As a child of the frame the photo shares its tilt of 4 degrees and is hidden with it. At
        // 90 inside 100 it leaves a border of 5 all round; resizing one means resizing the other.
        var photo = UIBuild.Image(frame, "Photo", Centre, Vector2.Zero, new Vector2(90, 90), Color.White);
        frame.SceneObject.SetActive(false);
        share.photoFrame = frame;
        share.photo = photo;
        var flash = UIBuild.Fill(canvas, "Flash");
        flash.SceneObject.AddComponent<Image>().Color = Color.White;
        // The group lets the white flash be faded through its alpha without touching the image's
        // colour.
        share.flash = flash.SceneObject.AddComponent<CanvasGroup>();
        flash.SceneObject.SetActive(false);
    }

    private static FadeCanvas Fade(SceneKit k)
    {
        var canvas = UIBuild.Canvas("Fade", RenderMode.ScreenSpaceOverlay, FadeOrder);
        k.Adopt(canvas.SceneObject);
        var cover = UIBuild.Fill(canvas, "Cover");
        cover.SceneObject.AddComponent<Image>().Color = Color.Black;
        // The component goes on the canvas, which stays active, and not on the cover, which is
        // switched off below. The scene thus starts uncovered while the component's own object
        // remains active.
        var fade = canvas.SceneObject.AddComponent<FadeCanvas>();
        // The group shares an object with the black image, so its alpha sets how dark the screen
        // is.
        fade.fade = cover.SceneObject.AddComponent<CanvasGroup>();
        cover.SceneObject.SetActive(false);
        return fade;
    }
}
