using System.Collections;
using Platform.UI;

namespace Morvane;

/// <summary>The map picture of the chapter-7 hub level, which plays the route-unlock animation.</summary>
public interface IChapter7MapImage
{
    RectTransform RectTransform { get; }

    /// <summary>Animates the routes from <paramref name="from"/> unlocked to <paramref name="to"/>.</summary>
    IEnumerator CoAnimation(int from, int to);
}
