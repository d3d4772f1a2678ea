/*
 * Writes lifecycle calls into a list supplied by the test, so several components can share one
 * list and their relative order can be compared. Start and Update entries also carry the frame
 * number.
 */
namespace Engine.Tests.Core;

/// <summary>A component that writes each lifecycle call to a shared journal.</summary>
internal sealed class Recorder : Component
{
    public Recorder(List<string> journal, string tag)
    {
        Journal = journal;
        Tag = tag;
    }

    public List<string> Journal { get; }

    public string Tag { get; }

    public Action? OnUpdate { get; set; }

    protected override void Awake() => Journal.Add($"{Tag}.Awake");

    protected override void OnEnable() => Journal.Add($"{Tag}.OnEnable");

    protected override void Start() => Journal.Add($"{Tag}.Start@{Time.FrameCount}");

    protected override void Update()
    {
        // Written before the hook runs, so whatever OnUpdate causes appears after this entry.
        Journal.Add($"{Tag}.Update@{Time.FrameCount}");
        OnUpdate?.Invoke();
    }

    protected override void OnDisable() => Journal.Add($"{Tag}.OnDisable");

    protected override void OnDestroy() => Journal.Add($"{Tag}.OnDestroy");
}
