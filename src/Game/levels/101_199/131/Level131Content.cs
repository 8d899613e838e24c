using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 131, the stepping stones: seven stones cross the stream, three green frogs on the left want to go right and
/// three golden frogs on the right want to go left, with one free stone between them. A frog hops forward into the
/// gap or leaps one frog; none turns back. When all have crossed, Zizo can walk over.
/// </summary>
internal static class Level131Content
{
    public const int Id = 131;
    public const float Stone = 0.9f, RowY = -0.6f;

    /// <summary>The row at the start, stone 0 at the left: 'R' a right-facing frog, 'L' a left-facing one, '.' the gap.</summary>
    public const string Start = "RRR.LLL";

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.SkyTop, P.SkyBottom);
        root.AddChild("Hills").Sprite(ArtLibrary.Sprite("Hill")).At(0.6f, 3.75f).Scale(0.8f).Layer("Bg", 1);
        root.AddChild("BankTop").Quad(8f, 2.6f).Color(P.Grass).At(0, 2.4f).Layer("Bg", 2);
        root.AddChild("Stream").Quad(8f, 3.6f).Color(P.Water).At(0, RowY).Layer("Bg", 3);
        root.AddChild("BankBottom").Quad(8f, 6f).Color(P.Grass).At(0, -5.4f).Layer("Bg", 2);
        root.AddChild("Reeds").Sprite(ArtLibrary.Sprite("Bush")).At(-2.9f, 1.6f).Scale(0.7f).Layer("Bg", 4);

        var row = root.AddChild("Row").At(0, RowY).With<FrogGame>(g =>
        {
            g.offsetX = Stone;
            g.flyHeight = 0.8f;
        });
        for (int i = 0; i < Start.Length; i++)
            row.AddChild("Stone" + i).Sprite(ArtLibrary.Sprite("Rock")).Scale(0.78f, 0.55f).Color(P.Hex(0xB7B2A8)).Layer("Back", 0);
        int right = Start.Count(c => c == 'R'), left = Start.Count(c => c == 'L');
        int r = 0, l = 0;
        for (int i = 0; i < Start.Length; i++)
        {
            if (Start[i] == '.') continue;
            bool toRight = Start[i] == 'R';
            // Each frog's own stone keeps the order of its group: the first of the left group ends first on the right.
            int target = toRight ? Start.Length - right + r++ : l++;
            Frog(row, (toRight ? "FrogR" : "FrogL") + i, i, target, toRight);
        }

        var zizo = root.AddChild("Zizo").At(-1.9f, -4.0f).Scale(0.7f);
        LevelsContent.CastMember(zizo, "Zizo", 20).With<CharacterBase>();

        root.Then((go, kit) =>
        {
            string at = "Level_id" + Id + "/Row/";
            var g = row.SceneObject.GetComponent<FrogGame>()!;
            for (int i = 0; i < Start.Length; i++) g.steps.Add(kit.Find(at + "Stone" + i));
            g.frogs.AddRange(row.SceneObject.GetComponentsInChildren<FrogGameFrog>());
        });
    }

    private static void Frog(ObjectBuilder row, string name, int pos, int target, bool toRight)
    {
        var frog = row.AddChild(name).Layer("Back", 2).Collider(ColliderShape.Box(0.85f, 0.85f)).With<FrogGameFrog>(f =>
        {
            f.Pos = pos;
            f.TargetPos = target;
            f.IsMoveRight = toRight;
            f.FixedOrder = true;
        });
        var body = frog.AddChild("Body").Sprite(ArtLibrary.Sprite(LogicBoardArt.FrogSide)).At(0, 0.18f).Scale(0.72f).Layer("Back", 3)
            .Color(toRight ? Color.White : P.Hex(0xF2C14E));
        if (!toRight) body.Mirror();
        frog.AddChild("Sweat").Sprite(ArtLibrary.Sprite("Sweat")).At(toRight ? -0.3f : 0.3f, 0.6f).Scale(0.3f).Layer("Back", 4).Inactive();
        var player = frog.SceneObject.AddComponent<ClipPlayer>();
        foreach (var clip in Clips(toRight ? 1f : -1f)) player.AddClip(clip, clip.Name);
        frog.With<SimpleAnimationController>(a => a.anim = player);
        frog.Then((go, _) =>
        {
            var f = go.GetComponent<FrogGameFrog>()!;
            f.anim = go.GetComponent<SimpleAnimationController>();
            f.sweat = go.Transform.Find("Sweat")!.SceneObject;
        });
    }

    /// <summary>The frog's states on its body: sitting, a stretched leap, curled up asleep on its own stone, and a
    /// shake of the head when it cannot go.</summary>
    private static IEnumerable<AnimationClip> Clips(float face)
    {
        var rest = new Vector3(0, 0.18f, 0);
        AnimationClip Clip(string name, bool loop, params (float t, float sx, float sy, float turn)[] keys)
        {
            var clip = new AnimationClip(name) { WrapMode = loop ? ClipWrapMode.Loop : ClipWrapMode.Once };
            clip.Position("Body", keys.Select(k => (k.t, rest)).ToArray());
            clip.Scale("Body", keys.Select(k => (k.t, new Vector3(0.72f * k.sx * face, 0.72f * k.sy, 1f))).ToArray());
            clip.Rotation("Body", keys.Select(k => (k.t, new Vector3(0, 0, k.turn))).ToArray());
            clip.Length = keys[^1].t;
            return clip;
        }
        yield return Clip("Default", false, (0f, 1f, 1f, 0f), (0.1f, 1f, 1f, 0f));
        yield return Clip("Jump", false, (0f, 1.1f, 0.85f, 0f), (0.12f, 0.9f, 1.2f, 0f), (0.3f, 1f, 1f, 0f));
        yield return Clip("Sleep", true, (0f, 1.08f, 0.8f, 0f), (0.8f, 1.12f, 0.74f, 0f), (1.6f, 1.08f, 0.8f, 0f));
        yield return Clip("NoJump", false, (0f, 1f, 1f, 0f), (0.1f, 1f, 1f, 12f), (0.2f, 1f, 1f, -12f), (0.3f, 1f, 1f, 8f), (0.45f, 1f, 1f, 0f));
    }
}
