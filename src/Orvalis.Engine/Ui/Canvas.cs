namespace Orvalis.Engine.Ui;

/// <summary>
/// The surface that the widgets below it are drawn on, in sibling order. A canvas inside another is part of it, unless
/// it overrides the sorting: then it is a layer of its own, free of the masks above it.
/// </summary>
public sealed class Canvas : Widget
{
    public const float DefaultWidth = 1150;

    /// <summary>The scene layer of screen canvases, which only the interface camera shows.</summary>
    public const int InterfaceLayer = 5;

    const float CameraDistance = 100;
    const int CameraDepth = 100;

    static readonly List<Canvas> shown = [];
    static readonly List<Canvas> layers = [];

    /// <summary>
    /// The camera that shows the canvas and that the pointer looks through; inner canvases need none. An outermost
    /// canvas without one stands in the world, where every camera that draws its layer shows it.
    /// </summary>
    public Camera? Camera { get; set; }

    /// <summary>Shows the canvas as well, without the pointer: the other eye of a stereo picture.</summary>
    public Camera? SecondCamera { get; set; }

    /// <summary>Keeps the canvas <see cref="Width"/> wide and its orthographic camera exactly on it, whatever the window.</summary>
    public bool FitsScreen { get; set; }

    public float Width { get; set; } = DefaultWidth;
    public bool OverridesSorting { get; set; }

    /// <summary>Layers of a higher order are drawn later and take the pointer first.</summary>
    public int SortOrder { get; set; }

    public bool ReceivesPointer { get; set; } = true;

    /// <summary>The outermost canvas that this one lies in.</summary>
    public Canvas Root => Owner.Parent is { } parent && Of(parent) is { } outer ? outer.Root : this;

    /// <summary>The layers in drawing order. The list is reused by the next call.</summary>
    internal static List<Canvas> Layers
    {
        get
        {
            layers.Clear();
            foreach (var canvas in shown)
                if (canvas.IsLayer && canvas.Root.Enabled)
                    layers.Insert(PlaceAmongLayers(canvas), canvas);
            return layers;
        }
    }

    internal Camera? Viewer => Root.Camera != null ? Root.Camera : Camera.Main;

    bool IsLayer => OverridesSorting || Root == this;

    /// <summary>A new object, not yet on stage, with a canvas that fills the screen and the camera that shows it.</summary>
    public static Canvas ForScreen(string name = "Canvas", string cameraName = "Interface camera")
    {
        var surface = new SceneObject(name) { Layer = InterfaceLayer };
        var eye = surface.AddChild(cameraName, new Vector3(0, 0, -CameraDistance));
        var camera = eye.Add(
            new Camera
            {
                IsInterface = true,
                IsOrthographic = true,
                Backdrop = Backdrop.None,
                Depth = CameraDepth,
                LayerMask = 1 << InterfaceLayer,
            }
        );
        var canvas = surface.Add(new Canvas { Camera = camera, FitsScreen = true });
        canvas.FitToScreen();
        return canvas;
    }

    /// <summary>The nearest canvas on or above an object.</summary>
    public static Canvas? Of(SceneObject item) => item.FindInParents<Canvas>();

    /// <summary>The camera through which an interface object is seen.</summary>
    public static Camera? CameraOf(SceneObject item) => Of(item) is { } canvas ? canvas.Viewer : null;

    protected override void OnEnable()
    {
        shown.Add(this);
        FitToScreen();
    }

    protected override void OnDisable() => shown.Remove(this);

    /// <summary>Whether an object is shown as part of the layer that its parent is in.</summary>
    internal static bool SharesLayerWithParent(SceneObject child) =>
        child.Active && child.Find<Canvas>() is null or { Enabled: true, OverridesSorting: false };

    internal bool IsShownBy(Camera camera) =>
        Root.Camera != null
            ? Root.Camera == camera || Root.SecondCamera == camera
            : !camera.IsInterface && camera.Films(Root.Owner);

    internal static void FitAllToScreen()
    {
        foreach (var canvas in shown)
            canvas.FitToScreen();
    }

    internal static void Reset() => shown.Clear();

    static int PlaceAmongLayers(Canvas canvas)
    {
        var place = layers.Count;
        while (place > 0 && layers[place - 1].Rank.CompareTo(canvas.Rank) > 0)
            place--;
        return place;
    }

    (bool, float, int) Rank => Viewer is { } camera ? (camera.IsInterface, camera.Depth, SortOrder) : default;

    void FitToScreen()
    {
        if (!FitsScreen || Camera == null)
            return;
        Rect.Size = new Vector2(Width, Width * Screen.Height / Screen.Width);
        Camera.OrthographicSize = Rect.Height / 2;
    }
}
