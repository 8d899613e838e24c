using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;
using Platform.UI;

namespace Game.Tests.Minigames.CatMemory;

/// <summary>
/// A cat memory built in code inside a level: five places in a row at the top of the world, the stand below them,
/// and a close-up with five slots in a row and the pieces of cats 1 to 5 in a tray under it. The order comes from a
/// generator seeded by the test.
/// </summary>
internal sealed class CatMemoryTable : IDisposable
{
    public readonly LevelFixture F;
    public readonly VibrationRecorder Vibrations;
    public CatMemoryGameController Controller = null!;
    public CatMemoryGame Game = null!;
    public CatMemoryGameMiniStand Stand = null!;
    public SceneObject World = null!, Door = null!;
    public readonly List<CatMemoryGameCat> Places = new();
    public readonly List<SceneObject> SmallCats = new(), SmallSlots = new();

    public static readonly Vector3 StandAt = new(0, -1, 0);
    public const float SlotY = 2f, TrayY = -2f, Step = 1.2f;

    public static Vector3 SlotAt(int k) => new((k - 2) * Step, SlotY, 0);
    public static Vector3 TrayAt(int id) => new((id - 3) * Step, TrayY, 0);

    /// <param name="damage">Runs on the built parts before the level starts them, to break the scene data.</param>
    public CatMemoryTable(int seed = 1, Action<CatMemoryTable>? damage = null, bool withFade = true)
    {
        F = ObjectsFixture.New();
        Vibrations = new VibrationRecorder(F.Host.Engine.Clock);
        F.Host.Engine.Services.Vibrator = Vibrations;
        F.Host.With(() =>
        {
            F.Level.soundList.Add(new SoundNode { key = "Show", audioClip = AudioClip.Tone("Show", 880, 0.2f) });
            foreach (var name in new[] { "SwitchOn", "OpenDoor", "Door", "Solved2" })
                SoundManager.Instance!.SEList[name] = AudioClip.Tone(name, 440, 0.3f);
        });
        F.Stage(root =>
        {
            World = Child(root, "World");
            for (int i = 0; i < 5; i++)
            {
                var place = Child(World, "Place" + i);
                place.Transform.LocalPosition = new Vector3((i - 2) * 1.2f, 3.5f, 0);
                var cat = place.AddComponent<CatMemoryGameCat>();
                cat.cats.Add(null);
                for (int id = 1; id <= 4; id++)
                {
                    var look = Child(place, "Look" + id);
                    look.SetActive(false);
                    cat.cats.Add(look);
                }
                var fall = Child(place, "Fall");
                fall.SetActive(false);
                cat.id5Anim = fall.AddComponent<SimpleAnimationController>();
                Places.Add(cat);
            }
            Door = Child(World, "Door");
            var opened = Child(Door, "Opened");
            opened.SetActive(false);
            var player = Door.AddComponent<ClipPlayer>();
            var open = new AnimationClip("Open") { WrapMode = ClipWrapMode.Once };
            open.Active("Opened", (0f, false), (0.1f, true));
            open.Length = 0.2f;
            player.AddClip(open, "Open");
            var doorAnim = Door.AddComponent<SimpleAnimationController>();
            doorAnim.anim = player;
            Stand = LevelFixture.AddUnit<CatMemoryGameMiniStand>(World, "Stand", StandAt, new Vector2(1.5f, 1f));
            Stand.interaction = Unit.Interaction.Touch;
            Stand.FixedOrder = true;
            for (int i = 0; i < 5; i++)
            {
                var slot = Child(Stand.SceneObject, "SmallSlot" + i);
                slot.Transform.LocalPosition = new Vector3((i - 2) * 0.25f, 0.3f, 0);
                SmallSlots.Add(slot);
                Stand.slots.Add(slot);
                var small = Child(Stand.SceneObject, "SmallCat" + (i + 1));
                small.Transform.LocalPosition = new Vector3((i - 2) * 0.25f, -0.3f, 0);
                SmallCats.Add(small);
                Stand.pieces.Add(small);
            }

            var gameGo = Child(root, "CloseUp");
            gameGo.SetActive(false);
            Game = gameGo.AddComponent<CatMemoryGame>();
            for (int k = 0; k < 5; k++)
            {
                var s = Child(gameGo, "Slot" + k);
                s.Transform.LocalPosition = SlotAt(k);
                var box = s.AddComponent<BoxCollider2D>();
                box.Size = new Vector2(1f, 1f);
                box.IsTrigger = true;
                var slot = s.AddComponent<CatMemoryGameSlot>();
                slot.slotOff = Child(s, "Off");
                slot.slotOn = Child(s, "On");
                slot.slotOn.SetActive(false);
                Game.slots.Add(slot);
            }
            for (int id = 1; id <= 5; id++)
            {
                var p = LevelFixture.AddUnit<CatMemoryGamePiece>(gameGo, "Cat" + id, TrayAt(id), new Vector2(0.8f, 0.8f));
                p.id = id;
                p.IsBackToPosition = true;
                p.FixedOrder = true;
                Game.pieces.Add(p);
            }

            var controllerGo = Child(root, "CatMemory");
            Controller = controllerGo.AddComponent<CatMemoryGameController>();
            Controller.cats.AddRange(Places);
            Controller.world = World;
            Controller.game = Game;
            Controller.miniStand = Stand;
            Controller.doorAnim = doorAnim;
            Controller.random = new RandomEx(seed);
            if (withFade)
            {
                var canvas = UIBuild.Canvas("Fade");
                var cover = UIBuild.Fill(canvas, "Cover");
                var fade = canvas.SceneObject.AddComponent<FadeCanvas>();
                fade.fade = cover.SceneObject.AddComponent<CanvasGroup>();
                Controller.fade = fade;
            }
            Game.controller = Controller;
            Stand.controller = Controller;
            damage?.Invoke(this);
            return Controller;
        });
        // The parts start on the first frame.
        F.Host.RunFrames(1);
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var go = new SceneObject(name);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    public Morvane.Level Level => F.Level;
    public IReadOnlyList<int> Order => F.Host.With(() => Controller.Order.ToList());

    /// <summary>Lets the order play out and opens the close-up with a tap on the stand.</summary>
    public void Open()
    {
        F.Host.RunSeconds(5.1f);
        F.Tap(StandAt);
        F.Host.RunSeconds(1.1f);
    }

    /// <summary>Drags the piece of cat <paramref name="id"/> from where it is to <paramref name="to"/>.</summary>
    public void Lay(int id, Vector3 to)
    {
        var from = F.Host.With(() => Piece(id).Transform.Position);
        F.Drag(from, to);
    }

    public CatMemoryGamePiece Piece(int id) => Game.pieces.First(p => p!.id == id)!;

    public int[] Row() => F.Host.With(() => Game.slots.Select(s => s!.piece?.id ?? 0).ToArray());

    public bool Playing(string effect) => F.Host.With(() => SoundManager.Instance!.IsSEPlaying(effect));

    public List<string> Warnings => F.Host.With(() => Engine.Current.Warnings.ToList());

    public void Dispose() => F.Dispose();
}
