using System.Collections;
using Platform;

namespace Morvane;

/// <summary>
/// Level 262's dark room: once every counted candle burns, the darkness fades away over a second and the level is
/// won. There is no failure; the room completes once and input stays off from then on.
/// </summary>
public class LevelID262Controller : Component
{
    public List<LevelID262Candle> candles = new();
    public SpriteRenderer? overlay;

    private bool completing;

    protected override void Start()
    {
        candles.Clear();
        candles.AddRange(GetComponentsInChildren<LevelID262Candle>(includeInactive: true));
        foreach (var c in candles) c.InitGame(this);
    }

    public bool IsComplete => candles.TrueForAll(c => c.IgnoreClearTarget || c.IsOn);

    public void CheckComplete()
    {
        var level = GameController.Instance?.level;
        if (completing || !IsComplete || level is { IsFinished: true }) return;
        completing = true;
        level?.ForceEndDrag();
        level?.SetInputState(false);
        GameController.Instance?.PlayCompleteSound();
        StartSequence(CoComplete());
    }

    public IEnumerator CoComplete()
    {
        var gc = GameController.Instance;
        if (overlay != null && gc != null)
        {
            var o = overlay;
            var from = o.Color;
            yield return gc.CoTimeAction(1f, t => o.Color = new Color(from.R, from.G, from.B, from.A * (1f - Maths.Clamp01(t))));
        }
        gc?.level?.Complete();
    }
}
