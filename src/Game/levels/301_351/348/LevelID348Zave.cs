/*
 * Runs two separate states: light, which lets a tap open the book, and chanting, which puts her
 * staff's point into the line drawer. GetLight enables the tap, Detect opens the book, and the
 * book's close callback starts the chant. RemoveLight alone leaves the chant running; Damage and
 * SetFinalState end it.
 */
using Platform;

namespace Morvane;

/// <summary>Zave: lit, her book glows and a tap opens it; once she has read it she chants, and the light on her staff
/// is a point of the figure until a meteor breaks her chant.</summary>
public class LevelID348Zave : LevelID348Unit
{
    public SceneObject? lightMagicBook;
    public LevelID348MagicBook? magicBook;
    public SceneObject? lightOnStick;
    public LineSnapPoint? snapPoint;

    public bool IsChanting { get; private set; }

    public override bool Detect()
    {
        if (IsLight)
        {
            // While she chants the book reopens at once, without the fade-in that otherwise holds
            // off closing.
            if (IsChanting) magicBook?.Show();
            else magicBook?.ShowWithAnim();
        }
        return base.Detect();
    }

    public override void InitGame(LevelID348Controller controller)
    {
        base.InitGame(controller);
        if (magicBook != null) magicBook.CloseCallback = OnMagicBookClosed;
        RemoveLight();
    }

    public override void GetLight(bool isEffect)
    {
        base.GetLight(isEffect);
        lightMagicBook?.SetActive(true);
        IsInactive = false;
    }

    public override void RemoveLight()
    {
        IsLight = false;
        PlayDefaultAnim();
        lightMagicBook?.SetActive(false);
        IsInactive = true;
    }

    public override void PlayDefaultAnim()
    {
        if (IsChanting) chara?.PlayAnimSimple("Raise");
        else chara?.PlayDefault();
    }

    public override void Damage()
    {
        // Comes before the base call so that the pose it replays is no longer the chanting one.
        SetChanting(false);
        base.Damage();
    }

    public override void SetFinalState()
    {
        SetChanting(false);
        IsInactive = true;
    }

    public void OnMagicBookClosed() => SetChanting(true);

    public void SetChanting(bool on)
    {
        IsChanting = on;
        lightOnStick?.SetActive(on);
        lightMagicBook?.SetActive(false);
        if (snapPoint != null && controller?.lineDrawer != null)
        {
            // Closing the book again while chanting comes back here, and AddSnapPoint ignores a
            // point it already holds.
            if (on) controller.lineDrawer.AddSnapPoint(snapPoint);
            else controller.lineDrawer.RemoveSnapPoint(snapPoint);
        }
        PlayDefaultAnim();
    }
}
