using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The pairs game of sound and colour: face-down tiles hide pair ids, and every turned tile plays its pair's sound
/// and makes the crystal stands glow in its pair's colour. Two equal ids stay cleared; two different ones turn back
/// and a dark crane carries off a watching character. At <see cref="RetryCount"/> misses the level fails; with every
/// pair cleared the captives are set free, the door dissolves and the level ends on its closing picture.
/// </summary>
public class MemoryMatch : Component
{
    public List<AudioClip?> sounds = new();
    public List<Color> colors = new();
    public List<MemoryMatchCrystalStand> stands = new();
    public List<MemoryMatchTile> tiles = new();
    public MemoryMatchTile? selectedTile;
    public int turn;
    public int RetryCount = 3;
    public int numMiss;
    public NoiseDead? doorDead;
    public CompleteImageLevel? completeImageLevel;
    public List<MemoryMatchDarkCrane> cranes = new();

    private static Level? CurrentLevel => GameController.Instance?.level;

    protected override void Start()
    {
        tiles = GetComponentsInChildren<MemoryMatchTile>(true);
        int pairs = tiles.Count / 2;
        // An odd tile has no partner: it is left out of play, shown cleared, so the rest can still be won.
        if (tiles.Count % 2 == 1)
            SceneDataWarning.Report(this, nameof(tiles), $"holds {tiles.Count} tiles, an odd count: the last one is left out");
        if (sounds.Count < pairs)
            SceneDataWarning.Report(this, nameof(sounds), $"holds {sounds.Count} clips for {pairs} pairs: the pairs past them play nothing");
        if (colors.Count < pairs)
            SceneDataWarning.Report(this, nameof(colors), $"holds {colors.Count} colours for {pairs} pairs: the pairs past them make no glow");
        if (cranes.Count < RetryCount)
            SceneDataWarning.Report(this, nameof(cranes), $"holds {cranes.Count} cranes for {RetryCount} retries: a miss past them takes nobody");

        var ids = new List<int>();
        for (int i = 0; i < pairs; i++)
        {
            ids.Add(i);
            ids.Add(i);
        }
        Util.Shuffle(ids);
        for (int i = 0; i < tiles.Count; i++)
        {
            if (i < ids.Count) tiles[i].InitGame(this, ids[i]);
            else
            {
                tiles[i].InitGame(this, -1);
                tiles[i].SetCleared();
            }
        }
        foreach (var s in stands) s?.InitGame(this);
        foreach (var c in cranes) c?.InitGame(this);
        numMiss = 0;
        turn = 0;
    }

    public void OnSelectTile(MemoryMatchTile tile)
    {
        if (turn == 0) SoundManager.Instance?.PauseBGM();
        PlaySound(tile.id);
        if (selectedTile != null) StartSequence(CoJudge(selectedTile, tile));
        else
        {
            selectedTile = tile;
            turn++;
        }
    }

    public void PlaySound(int id)
    {
        if (id >= 0 && id < sounds.Count) SoundManager.Instance?.PlaySE(sounds[id], false);
        foreach (var s in stands) s?.Light(id);
    }

    /// <summary>The glow colour of a pair, or none for an id the scene gave no colour.</summary>
    public Color? ColorOf(int id) => id >= 0 && id < colors.Count ? colors[id] : null;

    public IEnumerator CoJudge(MemoryMatchTile tile1, MemoryMatchTile tile2)
    {
        var level = CurrentLevel;
        level?.SetInputState(false);
        yield return new WaitForSeconds(1f);
        bool miss = tile1.id != tile2.id;
        bool caught = false;
        if (miss)
        {
            tile1.SetNormal();
            tile2.SetNormal();
            if (numMiss < cranes.Count && cranes[numMiss] != null)
            {
                cranes[numMiss].StartHang();
                caught = true;
            }
            numMiss++;
        }
        else
        {
            tile1.SetCleared();
            tile2.SetCleared();
            level?.PlaySound("Solved");
        }
        selectedTile = null;
        if (numMiss >= RetryCount)
        {
            var gc = GameController.Instance;
            if (gc != null && level != null) gc.DelayedAction(level.FailAndReloadLevel, 1f);
            else level?.FailAndReloadLevel();
            yield break;
        }
        if (tiles.All(t => t.state == MemoryMatchTile.State.Cleared))
        {
            for (int i = 0; i < numMiss && i < cranes.Count; i++) cranes[i]?.Release();
            level?.PlaySound("Solved2");
            yield return new WaitForSeconds(0.5f);
            doorDead?.Dead(1f, 0f, false);
            level?.PlaySound("CloseDoor");
            yield return new WaitForSeconds(1f);
            level?.ShowCharactersWin();
            yield return new WaitForSeconds(0.5f);
            // Without a closing picture the level still completes.
            if (completeImageLevel != null) completeImageLevel.Complete();
            else level?.Complete();
        }
        else if (!miss || !caught) level?.SetInputState(true);
    }

    public void ShowSurprise() => StartSequence(CoShowSurprise());

    public IEnumerator CoShowSurprise()
    {
        var watching = cranes.Where(c => c != null && !c.IsHanging && c.targetChara != null).Select(c => c.targetChara!).ToList();
        foreach (var chara in watching)
        {
            chara.PlayAnimEndToDefault("Surprise");
            chara.ShowSweat(0.5f);
        }
        yield return new WaitForSeconds(1f);
        foreach (var chara in watching) chara.PlayDefault();
    }
}
