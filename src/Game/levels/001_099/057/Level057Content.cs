using Morvane.Content.Drawing;
using Platform;
using Platform.UI;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// Level 57, the garden gate: the gate of the walled garden opens from a stone stand with four levers. Four
/// pots stand under the wall and flowers bloom in three of them; the levers must be set the same way.
/// </summary>
internal static class Level057Content
{
    public const int Id = 57;

    /// <summary>The pots under the wall, left to right, and so the levers: in bloom (on) or bare (off).</summary>
    public static readonly bool[] Blooms = { true, false, true, true };

    public static void Build(SceneKit k)
    {
        var root = LevelFrame.Story(k, Id, P.SkyTop, P.SkyBottom);
        root.AddChild("Wall").Quad(8f, 4.2f).Color(P.Hex(0xC9B79C)).At(0, 1.3f).Layer("Bg", 1);
        root.AddChild("WallTop").Quad(8f, 0.35f).Color(P.Hex(0x9C8A70)).At(0, 3.4f).Layer("Bg", 2);
        root.AddChild("Lawn").Quad(8f, 6f).Color(P.Grass).At(0, -3.4f).Layer("Bg", 1);
        root.AddChild("TreeBehind").Sprite(ArtLibrary.Sprite("Tree")).At(1.6f, 3.9f).Scale(0.75f).Layer("Bg", 0);
        root.AddChild("GateOpen").Sprite(ArtLibrary.Sprite("DoorOpen")).At(0, 0.4f).Scale(1.6f).Layer("Back", 1);
        root.AddChild("Gate").Sprite(ArtLibrary.Sprite("Door")).At(0, 0.4f).Scale(1.6f).Layer("Back", 2)
            .With<UnitActionHide>(a => a.id = 1).With<Unit>();
        // Completes the level once the gate is gone; on an object of its own, since the gate's own actions all hide it.
        root.AddChild("GateLatch").With<UnitAction>(a =>
        {
            a.id = 1;
            a.isLevelComplete = true;
        }).With<Unit>();
        for (int i = 0; i < Blooms.Length; i++)
            root.AddChild("Pot" + i).Sprite(ArtLibrary.Sprite(Blooms[i] ? BoardGameArt.PotFlower : BoardGameArt.PotEmpty))
                .At(-2.55f + i * 1.7f, -1.25f).Scale(0.7f).Layer("Back", 4);
        var stand = root.AddChild("Stand").Sprite(ArtLibrary.Sprite(BoardGameArt.SwitchStand)).At(2.1f, -2.9f).Scale(0.95f).Layer("Back", 5)
            .Collider(ColliderShape.Box(1.2f, 1.3f)).With<TapAndShow>();
        var zizo = root.AddChild("Zizo").At(-1.9f, -3.6f).Scale(0.7f);
        LevelsContent.CastMember(zizo, "Zizo", 20).With<CharacterBase>();

        var panel = Panel();
        panel.Transform.SetParent(root.SceneObject.Transform, false);
        root.Then((go, kit) =>
        {
            string at = "Level_id" + Id + "/";
            stand.SceneObject.GetComponent<TapAndShow>()!.target = panel;
            var trigger = panel.GetComponent<ActionTrigger>()!;
            trigger.actions.Add(new TargetAction(kit.Find(at + "Gate").GetComponent<Unit>()!, 1));
            trigger.actions.Add(new TargetAction(kit.Find(at + "GateLatch").GetComponent<Unit>()!, 1));
        });
    }

    /// <summary>The close-up of the stand: a dim backdrop that leaves it, the four levers and the key.</summary>
    private static SceneObject Panel()
    {
        var canvas = UIBuild.Canvas("StandPanel", RenderMode.ScreenSpaceOverlay, 500);
        var go = canvas.SceneObject;
        // Hidden first: the stand wakes when it is first shown, with its action and trigger in place.
        go.SetActive(false);
        go.AddComponent<UnitActionHide>().id = 1;
        go.AddComponent<ActionTrigger>();
        var s = go.AddComponent<Lv5Stand>();
        s.Answer.AddRange(Blooms);
        var centre = new Vector2(0.5f, 0.5f);
        UIBuild.Button(canvas, "Background", centre, Vector2.Zero, new Vector2(2000, 3000), new Color(0.05f, 0.04f, 0.1f, 0.55f), s.OnPressBackground);
        var window = UIBuild.Image(canvas, "Window", centre, new Vector2(0, 40), new Vector2(620, 460), P.Hex(0xA7A3B3), ArtLibrary.Sprite("Ui/Panel"));
        UIBuild.Image(window, "Plate", centre, new Vector2(0, 70), new Vector2(540, 140), P.DarkStone, ArtLibrary.Sprite("Ui/Panel")).RaycastTarget = false;
        for (int i = 0; i < Blooms.Length; i++)
        {
            var b = UIBuild.Button(window, "Lever" + i, centre, new Vector2(-195 + i * 130, 70), new Vector2(112, 56), Color.White);
            var binding = b.SceneObject.AddComponent<StandLeverBinding>();
            binding.stand = s;
            binding.index = i;
            b.OnClick.AddListener(binding.Press);
            var image = b.SceneObject.GetComponent<Image>()!;
            var t = b.SceneObject.AddComponent<ToggleButton>();
            t.onSprite = ArtLibrary.Sprite(ShellArt.ToggleOn);
            t.offSprite = ArtLibrary.Sprite(ShellArt.ToggleOff);
            t.image = image;
            image.Sprite = t.offSprite;
            s.buttons.Add(t);
        }
        var key = UIBuild.Button(window, "Key", centre, new Vector2(0, -110), new Vector2(150, 150), Color.White, s.OnPressKeyButton);
        key.SceneObject.GetComponent<Image>()!.Sprite = ArtLibrary.Sprite(UiSkin.ButtonName("Gold"));
        UIBuild.Image(key, "KeyIcon", centre, new Vector2(0, 4), new Vector2(100, 100), Color.White, ArtLibrary.Sprite("Key")).RaycastTarget = false;
        s.buttonKey = key;
        return go;
    }
}
