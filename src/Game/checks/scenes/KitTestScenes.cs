/*
 * Builds three still scenes for looking over the art by eye; nothing in them is asserted. Register
 * gives the catalogue one builder per scene, and each builder sets the camera, lays a gradient
 * through Backdrop and then places its pictures on hand-tuned grids. The builders share only the
 * two name tables and Backdrop, so they can be opened in any order. Movement comes solely from
 * ClipPlayer, which the cast scene puts on each character.
 */
using Morvane.Content;
using Morvane.Content.Drawing;
using Platform;

namespace Morvane.Checks;

/// <summary>Window checks of the look: the cast with the props, and the UI skin.</summary>
internal static class KitTestScenes
{
    public static void Register(ContentCatalog catalog)
    {
        catalog.AddKitScene("TestCast", BuildCast);
        catalog.AddKitScene("TestSkin", BuildUi);
        catalog.AddKitScene("TestProps", BuildProps);
    }

    /// <summary>
    /// Laid out eight to a row by BuildCast, so these 24 names fill three rows at heights 5.55, 4.6
    /// and 3.65; a 25th would open a fourth row at 2.7, nearer the characters. Each name is looked
    /// up in ArtLibrary twice, as a piece for its size and as a sprite.
    /// </summary>
    private static readonly string[] propNames =
    {
        "Gem", "Coin", "Heart", "Star", "Key", "Chest", "Bag", "Clothes",
        "Sword", "Bow", "Arrow", "Fire", "WaterDrop", "Rock", "Door", "DoorOpen",
        "RoundBox", "Circle", "Hexagon", "Triangle", "GemRed", "Cloud", "Tree", "Wall",
    };

    /// <summary>
    /// Four to a row, so twelve pairs match the three strips of ground in BuildCast; a thirteenth
    /// would need a fourth strip. Name and pose together name the scene object, so a character may
    /// recur but a pair should not.
    /// </summary>
    private static readonly (string Who, string Pose)[] lineUp =
    {
        ("Zizo", "Attack"), ("Zave", "Magic"), ("Vadar", "Win"), ("Pepe", "ShootIdle"),
        ("Crow", "Flying"), ("Soldier", "Default"), ("Lizardman", "AttackIdle"), ("Ogre", "Laugh"),
        ("DarkMage", "Magic"), ("Zizo", "Jump"), ("Zizo", "Dead"), ("Crow", "Surprise"),
    };

    /// <summary>
    /// The gradient is 4 by 128 pixels at 10 pixels to the unit, or 0.4 by 12.8 units, which the
    /// scale turns into 8 by 13.4. Colour changes only from top to bottom, so the twentyfold
    /// widening doesn't show.
    /// </summary>
    private static void Backdrop(SceneKit k, Color top, Color bottom)
    {
        k.Object("Sky").Sprite(Sprite.Create(Art.VerticalGradient(top, bottom, 4, 128), 10f)).Scale(20f, 1.05f).Layer("Bg");
    }

    private static void BuildCast(SceneKit k)
    {
        k.Camera(Palette.SkyBottom);
        Backdrop(k, Palette.SkyTop, Palette.SkyBottom);
        for (int i = 0; i < propNames.Length; i++)
        {
            var piece = ArtLibrary.Piece(propNames[i]);
            // Scales the picture so that its longer side is 0.72 units, whatever its pixel size,
            // which leaves a gap of 0.18 in columns 0.9 apart. The lift below is half of that
            // 0.72, so change the two together.
            float s = 0.72f / (MathF.Max(piece.Width, piece.Height) / ArtLibrary.PixelsPerUnit);
            // Bottom-pivot pictures sit on the row's line; centred ones float on it.
            float lift = piece.PivotY == 0f ? -0.36f : 0f;
            // Both the remainder and the division are on whole numbers: Arrow, index 10, falls in
            // column 2 of row 1, at x -1.35 and y 4.6.
            k.Object(propNames[i]).Sprite(ArtLibrary.Sprite(propNames[i])).Scale(s)
                .At(-3.15f + (i % 8) * 0.9f, 5.55f - (i / 8) * 0.95f + lift).Order(i);
        }
        for (int row = 0; row < 3; row++)
        {
            // The same start and step as the characters' y below, giving 1.05, -2 and -5.05; the
            // strips and the feet part if only one is changed.
            float y = 1.05f - row * 3.05f;
            k.Object("Ground" + row).Sprite(ArtLibrary.Sprite("Floor")).Scale(6f, 1f).At(0, y - 0.3f).Layer("Back");
        }
        for (int i = 0; i < lineUp.Length; i++)
        {
            var (who, pose) = lineUp[i];
            float x = -2.7f + (i % 4) * 1.8f, y = 1.05f - (i / 4) * 3.05f;
            // Character comes before ClipPlayer because the player looks up the CharacterRig on
            // its own object in Awake.
            var c = k.Object(who + "_" + pose).At(x, y).Character(who, i * 10).With<ClipPlayer>(p => p.Clip = PoseClips.Get(pose));
            // Poses the rig straight away, so the character is already in its pose before
            // ClipPlayer's first Update.
            c.SceneObject.GetComponent<CharacterRig>()!.Apply(pose);
        }
    }

    /// <summary>Every prop, in a grid on one backdrop.</summary>
    private static void BuildProps(SceneKit k)
    {
        k.Camera(Palette.SkyBottom);
        Backdrop(k, Palette.SkyTop, Palette.Paper);
        // Takes the names from Props itself, so a new prop appears here without an edit, and
        // further rows simply continue downwards.
        var names = Props.All().Select(p => p.Name).ToArray();
        for (int i = 0; i < names.Length; i++)
        {
            var piece = ArtLibrary.Piece(names[i]);
            // Same fitting as in BuildCast with a longer side of 1.05, inside columns 1.16 apart.
            float s = 1.05f / (MathF.Max(piece.Width, piece.Height) / ArtLibrary.PixelsPerUnit);
            float lift = piece.PivotY == 0f ? -0.5f : 0f;
            k.Object(names[i]).Sprite(ArtLibrary.Sprite(names[i])).Scale(s)
                .At(-2.9f + (i % 6) * 1.16f, 5.5f - (i / 6) * 1.3f + lift).Order(i);
        }
    }

    private static void BuildUi(SceneKit k)
    {
        k.Camera(Palette.Dusk);
        Backdrop(k, Palette.Hex(0x8A7CC0), Palette.Hex(0xF3C6A0));
        k.Object("Header").Sprite(ArtLibrary.Sprite(UiSkin.Header)).At(0, 5.95f).Scale(1.34f, 1f).Layer("Overlay");
        // Within the Overlay layer the order number decides what covers what: a frame has 1 and
        // its icons 2. The panel further down starts at 10, with its contents at 11 and their
        // icons at 12, so it stays above its surroundings.
        k.Object("GemCounter").Sprite(ArtLibrary.Sprite("Ui/Counter")).At(-2.2f, 5.95f).Layer("Overlay", 1)
            .Child("Icon", c => c.Sprite(ArtLibrary.Sprite(UiSkin.IconName("Gem"))).At(-0.8f, 0).Scale(0.8f).Layer("Overlay", 2))
            .Child("Unlimited", c => c.Sprite(ArtLibrary.Sprite(UiSkin.IconName("Unlimited"))).At(0.25f, 0).Scale(0.7f).Layer("Overlay", 2));
        k.Object("CoinCounter").Sprite(ArtLibrary.Sprite("Ui/Counter")).At(0.4f, 5.95f).Layer("Overlay", 1)
            .Child("Icon", c => c.Sprite(ArtLibrary.Sprite(UiSkin.IconName("Coin"))).At(-0.8f, 0).Scale(0.8f).Layer("Overlay", 2));
        k.Object("SettingsButton").Sprite(ArtLibrary.Sprite("Ui/ButtonRound")).At(2.85f, 5.95f).Scale(0.7f).Layer("Overlay", 1)
            .Child("Icon", c => c.Sprite(ArtLibrary.Sprite(UiSkin.IconName("Settings"))).At(0, 0.08f).Scale(0.9f).Layer("Overlay", 2));

        k.Object("Panel").Sprite(ArtLibrary.Sprite("Ui/Panel")).At(0, 2.35f).Scale(1.2f).Layer("Overlay", 10)
            .Child("Lock", c => c.Sprite(ArtLibrary.Sprite(UiSkin.IconName("Lock"))).At(0, 0.75f).Scale(1.4f).Layer("Overlay", 11))
            .Child("Hint", c => c.Sprite(ArtLibrary.Sprite(UiSkin.ButtonName("Green"))).At(0, -0.55f).Scale(0.85f).Layer("Overlay", 11)
                .Child("Icon", i => i.Sprite(ArtLibrary.Sprite(UiSkin.IconName("Hint"))).At(-0.7f, 0.08f).Layer("Overlay", 12)))
            .Child("Skip", c => c.Sprite(ArtLibrary.Sprite(UiSkin.ButtonName("Blue"))).At(0, -1.5f).Scale(0.85f).Layer("Overlay", 11)
                .Child("Icon", i => i.Sprite(ArtLibrary.Sprite(UiSkin.IconName("Skip"))).At(-0.7f, 0.08f).Layer("Overlay", 12)));

        string[] colours = UiSkin.Buttons;
        for (int i = 0; i < colours.Length; i++)
            k.Object("Button" + colours[i]).Sprite(ArtLibrary.Sprite(UiSkin.ButtonName(colours[i]))).At(-2.6f + i * 1.3f, -2.55f).Scale(0.48f).Layer("Overlay", 1);
        string[] round = { "Back", "Share", "Video", "Settings", "Hint" };
        // The child's lambda reads the loop variable itself, which a for loop shares between its
        // passes, so it has to run before i moves on.
        for (int i = 0; i < round.Length; i++)
            k.Object("Round" + round[i]).Sprite(ArtLibrary.Sprite("Ui/ButtonRound")).At(-2.6f + i * 1.3f, -3.6f).Scale(0.9f).Layer("Overlay", 1)
                .Child("Icon", c => c.Sprite(ArtLibrary.Sprite(UiSkin.IconName(round[i]))).At(0, 0.08f).Scale(0.95f).Layer("Overlay", 2));
        for (int i = 0; i < UiSkin.Icons.Length; i++)
            k.Object("Icon" + UiSkin.Icons[i]).Sprite(ArtLibrary.Sprite(UiSkin.IconName(UiSkin.Icons[i]))).At(-3.15f + (i % 8) * 0.9f, -4.75f - (i / 8) * 0.85f).Scale(0.7f).Layer("Overlay", 1);
        // A stretch of the stage map: chips joined by a dotted path.
        string[] chips = { "Ui/ChipCleared", "Ui/ChipCleared", "Ui/Chip", "Ui/ChipLocked" };
        for (int i = 0; i < chips.Length; i++)
        {
            // Odd chips sit 0.35 higher, so the path zigzags: y runs -1.35, -1, -1.35, -1.
            float x = -2.5f + i * 1.65f, y = -1.35f + (i % 2) * 0.35f;
            k.Object("Chip" + i).Sprite(ArtLibrary.Sprite(chips[i])).At(x, y).Scale(0.7f).Layer("Overlay", 3);
            // The last chip has no successor and so no dots. The others get three, at about the
            // quarter points of the 1.65 step, rising or falling with the path: from chip 1 the
            // second dot lies at x -0.03 and y -1.175, halfway to chip 2.
            if (i + 1 < chips.Length)
                for (int d = 1; d <= 3; d++)
                    k.Object($"Dot{i}_{d}").Sprite(ArtLibrary.Sprite("Ui/PathDot")).At(x + d * 0.41f, y + ((i + 1) % 2 - i % 2) * 0.35f * d / 4f).Layer("Overlay", 2);
        }
        // Sits at the upper right of the first round button, with an order above both the button
        // and its icon.
        k.Object("Badge").Sprite(ArtLibrary.Sprite("Ui/Badge")).At(-2.1f, -3.25f).Scale(0.8f).Layer("Overlay", 4);
    }

    /// <summary>Plays one pose clip on the character, so the window shows the clips moving.</summary>
    private sealed class ClipPlayer : Component
    {
        public PoseClip? Clip;
        private float time;
        private CharacterRig? rig;

        /// <summary>
        /// Stays null when the object carries no rig, and Update then does nothing.
        /// </summary>
        protected override void Awake() => rig = GetComponent<CharacterRig>();

        protected override void Update()
        {
            if (Clip is null || rig is null) return;
            // Counts up from zero without wrapping, so what happens past the clip's end is decided
            // by Sample.
            time += Time.DeltaTime;
            rig.Apply(Clip.Sample(time));
        }
    }
}
