namespace Morvane;

/// <summary>Where arrows strike the ifrit: only the head, and only while it burns, brings it down.</summary>
public class LevelID177IfritArrowTarget : ArrowTarget
{
    public LevelID177Ifrit? ifrit;
    public bool IsHead;

    public override void OnArrowHit()
    {
        if (IsHead && ifrit != null && ifrit.IsDevilMode) ifrit.OnArrowHit();
    }
}
