using Platform;

namespace Morvane;

/// <summary>The marker over a fighter that can be tapped: 0 a plain blow, 1 a spell, 3 a guard (2 is not used).</summary>
public class TurnBattleTargetIcon : Component
{
    public List<SceneObject?> icons = new();

    public void ShowIcon(int index)
    {
        SceneObject.SetActive(true);
        for (int i = 0; i < icons.Count; i++) icons[i]?.SetActive(i == index);
    }

    public void Hide() => SceneObject.SetActive(false);
}
