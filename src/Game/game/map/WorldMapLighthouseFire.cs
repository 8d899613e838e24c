using Platform;

namespace Morvane;

/// <summary>The lighthouse's fire on the world map: it burns once level 293 has lit it.</summary>
public sealed class WorldMapLighthouseFire : Component
{
    protected override void Awake()
    {
        base.Awake();
        if (!(User.Instance?.IsLevelClearedByLevelId(Common.LIGHTHOUSE_FIRED_LEVEL) ?? false)) SceneObject.SetActive(false);
    }
}
