using System.Runtime.InteropServices;

namespace Orvalis.Desktop.Rendering;

/// <summary>A mesh renderer, with what every pass asks of it worked out once.</summary>
readonly record struct PlacedMesh(MeshRenderer Renderer, Mesh Mesh, Material Material, Bounds Bounds, Matrix4x4 Pose);

/// <summary>A see-through renderer that the camera sees.</summary>
readonly record struct SeeThrough(Renderer Renderer, float Distance);

/// <summary>Everything that goes into one camera's picture, gathered and put in drawing order.</summary>
sealed class Shot
{
    /// <summary>Even at the corner of a wide picture, a thing is ahead by at least this share of its distance.</summary>
    const float LeastShareAhead = 0.5f;

    const float FurthestNearPlane = 1;

    /// <summary>The sea hides all that lies deeper than this, however it is looked at from above.</summary>
    const float OpaqueDepth = 0.2f;

    readonly List<PlacedMesh> solids = [];
    readonly List<PlacedMesh> ropes = [];
    readonly List<SeeThrough> seeThrough = [];
    Camera? camera;
    float nearest;

    public Camera Camera => camera ?? throw new InvalidOperationException("Nothing has been gathered yet.");
    public View View { get; private set; }

    /// <summary>Where the view's depth starts, which may lie beyond the camera's own near plane.</summary>
    public float Near { get; private set; }

    /// <summary>The ocean, if this camera shows it.</summary>
    public Ocean? Ocean { get; private set; }

    public bool ShowsSolids { get; private set; }

    /// <summary>Those out of sight too, for they may still cast a shadow or be mirrored. Equal ones lie together.</summary>
    public ReadOnlySpan<PlacedMesh> Solids => CollectionsMarshal.AsSpan(solids);

    public ReadOnlySpan<PlacedMesh> Ropes => CollectionsMarshal.AsSpan(ropes);
    public ReadOnlySpan<SeeThrough> SeeThrough => CollectionsMarshal.AsSpan(seeThrough);

    public void Gather(Camera from)
    {
        camera = from;
        var ocean = Ocean.Instance;
        Ocean =
            ocean != null && ocean.IsRunning && from.Draws(ocean.Owner.Layer) && !from.IsOrthographic ? ocean : null;
        solids.Clear();
        ropes.Clear();
        seeThrough.Clear();
        ShowsSolids = false;
        nearest = Ocean != null ? from.Owner.Position.Y - Ocean.HighestCrest : float.MaxValue;

        View = ViewFrom(from.Near);
        foreach (var renderer in Renderer.All)
            if (!renderer.IsEmpty && from.Films(renderer.Owner))
                Add(renderer);
        solids.Sort(ByMaterialAndMesh);
        NearestStretchesFirst(from.Owner.Position);
        ropes.Sort(ByMaterialAndMesh);
        seeThrough.Sort(BackToFront);

        // A near plane of 0.005 would leave far shores too little depth precision, so it moves out as far as nothing is lost.
        View = ViewFrom(Math.Max(from.Near, Math.Min(nearest * LeastShareAhead, FurthestNearPlane)));
    }

    readonly List<(float Nearest, int First, int Count)> stretches = [];
    readonly List<PlacedMesh> reordered = [];

    /// <summary>
    /// Puts the stretches of equal mesh and material in the order of their nearest member, nearest first, so that
    /// what stands in front is drawn before what it hides and the hidden pixels are never shaded.
    /// </summary>
    void NearestStretchesFirst(Vector3 eye)
    {
        stretches.Clear();
        for (int first = 0; first < solids.Count; )
        {
            var (mesh, material) = (solids[first].Mesh, solids[first].Material);
            float nearest = float.MaxValue;
            int next = first;
            for (; next < solids.Count && solids[next].Mesh == mesh && solids[next].Material == material; next++)
                nearest = Math.Min(nearest, View.Distance(eye, solids[next].Bounds));
            stretches.Add((nearest, first, next - first));
            first = next;
        }
        stretches.Sort((a, b) => a.Nearest.CompareTo(b.Nearest));
        reordered.Clear();
        foreach (var (_, first, count) in stretches)
            for (int i = first; i < first + count; i++)
                reordered.Add(solids[i]);
        solids.Clear();
        solids.AddRange(reordered);
    }

    static int ByMaterialAndMesh(PlacedMesh a, PlacedMesh b) =>
        (a.Material.GetHashCode(), a.Mesh.GetHashCode()).CompareTo((b.Material.GetHashCode(), b.Mesh.GetHashCode()));

    static int BackToFront(SeeThrough a, SeeThrough b) => Rank(a).CompareTo(Rank(b));

    // What lies on the water comes before whatever else has its order: smoke drifts over a firing zone, never under it.
    static (int, int, bool, float, int) Rank(SeeThrough item) =>
        (
            (int)item.Renderer.SortLayer,
            item.Renderer.SortOrder,
            item.Renderer.Material.Shading != Shading.OnWater,
            -item.Distance,
            item.Renderer.Serial
        );

    View ViewFrom(float near)
    {
        Near = near;
        float smallest = Camera.PixelSize * Quality.Current.SmallestPixels;
        bool overWater = Ocean != null && Camera.Owner.Position.Y > 0;
        return new(Camera.WorldToView * Camera.Projection(near), Camera.Owner.Position)
        {
            SmallestAngle = Camera.IsOrthographic ? 0 : smallest,
            SeenAbove = overWater ? -OpaqueDepth : float.NegativeInfinity,
        };
    }

    float PixelsAcross(Bounds bounds) =>
        bounds.Size.Length()
        / Camera.PixelSize
        / (Camera.IsOrthographic ? 1 : Vector3.Distance(View.Eye, bounds.Centre));

    void Add(Renderer renderer)
    {
        var (bounds, material) = (renderer.Bounds, renderer.Material);
        bool isSeen = View.Frustum.Touches(bounds);
        if (isSeen)
            nearest = Math.Min(nearest, View.Distance(View.Eye, bounds));

        if (renderer is MeshRenderer { Mesh: { } mesh } solid && material.Shading is Shading.Lit or Shading.Rope)
        {
            if (solid.FarMesh is { } simpler && PixelsAcross(bounds) < Quality.Current.FarMeshPixels)
                mesh = simpler;
            var list = material.Shading == Shading.Lit ? solids : ropes;
            if (solid.Poses is { } poses)
                foreach (var pose in poses)
                    list.Add(new(solid, mesh, material, mesh.Bounds.Transformed(pose), pose));
            else
                list.Add(new(solid, mesh, material, bounds, solid.Owner.LocalToWorld));
            ShowsSolids |= isSeen;
        }
        else if (isSeen)
            seeThrough.Add(new(renderer, Vector3.Dot(bounds.Centre - View.Eye, Camera.Owner.Forward)));
    }
}
