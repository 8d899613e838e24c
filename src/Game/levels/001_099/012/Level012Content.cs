using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 12, walking past the watch: an evening street that scrolls under Zizo as the finger slides. Vozu keeps
/// watch over the lit patch before him and nods off now and then; the door to slip through is past him on the
/// left, and the far door it leads to is at the other end of town.
/// </summary>
internal static class Level012Content
{
    public const int Id = 12;

    private const float GroundY = -2.4f;

    /// <summary>Where the guard, his watched patch and the two doors stand on the street. Vozu stands at the left
    /// edge of the first view, so his eyes can be watched from the start and he is in sight when he spots Zizo.</summary>
    public const float VozuX = -3.0f, WatchX = -1.65f, WatchWidth = 2.1f, DoorLX = -11f, DoorRX = 14f;

    /// <summary>The town walls that end the street on either side.</summary>
    public const float WallLX = -14.2f, WallRX = 18.4f;

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0x2E3A6B), P.Hex(0x8F7FB0), ("Found", "Surprise"));
        var bg = root.AddChild("Bg");
        Street(bg);

        var vozu = bg.AddChild("Vozu").At(VozuX, GroundY);
        LevelsContent.CastMember(vozu, "Vozu", 20).With<CharacterBase>(c => c.anim = c.SceneObject.GetComponent<SimpleAnimationController>());
        var vozuFace = OwnFace(vozu, FaceStyle.Kind, 20, null);
        bg.AddChild("Snore").Sprite(ArtLibrary.Sprite(ChapterOneArt.Snore)).At(VozuX + 0.5f, GroundY + 3.0f).Scale(0.8f).Layer("Front", 2).Inactive();

        // The patch of street Vozu's lantern lights: his watched area while he is awake.
        var watched = bg.AddChild("Watched").At(WatchX, GroundY + 1.2f).Collider(ColliderShape.Box(WatchWidth, 3.4f));
        watched.AddChild("Light").Quad(WatchWidth, 3.4f).Color(P.Lemon.WithAlpha(0.3f)).Layer("Back", 20);
        watched.AddChild("Lamp").Sprite(ArtLibrary.Sprite("Torch")).At(0, 1.7f).Scale(0.55f).Layer("Back", 21);
        root.AddChild("Watch").With<LevelID12Watch>(w =>
        {
            w.face = vozuFace;
            w.awakeFace = ArtLibrary.Sprite(Faces.Name(FaceStyle.Kind, Expression.Normal));
            w.dozingFace = ArtLibrary.Sprite(Faces.Name(FaceStyle.Kind, Expression.Closed));
        }).Link<LevelID12Watch>("Watched", (w, o) => w.area = o.Transform).Link<LevelID12Watch>("Snore", (w, o) => w.dozing = o);

        var mark = bg.AddChild("ExMark").Sprite(ArtLibrary.Sprite(ChapterOneArt.ExMark)).At(VozuX + 0.2f, GroundY + 3.2f).Scale(0.9f).Layer("Front", 1).Inactive();
        var markDead = LevelsContent.Dissolvable(mark.SceneObject);
        mark.With<HitEffect>(h => { h.dead = markDead; h.sr = h.SceneObject.GetComponent<SpriteRenderer>(); });

        var zizo = root.AddChild("Zizo").At(0, GroundY).Mirror();
        StoryLevelKit.Member<Zizo>(zizo, "Zizo", 30);
        var head = OwnFace(zizo, FaceStyle.Kind, 30, zizo.SceneObject.GetComponent<NoiseDead>());

        zizo.With<LevelID12Zizo>(z =>
        {
            z.zizo = z.SceneObject.GetComponent<Zizo>();
            z.head = head;
            z.headFound = ArtLibrary.Sprite(Faces.Name(FaceStyle.Kind, Expression.Surprised));
            z.headSmile = ArtLibrary.Sprite(Faces.Name(FaceStyle.Kind, Expression.Happy));
            z.Vozu = vozuFace;
            z.VozuFind = ArtLibrary.Sprite(Faces.Name(FaceStyle.Kind, Expression.Angry));
            z.BgMoveRatio = 0.04f;
            z.BgFinishX = -DoorRX - 2f;
            // The street's ends: Zizo walks up to a town wall and no farther.
            z.BgMaxX = -(WallLX + 1.2f);
            z.BgMinX = -(WallRX - 1.2f);
        })
            .Link<LevelID12Zizo>("Bg", (z, o) => z.Bg = o.Transform)
            .Link<LevelID12Zizo, HitEffect>("ExMark", (z, h) => z.ExMark = h)
            .Link<LevelID12Zizo, BoxCollider2D>("Watched", (z, c) => z.foundArea = c)
            .Link<LevelID12Zizo, BoxCollider2D>("DoorL", (z, c) => z.DoorLCol = c)
            .Link<LevelID12Zizo, BoxCollider2D>("DoorR", (z, c) => z.DoorRCol = c);
    }

    /// <summary>Gives a cast member a face of its own that no clip repaints (the rig's face is switched off),
    /// so a script can show a look that lasts; it dissolves with the member when <paramref name="dead"/> is given.</summary>
    private static SpriteRenderer OwnFace(ObjectBuilder member, FaceStyle style, int baseOrder, NoiseDead? dead)
    {
        var rigFace = member.SceneObject.Transform.Find(CastRig.RigName + "/" + CastRig.Head + "/" + CastRig.Face)!;
        var old = rigFace.SceneObject.GetComponent<SpriteRenderer>()!;
        old.Enabled = false;
        var face = new SceneObject("OwnFace");
        face.Transform.SetParent(rigFace, false);
        var sr = face.AddComponent<SpriteRenderer>();
        sr.Sprite = ArtLibrary.Sprite(Faces.Name(style, Expression.Normal));
        sr.SortingOrder = baseOrder + 6;
        sr.SortingLayerName = old.SortingLayerName;
        if (dead != null)
        {
            sr.SharedMaterial = old.SharedMaterial;
            dead.sprites.Add(sr);
        }
        return sr;
    }

    /// <summary>The street: cobbles, houses with lit windows, the town gate on the left, the far door on the right.</summary>
    private static void Street(ObjectBuilder bg)
    {
        bg.AddChild("Road").Quad(44f, 4.6f).Color(P.Hex(0x6F6678)).At(0, GroundY - 2.3f).Layer("Back", 0);
        bg.AddChild("Kerb").Quad(44f, 0.18f).Color(P.Hex(0x4A4352)).At(0, GroundY - 0.05f).Layer("Back", 1);
        for (int i = 0; i < 12; i++)
        {
            float x = -20f + i * 3.6f;
            bg.AddChild("House" + i).Quad(3.3f, 4.2f).Color(i % 2 == 0 ? P.Hex(0x7C6A5A) : P.Hex(0x8A7866)).At(x, GroundY + 2.1f).Layer("Bg", 2);
            bg.AddChild("Roof" + i).Sprite(ArtLibrary.Sprite("Triangle")).Color(P.Hex(0x5A3A3A)).At(x, GroundY + 4.6f).Scale(3.2f, 1.0f).Layer("Bg", 3);
            bg.AddChild("Window" + i).Quad(0.7f, 0.8f).Color(i % 3 == 0 ? P.Hex(0x3A3550) : P.Lemon).At(x + 0.6f, GroundY + 2.6f).Layer("Bg", 4);
        }
        // The town wall: its face at WallLX / WallRX, running on out of sight, with merlons along its top.
        foreach (var (name, face, outward) in new[] { ("WallL", WallLX, -1f), ("WallR", WallRX, 1f) })
        {
            var wall = bg.AddChild(name).At(face, GroundY);
            wall.AddChild("Stone").Quad(9f, 5.4f).Color(P.Hex(0x8C8494)).At(outward * 4.5f, 2.7f).Layer("Bg", 5);
            wall.AddChild("Face").Quad(0.22f, 5.4f).Color(P.Hex(0x5E5668)).At(0, 2.7f).Layer("Bg", 6);
            for (int m = 0; m < 5; m++)
                wall.AddChild("Merlon" + m).Quad(0.7f, 0.5f).Color(P.Hex(0x7A7284)).At(outward * (0.35f + m * 1.3f), 5.65f).Layer("Bg", 6);
        }
        Door(bg, "DoorL", DoorLX);
        Door(bg, "DoorR", DoorRX);
        bg.AddChild("Barrel").Sprite(ArtLibrary.Sprite("Barrel")).At(2.2f, GroundY).Scale(0.6f).Layer("Back", 5);
        bg.AddChild("Crate").Sprite(ArtLibrary.Sprite("Crate")).At(-8.6f, GroundY).Scale(0.55f).Layer("Back", 5);
    }

    /// <summary>A door in a house front whose collider is where Zizo slips in or comes out.</summary>
    private static void Door(ObjectBuilder bg, string name, float x)
    {
        bg.AddChild(name).At(x, GroundY).Collider(ColliderShape.Box(1.0f, 2.4f).At(0, 0.5f))
            .AddChild("Picture").Sprite(ArtLibrary.Sprite("Door")).Scale(1.2f).Layer("Back", 6);
    }
}
