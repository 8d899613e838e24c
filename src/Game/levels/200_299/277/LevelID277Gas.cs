using Platform;

namespace Morvane;

/// <summary>
/// The wall of gas behind the dragon: it keeps <see cref="defaultX"/> from the view's scroll target, drifts back while
/// the dragon shows a good pick, surges forward once it shows a miss, and creeps back to its place in between. The
/// dragon caught behind its front (at any height) dies at once.
/// </summary>
public class LevelID277Gas : Component
{
    public FlappyDragonController? controller;
    public float defaultX;
    public float deadDetectMargin = 0.5f;
    public float targetOffsetX;

    /// <summary>How far the gas falls back after a good pick, and how far it surges after a miss.</summary>
    public const float Swing = 10f;

    protected override void Start()
    {
        if (controller == null)
        {
            SceneDataWarning.Report(this, nameof(controller), "is empty: the gas stays where it is");
            return;
        }
        if (controller.scrollTarget is { } t)
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(defaultX + t.Position.X, p.Y, p.Z);
        }
    }

    protected override void FixedUpdate()
    {
        var dragon = controller?.dragon;
        var target = controller?.scrollTarget;
        if (dragon == null || target == null) return;
        var p = Transform.Position;
        float baseX = defaultX + target.Position.X;
        float x;
        // Stated per physics step: the eased moves close a fixed share of the gap each step.
        switch (dragon.playerState)
        {
            case FlappyDragon.PlayerState.Success:
                targetOffsetX = -Swing;
                x = p.X + (baseX - Swing - p.X) * 0.02f;
                break;
            case FlappyDragon.PlayerState.Miss:
                targetOffsetX = Swing;
                x = p.X + (baseX + Swing - p.X) * 0.01f;
                break;
            default:
                targetOffsetX = MathF.Min(0f, targetOffsetX + Swing * Time.FixedDeltaTime);
                x = baseX + targetOffsetX;
                break;
        }
        Transform.Position = new Vector3(x, p.Y, p.Z);
        if (!dragon.IsDead && dragon.Transform.Position.X < x + deadDetectMargin) dragon.Dead(true);
    }
}
