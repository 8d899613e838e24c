using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>Zave by the broken bridge: a tap opens her spell panel, and the fire spell drawn right conjures the
/// fireball; a wrong figure, or the panel closed, leaves her as she was, ready for another try.</summary>
public class LevelID335Zave : ZaveMagic
{
    public LevelID335Fireball? fireball;
    public SceneObject? stickOnFire;

    protected override void Start()
    {
        base.Start();
        if (spell != null) spell.CloseAction = OnCloseSpell;
    }

    public override bool Detect()
    {
        zave?.PlayAnimSimple("Chanting");
        spell?.Show();
        return false;
    }

    public override void OnSpellDrawn(bool isSuccess)
    {
        if (!isSuccess || IsInactive) return;
        IsInactive = true;
        StartSequence(CoMagic());
    }

    public void OnCloseSpell()
    {
        if (!IsInactive) zave?.PlayDefault();
    }

    private IEnumerator CoMagic()
    {
        level?.SetInputState(false);
        zave?.PlayAnimSimple("Magic");
        level?.PlaySEInList("Magic", Vibration.Mode.Pop);
        stickOnFire?.SetActive(true);
        yield return new WaitForSeconds(0.5f);
        stickOnFire?.SetActive(false);
        level?.PlaySEInList("MagicFire", Vibration.Mode.Pop);
        fireball?.Show();
        zave?.PlayDefault();
        level?.SetInputState(true);
    }
}
