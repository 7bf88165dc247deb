namespace Orvalis.Game.Ships;

public enum SailSetting
{
    Furled,
    Battle,
    Full,
}

/// <summary>
/// A rig of separate sails and the running rigging between them. A rope's end is an object below the rig that is named
/// <c>Line_name_target_target…</c>; <c>LineB</c>, <c>LineS</c> and <c>LineL</c> sag differently.
/// </summary>
public sealed class Rank13Ship : Component
{
    static readonly string[] RopeEnds = ["Line_", "LineB_", "LineS_", "LineL_"];

    /// <summary>How much a rope sags, by the kind its first end names; any other rope sags the least but one.</summary>
    static readonly (string Kind, float Sag)[] Sags = [("LineB", 0.1f), ("LineS", 0.15f), ("LineL", 0.01f)];
    const float PlainSag = 0.05f;

    /// <summary>Every sail, and those that stay set in a fight.</summary>
    public required Rank13Sail[] allSails,
        BattleSails;

    /// <summary>One rope.</summary>
    public required Template lineRendererPrefab;
    public bool showRunningLines = true;

    /// <summary>Points for each unit of a rope's length.</summary>
    public float lineDetail = 1;

    /// <summary>The ropes.</summary>
    readonly List<lineRenderer> linePoints = [];
    bool updateRopes;

    SailSetting currentSailSetting = SailSetting.Full;
    SceneObject? lineParent;

    public SailSetting CurrentSailSetting => currentSailSetting;

    public void SetAllSails() => Change(allSails, SailStatus.Set, SailSetting.Full);

    public void FurlAllSails() => Change(allSails, SailStatus.Furled, SailSetting.Furled);

    public void SetBattleSails()
    {
        FurlAllSails();
        Change(BattleSails, SailStatus.Set, SailSetting.Battle);
    }

    public void ImmediatelyFurlAllSails()
    {
        foreach (var sail in allSails)
            sail.ImmediatelyFurlSail();
        (currentSailSetting, updateRopes) = (SailSetting.Furled, true);
    }

    public void ImmediatelySetAllSails()
    {
        foreach (var sail in allSails)
            sail.ImmediatelySetAllSails();
        (currentSailSetting, updateRopes) = (SailSetting.Full, true);
    }

    public void UpdateCloth(Vector3 acceleration)
    {
        foreach (var sail in allSails)
            sail.SetAcceleration(acceleration);
    }

    /// <summary>A ship tears and blazons only one sail; this makes the others look the same.</summary>
    public void MatchCanvas(Material model)
    {
        foreach (var sail in allSails)
        {
            var canvas = sail.SailFullMobile.Get<MeshRenderer>().OwnMaterial;
            (canvas.Tear, canvas.Emblem) = (model.Tear, model.Emblem);
        }
    }

    protected override void Start()
    {
        if (showRunningLines)
            ReeveRopes();
    }

    protected override void Step()
    {
        if (updateRopes && showRunningLines && lineParent != null)
        {
            lineParent.Position = Owner.Position;
            foreach (var rope in linePoints)
                rope.Update();
            updateRopes = false;
        }
        if (Array.Exists(allSails, static sail => sail.changing))
            updateRopes = true;
    }

    static bool IsRopeEnd(SceneObject part) => Array.Exists(RopeEnds, part.Name.Contains);

    static float SagOf(SceneObject end) =>
        Sags.Where(kind => end.Name.Contains(kind.Kind)).Select(kind => kind.Sag).DefaultIfEmpty(PlainSag).First();

    static lineObject ReadEnd(SceneObject part)
    {
        string[] words = part.Name.Split('_');
        var end = new lineObject(part, words[1]);
        end.targets.AddRange(words[2..]);
        return end;
    }

    void Change(Rank13Sail[] sails, SailStatus status, SailSetting setting)
    {
        foreach (var sail in sails)
            sail.ChangeStatus(status);
        currentSailSetting = setting;
    }

    void ReeveRopes()
    {
        lineObject[] ends = [.. Owner.Tree().Where(part => part.ActiveInHierarchy && IsRopeEnd(part)).Select(ReadEnd)];
        var lineParent = this.lineParent = Owner.AddChild("Lines");
        linePoints.AddRange(
            from start in ends
            from target in start.targets
            from end in ends
            where end.name == target
            let line = lineRendererPrefab.Copy(lineParent).Get<LineRenderer>()
            select new lineRenderer(line, lineParent, start.lineItem, end.lineItem, SagOf(start.lineItem), lineDetail)
        );
        lineParent.SetLayerOfTree(Owner.Layer);
    }
}
