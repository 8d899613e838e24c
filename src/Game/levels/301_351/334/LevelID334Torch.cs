/*
 * Keeps the flame object in step with IsOn and tells the controller when the flame is put out.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>One of level 334's torches: Zave's fireball passing over it puts its flame out.</summary>
public class LevelID334Torch : Unit
{
    public int id;
    public SceneObject? fire;
    public bool IsOn = true;
    public LevelID334Controller? controller;

    public void InitGame(LevelID334Controller c)
    {
        controller = c;
        UpdateView();
    }

    public void UpdateView() => fire?.SetActive(IsOn);

    public void RemoveFire()
    {
        // A torch already out stops here, so the sound and the controller call come once per
        // lighting.
        if (!IsOn) return;
        IsOn = false;
        UpdateView();
        level?.PlaySEInList("Extinguish", Vibration.Mode.Nope);
        controller?.ExtinguishTorch(this);
    }

    public void PutFire()
    {
        IsOn = true;
        UpdateView();
    }
}
