using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>One line of floors of the stepping-stone game, all at one height; one of them is safe, and two of them
/// change places <see cref="swopTime"/> times before the line may be stepped on.</summary>
public class MemoryStepGameLine : Component
{
    public List<MemoryStepGameFloor> floors = new();
    public MemoryStepGameFloor? CorrectFloor;
    public MemoryStepGame? game;
    public int swopTime;

    public const float SwopTime = 0.5f;

    public void InitGame(MemoryStepGame owner)
    {
        game = owner;
        foreach (var f in floors) f.game = owner;
        if (CorrectFloor == null || !floors.Contains(CorrectFloor))
        {
            SceneDataWarning.Report(this, nameof(CorrectFloor), "is not one of the line's floors: the first floor is taken as the safe one");
            CorrectFloor = floors.FirstOrDefault();
        }
        if (swopTime > 0 && floors.Count < 2)
        {
            SceneDataWarning.Report(this, nameof(swopTime), $"is {swopTime} on a line of {floors.Count} floor(s): nothing can change places, so it opens at once");
            swopTime = 0;
        }
    }

    public void SetSortOrder(int order)
    {
        var gc = GameController.Instance;
        if (gc == null) return;
        foreach (var f in floors) gc.SortSprites(f.SceneObject, order);
    }

    public void ShowAnswer() => CorrectFloor?.ShowHighlight(true);

    public void HideAnswer() => CorrectFloor?.ShowHighlight(false);

    public void ShowTarget(bool on)
    {
        foreach (var f in floors) f.ShowTarget(on);
    }

    /// <summary>One swap: two floors picked at random change places, one arching up and the other down.</summary>
    public IEnumerator CoSwop()
    {
        if (floors.Count < 2) yield break;
        Util.Shuffle(floors);
        var f1 = floors[0];
        var f2 = floors[1];
        var p1 = f1.Transform.Position;
        var p2 = f2.Transform.Position;
        var curve = game?.swopCurve;
        yield return LevelTime.CoTimeAction(SwopTime, t =>
        {
            float k = Maths.Clamp01(t);
            float lift = (curve?.Evaluate(k) ?? 0f) * MemoryStepGame.SwopHeight;
            f1.Transform.Position = new Vector3(Maths.Lerp(p1.X, p2.X, k), p1.Y + lift, Maths.Lerp(p1.Z, p2.Z, k));
            f2.Transform.Position = new Vector3(Maths.Lerp(p2.X, p1.X, k), p2.Y - lift, Maths.Lerp(p2.Z, p1.Z, k));
        });
        // Exactly in each other's place, so a curve that does not come back to 0 cannot leave them off their row.
        f1.Transform.Position = p2;
        f2.Transform.Position = p1;
    }
}
