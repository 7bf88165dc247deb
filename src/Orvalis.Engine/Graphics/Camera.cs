using System.Runtime.InteropServices;

namespace Orvalis.Engine.Graphics;

/// <summary>What a camera shows where nothing is drawn.</summary>
public enum Backdrop
{
    Sky,

    /// <summary>Its <see cref="Camera.BackgroundColour"/>.</summary>
    Colour,

    /// <summary>Whatever earlier cameras drew.</summary>
    None,
}

/// <summary>
/// Looks along its object's +z. Screen points are pixels from the bottom left corner, viewport points run from 0 to 1
/// over the camera's own part of the screen, and the z of either is the distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    public const int AllLayers = ~0;

    static readonly List<Camera> active = [];

    /// <summary>Every enabled camera on an active object, in the order in which they were enabled.</summary>
    public static ReadOnlySpan<Camera> All => CollectionsMarshal.AsSpan(active);

    /// <summary>The world camera that is drawn first, if any is on.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? first = null;
            foreach (var camera in All)
                if (!camera.IsInterface && (first == null || camera.Depth < first.Depth))
                    first = camera;
            return first;
        }
    }

    /// <summary>From the bottom of the picture to its top, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public bool IsOrthographic { get; set; }

    /// <summary>Half the height of an orthographic picture, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    public float Near { get; set; } = 0.05f;

    /// <summary>
    /// How far ahead lies what it looks at, for a camera that frames something of its own rather than the ship the
    /// sea follows; the finest shadows are spent there. None leaves it to the ship.
    /// </summary>
    public float? FocusDistance { get; set; }
    public float Far { get; set; } = 1000;

    /// <summary>
    /// Towards the light that shades solids and casts shadows, on the camera's own axes, for a camera that looks at a
    /// set built for it: the set is lit from where it shows best, in the colours of the sky's hour. None leaves the
    /// light where the sky puts it.
    /// </summary>
    public Vector3? KeyFrom { get; set; }

    /// <summary>One bit for each layer that it draws.</summary>
    public int LayerMask { get; set; } = AllLayers;

    /// <summary>
    /// For a camera that looks at a set built for it: only what stands within this object is drawn, and only its
    /// lamps give light, with the sea and the sky behind; what the set hides is not drawn at all. None films the world.
    /// </summary>
    public SceneObject? Stage { get; set; }

    /// <summary>Its part of the screen, in fractions from the bottom left corner.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Cameras are drawn from the lowest depth to the highest.</summary>
    public float Depth { get; set; }

    public Backdrop Backdrop { get; set; }
    public Colour BackgroundColour { get; set; } = Colour.Black;

    /// <summary>An interface camera shows widgets, after all world cameras.</summary>
    public bool IsInterface { get; set; }

    /// <summary>Keeps the depth of its picture for what is drawn later, while <see cref="Pipeline.ProvidesDepthTexture"/> too.</summary>
    public bool RendersDepth { get; set; }

    /// <summary>Width over height, when the picture should be squeezed into its viewport instead of fitting it.</summary>
    public float? FixedAspect { get; set; }

    public float Aspect => FixedAspect ?? PixelArea.Width / PixelArea.Height;

    /// <summary>The viewport in screen pixels.</summary>
    public Rect PixelArea =>
        new(
            Viewport.X * Screen.Width,
            Viewport.Y * Screen.Height,
            Viewport.Width * Screen.Width,
            Viewport.Height * Screen.Height
        );

    /// <summary>Half the picture's width and height: one unit ahead, or anywhere when orthographic.</summary>
    public Vector2 Lens =>
        new Vector2(Aspect, 1)
        * (IsOrthographic ? OrthographicSize : MathF.Tan(float.DegreesToRadians(FieldOfView) / 2));

    /// <summary>The width of a pixel one unit ahead.</summary>
    public float PixelSize => 2 * Lens.Y / PixelArea.Height;

    /// <summary>Ignores the object's scale.</summary>
    public Matrix4x4 WorldToView =>
        Matrix4x4.CreateTranslation(-Owner.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Owner.Rotation));

    public Frustum Frustum => new(WorldToView * Projection(Near));

    /// <summary>
    /// Whether its picture, drawn after the other camera's, leaves none of that to be seen: it fills its viewport
    /// with sky or colour, and its viewport holds the other's.
    /// </summary>
    public bool Hides(Camera earlier) => Hides(earlier.PixelArea);

    /// <summary>Whether its picture leaves nothing of this part of the screen, in pixels, to be seen.</summary>
    public bool Hides(Rect area) => !IsInterface && Backdrop != Backdrop.None && PixelArea.Contains(area);

    public bool Draws(int layer) => (LayerMask & 1 << layer) != 0;

    /// <summary>Whether it draws what this object holds: on a layer it draws, and on its stage if it has one.</summary>
    public bool Films(SceneObject thing) => Draws(thing.Layer) && (Stage is not { } stage || thing.IsWithin(stage));

    /// <summary>From view space to a cube of -1 to 1, starting at the given distance.</summary>
    public Matrix4x4 Projection(float near)
    {
        var lens = Lens;
        var projection = new Matrix4x4 { M11 = 1 / lens.X, M22 = 1 / lens.Y };
        float span = Far - near;
        if (IsOrthographic)
            (projection.M33, projection.M43, projection.M44) = (2 / span, -(Far + near) / span, 1);
        else
            (projection.M33, projection.M43, projection.M34) = ((Far + near) / span, -2 * Far * near / span, 1);
        return projection;
    }

    public Vector3 WorldToViewport(Vector3 point)
    {
        var seen = Owner.DirectionToLocal(point - Owner.Position);
        var half = HalfPictureAt(seen.Z == 0 ? Near : seen.Z);
        return new(seen.AsVector2() / half / 2 + new Vector2(0.5f), seen.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point)
    {
        var seen = new Vector3((point.AsVector2() * 2 - Vector2.One) * HalfPictureAt(point.Z), point.Z);
        return Owner.Position + Owner.DirectionToWorld(seen);
    }

    public Vector3 ViewportToScreen(Vector3 point)
    {
        var area = PixelArea;
        return new(area.X + point.X * area.Width, area.Y + point.Y * area.Height, point.Z);
    }

    public Vector3 ScreenToViewport(Vector3 point)
    {
        var area = PixelArea;
        return new((point.X - area.X) / area.Width, (point.Y - area.Y) / area.Height, point.Z);
    }

    public Vector3 WorldToScreen(Vector3 point) => ViewportToScreen(WorldToViewport(point));

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(ScreenToViewport(point));

    /// <summary>The line of sight through a screen pixel, from the near plane on.</summary>
    public Ray ScreenToRay(Vector2 pixel)
    {
        var point = ScreenToViewport(new(pixel, Near));
        var slant = IsOrthographic ? Vector2.Zero : (point.AsVector2() * 2 - Vector2.One) * Lens;
        return new(ViewportToWorld(point), Owner.DirectionToWorld(new(slant, 1)));
    }

    protected override void OnEnable() => active.Add(this);

    protected override void OnDisable() => active.Remove(this);

    Vector2 HalfPictureAt(float distance) => IsOrthographic ? Lens : Lens * distance;
}
