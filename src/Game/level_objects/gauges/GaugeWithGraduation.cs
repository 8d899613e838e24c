using Platform;

namespace Morvane;

/// <summary>A bar with one mark per unit of its maximum, from its left end; the first mark is the pattern for more.</summary>
public class GaugeWithGraduation : Gauge
{
    public List<SceneObject> graduations = new();
    public float gaugeLength;

    public override void SetValue(int _val, int _max)
    {
        base.SetValue(_val, _max);
        if (graduations.Count == 0 || graduations[0] == null)
        {
            if (_max > 0) Log.Warning(SceneObject.Name + ": GaugeWithGraduation has no first mark to copy");
            return;
        }
        for (int i = 0; i < _max; i++)
        {
            if (graduations.Count < i + 1)
                graduations.Add(Instantiate(graduations[0], graduations[0].Transform.Parent));
            graduations[i].SetActive(true);
            graduations[i].Transform.LocalPosition = new Vector3(gaugeLength / _max * i - gaugeLength * 0.5f, 0, 0);
        }
        for (int i = Math.Max(_max, 0); i < graduations.Count; i++) graduations[i]?.SetActive(false);
    }
}
