using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The hall of torches: the torches must be lit in the order of their ids. Every torch lit is recorded and counted
/// on the gryphon's eyes; the full count in order opens the torch stand, shows the orb and sends the crow to it
/// before the closing picture; the full count in any other order fails. One order, shown on the old paper,
/// turns up the hidden coin.
/// </summary>
public class LevelID179Controller : CompleteImageLevel
{
    public LevelID179Gryphon? gryphon;
    public Vector3 completeWorldPos;
    public int TorchCount = 6;
    public List<int> firedTorchIds = new();
    public List<int> coinIds = new();
    public SceneObject? torchStandOpenParts;
    public TouchScrollController? touchScrollController;
    public SceneObject? orb;
    public Crow? crow;
    public SceneObject? coinPaper;
    public ZenthicCoin? coin;

    private bool finishing;

    protected override void Start() => gryphon?.SetEye(0);

    public void OnFired(LevelID179Torch torch)
    {
        if (finishing) return;
        firedTorchIds.Add(torch.id);
        gryphon?.SetEye(firedTorchIds.Count);
        if (CheckComplete())
        {
            finishing = true;
            StartSequence(CoFinish());
            return;
        }
        if (coin != null && CheckCoin()) coin.ShowAndAquire();
        if (firedTorchIds.Count >= TorchCount) GameController.Instance?.level?.FailAndReloadLevel();
    }

    public bool CheckComplete()
    {
        if (firedTorchIds.Count < TorchCount) return false;
        for (int i = 0; i < firedTorchIds.Count; i++)
            if (firedTorchIds[i] != i) return false;
        return true;
    }

    public bool CheckCoin()
    {
        if (coin == null || firedTorchIds.Count != coinIds.Count) return false;
        for (int i = 0; i < coinIds.Count; i++)
            if (firedTorchIds[i] != coinIds[i]) return false;
        return true;
    }

    public override void OnSwitchCompleteScene()
    {
        touchScrollController?.Reset();
        base.OnSwitchCompleteScene();
    }

    private IEnumerator CoFinish()
    {
        var gc = GameController.Instance;
        gc?.level?.SetInputState(false);
        gc?.PlayCompleteSound();
        if (coin != null && coinPaper != null) coinPaper.GetComponent<NoiseDead>()?.Dead(0.5f, 0f, false);
        touchScrollController?.DisableScroll(true);
        touchScrollController?.ScrollTo(completeWorldPos, 2f, false);
        yield return new WaitForSeconds(1.5f);

        torchStandOpenParts?.SetActive(true);
        orb?.SetActive(true);
        SoundManager.Instance?.PlaySE("Switch3", false);
        yield return new WaitForSeconds(0.5f);

        if (crow != null)
        {
            crow.SceneObject.SetActive(true);
            var from = crow.Transform.Position;
            var to = new Vector3((orb != null ? orb.Transform.Position.X : from.X) + 4f, from.Y, from.Z);
            crow.PlayAnimSimple("Run");
            gc?.level?.PlaySEInList("FootStep");
            yield return LevelTime.CoTimeAction(1f, t => crow.Transform.Position = Vector3.Lerp(from, to, Maths.Clamp01(t)));
            crow.PlayAnimSimple("Surprise");
        }
        SoundManager.Instance?.PlaySE("Surprise", false);
        yield return new WaitForSeconds(0.5f);
        Complete();
    }
}
