using Platform;

namespace Morvane;

/// <summary>A torch of the torch door: lit while a fire has passed over it in the last half second, and for good once
/// every torch of the door burned together.</summary>
public class FireTorchGameTorch : Component
{
    public SceneObject? offObject;
    public SceneObject? onObject;
    public float onTime = 0.5f;
    public float currentOnTime;
    public Collider2D? col;
    public bool IsOn { get; private set; }
    public bool isComplete;

    protected override void Start()
    {
        col ??= GetComponent<Collider2D>();
        if (col == null) SceneDataWarning.Report(this, nameof(col), "is empty: no fire can light this torch");
        UpdateView();
    }

    public void SetOn()
    {
        if (!IsOn) GameController.Instance?.level?.PlaySEInList("TorchOn");
        IsOn = true;
        currentOnTime = onTime;
        UpdateView();
    }

    /// <summary>Lit for good: it never goes out again.</summary>
    public void Complete()
    {
        IsOn = true;
        isComplete = true;
        UpdateView();
    }

    public void UpdateView()
    {
        onObject?.SetActive(IsOn);
        offObject?.SetActive(!IsOn);
    }

    protected override void Update()
    {
        if (isComplete) return;
        currentOnTime -= Time.DeltaTime;
        if (currentOnTime > 0f) return;
        currentOnTime = 0f;
        if (!IsOn) return;
        IsOn = false;
        UpdateView();
    }
}
