namespace Orvalis.Game.Ships;

public sealed partial class Buoyancy
{
    /// <summary>The grid's footprint, centred on the body: its width along x and its height along z.</summary>
    public Rect size;

    /// <summary>The height of the grid on the body's own axis.</summary>
    public float ypos;

    /// <summary>Points across and along; at least two each way.</summary>
    public int SlicesX = FewestSlices,
        SlicesZ = FewestSlices;

    /// <summary>The force on a point for each unit that it is from the surface.</summary>
    public float magnitude = 2;

    /// <summary>The force against a point's rising or falling, for each unit of its speed.</summary>
    public float dampCoeff = 0.6f;

    /// <summary>When off, all points share one running average of the pull.</summary>
    public bool moreAccurate = true;

    /// <summary>The number of steps that each point's pull is averaged over; 0 for none.</summary>
    public int interpolation = 2;

    /// <summary>While set, uneven weights drag the body under instead.</summary>
    public bool sink;

    /// <summary>The sum of those weights.</summary>
    public float sinkForce = 0.1f;

    Vector3[] blobs = [];
    float[] sinkForces = [];
    float[,] prevBoya = new float[0, 1];
    float prevBuoyancy;
    int tick;

    int HistoryLength => prevBoya.GetLength(1);

    public void Sink(bool isActive) => sink = isActive;

    void PlacePoints()
    {
        dampCoeff = Math.Abs(dampCoeff);
        SlicesX = Math.Max(SlicesX, FewestSlices);
        SlicesZ = Math.Max(SlicesZ, FewestSlices);
        blobs =
        [
            .. from x in Shares(SlicesX)
            from z in Shares(SlicesZ)
            select new Vector3(size.Width * x, ypos, size.Height * z),
        ];
        prevBoya = new float[blobs.Length, Math.Max(interpolation, 1)];

        float[] weights = Array.ConvertAll(blobs, _ => Maths.Square(Rng.Value));
        float total = weights.Sum();
        sinkForces = Array.ConvertAll(weights, weight => weight / total * sinkForce);

        static IEnumerable<float> Shares(int slices) =>
            Enumerable.Range(0, slices).Select(slice => slice / (slices - 1f) - 0.5f);
    }

    void Lift(Ocean sea)
    {
        for (int i = 0; i < blobs.Length; i++)
        {
            var point = Owner.PointToWorld(blobs[i]);
            float pull = sink ? sinkForces[i] : PullAt(point, sea);
            if (visible)
                pull = Averaged(i, pull);
            rrigidbody.AddForceAt(-Vector3.UnitY * (pull + dampCoeff * rrigidbody.VelocityAt(point).Y), point);
        }
    }

    /// <summary>Downwards for a point above the surface, upwards for one beneath it.</summary>
    float PullAt(Vector3 point, Ocean sea)
    {
        if (!sea.Enabled)
            return magnitude * point.Y;
        float pull = magnitude * (point.Y - sea.Height(point.X, point.Z));
        return moreAccurate ? pull : prevBuoyancy = (prevBuoyancy + pull) / 2;
    }

    float Averaged(int point, float pull)
    {
        prevBoya[point, tick] = pull;
        float sum = 0;
        for (int slot = 0; slot < HistoryLength; slot++)
            sum += prevBoya[point, slot];
        return sum / HistoryLength;
    }
}
