using Platform;

namespace Morvane;

/// <summary>A row of life icons: icon i shows while i is below <see cref="Hp"/>.</summary>
public class LifeGauge : Component
{
    public int Hp;
    public List<SceneObject> lifes = new();

    protected override void Start() => UpdateView();

    public void UpdateView()
    {
        for (int i = 0; i < lifes.Count; i++) lifes[i]?.SetActive(i < Hp);
    }

    public void Damage(int damage)
    {
        Hp = Math.Max(Hp - damage, 0);
        UpdateView();
    }
}
