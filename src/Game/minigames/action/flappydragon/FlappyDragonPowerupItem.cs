using Platform;
using Platform.UI;

namespace Morvane;

/// <summary>A number on the dragon's course: flown through, it adds its value to the dragon's power, or multiplies
/// the power by it. In a judged course it is either the one to take or a wrong one.</summary>
public class FlappyDragonPowerupItem : Component
{
    public int val;
    public bool IsMultiply;
    public Text? text;
    public bool IsAquired { get; private set; }
    public bool IsCorrect;
    public bool ShowNumberOnly;

    protected override void Start()
    {
        if (text != null) text.Value = ShowNumberOnly ? val.ToString() : (IsMultiply ? "x" : "+") + val;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (IsAquired || !other.SceneObject.CompareTag("Player")) return;
        var dragon = other.SceneObject.GetComponent<FlappyDragon>() ?? other.GetComponentInParent<FlappyDragon>();
        if (dragon == null || dragon.IsDead) return;
        Take(dragon);
    }

    public void Take(FlappyDragon dragon)
    {
        if (IsAquired) return;
        dragon.AddPower(IsMultiply ? dragon.Power * (val - 1) : val);
        IsAquired = true;
        GameController.Instance?.level?.PlaySEInList(IsCorrect ? "Powerup" : "PowerupMiss");
        SceneObject.SetActive(false);
    }
}
