/*
 * Fades one sphere sprite in and out for each tile turned: the board calls InitGame once to blank
 * it, then Light with the tile's pair id.
 */
using System.Collections;
using Platform;

namespace Morvane;

/// <summary>A crystal stand beside the pairs board: its sphere glows in the colour of every tile turned.</summary>
public class MemoryMatchCrystalStand : Component
{
    public SpriteRenderer? sphere;
    public MemoryMatch? game;

    public const float RiseTime = 0.2f, FallTime = 0.8f, PeakAlpha = 0.5f;

    public void InitGame(MemoryMatch owner)
    {
        game = owner;
        if (sphere != null) sphere.Color = new Color(0, 0, 0, 0);
    }

    public void Light(int id)
    {
        // A second tile can be turned while the first one's one-second glow still runs; without
        // this stop both fades would write the sphere's colour in turn.
        StopAllSequences();
        StartSequence(CoLight(id));
    }

    public IEnumerator CoLight(int id)
    {
        if (sphere == null || game?.ColorOf(id) is not { } c) yield break;
        var start = new Color(c.R, c.G, c.B, 0f);
        var end = new Color(c.R, c.G, c.B, PeakAlpha);
        yield return LevelTime.CoTimeAction(RiseTime, t => sphere.Color = Color.Lerp(start, end, Maths.Clamp01(t)));
        yield return LevelTime.CoTimeAction(FallTime, t => sphere.Color = Color.Lerp(end, start, Maths.Clamp01(t)));
        sphere.Color = new Color(0, 0, 0, 0);
    }
}
