using Game.Tests.Level;
using Kestrune.Engine;
using Morvane;
using Platform;

namespace Game.Tests.LevelObjects;

/// <summary>The level fixture with the scene's level controller, and a "Reset" effect to listen for.</summary>
internal static class ObjectsFixture
{
    /// <param name="catalog">Content the stage loads by path (a family's sounds), when it needs any.</param>
    public static LevelFixture New(ContentCatalog? catalog = null)
    {
        var f = new LevelFixture(root => new SceneObject("GameController").AddComponent<GameController>(), catalog);
        f.Host.With(() => SoundManager.Instance!.SEList["Reset"] = AudioClip.Tone("Reset", 660, 0.5f));
        return f;
    }

    public static bool ResetPlayed(this LevelFixture f) => f.Host.With(() => SoundManager.Instance!.IsSEPlaying("Reset"));

    /// <summary>A unit of type <typeparamref name="T"/> with a box sprite and collider of <paramref name="size"/>.</summary>
    public static T Piece<T>(this LevelFixture f, Vector3 pos, Vector2 size, Action<T>? set = null) where T : Unit, new()
        => f.Stage(root =>
        {
            var u = LevelFixture.AddUnit<T>(root, typeof(T).Name, pos, size);
            set?.Invoke(u);
            return u;
        });

    /// <summary>Presses at <paramref name="from"/>, moves in steps to <paramref name="to"/> and holds there (no release).</summary>
    public static void DragAndHold(this LevelFixture f, Vector3 from, Vector3 to, int frames = 10)
    {
        f.Host.Input.PressWorld(0, from);
        f.Host.RunFrames(1);
        for (int i = 1; i <= frames; i++)
        {
            f.Host.Input.MoveToWorld(0, Vector3.Lerp(from, to, i / (float)frames));
            f.Host.RunFrames(1);
        }
    }

    /// <summary>Positions after a drag carry the rounding of the screen-pixel round trip.</summary>
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
        => Xunit.Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Lift(this LevelFixture f)
    {
        f.Host.Input.Release(0);
        f.Host.RunFrames(1);
    }
}

/// <summary>A drag unit whose drop is taken (its trigger "fires") when <see cref="Accept"/> says so; counts the tests.</summary>
public class ProbeDragUnit : DragAndDropUnit
{
    public bool Accept;
    public int Detects;

    public override bool Detect()
    {
        Detects++;
        base.Detect();
        return Accept;
    }
}
