using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Platform;

namespace Game.Tests.Minigames.Rhythm;

/// <summary>A one-lane rhythm game that counts its hooks.</summary>
public class ProbeRhythmGame : RhythmGame
{
    public int SampleNotes, GameNotes, SampleEnds, Canceled;
    public readonly List<bool> Results = new();
    public readonly List<int> SampleFrames = new();

    public override void OnSampleNodePlay() { SampleNotes++; SampleFrames.Add(Time.FrameCount); }
    public override void OnGameNodePlay() => GameNotes++;
    public override void OnSamplePlayEnd() => SampleEnds++;
    public override void OnGamePlayEnd(bool isSuccess) => Results.Add(isSuccess);
    public override void OnCanceled() => Canceled++;
}

/// <summary>A two-lane rhythm game that counts its hooks.</summary>
public class ProbeRhythmGameW : RhythmGameW
{
    public readonly List<int> SampleLanes = new();
    public int GameNotes, SampleEnds, Canceled;
    public readonly List<bool> Results = new();

    public override void OnSampleNodePlay(int id) => SampleLanes.Add(id);
    public override void OnGameNodePlay() => GameNotes++;
    public override void OnSamplePlayEnd() => SampleEnds++;
    public override void OnGamePlayEnd(bool isSuccess) => Results.Add(isSuccess);
    public override void OnCanceled() => Canceled++;
}

/// <summary>
/// Rhythm games built in code inside a level, at the defaults unless told (speed 1, notes 3 apart, a window of ±1.5):
/// the line at the origin, the bar's container under a holder at the origin, a tap area round the lower screen and a
/// play button outside it. Note i of a run reaches the line 5 + 3 i seconds after the run starts.
/// </summary>
internal sealed class RhythmTable : IDisposable
{
    public readonly LevelFixture F;
    public ProbeRhythmGame Game = null!;
    public ProbeRhythmGameW Lanes = null!;
    public SpriteButton Button = null!;
    public SceneObject ButtonUp = null!, ButtonDown = null!;

    public static readonly Vector3 TapAt = new(0, -3, 0), OutsideAt = new(0, 3, 0), ButtonAt = new(2, 3, 0);
    public static readonly Vector3 Lane1At = new(-1.5f, -3, 0), Lane2At = new(1.5f, -3, 0);

    public RhythmTable(bool[]? pattern = null, int[]? lanes = null, Action<RhythmGame>? set = null, Action<RhythmGameW>? setW = null, int extraNotes = 0)
    {
        F = ObjectsFixture.New();
        F.Stage(root =>
        {
            var line = Child(root, "Line");
            var area = Child(root, "TapArea");
            area.Transform.LocalPosition = new Vector3(0, -3, 0);
            var box = area.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(6, 2);
            box.IsTrigger = true;
            if (pattern != null)
            {
                var holder = Child(root, "Game");
                holder.SetActive(false);
                var container = Child(holder, "Notes");
                Game = holder.AddComponent<ProbeRhythmGame>();
                Game.noteDatas.AddRange(pattern);
                Game.line = line;
                Game.noteContainer = container;
                Game.tapArea = box;
                Game.sound = AudioClip.Tone("Note", 440, 0.1f);
                for (int i = 0; i <= extraNotes; i++) Game.notes.Add(Note(container, "Note" + i, 0));
                Button = LevelFixture.AddUnit<SpriteButton>(root, "Play", ButtonAt, new Vector2(1, 1));
                ButtonUp = Child(Button.SceneObject, "Up");
                ButtonDown = Child(Button.SceneObject, "Down");
                ButtonDown.SetActive(false);
                Game.playButton = Button;
                Game.buttonUp = ButtonUp;
                Game.buttonDown = ButtonDown;
                set?.Invoke(Game);
                holder.SetActive(true);
            }
            if (lanes != null)
            {
                var holder = Child(root, "Lanes");
                holder.SetActive(false);
                var container = Child(holder, "Notes");
                Lanes = holder.AddComponent<ProbeRhythmGameW>();
                Lanes.noteDatas.AddRange(lanes);
                Lanes.line = line;
                Lanes.noteContainer = container;
                Lanes.notes1.Add(Note(container, "Lane1", -1.5f));
                Lanes.notes2.Add(Note(container, "Lane2", 1.5f));
                Lanes.tapArea1 = Area(root, "Area1", Lane1At);
                Lanes.tapArea2 = Area(root, "Area2", Lane2At);
                Lanes.windowRect = Area(root, "Window", new Vector3(0, -3, 0), 6);
                Lanes.sound1 = AudioClip.Tone("Lane1", 440, 0.1f);
                Lanes.sound2 = AudioClip.Tone("Lane2", 660, 0.1f);
                setW?.Invoke(Lanes);
                holder.SetActive(true);
            }
            return root;
        });
    }

    private static BoxCollider2D Area(SceneObject root, string name, Vector3 at, float width = 2.5f)
    {
        var go = Child(root, name);
        go.Transform.LocalPosition = at;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(width, 2);
        box.IsTrigger = true;
        return box;
    }

    private static RhythmGameNote Note(SceneObject container, string name, float x)
    {
        var go = Child(container, name);
        go.Transform.LocalPosition = new Vector3(x, 0, 0);
        var n = go.AddComponent<RhythmGameNote>();
        n.noteOn = Child(go, "On");
        n.noteOff = Child(go, "Off");
        n.highlight = Child(go, "Glow");
        n.highlight.SetActive(false);
        return n;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var go = new SceneObject(name);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    public Morvane.Level Level => F.Level;

    /// <summary>Frames from the frame a run starts in until note <paramref name="i"/> stands on the line, at the defaults.</summary>
    public static int FramesToLine(int i) => (5 + 3 * i) * 60;

    /// <summary>Starts the player's turn with a press of the play button (the press's frame is the turn's first).</summary>
    public void PressPlay()
    {
        F.Host.Input.MouseMove(F.Host.Input.WorldToScreen(ButtonAt));
        F.Host.Input.PressWorld(0, ButtonAt);
        F.Host.RunFrames(1);
        F.Host.Input.Release(0);
    }

    /// <summary>From a run's first frame, puts a finger down at <paramref name="at"/> in the frame note <paramref name="i"/>
    /// is on the line plus <paramref name="offset"/> frames, and lifts it the frame after.</summary>
    public void TapNote(ref int frame, int i, Vector3 at, int offset = 0)
    {
        int target = FramesToLine(i) + offset;
        F.Host.RunFrames(target - frame);
        F.Host.Input.PressWorld(0, at);
        F.Host.RunFrames(1);
        F.Host.Input.Release(0);
        frame = target + 1;
    }

    public bool[] Lit => F.Host.With(() => Game.notes.Select(n => n!.IsOn).ToArray());

    public List<string> Warnings => F.Host.With(() => Engine.Current.Warnings.ToList());

    public void Dispose() => F.Dispose();
}
