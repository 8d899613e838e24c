namespace Morvane;

/// <summary>The yeti of the snow course: stronger than the hero, or as strong, it ends the run; weaker, it is beaten
/// (a tie beats it and still loses).</summary>
public class MathGameYeti : MathGameEnemy
{
    public NoiseDead? defeated;
    public Platform.SceneObject? nom;
    public Platform.SceneObject? shadow;

    public override void Init(MathGameNode node)
    {
        type = node.type;
        val = node.val;
        isEnemy = node.isEnemy;
        group = node.group;
        SetLabel(val.ToString());
    }

    public override void GetItem(MathGamePlayer player, MathGameController controller)
    {
        int p = player.Power;
        if (p < val)
        {
            anim?.PlayAnimSimple("Attack");
            controller.Failed();
            return;
        }
        nom?.SetActive(false);
        shadow?.SetActive(false);
        if (defeated != null)
        {
            var copy = Instantiate(defeated.SceneObject, controller.Transform);
            copy.Transform.Position = defeated.Transform.Position;
            copy.SetActive(true);
            copy.GetComponent<NoiseDead>()?.Dead(1f, 0f, true);
        }
        var level = GameController.Instance?.level;
        level?.PlaySound("SmallBomb");
        level?.PlaySEInList("Defeat");
        GameController.Instance?.VibrationNope();
        Dead();
        if (p == val) controller.Failed();
    }
}
