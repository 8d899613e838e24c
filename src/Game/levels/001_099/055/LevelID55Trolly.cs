using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Level 55's trolley: it runs to the end of the track gathering speed, picks up Crow as it passes him and
/// knocks every dwarf on the rails into the air.</summary>
public class LevelID55Trolly : Component
{
    public float speed = 10f;

    /// <summary>Growth of the speed per 60 Hz step.</summary>
    public float speedUpVal = 0.1f;
    public LevelID55Controller? controller;
    public SceneObject? crow;
    public List<CharacterBase> targetDwarfs = new();
    public List<CharacterBase> hitDwarfs = new();

    /// <summary>The world x where the track ends.</summary>
    public const float EndX = 15f;

    /// <summary>The step the speed-up is stated for.</summary>
    public const float Step = 1f / 60f;

    private bool isMoving;

    private static Level? CurrentLevel => GameController.Instance?.level;

    public void StartMove()
    {
        if (isMoving) return;
        isMoving = true;
        StartSequence(CoMove());
    }

    public IEnumerator CoMove()
    {
        var level = CurrentLevel;
        level?.PlaySEInList("Trolly");
        var p = Transform.Position;
        bool riding = false;
        while (p.X < EndX)
        {
            float dt = Time.DeltaTime;
            p.X += speed * dt;
            Transform.Position = p;
            // The speed grows by speedUpVal for every 60 Hz step of time, so the run takes as long at any frame rate.
            speed *= MathF.Pow(1f + speedUpVal, dt / Step);
            if (!riding && controller?.crow != null && p.X >= controller.crow.Transform.Position.X)
            {
                riding = true;
                controller.crow.SetActive(false);
                crow?.SetActive(true);
                level?.PlaySEInList("RideOn");
            }
            foreach (var d in targetDwarfs)
            {
                if (d == null || hitDwarfs.Contains(d) || p.X < d.Transform.Position.X) continue;
                hitDwarfs.Add(d);
                StartSequence(CoHitDwarf(d));
                level?.PlaySEInList("Hit");
            }
            yield return null;
        }
        if (controller != null)
            foreach (var d in controller.dwarfs)
                if (d != null && !hitDwarfs.Contains(d)) d.PlayAnimSimple("Surprise");
        level?.PlaySound("Stupid3");
        controller?.Complete();
    }

    public IEnumerator CoHitDwarf(CharacterBase d)
    {
        d.PlayAnimSimple("Surprise");
        GameController.Instance?.SortSprites(d.SceneObject, 20);
        var t = d.Transform;
        var from = t.Position;
        var to = from + new Vector3(2f, 20f, 0f);
        if (GameController.Instance is { } gc)
            yield return gc.CoTimeAction(1f, f => t.Position = Vector3.Lerp(from, to, Math.Clamp(f, 0f, 1f)));
        d.SceneObject.SetActive(false);
    }
}
