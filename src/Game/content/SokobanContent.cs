using Morvane.Content.Drawing;
using Platform;
using P = Morvane.Content.Drawing.Palette;

namespace Morvane.Content;

/// <summary>
/// What the box-pushing levels share beside their board (<see cref="SokobanBoard"/>): the level sounds the boards play,
/// the hero's sword taken from his hand, a mark found in a board's rows, and the round undo and redo buttons.
/// </summary>
internal static class SokobanContent
{
    /// <summary>The level sound-list keys the box-pushing boards play, and the effect each one sounds like.</summary>
    public static readonly (string Key, string Effect)[] LevelSounds =
    {
        ("Push", "Rub"), ("TapBox", "Hit"), ("BreakBox", "SmallBomb"), ("Success", "Shining"), ("Footstep", "Landing"),
        ("Buried", "Fall"), ("Hit", "Hit2"), ("Wall", "Denied"), ("Switch", "Switch"), ("Door", "OpenDoor"),
        ("PickItem", "PickItem"), ("Attack", "SwordHit"), ("SwitchOff", "Switch2"), ("DoorOpen", "OpenDoor"),
        ("Redo", "Select"), ("NoPush", "Denied"),
    };

    /// <summary>Takes the hero's own sword from his hand: he carries one only once he picks it up, shown at his side.</summary>
    public static void Unarmed(SceneObject hero, string who, float tile)
    {
        var item = hero.Transform.Find(who + "/" + CastRig.RigName + "/" + CastRig.ArmFront + "/" + CastRig.Item);
        if (item?.SceneObject.GetComponent<SpriteRenderer>() is { } r) r.Sprite = null;
        var sword = new SceneObject("HeldSword");
        sword.Transform.SetParent(hero.Transform, false);
        sword.Transform.LocalPosition = new Vector3(-0.28f * tile, -0.05f * tile, 0);
        sword.Transform.LocalRotation = Quaternion.Euler(0, 0, 20);
        sword.Transform.LocalScale = new Vector3(0.34f * tile, 0.34f * tile, 1);
        var sr = sword.AddComponent<SpriteRenderer>();
        sr.Sprite = ArtLibrary.Sprite("Sword");
        sr.SortingOrder = 40;
        sword.SetActive(false);
        hero.GetComponent<SokobanPlayer>()!.sword = sword;
    }

    /// <summary>The cell of the first <paramref name="mark"/> in the rows (top row first), bottom-left (0, 0).</summary>
    public static Vector2Int Find(string[] rows, char mark)
    {
        for (int r = 0; r < rows.Length; r++)
        {
            int x = rows[r].IndexOf(mark);
            if (x >= 0) return new Vector2Int(x, rows.Length - 1 - r);
        }
        return new Vector2Int(-1, -1);
    }

    /// <summary>The round redo button: the undo arrow turned the other way.</summary>
    public static ObjectBuilder RedoButton(ObjectBuilder parent, float x, float y) => UndoButton(parent, x, y, "RedoButton", mirrored: true);

    /// <summary>The round undo button below a board, with a greyed look while disabled.</summary>
    public static ObjectBuilder UndoButton(ObjectBuilder parent, float x, float y, string name = "UndoButton", bool mirrored = false)
    {
        var button = parent.AddChild(name).At(x, y).Collider(ColliderShape.Box(0.95f, 0.95f))
            .With<SpriteButton>(b =>
            {
                b.interaction = Unit.Interaction.Touch;
                b.FixedOrder = true;
            });
        foreach (var (look, tint) in new[] { ("Normal", Color.White), ("Disabled", new Color(0.62f, 0.62f, 0.66f, 0.85f)) })
        {
            var face = button.AddChild(look).Sprite(ArtLibrary.Sprite("Ui/ButtonRound")).Color(tint).Scale(0.85f).Layer("Front", 10);
            face.AddChild("Icon").Sprite(ArtLibrary.Sprite(SokobanArt.Undo)).Color(tint).Scale(mirrored ? -0.88f : 0.88f, 0.88f).At(0, 0.05f).Layer("Front", 11);
            if (look == "Disabled") face.Inactive();
        }
        button.Link<SpriteButton>("./Normal", (b, o) => b.imageNom = o)
            .Link<SpriteButton>("./Disabled", (b, o) => b.imageDisable = o);
        return button;
    }
}
