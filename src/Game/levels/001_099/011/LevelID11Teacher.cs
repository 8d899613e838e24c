using Platform;

namespace Morvane;

/// <summary>Level 11's teacher: a finger resting on her covers her eyes; she cannot see while one does.</summary>
public class LevelID11Teacher : MultiTouchUnit
{
    public Vurarazev? vurarazev;

    public bool IsBlind { get; private set; }

    public LevelID11Teacher() => interaction = Interaction.None;

    public override void TouchDown(int fingerId, Vector3 point)
    {
        base.TouchDown(fingerId, point);
        IsBlind = true;
        level?.PlaySEInList("Blind");
        GameController.Instance?.VibrationPop();
    }

    /// <summary>Any finger lifted from her ends the blinding, even with another still on her.</summary>
    public override void TouchUp(int fingerId, Vector3 point)
    {
        base.TouchUp(fingerId, point);
        IsBlind = false;
    }

    public void Angry()
    {
        ShowFace(false);
        vurarazev?.PlayAnimSimple("Angry");
        PlaySound("Denied");
    }

    public void SetNormal()
    {
        ShowFace(true);
        vurarazev?.PlayAnimSimple("Default");
    }

    public void Surprise()
    {
        ShowFace(false);
        vurarazev?.PlayAnimSimple("Surprise");
    }

    private void ShowFace(bool on)
    {
        if (vurarazev?.face != null) vurarazev.face.SceneObject.SetActive(on);
    }
}
