namespace Orvalis.Game.World;

/// <summary>Keeps a dancing partner's hips over the middle of the dance.</summary>
public sealed class Dance : Component
{
    public required SceneObject LinkedListToDanceCenter,
        MyLady;

    protected override void LateStep() => MyLady.Position += (LinkedListToDanceCenter.Position - Owner.Position).Flat;
}

/// <summary>Cuts its object loose from its parent and levels it. The sea is cleared of these before a landing.</summary>
public sealed class reparentIt : Component
{
    protected override void Start()
    {
        Owner.SetParent(null, keepWorldPose: true);
        Owner.Rotation = Q_math.ZeroAngle;
    }
}

/// <summary>Hides its object unless that belongs to the layout the game is played in.</summary>
public sealed class HideObject : Component
{
    public bool mobile;

    protected override void Start() => Owner.Active = mobile;
}

/// <summary>Sets where a renderer comes in the order of see-through things: the given one, or the first at or under its object.</summary>
public sealed class MaterialQueueSetter : Component
{
    public int renderQueue;
    public Renderer? _renderer;

    protected override void Start()
    {
        var renderer = _renderer != null ? _renderer : Owner.FindInTree<Renderer>();
        if (renderer != null && renderQueue > 0)
            renderer.SortOrder = renderQueue;
    }
}

/// <summary>Gives one material to every renderer at or under its object.</summary>
public sealed class MaterialSetter : Component
{
    public required Material m;

    protected override void Start() => Owner.AllInTree<Renderer>().ForEach(renderer => renderer.Material = m);
}
