/*
 * Builds the scene of an orb-breaking puzzle and hands its settings to SamegameController. Data
 * turns the drawn wall into the controller's list of numbers; Build lays out the backdrop, the
 * board with its template orb, arrow and burst, and the archer with his arrow counter. Then
 * callbacks look the finished objects up by name and fill in the references between them.
 */
using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 62, the orb wall: Pepe has six arrows for a wall of coloured orbs. Each shot breaks the orb it hits and
/// every orb of that colour joined to it; the bomb breaks its neighbours on either side. The orbs above fall. The
/// wall must be gone when the last arrow has flown.
/// </summary>
internal static class Level062Content
{
    public const int Id = 62;

    /// <summary>Top row first: 1 red, 2 green, 3 blue, B the bomb.</summary>
    public static readonly string[] Wall =
    {
        "23113",
        "1332B",
        "12313",
        "33111",
        "13331",
    };

    public const int Arrows = 6;

    /// <summary>
    /// The origin is the centre of the bottom-left orb. With five orbs 2.56 apart, the middle lies
    /// 5.12 local units away, and 5.12 * 0.42 = 2.15 brings it to x = 0.
    /// </summary>
    public const float Scale = 0.42f, OriginX = -2.15f, OriginY = -3.1f;

    /// <summary>
    /// Flattens the wall into one list that runs from the bottom left, rightwards and then up. The
    /// first row sets the width, so no row may be shorter.
    /// </summary>
    public static List<int> Data()
    {
        int w = Wall[0].Length, h = Wall.Length;
        var data = new int[w * h];
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
            {
                char c = Wall[r][x];
                // The B at r = 1, x = 4 lands at 4 + (5 - 1 - 1) * 5 = 19, while the bottom row
                // fills 0 to 4.
                data[x + (h - 1 - r) * w] = c == 'B' ? SamegameController.ID_BOMB : c - '0';
            }
        return data.ToList();
    }

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.Hex(0xF2C9A0), P.Hex(0xFBE9D2));
        root.AddChild("Cliff").Quad(9f, 9f).Color(P.Hex(0xB98B62)).At(0, -3.2f).Layer("Bg", 1);
        root.AddChild("Ledge").Quad(3.4f, 0.5f).Color(P.Hex(0x8A6446)).At(-2.0f, 2.05f).Layer("Bg", 2);
        root.AddChild("Mountain").Sprite(ArtLibrary.Sprite("Mountain")).At(2.4f, 4.3f).Scale(1.1f).Layer("Bg", 1);

        var game = root.AddChild("Samegame").At(OriginX, OriginY).Scale(Scale).With<SamegameController>(g =>
        {
            g.size = new Vector2Int(Wall[0].Length, Wall.Length);
            g.data = Data();
            g.step = Arrows;
            g.colors = new List<Color> { P.Red, P.Leaf, P.Sky };
        });
        int w = Wall[0].Length, h = Wall.Length;
        // Five columns have their centre 2.56 * 4 / 2 = 5.12 from the first; the extra 0.6 leaves
        // a rim of 0.3 on each side.
        game.AddChild("Backing").Quad(2.56f * w + 0.6f, 2.56f * h + 0.6f).Color(P.Hex(0x6B4A36)).At(2.56f * (w - 1) / 2f, 2.56f * (h - 1) / 2f).Layer("Back", 0);
        // The one scene piece: the first orb laid out, and the template of the others.
        var piece = game.AddChild("Piece").Collider(ColliderShape.Box(2.4f, 2.4f)).With<SamegamePiece>();
        piece.AddChild("Body").Sprite(ArtLibrary.Sprite(TileGameArt.Orb)).Scale(2.0f).Order(2);
        piece.AddChild("Bomb").Sprite(ArtLibrary.Sprite("Bomb")).Scale(1.8f).Order(3).Inactive();
        // Bands across the gaps to the neighbours above, right, below and left: joined orbs read as one group.
        var links = new[] { (0f, 1.28f, 0f), (1.28f, 0f, 90f), (0f, -1.28f, 0f), (-1.28f, 0f, 90f) };
        // Each link sits at 1.28, half the spacing, and its order of 1 puts it behind the body.
        // The callback below adds them to connects by number, so the order above, right, below,
        // left carries over.
        for (int i = 0; i < 4; i++)
            piece.AddChild("Link" + i).Sprite(ArtLibrary.Sprite(TileGameArt.Link)).At(links[i].Item1, links[i].Item2).Rotate(links[i].Item3)
                .Scale(2.4f, 1.4f).Order(1).Inactive();
        piece.Then((go, _) =>
        {
            var p = go.GetComponent<SamegamePiece>()!;
            p.piece = go.Transform.Find("Body")!.SceneObject.GetComponent<SpriteRenderer>();
            p.bomb = go.Transform.Find("Bomb")!.SceneObject;
            for (int i = 0; i < 4; i++) p.connects.Add(go.Transform.Find("Link" + i)!.SceneObject.GetComponent<SpriteRenderer>()!);
        });
        game.AddChild("Arrow").Sprite(ArtLibrary.Sprite("Arrow")).Rotate(-90f).Scale(2f).Order(20).Inactive();
        // With no steady emission, the single burst of 40 is the whole effect. Its particles live
        // 0.6 seconds, so AutoDestroy's one second outlasts them.
        var burst = game.AddChild("Burst").Inactive().With<AutoDestroy>(a => a.TimeToDestory = 1f).With<ParticleSystem>(ps =>
        {
            ps.EmissionRate = 0f;
            ps.Duration = 0.6f;
            ps.Shape = ParticleShape.Circle;
            ps.Bursts.Add(new ParticleBurst(0f, 40));
            ps.StartSpeed = new MinMax(2f, 4f);
            ps.StartLifetime = 0.6f;
            ps.StartSize = 0.12f;
            ps.StartColor = P.Orange;
            ps.ColorOverLifetime = Gradient.TwoColor(Color.White, new Color(1f, 0.3f, 0.1f, 0f));
            ps.SortingOrder = 30;
        });

        var pepe = root.AddChild("Pepe").At(-2.3f, 2.3f).Scale(0.75f);
        LevelsContent.CastMember(pepe, "Pepe", 40).With<CharacterBase>();
        var balloon = root.AddChild("Balloon").At(-0.6f, 3.6f).Sprite(ArtLibrary.Sprite(TileGameArt.Bubble)).Scale(0.9f).Order(45);
        balloon.AddChild("ArrowIcon").Sprite(ArtLibrary.Sprite("Arrow")).At(-0.22f, 0.08f).Rotate(45f).Scale(0.35f).Order(46);
        // The scale of 0.012 shrinks the 60 by 50 canvas to 0.72 by 0.6 inside the balloon. The
        // text starts from Arrows, as the controller's step does, so both begin at 6.
        balloon.Then((go, _) =>
        {
            var canvas = UIBuild.Canvas("StepCanvas", RenderMode.WorldSpace, 60);
            canvas.Transform.SetParent(go.Transform, false);
            canvas.Transform.LocalPosition = new Vector3(0.3f, 0.08f, 0);
            canvas.Transform.LocalScale = new Vector3(0.012f, 0.012f, 1f);
            canvas.GetComponent<RectTransform>()!.SizeDelta = new Vector2(60, 50);
            var label = UIBuild.Label(canvas, "Step", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60, 50), 38, P.Ink);
            label.Value = Arrows.ToString();
        });
        // Needs the label that the balloon's own Then creates, so that callback has to run before
        // this one. Renaming an object above means changing its path here.
        root.Then((go, kit) =>
        {
            var g = kit.Find("Samegame").GetComponent<SamegameController>()!;
            g.pieces.Add(kit.Find("Level_id" + Id + "/Samegame/Piece").GetComponent<SamegamePiece>()!);
            g.arrow = kit.Find("Level_id" + Id + "/Samegame/Arrow");
            g.bombEffect = kit.Find("Level_id" + Id + "/Samegame/Burst");
            g.balloon = kit.Find("Balloon");
            g.arrowText = kit.Find("Balloon").GetComponentInChildren<Text>(true);
            var archer = kit.Find("Pepe").GetComponent<CharacterBase>()!;
            archer.anim = kit.Find("Pepe").GetComponent<SimpleAnimationController>();
            g.chara = archer;
        });
    }
}
