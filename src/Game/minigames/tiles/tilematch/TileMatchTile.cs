using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>A symbol tile of the pair-matching heap: its layer, its place in its row, the tiles of the layer above
/// that cover it and its side neighbours. A tile is free when nothing live covers it and it is not held in from
/// both sides; a tile that is not free is inactive, so the level's taps pass it by.</summary>
public class TileMatchTile : Unit
{
    public int type;
    public int depth;
    public int xPos;
    public TileMatch? game;
    public List<TileMatchTile> topTiles = new();
    public SpriteRenderer? symbol;
    public SceneObject? selector;
    public SceneObject? disableOverlay;
    public NoiseDead? dead;
    public TileMatchTile? leftTile;
    public TileMatchTile? rightTile;
    public bool IsDead;

    public void InitGame(TileMatch game)
    {
        this.game = game;
        topTiles = new List<TileMatchTile>();
        foreach (var t in game.tiles)
            if (t != this && t.depth == depth + 1 && IsIntersects(t.col)) topTiles.Add(t);
        leftTile = rightTile = null;
        if (xPos >= 0)
        {
            leftTile = game.tiles.Find(t => t != this && t.depth == depth && t.xPos == xPos - 1);
            rightTile = game.tiles.Find(t => t != this && t.depth == depth && t.xPos == xPos + 1);
        }
        SetType(type);
        GameController.Instance?.SortSprites(SceneObject, depth * 10);
    }

    public void SetType(int type)
    {
        this.type = type;
        if (symbol != null && game != null) symbol.Sprite = type >= 0 && type < game.symbolSprites.Count ? game.symbolSprites[type] : null;
    }

    public void SetTurn()
    {
        if (IsDead) return;
        bool blocked = topTiles.Exists(t => !t.IsDead)
            || (leftTile != null && rightTile != null && !leftTile.IsDead && !rightTile.IsDead);
        disableOverlay?.SetActive(blocked);
        IsInactive = blocked;
    }

    public override bool Detect()
    {
        game?.OnSelect(this);
        return base.Detect();
    }

    public void SetSelect(bool on) => selector?.SetActive(on);

    public void Remove(float time)
    {
        selector?.SetActive(true);
        dead?.Dead(time, 0f, false);
        IsDead = true;
        IsInactive = true;
    }

    public void Reset()
    {
        selector?.SetActive(false);
        dead?.ResetAll();
        IsDead = false;
        IsInactive = false;
    }
}
