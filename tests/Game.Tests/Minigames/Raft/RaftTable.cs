using Game.Tests.Level;
using Game.Tests.LevelObjects;
using Kestrune.Engine;
using Morvane;
using Morvane.Content;
using Platform;

namespace Game.Tests.Minigames.Raft;

/// <summary>
/// A crossing built by the family's own builder round the origin: 'P' a player, 'O' another passenger, 'S' a
/// passenger who cannot steer, a digit after a letter its weight. The shared sounds are tones to listen for.
/// </summary>
internal sealed class RaftTable : IDisposable
{
    public LevelFixture F { get; }
    public RCPController C { get; private set; } = null!;

    public RaftTable(string passengers, int capacity = 2, Action<RCPController>? set = null)
    {
        F = ObjectsFixture.New();
        F.Host.With(() =>
        {
            var se = SoundManager.Instance!.SEList;
            foreach (var (n, hz) in new[] { ("PickItem", 500f), ("Monster1", 200f) }) se[n] = AudioClip.Tone(n, hz, 5f);
        });
        var list = new List<RaftCrossingBoard.Passenger>();
        for (int i = 0; i < passengers.Length; i++)
        {
            char c = passengers[i];
            int w = i + 1 < passengers.Length && char.IsDigit(passengers[i + 1]) ? passengers[++i] - '0' : 1;
            list.Add(new(c == 'P' ? "Zizo" : "Lizardman", c == 'P', w, c != 'S'));
        }
        F.Kit(root =>
        {
            C = RaftCrossingBoard.Build(root, new(list.ToArray(), capacity, Spacing: 0.95f)).SceneObject.GetComponent<RCPController>()!;
            return C;
        }, set);
        F.Host.RunFrames(1);
    }

    public RCPUnit U(int i) => F.Host.With(() => C.units[i]);

    public Vector3 Feet(int i) => F.Host.With(() => C.units[i].Transform.Position);

    /// <summary>Drags passenger <paramref name="i"/> by its middle so that its feet end at <paramref name="feet"/>.</summary>
    public void DropAt(int i, Vector3 feet)
    {
        var (grab, pos) = F.Host.With(() => (C.units[i].col!.Bounds.Center, C.units[i].Transform.Position));
        F.Drag(grab, feet + (grab - pos));
    }

    public Vector3 RaftSpot(int slot) => F.Host.With(() => C.raft!.Transform.Position + new Vector3(-0.6f + 1.2f * slot, -0.2f, 0));

    /// <summary>A place on the bank of the given side, behind the row the passengers start in.</summary>
    public Vector3 BankSpot(bool otherSide, float x) => F.Host.With(() =>
    {
        var b = (otherSide ? C.area2Col : C.area1Col)!.Bounds;
        return new Vector3(x, b.Center.Y + 0.5f, 0);
    });

    public void Board(params int[] who)
    {
        for (int k = 0; k < who.Length; k++) DropAt(who[k], RaftSpot(k));
    }

    public void Go()
    {
        F.Tap(F.Host.With(() => C.button!.col!.Bounds.Center));
    }

    public void Cross()
    {
        Go();
        // Two seconds across, and a second more for a failure to reach the level.
        F.Host.RunFrames(200);
    }

    public string Label => F.Host.With(() => C.raft!.text!.Value);

    public bool ButtonShown => F.Host.With(() => C.button!.SceneObject.ActiveSelf);

    public bool Complete => F.Host.With(() => F.Level.IsComplete);

    public bool Failed => F.Host.With(() => F.Level.IsFailed);

    public IReadOnlyList<string> Warnings => F.Host.Engine.Warnings;

    public void Dispose() => F.Dispose();
}
