/*
 * Builds the Credits scene and wires it to a Credit component that the build code fills but does
 * not run. Register hands Build to the catalog as a callback; Build makes the component first,
 * then stores the cards, caption, cover, logo and close button in its fields. The card painters
 * share one pattern: Card lays down the backdrop, then StoryPictures adds props and heroes in
 * coordinates relative to the card's root. Cards, logo and close button are left inactive, while
 * the caption and cover canvases stay active. MakerLogo is public because the Ending scene's logo
 * page draws the same mark.
 */
using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;
using UIText = Platform.UI.Text;

namespace Morvane.Content.Ending;

/// <summary>
/// Scene "Credits": one picture per part of the team's work, each a card of the cast at that work (the title,
/// the puzzles at the blackboard, the code at the desk, the easel, the drum, the book of sixteen languages, the
/// testers at the chest, and everyone thanking the player), the caption under it, the black cover over both,
/// the maker's logo above the cover, and the close button above everything.
/// </summary>
public static class CreditsContent
{
    public const string SceneName = "Credits";
    /// <summary>
    /// The number of painters in Build's cards array. The loop there runs on the array's own
    /// length, so adding or removing a card means changing this value by hand as well.
    /// </summary>
    public const int Pictures = 8;
    /// <summary>Where the cards sit: their centre, above the caption.</summary>
    public const float CardY = 1.7f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f), Bottom = new(0.5f, 0f), TopRight = new(1f, 1f);

    public static void Register(ContentCatalog catalog) => catalog.AddKitScene(SceneName, Build);

    /// <summary>
    /// Objects made by the kit belong to the scene already; roots made through UIBuild are handed
    /// over with Adopt. The Credit component has to exist before the rest, because later steps
    /// write its fields and bind its close handler.
    /// </summary>
    private static void Build(SceneKit k)
    {
        k.Camera(Color.Black);
        k.Adopt(UIBuild.EventSystem().SceneObject);
        var root = k.Object("Credit").With<Credit>();
        var credit = root.SceneObject.GetComponent<Credit>()!;

        // The array's order becomes the order of credit.sceneImages and the number in each
        // object's name, so moving an entry moves that picture in the list.
        Action<ObjectBuilder>[] cards = { TitleCard, Puzzles, Code, Painting, Music, Words, Testing, Thanks };
        var pictures = k.Object("CreditPictures");
        for (int i = 0; i < cards.Length; i++)
        {
            // The card is placed before it is painted, and the painters work relative to it. A
            // floor edge at -1.1 therefore ends up at 1.7 - 1.1 = 0.6 in the scene.
            var card = pictures.AddChild("CreditImage" + i).At(0, CardY);
            cards[i](card);
            card.Inactive();
            credit.sceneImages.Add(card.SceneObject);
        }

        // The four canvases are stacked by sort order: captions 10, cover 20, logo 30, close
        // button 40. The cover can therefore black out cards and captions while the logo and
        // button stay visible above it.
        var captions = UIBuild.Canvas("TextCanvas", RenderMode.ScreenSpaceOverlay, 10);
        k.Adopt(captions.SceneObject);
        credit.text = HintPopupContent.Fit(UIBuild.Label(captions, "Text", Bottom, new Vector2(0, 400), new Vector2(660, 150), 40, P.Paper), 18);

        var cover = UIBuild.Canvas("Fade", RenderMode.ScreenSpaceOverlay, 20);
        k.Adopt(cover.SceneObject);
        var black = UIBuild.Fill(cover, "Cover");
        var img = black.SceneObject.AddComponent<Image>();
        img.Color = Color.Black;
        // The cover spans the whole screen, so both the image and its group are told to ignore the
        // pointer; otherwise it would catch presses even while transparent.
        img.RaycastTarget = false;
        // The group sits on the same object as the black image, so changing the group's alpha
        // fades the cover.
        credit.fade = black.SceneObject.AddComponent<CanvasGroup>();
        credit.fade.BlocksRaycasts = false;

        var logo = UIBuild.Canvas("Logo", RenderMode.ScreenSpaceOverlay, 30);
        k.Adopt(logo.SceneObject);
        MakerLogo(logo, new Vector2(0, -480), 0.75f);
        logo.SceneObject.SetActive(false);
        credit.logo = logo.SceneObject;

        var buttons = UIBuild.Canvas("CloseCanvas", RenderMode.ScreenSpaceOverlay, 40);
        k.Adopt(buttons.SceneObject);
        // Anchored to the top right corner, so the negative offsets move it inwards. The handler
        // is bound to the component fetched at the start of Build.
        var close = StageMapContent.IconButton(buttons, "CloseButton", TopRight, new Vector2(-70, -70), "Close", credit.OnPressCloseButton);
        close.SceneObject.SetActive(false);
        credit.closeButton = close.SceneObject;
    }

    /// <summary>The maker's crest with its name under it, centred at <paramref name="pos"/> of the canvas.</summary>
    public static void MakerLogo(Component canvas, Vector2 pos, float scale = 1f)
    {
        var box = UIBuild.Child(canvas, "MakerLogo", Centre, pos, new Vector2(400, 330));
        // Scaling the box scales crest, name and the gap between them together. The credits pass
        // 0.75, which turns the 400 by 330 box into 300 by 247.5.
        box.Transform.LocalScale = new Vector3(scale, scale, 1f);
        // The crest takes the upper 220 of the box's 330 and the name the lower 80, which leaves
        // 30 between them.
        UIBuild.Image(box, "Crest", new Vector2(0.5f, 1f), new Vector2(0, -110), new Vector2(220, 220), Color.White, ArtLibrary.Sprite(EndingArt.Crest)).RaycastTarget = false;
        var name = UIBuild.Label(box, "Name", Bottom, new Vector2(0, 40), new Vector2(400, 80), 56, P.Gold);
        // The maker's name is a mark: the same letters in every language.
        name.Value = "KESTRUNE";
        var outline = name.SceneObject.AddComponent<Outline>();
        outline.EffectColor = P.Ink.WithAlpha(0.8f);
        outline.EffectDistance = new Vector2(2, -2);
    }

    /// <summary>The card every picture stands on: a sky and a floor in a frame.</summary>
    private static void Card(ObjectBuilder card, Color top, Color bottom, Color floor)
    {
        card.AddChild("Frame").Sprite(ArtLibrary.Sprite("RoundBox")).Scale(6.9f / 1.12f * 1f, 6.5f / 1.12f).Color(P.PanelEdge).Layer("Bg", -2);
        // The sky runs from 3.0 down to -2.2 and the floor from -1.1 to -3.0, overlapping so no
        // gap shows. Together they fill 6.4 by 6.0, and the 6.9 by 6.5 frame behind them, at order
        // -2, shows as a border of 0.25.
        StoryPictures.Sky(card, "Sky", 0, 0.4f, 6.4f, 5.2f, top, bottom);
        StoryPictures.Ground(card, "Floor", 0, -1.1f, 6.4f, 1.9f, floor, 2);
    }

    private static void TitleCard(ObjectBuilder c)
    {
        Card(c, P.SkyTop, P.SkyBottom, P.Grass);
        // Three stars at -1.3, 0 and 1.3; the middle one is larger and sits at 1.85 instead of
        // 1.5, which makes an arch.
        for (int i = 0; i < 3; i++) StoryPictures.Prop(c, "Star", -1.3f + i * 1.3f, 1.5f + (i == 1 ? 0.35f : 0f), i == 1 ? 0.9f : 0.65f, 4, "Star" + i);
        // Prop sets an order but no layer, so the Layer call afterwards moves the cloud into the
        // sky's layer, above the gradient at order 0.
        StoryPictures.Prop(c, "Cloud", -2.1f, 2.3f, 0.7f, 3, "Cloud").Layer("Bg", 3);
        (string who, float x, string pose, bool mirror)[] party = { ("Vadar", -2.4f, "Win", false), ("Zave", -1.2f, "Joy", false), ("Zizo", 0, "Win", false), ("Pepe", 1.2f, "Joy", true), ("Crow", 2.3f, "Joy", true) };
        // Orders go 20, 32, 44, 56, 68, so a hero further along the list is drawn over the one
        // before where they overlap.
        for (int i = 0; i < party.Length; i++) StoryPictures.Hero(c, party[i].who, party[i].x, -1.5f, party[i].pose, 0.85f, party[i].mirror, order: 20 + i * 12);
    }

    private static void Puzzles(ObjectBuilder c)
    {
        Card(c, P.Hex(0xF3E3C4), P.Hex(0xE8D2A8), P.Wood);
        StoryPictures.Prop(c, StoryPropArt.Blackboard, 0.8f, 0.6f, 1.7f, 4, "Blackboard");
        StoryPictures.Prop(c, "Key", 2.4f, -1.2f, 0.5f, 8, "Key");
        StoryPictures.Prop(c, "Crate", -2.4f, -1.6f, 0.7f, 6, "Crate");
        StoryPictures.Hero(c, "Zizo", -1.4f, -1.6f, "Pointing", 1f);
    }

    private static void Code(ObjectBuilder c)
    {
        Card(c, P.Hex(0x4A5A8A), P.Hex(0x7A8AB8), P.DarkWood);
        StoryPictures.Prop(c, EndingArt.Moon, 2.2f, 2f, 0.6f, 3, "Moon").Layer("Bg", 3);
        // Order 30 draws the desk over Crow, who starts at Hero's default of 20, so he appears to
        // sit behind it. The scroll and potion at 32 lie on top of the desk.
        StoryPictures.Prop(c, StoryPropArt.Desk, 0.5f, -1.5f, 1.5f, 30, "Desk");
        StoryPictures.Prop(c, "Scroll", 0.6f, -0.2f, 0.9f, 32, "Scroll");
        StoryPictures.Prop(c, "Potion", 1.7f, -0.3f, 0.5f, 32, "Potion");
        StoryPictures.Hero(c, "Crow", -0.8f, -1.6f, "IdleItem", 1f);
        // Despite its object name this is the house sprite, tinted with Lemon and kept behind Crow
        // by order 4.
        StoryPictures.Prop(c, "Map/House", -2.4f, -1.0f, 0.5f, 4, "Lamp").Color(P.Lemon);
    }

    private static void Painting(ObjectBuilder c)
    {
        Card(c, P.Hex(0xBFE6F2), P.White, P.Hex(0x9ED08A));
        StoryPictures.Prop(c, EndingArt.Easel, 1.0f, -1.7f, 1.5f, 6, "Easel");
        StoryPictures.Prop(c, "Tree", -2.4f, -1.2f, 0.8f, 4, "Tree");
        StoryPictures.Hero(c, "Pepe", -0.9f, -1.6f, "Pointing", 1.05f);
    }

    private static void Music(ObjectBuilder c)
    {
        Card(c, P.Hex(0xF6C8A0), P.Hex(0xFCE9D2), P.Hex(0xC48A52));
        // Order 30 puts the drum in front of Vadar, as with the desk on the Code card.
        StoryPictures.Prop(c, EndingArt.Drum, 1.2f, -1.7f, 1.2f, 30, "Drum");
        StoryPictures.Hero(c, "Vadar", -0.9f, -1.6f, "Joy", 1f);
        // Pairs of x and y on the card; the loop follows the array, so another pair adds another
        // note.
        float[][] notes = { new[] { -2.2f, 1.4f }, new[] { 0.4f, 2.0f }, new[] { 2.3f, 1.2f }, new[] { -0.6f, 2.6f } };
        for (int i = 0; i < notes.Length; i++) StoryPictures.Prop(c, EndingArt.Note, notes[i][0], notes[i][1], 0.7f, 6, "Note" + i);
    }

    private static void Words(ObjectBuilder c)
    {
        Card(c, P.Hex(0xD8C8F0), P.Hex(0xF2ECFA), P.Hex(0x8A6AA8));
        StoryPictures.Prop(c, "Scroll", -2.1f, 1.6f, 0.7f, 6, "Scroll0").Rotate(12f);
        StoryPictures.Prop(c, "Scroll", 2.2f, 1.9f, 0.6f, 6, "Scroll1").Rotate(-10f);
        StoryPictures.Prop(c, "Scroll", 1.9f, 0.3f, 0.65f, 6, "Scroll2").Rotate(6f);
        StoryPictures.Hero(c, "Zave", -0.4f, -1.6f, "Magic", 1.05f);
        // Order 40 keeps the owl clear of Zave, who uses the default 20.
        StoryPictures.Hero(c, "Owl", 2.0f, -1.5f, "Idle", 0.8f, mirror: true, order: 40);
    }

    private static void Testing(ObjectBuilder c)
    {
        Card(c, P.SkyTop, P.SkyBottom, P.Hex(0xB8B0A2));
        StoryPictures.Prop(c, "Chest", 0.2f, -1.6f, 1.1f, 8, "Chest");
        StoryPictures.Prop(c, "Door", 2.3f, -1.6f, 1f, 4, "Door");
        StoryPictures.Hero(c, "Pike", -1.6f, -1.6f, "Surprise", 0.95f);
        StoryPictures.Hero(c, "Ruroz", 1.4f, -1.6f, "Laugh", 0.95f, mirror: true, order: 40);
    }

    private static void Thanks(ObjectBuilder c)
    {
        Card(c, P.Hex(0xF6B07A), P.Hex(0xFCE3B8), P.Grass);
        StoryPictures.Prop(c, "Heart", 0, 1.7f, 1.1f, 6, "Heart");
        (string who, float x, float y, string pose, bool mirror)[] all =
        {
            ("Pike", -2.3f, -0.9f, "Joy", false), ("Owl", -1.0f, -0.8f, "Owl", false), ("Salamander", 1.1f, -0.9f, "Joy", true), ("Ruroz", 2.3f, -0.9f, "Win", true),
            ("Vadar", -2.4f, -1.7f, "Win", false), ("Zave", -1.2f, -1.8f, "Joy", false), ("Zizo", 0f, -1.7f, "Win", false), ("Pepe", 1.2f, -1.8f, "Joy", true), ("Crow", 2.4f, -1.7f, "Joy", true),
        };
        // The index splits the list into rows: the first four entries are the smaller back row at
        // scale 0.7, the rest the front row at 0.85. Orders rise from 10 to 106, so the front row
        // covers the back one. Adding someone to the back row means changing the 4 too.
        for (int i = 0; i < all.Length; i++) StoryPictures.Hero(c, all[i].who, all[i].x, all[i].y, all[i].pose, i < 4 ? 0.7f : 0.85f, all[i].mirror, order: 10 + i * 12);
    }
}
