using Platform;

namespace Morvane.Content;

/// <summary>The dice battle's row of dice under the ring: one tappable die per number, each with its face picture
/// and its dissolve. The dice battle levels all lay their dice out this way.</summary>
internal static class DiceBattleRow
{
    public static void Build(ObjectBuilder battle, int[] dice, float y, float gap)
    {
        for (int i = 0; i < dice.Length; i++)
        {
            int num = dice[i];
            var die = battle.AddChild("Die" + num).At((i - (dice.Length - 1) / 2f) * gap, y).Collider(ColliderShape.Box(0.85f, 0.85f))
                .With<DiceBattleDice>(d => d.Num = num);
            die.AddChild("Face").Sprite(null).Scale(0.72f).Layer("Default", 10);
            die.Then((go, _) =>
            {
                var d = go.GetComponent<DiceBattleDice>()!;
                d.dice = go.Transform.Find("Face")!.SceneObject.GetComponent<SpriteRenderer>();
                d.dead = LevelsContent.Dissolvable(go);
            });
        }
    }
}
