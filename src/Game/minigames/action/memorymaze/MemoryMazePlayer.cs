/*
 * Animates the maze walker for the board, which waits for CoMove on a safe tile or CoFall on a
 * trap before it completes, fails or takes the next tap.
 */
using System.Collections;
using Platform;

namespace Morvane;

/// <summary>The walker of the memory maze: hops onto a tile, or drops through a trap and dissolves.</summary>
public class MemoryMazePlayer : Component
{
    public NoiseDead? dead;
    public SceneObject? shadow;
    public SceneObject? sweat;

    public const float HopTime = 0.2f, FallTime = 0.5f, HopHeight = 0.5f;

    public IEnumerator CoMove(MemoryMazeTile tile)
    {
        shadow?.SetActive(false);
        var end = tile.Transform.Position;
        // The hop begins right above the destination, not at the old tile, so the walker appears
        // there at once and only drops by HopHeight.
        var start = end + new Vector3(0, HopHeight, 0);
        yield return MemoryMazeBoard.CoTime(HopTime, t => Transform.Position = Vector3.Lerp(start, end, Maths.Clamp01(t)));
        shadow?.SetActive(true);
        if (sweat != null) StartSequence(CoShowSweat());
        GameController.Instance?.level?.PlaySound("Landing2");
    }

    public IEnumerator CoFall(MemoryMazeTile tile)
    {
        shadow?.SetActive(false);
        var end = tile.Transform.Position;
        var start = end + new Vector3(0, HopHeight, 0);
        // Read once before the fall, because shrinking the current scale every frame would
        // compound; halfway down the factor is 0.75, at the end 0.5.
        var scale = Transform.LocalScale;
        GameController.Instance?.level?.PlaySound("Fall");
        yield return MemoryMazeBoard.CoTime(FallTime, t =>
        {
            float k = Maths.Clamp01(t);
            Transform.Position = Vector3.Lerp(start, end, k);
            Transform.LocalScale = scale * (1f - 0.5f * k);
        });
        dead?.Dead(0.3f, 0f, false);
    }

    public IEnumerator CoShowSweat()
    {
        sweat?.SetActive(true);
        yield return new WaitForSeconds(0.5f);
        sweat?.SetActive(false);
    }
}
