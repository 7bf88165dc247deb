namespace Orvalis.Game.World;

/// <summary>
/// An object with a full mesh near the camera and a flat picture of it far away. Between the two they fade into each
/// other over a short band of distance, by the cut-off value of their materials (0.5 whole, 1 gone).
/// </summary>
public sealed class MyLOD : Component
{
    /// <summary>The squared distance to the camera at which the fade begins.</summary>
    public float LOD_jump = 4;

    /// <summary>The full mesh.</summary>
    public SceneObject? NotLOLDED;

    /// <summary>The flat picture.</summary>
    public MeshRenderer? BBoard;

    /// <summary>The full mesh's renderer, faded in as it nears; optional.</summary>
    public MeshRenderer? GetFadeInMtrl;

    public float oldCutoffMesh = Material.WholeCutoff,
        oldCutoffBillboard = Material.WholeCutoff;

    /// <summary>The picture's cut-off last worked out.</summary>
    public float cutoff;

    Material? fadeInProps,
        fadeOutProps;

    protected override void Start()
    {
        fadeInProps = GetFadeInMtrl?.OwnMaterial;
        fadeOutProps = BBoard?.OwnMaterial;
        CallUpdate();
    }

    /// <summary>The cut-offs of the mesh and of the picture at a squared distance from the camera.</summary>
    public static (float Mesh, float Picture) Cutoffs(float distanceSq, float jump)
    {
        float t = (distanceSq - jump) * 1.8f * 0.5f;
        return (t + 0.5f, MathF.Max(1 - t, 0.5f));
    }

    public void CallUpdate()
    {
        if (BBoard == null || Q_camera.CurCamera is not { } camera)
            return;
        var eye = camera.Owner;
        var (mesh, picture) = Cutoffs(Vector3.DistanceSquared(BBoard.Owner.Position, eye.Position), LOD_jump);

        if (mesh != oldCutoffMesh)
        {
            oldCutoffMesh = mesh;
            if (GetFadeInMtrl != null && mesh is >= 0.5f and <= 1)
                (fadeInProps ??= GetFadeInMtrl.OwnMaterial).SetFloat("_ICutoff", mesh);
            if (NotLOLDED != null && NotLOLDED.Active != mesh < 1)
                NotLOLDED.Active = mesh < 1;
        }

        cutoff = picture;
        if (picture != oldCutoffBillboard)
        {
            oldCutoffBillboard = picture;
            if (picture <= 1)
                (fadeOutProps ??= BBoard.OwnMaterial).SetFloat("_ICutoff", picture);
            if (BBoard.Enabled != picture < 1)
                BBoard.Enabled = picture < 1;
        }

        if (BBoard.Enabled)
            BBoard.Owner.Rotation = Quaternion.FromEuler(0, eye.Rotation.Euler.Y, 0);
    }
}

/// <summary>Ticks the two levels of an object of a location file every so often.</summary>
public sealed class LodUpdater : Component
{
    public float updateTime = 0.1f;
    public float timer;
    MyLOD? lod;

    protected override void Start()
    {
        lod = Owner.Find<MyLOD>();
        if (lod == null)
            DestroyNow();
    }

    protected override void Step()
    {
        timer += Clock.Delta;
        if (timer < updateTime)
            return;
        timer = 0;
        lod?.CallUpdate();
    }
}
