using System.Collections;
using Platform;

namespace Morvane;

/// <summary>The remembered variant of the floor-symbol room: a random door symbol is shown for a while, then fades
/// as the room moves and zooms into playing position, so the symbol must be kept in mind.</summary>
public class IceTowerFloorSymbolGameController : Component
{
    public FloorSymbolGame? floorSymbolGame;
    public SceneObject? world;
    public Vector3 worldStartPos;
    public Vector3 worldGamePos;
    public float worldStartScale = 1f;
    public float worldGameScale = 1f;
    public float ShowSymbolTime = 4f;

    protected override void Start()
    {
        if (floorSymbolGame == null) SceneDataWarning.Report(this, nameof(floorSymbolGame), "is empty: there is no symbol to show");
        StartSequence(CoStart());
    }

    public IEnumerator CoStart()
    {
        var level = GameController.Instance?.level;
        level?.SetInputState(false);
        Place(worldStartPos, worldStartScale);
        floorSymbolGame?.InitSymbol();
        floorSymbolGame?.doorSymbol?.Appear(1f);
        level?.PlaySEInList("ShowSymbol");
        yield return new WaitForSeconds(ShowSymbolTime);
        floorSymbolGame?.doorSymbol?.dead?.Dead(1f, 0f, false);
        yield return LevelTime.CoTimeAction(1f, t =>
        {
            float k = Maths.Clamp01(t);
            Place(Vector3.Lerp(worldStartPos, worldGamePos, k), Maths.Lerp(worldStartScale, worldGameScale, k));
        });
        level?.SetInputState(true);
    }

    private void Place(Vector3 pos, float scale)
    {
        if (world == null) return;
        world.Transform.LocalPosition = pos;
        world.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
