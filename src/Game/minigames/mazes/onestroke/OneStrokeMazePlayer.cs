using Morvane;
using Platform;

namespace Quillmarsh;

/// <summary>A hero of the one-stroke maze. It carries at most a sword or a key; the board applies the rules and
/// tells it what happened; the skins only change how it looks.</summary>
public class OneStrokeMazePlayer : Component
{
    public Vector2Int Pos;
    public int id;
    public SceneObject? selector;
    public SpriteRenderer? keySprite;
    public List<Sprite> keySprites = new();
    public CharacterBase? chara;
    public int KeyId;
    public AudioClip? attackSound;
    public SceneObject? attackEffect;

    public bool HasSword { get; protected set; }
    public bool HasKey { get; protected set; }
    public bool IsDead { get; protected set; }
    public bool IsGoaled { get; protected set; }
    public bool IsDirRight { get; protected set; }
    public bool HasItem => HasSword || HasKey;

    public void Init(Vector2Int pos, int id)
    {
        Pos = pos;
        this.id = id;
        SetSword(false);
        SetKey(false, 0);
    }

    public void Select(bool on) => selector?.SetActive(on);

    public virtual void SetSword(bool on) => HasSword = on;

    public virtual void SetKey(bool on, int id)
    {
        HasKey = on;
        KeyId = id;
        if (keySprite == null) return;
        keySprite.SceneObject.SetActive(on);
        if (!on) return;
        if (id >= 0 && id < keySprites.Count) keySprite.Sprite = keySprites[id];
        else Log.Warning($"{SceneObject.Name}: OneStrokeMazePlayer.keySprites has no picture {id}");
    }

    public virtual void StartMove() { }
    public virtual void EndMove() { }
    public virtual void Attack() { }

    /// <summary>One strike spends the sword.</summary>
    public virtual void EndAttack() => SetSword(false);

    public virtual void Dead()
    {
        IsDead = true;
        selector?.SetActive(false);
        chara?.shadow?.SetActive(false);
        chara?.dead?.Dead(1f, 0f, false);
    }

    /// <summary>The walk into an open goal door; <see cref="Goal"/> follows once it is over.</summary>
    public void StartGoal(float time, OneStrokeMazeItem? door)
    {
        selector?.SetActive(false);
        chara?.dead?.Dead(time, 0f, false);
    }

    public virtual void Goal()
    {
        IsGoaled = true;
        SceneObject.SetActive(false);
    }

    public virtual void Fall(float time)
    {
        selector?.SetActive(false);
        chara?.shadow?.SetActive(false);
        chara?.dead?.Dead(time, 0f, false);
        IsDead = true;
    }

    public virtual void Look(bool isRight)
    {
        IsDirRight = isRight;
        Transform.LocalRotation = isRight ? Quaternion.Identity : Quaternion.Euler(0f, 180f, 0f);
    }

    /// <summary>Restores carried items, facing and the goal; the caller has placed the hero already.</summary>
    public void FromHistory(OneStrokeMazeHistoryPlayerNode node)
    {
        SetSword(node.HasSword);
        SetKey(node.HasKey, node.KeyId);
        Look(node.IsDirRight);
        if (node.IsGoaled)
        {
            Goal();
            return;
        }
        IsGoaled = false;
        chara?.dead?.ResetAll();
        SceneObject.SetActive(true);
    }
}
