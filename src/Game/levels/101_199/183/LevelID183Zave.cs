/*
 * Plays Zave's part in the duel: the button calls StartMagic on press and Fire on release, and the
 * flower calls Dead when its seed gets through. Fire leaves the thrown copy in fireball, which the
 * flower's attack loop polls each frame and clears after snuffing out a weak one. Dead sets
 * IsDead, which blocks later throws.
 */
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Zave against the evil flower: she charges while the button is held and throws one fireball.</summary>
public class LevelID183Zave : ZaveMagic
{
    public LevelID183Fireball? fireballPrefab;
    public SceneObject? fireOnStick;
    public Vector3 fireTagetPos;
    public float fireSpeed = 10f;
    public LevelID183Fireball? fireball;

    public bool IsDead { get; private set; }

    public void StartMagic() => zave?.PlayAnimSimple("Magic");

    public void Fire(float t)
    {
        // The button can still be held when the seed lands, so a release after death must throw
        // nothing.
        if (IsDead || fireballPrefab == null) return;
        var gc = GameController.Instance;
        var copy = gc != null ? gc.InstantiateObject(fireballPrefab.SceneObject) : EngineObject.Instantiate(fireballPrefab.SceneObject, fireballPrefab.Transform.Parent);
        fireball = copy.GetComponent<LevelID183Fireball>();
        if (fireball == null) return;
        float s = fireball.scaleRange.X + Maths.Clamp01(t) * (fireball.scaleRange.Y - fireball.scaleRange.X);
        fireball.Transform.LocalScale = new Vector3(s, s, s);
        // Keeps the charge, not the size: with a 0.5 to 2 range, charge 0.4 gives size 1.1, which
        // would wrongly pass the flower's 0.8 threshold.
        fireball.MyScale = t;
        var from = fireOnStick != null ? fireOnStick.Transform.Position : Transform.Position;
        fireball.Fire(new Vector2(from.X, from.Y), new Vector2(fireTagetPos.X, fireTagetPos.Y), fireSpeed, -1f);
        fireOnStick?.SetActive(false);
    }

    public void Dead()
    {
        IsDead = true;
        fireOnStick?.SetActive(false);
        zave?.PlayAnimSimple("Damage");
        zave?.dead?.Dead(1f, 0f, false);
    }
}
