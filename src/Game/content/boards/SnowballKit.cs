using Morvane.Content.Drawing;
using Platform;

namespace Morvane.Content;

/// <summary>
/// The snowball family: a snowfield that keeps the ball in, a snow heap to pull the ball from, and the ball itself
/// (hidden until pulled out) with its three drawings, its rolling sound and its colliders. The host level and the
/// family's tests build it here, from a <see cref="Stage"/>.
/// </summary>
internal static class SnowballKit
{
    /// <summary>The field's centre and size, where the heap (and the hidden ball) lie, the travel that pulls the
    /// ball out, and the rolling sound.</summary>
    public sealed record Stage(Vector2 FieldAt, Vector2 FieldSize, Vector2 HeapAt, float SpawnLen = 2f, string RollSound = "Plowing");

    /// <summary>Objects "Field", "SnowPatch" and "Snowball" under <paramref name="parent"/>; returns the ball.</summary>
    public static ObjectBuilder Build(ObjectBuilder parent, Stage stage)
    {
        var field = parent.AddChild("Field").At(stage.FieldAt.X, stage.FieldAt.Y).Collider(ColliderShape.Box(stage.FieldSize.X, stage.FieldSize.Y, trigger: true));
        var ball = parent.AddChild("Snowball").At(stage.HeapAt.X, stage.HeapAt.Y).With<AudioSource>(a =>
        {
            a.Clip = StoryLevelKit.Sound(stage.RollSound);
            a.Loop = true;
            a.PlayOnAwake = false;
        }).Collider(ColliderShape.Box(3f, 3f)).With<CircleCollider2D>().With<Snowball>(s =>
        {
            s.FixedOrder = true;
            for (int i = 0; i < 3; i++) s.ballSprites.Add(ArtLibrary.Sprite(WaterArt.Snowball(i)));
        }).Inactive();
        ball.AddChild("Ball").Sprite(ArtLibrary.Sprite(WaterArt.Snowball(0))).Layer("Front", 10);
        ball.Then((go, _) =>
        {
            var s = go.GetComponent<Snowball>()!;
            s.snowball = go.Transform.Find("Ball")!.SceneObject;
            s.ballSprite = s.snowball.GetComponent<SpriteRenderer>();
            s.ballCol = go.GetComponent<CircleCollider2D>();
            s.restrictionArea = field.SceneObject.GetComponent<BoxCollider2D>();
        });
        var patch = parent.AddChild("SnowPatch").At(stage.HeapAt.X, stage.HeapAt.Y).Collider(ColliderShape.Box(1.8f, 1.1f))
            .With<SnowballSpawnerSimple>(s =>
            {
                s.FixedOrder = true;
                s.spawnLen = stage.SpawnLen;
            });
        patch.AddChild("Heap").Sprite(ArtLibrary.Sprite(WaterArt.SnowPatch)).Layer("Back", 4);
        patch.Then((go, _) => go.GetComponent<SnowballSpawnerSimple>()!.snowball = ball.SceneObject.GetComponent<Snowball>());
        return ball;
    }
}
