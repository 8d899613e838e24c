using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;

namespace Game.Tests.Minigames.WaterCup;

/// <summary>
/// Cups built by the family's own builder on a line through the origin, two units apart, under a cheering Zave;
/// the shared sounds "Water", "Cancel" and "Reset" are tones to listen for.
/// </summary>
internal sealed class WaterCupTable : IDisposable
{
    public LevelFixture F { get; }
    public WaterCupPuzzleController Cups { get; private set; } = null!;
    public SimpleAnimationController Zave { get; private set; } = null!;

    public WaterCupTable(WaterCupBoard.Stage stage, Action<WaterCupPuzzleController>? set = null, bool zave = true)
    {
        F = ObjectsFixture.New();
        F.Host.With(() =>
        {
            var se = SoundManager.Instance!.SEList;
            se["Water"] = AudioClip.Tone("Water", 500, 0.5f);
            se["Cancel"] = AudioClip.Tone("Cancel", 300, 0.5f);
        });
        F.Kit(root =>
        {
            Cups = WaterCupBoard.Build(root, stage).SceneObject.GetComponent<WaterCupPuzzleController>()!;
            if (zave)
            {
                var z = root.AddChild("Zave");
                LevelsContent.CastMember(z, "Zave", 40);
                Zave = z.SceneObject.GetComponent<SimpleAnimationController>()!;
                Cups.dezarAnim = Zave;
            }
            return Cups;
        }, set);
        F.Host.RunFrames(1);
    }

    public Morvane.WaterCup Cup(int i) => F.Host.With(() => Cups.cups[i]);

    public Vector3 Centre(int i) => F.Host.With(() => Cups.cups[i].col!.Bounds.Center);

    /// <summary>Drags cup <paramref name="a"/> by its middle onto the point <paramref name="to"/> and lets go.</summary>
    public void DropAt(int a, Vector3 to) => F.Drag(Centre(a), to);

    /// <summary>Drags cup <paramref name="a"/> onto cup <paramref name="b"/> and waits out the pour.</summary>
    public void Pour(int a, int b)
    {
        DropAt(a, Centre(b));
        F.Host.RunFrames(200);
    }

    public int[] Volumes => F.Host.With(() => Cups.cups.Select(c => c.CurrentVolume).ToArray());

    public bool Played(string name) => F.Host.With(() => SoundManager.Instance!.IsSEPlaying(name));

    public bool InputOff => F.Host.With(() => F.Level.disableInput);

    public bool Complete => F.Host.With(() => F.Level.IsComplete);

    public IReadOnlyList<string> Warnings => F.Host.Engine.Warnings;

    public void Dispose() => F.Dispose();
}
