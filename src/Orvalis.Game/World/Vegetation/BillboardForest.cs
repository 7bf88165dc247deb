namespace Orvalis.Game.World;

/// <summary>A far tree of the billboard forest: where it stands, its square round the camera and its picture.</summary>
public struct BillboradTree
{
    public Vector3 position;

    /// <summary>Added to x and z in the wrap test only.</summary>
    public Vector2 offset;

    public float loopSize;

    /// <summary>The height class.</summary>
    public byte ID;

    /// <summary>Which of the renderer's meshes draws it.</summary>
    public byte meshID;

    public bool enabled;
}

/// <summary>
/// The far forest of an island: flat trees that keep to their squares round the camera and are drawn every frame with
/// no object for any tree. Each mesh is drawn by one renderer at the poses of all its trees.
/// </summary>
public sealed class BillboardForestRenderer : Component
{
    const float GroundOffset = 0.0015f;

    /// <summary>Positions relative to the point the forest is laid out from.</summary>
    public BillboradTree[] trees = [];

    public Material? material;
    public Mesh[] meshes = [];
    public float updateTime = 0.1f;
    public float timer;
    public SortLayer sortingLayer;
    public bool inited;
    public Quaternion targetRotation = Quaternion.Identity;

    readonly List<MeshRenderer> drawers = [];

    protected override void Start() => sortingLayer = SortLayer.Default;

    /// <summary>Lays the forest out round the captain.</summary>
    public void Init(SceneObject zero)
    {
        for (int i = 0; i < trees.Length; i++)
        {
            ref var tree = ref trees[i];
            tree.position = Vegetation.OnGround(tree.position + zero.Position, GroundOffset);
            tree.enabled = IsTreeEnabled(tree.position, tree.ID);
        }
        foreach (var mesh in meshes)
        {
            var drawer = Owner.AddChild($"{mesh.Name} trees").Add(new MeshRenderer { Mesh = mesh, Poses = [] });
            if (material != null)
                drawer.Material = material;
            drawer.SortLayer = sortingLayer;
            drawer.IsReflected = false;
            drawers.Add(drawer);
        }
        inited = true;
    }

    /// <summary>The height band allows it, and it stands clear of the nearest location's large plants.</summary>
    public static bool IsTreeEnabled(Vector3 pos, byte ID)
    {
        if (!Vegetation.IsAllowed(ID, pos.Y))
            return false;
        return Vegetation.Nearest is not { } near
            || Vector3.DistanceSquared(pos, near.Owner.Position) >= near.NoFoliageRadiusLarge;
    }

    protected override void Step()
    {
        if (!inited)
            return;
        timer += Clock.Delta;
        if (timer >= updateTime)
        {
            UpdateTrees();
            timer = 0;
        }
        targetRotation = Explore.Singletone.Personague?.Rotation ?? Quaternion.Identity;
        foreach (var drawer in drawers)
            drawer.Poses!.Clear();
        for (int i = 0; i < trees.Length; i++)
        {
            ref var tree = ref trees[i];
            if (tree.enabled && tree.meshID < drawers.Count)
                drawers[tree.meshID]
                    .Poses!.Add(
                        Matrix4x4.CreateFromQuaternion(targetRotation) * Matrix4x4.CreateTranslation(tree.position)
                    );
        }
    }

    public void UpdateTrees()
    {
        if (Q_camera.CurCamera is not { } camera)
            return;
        var eye = camera.Owner.Position;
        for (int i = 0; i < trees.Length; i++)
        {
            ref var tree = ref trees[i];
            float l = tree.loopSize;
            var p = tree.position;
            if (p.X + tree.offset.X > eye.X + l)
                p.X -= 2 * l;
            if (p.Z + tree.offset.Y > eye.Z + l)
                p.Z -= 2 * l;
            if (p.X + tree.offset.X <= eye.X - l)
                p.X += 2 * l;
            if (p.Z + tree.offset.Y <= eye.Z - l)
                p.Z += 2 * l;
            if (p != tree.position)
                tree.position = p = Vegetation.OnGround(p, GroundOffset);
            tree.enabled = IsTreeEnabled(p, tree.ID);
        }
    }
}
