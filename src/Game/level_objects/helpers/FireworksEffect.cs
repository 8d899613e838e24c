using Kestrune.Engine;
using Platform;

namespace Morvane;

/// <summary>
/// Once played, launches copies of a firework at random points of a box, each with its sound, at intervals
/// drawn from <see cref="interval"/>. There is no stop; the copies remove themselves.
/// </summary>
public class FireworksEffect : Component
{
    public SceneObject? fireworksParticlePrefab;
    public AudioClip? fireworksSound;
    public BoxCollider2D? targetCol;
    public Vector2 interval = new(1f, 3f);
    public float time;
    public bool isPlaying;

    public void Play()
    {
        time = Util.RandF(interval);
        isPlaying = true;
    }

    protected override void Update()
    {
        if (!isPlaying) return;
        time -= Time.DeltaTime;
        if (time > 0f) return;
        if (fireworksParticlePrefab != null)
        {
            var fx = Instantiate(fireworksParticlePrefab, Transform);
            fx.Transform.Position = BoxArea.RandomPoint(targetCol);
            fx.SetActive(true);
            SoundManager.Instance?.PlaySE(fireworksSound, false);
        }
        time = Util.RandF(interval);
    }
}
