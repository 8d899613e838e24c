using Platform;

namespace Morvane;

/// <summary>
/// Level 93's heat-written half of the recipe: a mask opened like a rubbed one, but by the candle's flame rather
/// than the finger. It burns every frame the flame is over the paper, even while the candle rests (so a still
/// flame keeps burning its spot until it is open), and shows smoke there. The first move of the candle buzzes once.
/// </summary>
public class LevelID93RecipeMask : RubbingMask
{
    /// <summary>Smoke shown where the flame burns the paper.</summary>
    public SceneObject? smokeParticlePrefab;

    /// <summary>The marker at the candle's flame: the point that draws.</summary>
    public SceneObject? candlePosition;

    public Vector3 startCandlePos;
    public bool isCandleMoved;

    /// <summary>The candle itself; the flame marker is what counts.</summary>
    public SceneObject? candle;

    protected override void Start()
    {
        base.Start();
        if (candlePosition == null) SceneDataWarning.Report(this, nameof(candlePosition), "is empty: nothing burns the paper");
        startCandlePos = candlePosition?.Transform.Position ?? Vector3.Zero;
    }

    /// <summary>The flame, never the finger.</summary>
    public override Vector3 TouchPosition() => candlePosition?.Transform.Position ?? startCandlePos;

    protected override void Update()
    {
        var lv = GameController.Instance?.level;
        if (isFinished || tex == null || lv == null || lv.disableInput || candlePosition == null) return;
        UpdateDrawing(true);
        var flame = TouchPosition();
        bool over = IsInRange(PointToPixel(flame));
        if (smokeParticlePrefab != null)
        {
            if (over) smokeParticlePrefab.Transform.Position = new Vector3(flame.X, flame.Y - 1f, smokeParticlePrefab.Transform.Position.Z);
            if (smokeParticlePrefab.ActiveSelf != over) smokeParticlePrefab.SetActive(over);
        }
        if (!isCandleMoved && Vector3.Distance(flame, startCandlePos) >= 0.01f)
        {
            isCandleMoved = true;
            GameController.Instance?.VibrationNope();
        }
    }
}
