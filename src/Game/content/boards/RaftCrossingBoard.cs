using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// The river crossing family: two banks one above the other with the river between, the raft with its load label
/// docked at the lower (start) bank, the go button beside it, and the passengers in a row on the start bank. The
/// host level and the family's tests build it here, from a <see cref="Stage"/>.
/// </summary>
internal static class RaftCrossingBoard
{
    /// <summary>A passenger: its cast member, its side, its load on the raft, whether it can steer; a passenger that is a
    /// thing rather than a character names its picture (<paramref name="Prop"/>) and is drawn from it.</summary>
    public sealed record Passenger(string Who, bool IsPlayer, int Weight = 1, bool CanControl = true, string? Prop = null);

    /// <summary>The passengers left to right on the start bank; the raft's load limit; the crossing's seconds; the
    /// banks' heights (where the passengers stand) and the raft's two docking heights, board-local.</summary>
    public sealed record Stage(Passenger[] Passengers, int Capacity = 2, float Time = 2f, bool ShowWeights = false,
        float StartBankY = -3.6f, float OtherBankY = 2.9f, float StartDockY = -1.75f, float OtherDockY = 1.05f, float Spacing = 1.1f);

    public const float BankWidth = 7.2f, BankHeight = 1.9f, RaftWidth = 2.6f, RaftHeight = 1.15f;

    /// <summary>The controller "Crossing" under <paramref name="parent"/>: children "Bank1", "Bank2" (the areas),
    /// "Raft", "Go" and a child per passenger named after its cast member (numbered when one appears twice).</summary>
    public static ObjectBuilder Build(ObjectBuilder parent, Stage stage, string name = "Crossing") => Build<RCPController>(parent, stage, name);

    /// <summary>The same with a controller of a level's own (its rules overridden).</summary>
    public static ObjectBuilder Build<T>(ObjectBuilder parent, Stage stage, string name = "Crossing") where T : RCPController, new()
    {
        var board = parent.AddChild(name).With<T>(c =>
        {
            c.TimeToMove = stage.Time;
            c.IsAlwaysShowWeight = stage.ShowWeights;
        });
        board.AddChild("Bank1").At(0, stage.StartBankY + 0.35f).Collider(ColliderShape.Box(BankWidth, BankHeight, trigger: true));
        board.AddChild("Bank2").At(0, stage.OtherBankY + 0.35f).Collider(ColliderShape.Box(BankWidth, BankHeight, trigger: true));

        var raft = board.AddChild("Raft").At(0, stage.StartDockY).Collider(ColliderShape.Box(RaftWidth, RaftHeight)).With<RCPRaft>(r =>
        {
            r.Capacity = stage.Capacity;
            r.interaction = Unit.Interaction.None;
            r.FixedOrder = true;
        });
        raft.AddChild("Logs").Sprite(ArtLibrary.Sprite(WaterArt.Raft)).Layer("Back", 5);
        var go = board.AddChild("Go").At(RaftWidth / 2f + 1.25f, (stage.StartDockY + stage.OtherDockY) / 2f).Collider(ColliderShape.Box(1.1f, 1.1f)).With<RCPButton>(b => b.FixedOrder = true);
        go.AddChild("Arrow").Sprite(ArtLibrary.Sprite(WaterArt.GoButton)).Scale(0.95f).Layer("Front", 20);

        var counts = new Dictionary<string, int>();
        var names = new List<string>();
        int n = stage.Passengers.Length;
        for (int i = 0; i < n; i++)
        {
            var spec = stage.Passengers[i];
            int k = counts[spec.Who] = counts.GetValueOrDefault(spec.Who) + 1;
            string pn = k == 1 ? spec.Who : spec.Who + k;
            names.Add(pn);
            var who = board.AddChild(pn).At((i - (n - 1) / 2f) * stage.Spacing, stage.StartBankY)
                .Collider(ColliderShape.Box(0.9f, 1.4f).At(0, 0.7f))
                .With<SpriteOrderByYPosition>(o => o.Val = -10)
                .With<RCPUnit>(u =>
                {
                    u.IsPlayer = spec.IsPlayer;
                    u.Weight = spec.Weight;
                    u.CanControl = spec.CanControl;
                });
            var figure = who.AddChild("Figure").Scale(0.55f);
            if (spec.Prop != null) figure.Sprite(ArtLibrary.Sprite(spec.Prop)).At(0, 0.55f).Scale(0.75f);
            else
            {
                StoryLevelKit.Member<CharacterBase>(figure, spec.Who, 0);
                if (!spec.IsPlayer) figure.Mirror();
            }
            who.Then((go2, _) => WireUnit(go2));
        }

        board.Then((go2, _) =>
        {
            var c = go2.GetComponent<T>()!;
            var t = go2.Transform;
            c.area1Col = t.Find("Bank1")!.SceneObject.GetComponent<BoxCollider2D>();
            c.area2Col = t.Find("Bank2")!.SceneObject.GetComponent<BoxCollider2D>();
            c.button = t.Find("Go")!.SceneObject.GetComponent<RCPButton>();
            var r = t.Find("Raft")!.SceneObject.GetComponent<RCPRaft>()!;
            c.raft = r;
            var origin = t.Position;
            r.poses.Add(new Vector3(0, origin.Y + stage.StartDockY, 0));
            r.poses.Add(new Vector3(0, origin.Y + stage.OtherDockY, 0));
            foreach (var pn in names) c.units.Add(t.Find(pn)!.SceneObject.GetComponent<RCPUnit>()!);
            var canvas = UIBuild.Canvas("Load", RenderMode.WorldSpace, 30);
            canvas.Transform.SetParent(r.Transform, false);
            canvas.Transform.LocalPosition = new Vector3(-RaftWidth / 2f - 0.55f, 0, 0);
            canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
            canvas.GetComponent<RectTransform>()!.SizeDelta = new Vector2(80, 50);
            UIBuild.Image(canvas, "Plate", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80, 50), P.PanelFill, ArtLibrary.Sprite("Ui/Panel")).RaycastTarget = false;
            r.text = UIBuild.Label(canvas, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80, 50), 30, P.Ink);
        });
        return board;
    }

    /// <summary>Wires a passenger built on a "Figure" child (a cast member or a prop) to its figure and sweat, and
    /// gives it its weight label; a level placing a passenger of its own beside the board's calls it too.</summary>
    public static void WireUnit(SceneObject go)
    {
        var u = go.GetComponent<RCPUnit>()!;
        u.chara = go.Transform.Find("Figure")!.SceneObject.GetComponent<CharacterBase>();
        u.sweat = u.chara?.sweat;
        var canvas = UIBuild.Canvas("Weight", RenderMode.WorldSpace, 60);
        canvas.Transform.SetParent(go.Transform, false);
        canvas.Transform.LocalPosition = new Vector3(0.42f, 1.45f, 0);
        canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        canvas.GetComponent<RectTransform>()!.SizeDelta = new Vector2(48, 40);
        UIBuild.Image(canvas, "Plate", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(48, 40), P.PanelFill, ArtLibrary.Sprite("Ui/Panel")).RaycastTarget = false;
        u.weightText = UIBuild.Label(canvas, "Num", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(48, 40), 28, P.Ink);
        u.weightView = canvas.SceneObject;
    }
}
