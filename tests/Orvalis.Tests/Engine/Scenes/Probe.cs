namespace Orvalis.Tests.Engine.Scenes;

/// <summary>Writes its callbacks into a common log, and runs whatever a test hangs on them.</summary>
sealed class Probe(CallLog log) : Component
{
    public Action<string>? Hook;

    protected override void SetUp() => Note("set up");

    protected override void OnEnable() => Note("enable");

    protected override void Start() => Note("start");

    protected override void Step() => Note("step");

    protected override void LateStep() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    void Note(string callback)
    {
        log.Write($"{Owner.Name} {callback}");
        Hook?.Invoke(callback);
    }
}

sealed class CallLog
{
    readonly List<string> lines = [];

    public void Write(string line) => lines.Add(line);

    /// <summary>What has been written since the last call.</summary>
    public string Take()
    {
        string text = string.Join(", ", lines);
        lines.Clear();
        return text;
    }
}
