/*
 * Plays a stored solution as a guided walk-through. StartShowHint starts a sequence that fades
 * out, resets the board and calls Next for the first step, then fades in and hands over to
 * CoUpdate, which polls the board and calls Next whenever the current step is done. They share
 * index and currentNode; a null currentNode means no step is left and ends the polling.
 */
using System.Collections;
using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// The second hint of the slide game: behind a fade the board goes back to its start, then each step of the stored
/// solution is shown in turn (the block tinted, its destination blinking) until the player has carried it out.
/// </summary>
public class SlideGameHintController : Component
{
    public SlideGameController? controller;
    public SlideGameHintTile? hintTileTemplate;
    public Color hintColor = new(1f, 0.85f, 0.4f, 1f);
    public SpriteRenderer? fade;
    public AudioClip? startSound;
    public List<SlideGameHintNode> data = new();
    public List<SlideGameHintTile> hintTiles = new();
    public int index;
    public SlideGameHintNode? currentNode;

    private static Level? CurrentLevel => GameController.Instance?.level;

    public void StartShowHint()
    {
        // A repeated hint must stop the earlier polling, or two loops would advance the same
        // index.
        StopAllSequences();
        StartSequence(CoStartShowHint());
    }

    private void SetFade(float a)
    {
        if (fade == null) return;
        var c = fade.Color;
        fade.Color = new Color(c.R, c.G, c.B, a);
    }

    private IEnumerator CoStartShowHint()
    {
        SoundManager.Instance?.PlaySE(startSound, false);
        var level = CurrentLevel;
        level?.SetInputState(false);
        fade?.SceneObject.SetActive(true);
        SetFade(0f);
        yield return LevelTime.CoTimeAction(0.5f, f => SetFade(Maths.Clamp01(f)));
        SetFade(1f);
        yield return null;
        // Done while the fade is opaque, so the jump back is not seen.
        controller?.Reset();
        // Next increments first, so -1 leads to step 0.
        index = -1;
        Next();
        yield return LevelTime.CoTimeAction(0.5f, f => SetFade(1f - Maths.Clamp01(f)));
        fade?.SceneObject.SetActive(false);
        level?.SetInputState(true);
        StartSequence(CoUpdate());
    }

    public void Next()
    {
        // The old tint must go before currentNode is replaced, as that is the reference to the
        // tinted block.
        currentNode?.tile?.ResetColor();
        foreach (var m in hintTiles) m.SceneObject.SetActive(false);
        currentNode = null;
        index++;
        if (index >= 0 && index < data.Count)
        {
            currentNode = data[index];
            SetHint();
        }
    }

    public void SetHint()
    {
        var tile = currentNode?.tile;
        if (tile == null || controller == null) return;
        SetTileColor(tile, hintColor);
        if (hintTileTemplate == null) return;
        for (int i = 0; i < tile.size.Y; i++)
            for (int j = 0; j < tile.size.X; j++)
            {
                int k = j + i * tile.size.X;
                // Markers are made on demand and reused: a 2x2 block needs indices 0 to 3, and a
                // later single-cell step shows just the first, Next having hidden the rest.
                while (hintTiles.Count <= k)
                {
                    var copy = Instantiate(hintTileTemplate.SceneObject, hintTileTemplate.Transform.Parent).GetComponent<SlideGameHintTile>()!;
                    copy.Transform.LocalScale = hintTileTemplate.Transform.LocalScale;
                    hintTiles.Add(copy);
                }
                var m = hintTiles[k];
                var at = controller.IndexToPoint(currentNode!.targetPos + new Vector2Int(j, i));
                // Markers hang under the template's parent, so the board's position and scale are
                // applied by hand.
                m.Transform.Position = controller.Transform.Position + new Vector3(at.X * controller.Transform.LocalScale.X, at.Y * controller.Transform.LocalScale.Y, 0);
                m.SceneObject.SetActive(true);
            }
    }

    public void SetTileColor(SlideGameTile tile, Color c) => tile.SetColor(c);

    private IEnumerator CoUpdate()
    {
        while (currentNode != null)
        {
            // A held block does not count until it is released. A step already fulfilled is passed
            // over, one per frame.
            if (controller != null && !controller.IsDragging && currentNode.tile != null && currentNode.tile.pos == currentNode.targetPos) Next();
            yield return null;
        }
    }
}
