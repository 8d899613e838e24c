using Kestrune.UI;
using Platform;

namespace Morvane;

/// <summary>Level 293: the dragon-stone firewood from the inventory lights the torch behind a fade.</summary>
public partial class LevelID293 : Level
{
    public SceneObject? torch;
    public SceneObject? torchStone;
    public SceneObject? torchMark;
    public ParticleSystem? torchParticle;

    public bool IsDragonStoneSet { get; private set; }

    public void SetComplete()
    {
        StopAllSequences();
        PlaySEInList("Solved");
        var fader = CompletionFader.Create();
        Time.TimeScale = 1f;
        if (fader == null) SetDragonStone();
        else fader.StartFade(60, SetDragonStone);
    }

    private void SetDragonStone()
    {
        Popup.CloseAll();
        torchStone?.SetActive(true);
        torchMark?.SetActive(true);
        torchParticle?.Play();
        IsDragonStoneSet = true;
        PlaySEInList("DragonStone");
    }
}
