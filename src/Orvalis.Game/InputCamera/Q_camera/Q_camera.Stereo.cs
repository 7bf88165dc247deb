using System.Diagnostics.CodeAnalysis;

namespace Orvalis.Game.InputCamera;

// Two pictures for a 3D television, from two eye cameras that draw in place of the rig's own.
public sealed partial class Q_camera
{
    /// <summary>Stereo output is on; when split vertically the two eyes lie one above the other.</summary>
    public static bool Stereo3D,
        Stereo3D_splitVertical;

    /// <summary>Half the distance between the eyes, and how many degrees each toes in.</summary>
    public static float Stereo3D_eyeDst = 0.001f,
        Stereo3D_depth = 0.1f;

    /// <summary>The left and the right eye, while there are any.</summary>
    public SceneObject? FirstEyeCamera,
        SecondEyeCamera;

    /// <summary>The camera whose picture the pointer is over.</summary>
    public Camera CameraUnderPointer =>
        HasEyes ? (Q_UI_Resizer.DefaultCamAction ? FirstEyeCamera : SecondEyeCamera).Get<Camera>() : CameraComponent;

    [MemberNotNullWhen(true, nameof(FirstEyeCamera), nameof(SecondEyeCamera))]
    bool HasEyes => FirstEyeCamera != null && SecondEyeCamera != null;

    // The nearer the subject, the closer the eyes must be.
    static float EyeSpacing =>
        CurCamera.Owner.Name == Town ? 0.1f
        : V_Core.MyShip != null && V_Core.MyShip.UnderAbordage != null ? 0.25f
        : Auto_camera.FirstPerson ? 0.06f
        : 1;

    /// <summary>Gives this rig eyes or takes them away, as the setting has it, and splits the interface to match.</summary>
    public void ResetStereo3D()
    {
        if (Stereo3D && !HasEyes)
        {
            bool stacked = Stereo3D_splitVertical;
            SecondEyeCamera = NewEye("Right eye", stacked ? new Rect(0, 0, 1, 0.5f) : new Rect(0.5f, 0, 0.5f, 1));
            FirstEyeCamera = NewEye("Left eye", stacked ? new Rect(0, 0.5f, 1, 0.5f) : new Rect(0, 0, 0.5f, 1));
        }
        else if (!Stereo3D && HasEyes)
        {
            FirstEyeCamera.DestroyNow();
            SecondEyeCamera.DestroyNow();
        }
        SetLive(this == CurCamera);
        SplitInterface();
        Set3Dsettings();
    }

    /// <summary>Places the eyes, if there are any, and gives them the rig's lens.</summary>
    public void Set3Dsettings()
    {
        if (!HasEyes)
            return;
        PlaceEye(FirstEyeCamera, side: -1);
        PlaceEye(SecondEyeCamera, side: 1);
    }

    /// <summary>Draws the eyes of a stereo picture in or out about the rig by a factor; without eyes, nothing.</summary>
    public void ScaleEyes(float by)
    {
        if (!HasEyes)
            return;
        FirstEyeCamera.LocalPosition *= by;
        SecondEyeCamera.LocalPosition *= by;
    }

    static void SplitInterface()
    {
        var root = Q_UI_Resizer.singletone;
        if (root == null)
            return;
        root.Owner.Position = Vector3.Zero;
        root.Owner.LocalScale = new Vector3(1, Stereo3D && Stereo3D_splitVertical ? 0.5f : 1, 1);
        root.CameraUI.Owner.Active = true;
        root.CameraUI_3D.Owner.Active = Stereo3D;
        Q_UI_Resizer.CallFixedUpdate();
    }

    SceneObject NewEye(string name, Rect viewport) =>
        Owner.AddChild(
            new SceneObject(name).With(
                new Camera
                {
                    Viewport = viewport,
                    FixedAspect = Stereo3D_splitVertical ? CameraComponent.Aspect : null,
                    Depth = CameraComponent.Depth,
                    Backdrop = CameraComponent.Backdrop,
                    BackgroundColour = CameraComponent.BackgroundColour,
                }
            )
        );

    void PlaceEye(SceneObject eye, int side)
    {
        eye.LocalPosition = new Vector3(side * Stereo3D_eyeDst * EyeSpacing, 0, eye.LocalPosition.Z);
        eye.LocalEuler = new Vector3(0, -side * Stereo3D_depth, 0);

        var (lens, own) = (eye.Get<Camera>(), CameraComponent);
        (lens.FieldOfView, lens.Near, lens.Far, lens.LayerMask) = (own.FieldOfView, own.Near, own.Far, own.LayerMask);
    }
}
