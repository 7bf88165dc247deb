namespace Orvalis.Game.InputCamera;

// A camera that follows a walker from behind pulls in before what its rig counts as cover when that stands between it
// and its pivot, a lantern or a sail say, so that it never looks out from inside one; it eases back out once the way
// is clear.
public sealed partial class Q_camera
{
    /// <summary>The share of the way from the pivot to the wall at which the camera stops, so that its lens stays clear.</summary>
    public const float ClearShare = 0.8f;

    /// <summary>The nearest it comes to its pivot, as a share of its seat's distance.</summary>
    public const float LeastShare = 0.15f;

    /// <summary>How far past its seat it looks for what is in the way, so that it stops short of a wall just behind.</summary>
    const float Lookout = 1 / ClearShare;

    /// <summary>How fast, in shares of the seat's distance per second, it eases back out.</summary>
    const float EaseOut = 1.5f;

    /// <summary>Lines are cast to the centre of the lens and to these shares of its corners, round the seat.</summary>
    const float LensReach = 1.6f;

    /// <summary>What the camera pulls in before; with none it keeps to its seat.</summary>
    public Func<Renderer, bool>? Cover;

    Vector3 seat;
    float reach = 1;

    /// <summary>Where the camera sits off its pivot when nothing is in the way.</summary>
    public Vector3 Seat
    {
        get => seat;
        set
        {
            (seat, reach) = (value, 1);
            Owner.LocalPosition = value;
        }
    }

    /// <summary>
    /// Where the camera would stand with nothing in the way. Aims are taken from here, so that they do not follow the
    /// camera in and out as it passes walls.
    /// </summary>
    public Vector3 SeatPosition => Vector3.Transform(seat, CamHolder.LocalToWorld);

    /// <summary>How much of the seat's distance the camera keeps just now: 1 with nothing in the way.</summary>
    public float Reach => reach;

    void KeepClear()
    {
        if (Cover == null && GroundClearance <= 0 || FreeCameraMode || seat == Vector3.Zero)
            return;
        float wanted = 1;
        if (Cover != null)
            wanted = FreeShare() * Lookout * ClearShare;
        if (GroundClearance > 0)
            wanted = MathF.Min(wanted, GroundShare());
        wanted = Maths.Clamp(wanted, LeastShare, 1);
        reach = wanted < reach ? wanted : MathF.Min(wanted, reach + EaseOut * Clock.UnscaledDelta);
        Owner.LocalPosition = seat * reach;
    }

    /// <summary>How much of the way from the pivot to past the seat lies clear, to the centre and corners of the lens.</summary>
    float FreeShare()
    {
        var camera = CameraComponent;
        var holder = CamHolder.LocalToWorld;
        var pivot = CamHolder.Position;
        var lens = camera.Lens * camera.Near * LensReach;
        var far = seat * Lookout;
        Span<Vector3> ends =
        [
            Vector3.Transform(far, holder),
            Vector3.Transform(far + new Vector3(lens.X, lens.Y, 0), holder),
            Vector3.Transform(far + new Vector3(-lens.X, lens.Y, 0), holder),
            Vector3.Transform(far + new Vector3(lens.X, -lens.Y, 0), holder),
            Vector3.Transform(far + new Vector3(-lens.X, -lens.Y, 0), holder),
        ];
        Span<float> shares = stackalloc float[ends.Length];
        var cover = Cover!;
        LineOfSight.Clearances(pivot, ends, shares, camera.LayerMask, drawn => !cover(drawn));
        float least = 1;
        foreach (float share in shares)
            least = MathF.Min(least, share);
        return least;
    }
}
