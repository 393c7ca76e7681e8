/*
 * Gives the scene tests a behaviour whose callbacks can be read back as text in the order they
 * came. Several recorders can share one list, which shows the order between objects as well as
 * within one.
 */
using Velota.Host.Scene;

namespace Velota.Host.Tests.Scene;

/// <summary>Writes every callback it receives into a shared journal, tagged with its label.</summary>
internal sealed class Recorder : Behaviour
{
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "";

    public Action<Recorder>? OnAwake { get; set; }

    public Action<Recorder>? OnUpdate { get; set; }

    private void Note(string callback) => Journal.Add($"{Label}.{callback}");

    protected override void Awake()
    {
        // The entry is written before the hook runs, here and in Update, so a hook that throws or
        // destroys the object still leaves its callback in the journal.
        Note(nameof(Awake));
        OnAwake?.Invoke(this);
    }

    protected override void OnEnable() => Note(nameof(OnEnable));

    protected override void Start() => Note(nameof(Start));

    protected override void FixedUpdate() => Note(nameof(FixedUpdate));

    protected override void Update()
    {
        Note(nameof(Update));
        OnUpdate?.Invoke(this);
    }

    protected override void LateUpdate() => Note(nameof(LateUpdate));

    protected override void OnDisable() => Note(nameof(OnDisable));

    protected override void OnDestroy() => Note(nameof(OnDestroy));

    protected override void OnApplicationQuit() => Note(nameof(OnApplicationQuit));
}
