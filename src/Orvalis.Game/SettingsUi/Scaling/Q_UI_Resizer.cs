namespace Orvalis.Game.SettingsUi;

/// <summary>Keeps the interface canvas and its cameras in step with the window, the interface size and stereo output.</summary>
public sealed class Q_UI_Resizer : Component
{
    /// <summary>The canvas is this wide, less the (negative) interface size of the settings.</summary>
    const int BaseWidth = 1000;
    const float CameraZ = -100;
    const float SideBySideScale = 0.7f;
    const float DragShareOfHeight = 0.015f;

    /// <summary>The pointer is read through the first camera; in stereo it may be over the second one's half.</summary>
    public static bool DefaultCamAction = true;

    static int wasSizeX,
        wasSizeY;

    public static Q_UI_Resizer singletone { get; private set; } = null!;

    public required Canvas Canvas;

    /// <summary>The interface camera, and the one for the other half of a stereo picture.</summary>
    public required Camera CameraUI,
        CameraUI_3D;

    /// <summary>Real seconds before the size is first checked.</summary>
    public float updateTime;

    float updateTimer;

    public float rectWidth => Owner.Rect.Width;
    public float rectHeight => Owner.Rect.Height;

    /// <summary>Lays the canvas out again although the window is unchanged.</summary>
    public static void CallFixedUpdate()
    {
        wasSizeX = wasSizeY = 0;
        if (singletone != null)
            singletone.MyFixedUpdate();
    }

    public static void CalculateDragTreshold() =>
        Pointer.DragThreshold = Maths.RoundToInt(Screen.Height * DragShareOfHeight);

    /// <summary>Lays the canvas out if the window's size has changed.</summary>
    public void MyFixedUpdate()
    {
        if (Screen.Width == wasSizeX && Screen.Height == wasSizeY || SavesManager.Instance == null)
            return;
        (wasSizeX, wasSizeY) = (Screen.Width, Screen.Height);

        int width = BaseWidth - SavesManager.Instance.Settings.UISize;
        int height = Screen.Height * width / Screen.Width;
        if (!Q_camera.Stereo3D)
            FitWhole(width, height);
        else if (Q_camera.Stereo3D_splitVertical)
            FitStacked(width, height);
        else
            FitSideBySide(width, height);
        CalculateDragTreshold();
    }

    protected override void SetUp()
    {
        singletone = this;
        wasSizeX = wasSizeY = 0;
    }

    protected override void Step()
    {
        updateTimer += Clock.UnscaledDelta;
        if (updateTimer >= updateTime)
            MyFixedUpdate();

        float across = Q_camera.Stereo3D_splitVertical ? Q_input.MMcoordRAW.Y : Q_input.MMcoordRAW.X;
        DefaultCamAction = !Q_camera.Stereo3D || across > 0.5f;
        (Canvas.Camera, Canvas.SecondCamera) = DefaultCamAction ? (CameraUI, CameraUI_3D) : (CameraUI_3D, CameraUI);
    }

    static void SqueezeEyes(Q_camera rig)
    {
        if (rig.FirstEyeCamera == null || rig.SecondEyeCamera == null)
            return;
        var first = rig.FirstEyeCamera.Get<Camera>();
        first.Viewport = new Rect(0, 0.5f, 1, 0.5f);
        first.FixedAspect = rig.SecondEyeCamera.Get<Camera>().FixedAspect = (float)Screen.Width / Screen.Height;
    }

    void FitWhole(int width, int height)
    {
        Resize(new Vector2(width, height), halfView: height / 2);
        CameraUI.Owner.Position = new Vector3(0, 0, CameraZ);
    }

    void FitStacked(int width, int height)
    {
        Resize(new Vector2(width, height), halfView: height / 2);
        SpreadCameras(new Vector2(0, height / 4));
        if (Q_camera.CurCamera != null)
            SqueezeEyes(Q_camera.CurCamera);
    }

    void FitSideBySide(int width, int height)
    {
        Resize(new Vector2(width, height * 2) * SideBySideScale, halfView: height * SideBySideScale);
        SpreadCameras(new Vector2(width / 2 * SideBySideScale, 0));
    }

    void Resize(Vector2 size, float halfView)
    {
        Owner.Rect.Size = size;
        CameraUI.OrthographicSize = CameraUI_3D.OrthographicSize = halfView;
    }

    void SpreadCameras(Vector2 offset)
    {
        CameraUI.Owner.Position = new Vector3(-offset, CameraZ);
        CameraUI_3D.Owner.Position = new Vector3(offset, CameraZ);
    }
}
