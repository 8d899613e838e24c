/*
 * Builds the scene for level 311 and, separately, its pieces on the stage map. Build lays out the
 * cliff, the sea, both characters, the magic circle, the mark and the knife, and wires them
 * together through object paths, so their scripts find each other without searching. MapPieces
 * works in UI coordinates around the level's chip and hands its crow icon the path strip, whose
 * flash LevelID311 fades when the ending starts. The two halves share no fields and meet only
 * through the level's scripts.
 */
using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 311, the crow and the island: from a cliff over the evening sea, Zave and Crow look out at a far island with a
/// lighthouse. Zave's magic circle, dragged over the distance, shows a hidden mark on the island; Crow's knife thrown
/// there lights up the HUD's map button. On the stage map the crow icon, dragged onto the island beside this level's
/// chip, takes the party across.
/// </summary>
internal static class Level311Content
{
    public const int Id = 311;
    public const float GroundY = -3.4f;
    /// <summary>
    /// Characters stand with their origin at their feet, hence GroundY. MarkAt is the anchor for
    /// the star, the knife's target area, the far-off crow and the island's horizontal place, so
    /// moving it shifts them together; the island's and lighthouse's heights are fixed numbers in
    /// Seascape and need changing by hand.
    /// </summary>
    public static readonly Vector2 ZaveAt = new(-2.5f, GroundY), CrowAt = new(-0.9f, GroundY), MarkAt = new(1.75f, 1.3f);
    public const float BowLift = 0.6f;

    private const string At = "Level_id311/";

    /// <summary>
    /// Links name objects by path, and several of those are added further down: the knife refers to
    /// MarkArea and Crow before either exists. Renaming a child therefore means changing its path
    /// strings too.
    /// </summary>
    public static void Build(SceneKit k)
    {
        var root = k.Object("Level_id" + Id).With<LevelID311>(l =>
        {
            // With no data to load, the level still gets a data object, carrying just its number.
            l.data = Engine.Current.Content.Load<Morvane.Data.LevelData>(LevelsContent.DataPath(Id)) ?? new Morvane.Data.LevelData { level = Id };
            StoryLevelKit.Sounds(l, ("Magic", "Shining"), ("Focus", "Select4"), ("Flash", "Chime2"), ("Path", "Chime5"));
        });
        LevelsContent.Sky(root, P.Hex(0x3A4A7A), P.Hex(0xE0A07A));
        Seascape(root);

        ArcherKit.Shot<LevelID311Knife>(root, "KnifeShot", ChapterFourArt.Knife, 0.5f)
            .With<LevelID311Knife>(kn => { kn.scaleRange = new Vector2(0.5f, 0.1f); kn.scaleTime = 0.7f; })
            .Link<LevelID311Knife, BoxCollider2D>(At + "MarkArea", (kn, a) => kn.targetArea = a)
            .Link<LevelID311Knife, LevelID311Crow>(At + "Crow", (kn, c) => kn.crow = c);
        var (crow, bow) = ArcherKit.Build(root, "Crow", "Crow", CrowAt.X, CrowAt.Y, 0.6f, At + "KnifeShot", null);
        // Raises the bow from the crow's feet to y = -3.4 + 0.6 = -2.8, while the figure stays on
        // the ground.
        bow.At(CrowAt.X, CrowAt.Y + BowLift);
        crow.With<LevelID311Crow>()
            .Link<LevelID311Crow, BowController>(At + "CrowBow", (c, b) => c.bowController = b)
            .Link<LevelID311Crow, Crow>("./Figure", (c, f) => c.crow = f)
            .Link<LevelID311Crow>(At + "ButtonFlash", (c, e) => c.buttonEffect = e);
        // Stays inactive here as the source for the burst that LevelID311Crow passes to
        // ShowParticle at the map button.
        root.AddChild("ButtonFlash").Inactive().With<AutoDestroy>(d => d.TimeToDestory = 1f)
            .Child("Burst", b => b.Sprite(ArtLibrary.Sprite("Star")).Scale(1.1f).Color(new Color(1f, 0.95f, 0.5f, 0.9f)).Layer("Overlay", 10));

        var zave = root.AddChild("Zave").At(ZaveAt.X, ZaveAt.Y).Collider(ColliderShape.Box(1.2f, 2.0f, trigger: true).At(0, 1.0f))
            .With<LevelID311Zave>()
            .Link<LevelID311Zave, ZaveCore>("./Figure", (z, c) => z.zave = c)
            .Link<LevelID311Zave>("./StickTip", (z, m) => z.stickPos = m.Transform)
            .Link<LevelID311Zave, LevelID311MagicCircle>(At + "MagicCircle", (z, m) => z.magicCircle = m);
        StoryLevelKit.Member<ZaveCore>(zave.AddChild("Figure").Scale(0.62f), "Zave", 30);
        LevelsContent.Marker(zave, "StickTip", 0.45f, 2.0f);

        // Starts hidden above Zave at (-2.5, -0.9), so reaching the mark takes a drag of 4.25
        // right and 2.2 up. The 1.6 box is the circle's own collider; the smaller 0.7 Eye is its
        // detectCol, so the circle's rim over the mark does not count as the Eye being there.
        var circle = root.AddChild("MagicCircle").At(ZaveAt.X, ZaveAt.Y + 2.5f).Collider(ColliderShape.Box(1.6f, 1.6f, trigger: true))
            .With<LevelID311MagicCircle>(c => { c.FixedOrder = true; c.IsBackToPosition = false; })
            .Link<LevelID311MagicCircle, BoxCollider2D>("./Eye", (c, b) => c.detectCol = b)
            .Link<LevelID311MagicCircle>(At + "Mark", (c, m) => c.target = m)
            .Link<LevelID311MagicCircle, LevelID311Zave>(At + "Zave", (c, z) => c.zave = z)
            .Inactive();
        circle.AddChild("Ring").Sprite(ArtLibrary.Sprite(DragonMouthArt.MagicCircle)).Scale(0.9f).Layer("Front", 60);
        circle.AddChild("Eye").Collider(ColliderShape.Box(0.7f, 0.7f, trigger: true));

        root.AddChild("Mark").At(MarkAt.X, MarkAt.Y).Sprite(ArtLibrary.Sprite("Star")).Scale(0.35f).Color(new Color(0.55f, 1f, 0.95f, 0.95f)).Layer("Back", 30).Inactive();
        // Kept apart from the star because the star begins inactive, whereas this area is present
        // from the start. A knife landing here too early lights nothing: HighlightButton refuses
        // until State is 1.
        root.AddChild("MarkArea").At(MarkAt.X, MarkAt.Y).Collider(ColliderShape.Box(1.0f, 0.8f, trigger: true));
        // A second, tiny crow for the ending: CoFinish hides the one on the cliff and shows this
        // one in the same step.
        StoryLevelKit.Member<CharacterBase>(root.AddChild("CrowFinal").At(MarkAt.X - 0.25f, MarkAt.Y - 0.12f).Scale(0.16f), "Crow", 32).Inactive();

        root.Link<LevelID311, LevelID311Crow>("/Crow", (l, c) => l.crow = c)
            .Link<LevelID311, CharacterBase>("/CrowFinal", (l, c) => l.crowFinal = c);
    }

    /// <summary>The evening sea with the far island and its lighthouse, and the cliff the party stands on.</summary>
    private static void Seascape(ObjectBuilder root)
    {
        // The centre is written as top minus half the height, which puts the horizon at y = 1.0;
        // the island's base overlaps it.
        root.AddChild("Sea").Quad(9f, 6f).Color(P.Hex(0x3A5E8A)).At(0, 1.0f - 3f).Layer("Bg", 2);
        // The remainder staggers the glints over three heights: 0.4, -0.3, -1.0, then 0.4 and -0.3
        // again.
        for (int i = 0; i < 5; i++)
            root.AddChild("Glint" + i).Sprite(ArtLibrary.Sprite("RoundBox")).Color(P.White.WithAlpha(0.25f)).At(-2.6f + 1.3f * i, 0.4f - 0.7f * (i % 3)).Scale(0.5f, 0.05f).Layer("Bg", 3);
        root.AddChild("Island").Sprite(ArtLibrary.Sprite("Hill")).At(MarkAt.X, 0.95f).Scale(0.9f, 0.6f).Color(P.Hex(0x4A5A4A)).Layer("Bg", 4);
        root.AddChild("Lighthouse").Sprite(ArtLibrary.Sprite(MapLayerArt.Lighthouse)).At(MarkAt.X + 0.45f, 1.25f).Scale(0.35f).Color(P.Hex(0x8A8AA0)).Layer("Bg", 5);
        root.AddChild("Cliff").Quad(9f, 3.2f).Color(P.Hex(0x6A5A4A)).At(0, GroundY - 1.6f).Layer("Back", 2);
        root.AddChild("CliffTop").Quad(9f, 0.25f).Color(P.Hex(0x7A8A5A)).At(0, GroundY - 0.12f).Layer("Back", 3);
    }

    /// <summary>The level's pieces on the stage map beside its chip: the island with its lighthouse, the crow's frame with
    /// the icon and the island's spot, and the path that stays once the level is cleared.</summary>
    public static void MapPieces(RectTransform section, Vector2 chip)
    {
        // Places the pieces on the side of the chip that leads back across the section's middle; a
        // chip at exactly 0 gets them on the right. For a chip at (100, 0), side is -1, centre
        // (-100, 10), the spot (-180, 50) and the icon's start (-10, -35).
        float side = chip.X > 0 ? -1f : 1f;
        var centre = new Vector2(side * 200f, chip.Y + 10f);
        var range = UIBuild.Image(section, "Level311CrowRange", new Vector2(0.5f, 0.5f), centre, new Vector2(280, 190), new Color(1f, 1f, 1f, 0.12f), ArtLibrary.Sprite("Ui/Panel"));
        range.RaycastTarget = false;
        var spotAt = centre + new Vector2(side * 80f, 40f);
        var startAt = centre + new Vector2(-side * 90f, -45f);

        // A flat strip is centred halfway between chip and spot, made as long as their distance,
        // then turned to point from one to the other. For that same chip it sits at (-40, 25),
        // about 284 long, turned by about 170 degrees.
        var path = UIBuild.Child(section, "Level311Path", new Vector2(0.5f, 0.5f), (chip + spotAt) / 2f, new Vector2((spotAt - chip).Magnitude, 22));
        path.Transform.LocalRotation = Quaternion.Euler(0, 0, MathF.Atan2(spotAt.Y - chip.Y, spotAt.X - chip.X) * 180f / MathF.PI);
        var road = UIBuild.Fill(path, "Road");
        road.SceneObject.AddComponent<Image>().Sprite = ArtLibrary.Sprite(Scenery.Road);
        road.GetComponent<Image>()!.RaycastTarget = false;
        // Fills the same strip as the road; CoComplete fades its alpha from 1 to 0 over half a
        // second.
        var flash = UIBuild.Fill(path, "Flash");
        var flashImg = flash.SceneObject.AddComponent<Image>();
        flashImg.Color = Color.White;
        flashImg.RaycastTarget = false;
        var mapPath = path.SceneObject.AddComponent<LevelID311MapPath>();
        mapPath.flash = flashImg;

        var item = UIBuild.Image(section, "Level311Island", new Vector2(0.5f, 0.5f), spotAt + new Vector2(0, -6), new Vector2(110, 110), Color.White, ArtLibrary.Sprite(MapLayerArt.Lighthouse));
        item.RaycastTarget = false;
        item.SceneObject.AddComponent<LevelID311WorldMapItem>();
        var spot = UIBuild.Image(section, "Level311CrowSpot", new Vector2(0.5f, 0.5f), spotAt, new Vector2(90, 90), new Color(0.55f, 1f, 0.95f, 0.35f), ArtLibrary.Sprite("Ui/PathDot"));
        spot.RaycastTarget = false;
        // Has no image: it only gives the icon a resting position, 20 above the spot's centre.
        var final = UIBuild.Child(section, "Level311CrowFinal", new Vector2(0.5f, 0.5f), spotAt + new Vector2(0, 20), new Vector2(10, 10));

        // The one image here whose RaycastTarget is not switched off, so the frame, path, spot and
        // face parts do not catch the pointer in place of the draggable icon.
        var icon = UIBuild.Image(section, "Level311Crow", new Vector2(0.5f, 0.5f), startAt, new Vector2(84, 84), Color.White, ArtLibrary.Sprite("Ui/ButtonRound"));
        var head = UIBuild.Image(icon, "Head", new Vector2(0.5f, 0.5f), new Vector2(0, 2), new Vector2(62, 62), Color.White, ArtLibrary.Sprite("Cast/Crow/Head"));
        head.RaycastTarget = false;
        var face = UIBuild.Image(icon, "Face", new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(50, 50), Color.White, ArtLibrary.Sprite(Faces.Name(FaceStyle.Bird, Expression.Normal)));
        face.RaycastTarget = false;
        var crow = icon.SceneObject.AddComponent<LevelID311WorldMapCrow>();
        crow.moveRange = range.GetComponent<RectTransform>();
        crow.targetRectTransform = spot.GetComponent<RectTransform>();
        crow.finalPos = final;
        crow.path = mapPath;
        // Each piece judges once, when the map is made, whether it belongs there now.
        path.SceneObject.SetActive(true);
    }
}
