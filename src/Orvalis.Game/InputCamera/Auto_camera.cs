namespace Orvalis.Game.InputCamera;

/// <summary>
/// The point that the sea camera keeps to, which trails the player's ship; and the cinematic angles, short cuts to
/// another camera.
/// </summary>
public sealed class Auto_camera : Component
{
    const int CinematicSmoothing = 5;
    const int HeadingPower = 3;
    const int HeightPower = 2;

    // The shares of the ship's pitching and rolling that the helmsman's head goes along with.
    const float PitchShare = 0.35f;
    const float RollShare = 0.7f;

    const float TrailShare = 0.2f;
    const float LowestFollowPoint = 0.04f;
    const float LowestPivot = 0.314f;

    /// <summary>The zoom limit that a boarding fight leaves on the sea camera.</summary>
    const float BoardingZoomLimit = 1.4f;

    /// <summary>The view is from the helm; a cinematic angle is playing.</summary>
    public static bool FirstPerson,
        Rakurs;

    /// <summary>The heading, in radians, that the view turns along with, and its smoothed follower.</summary>
    public static float TargRot,
        CurRot;

    /// <summary>The smoothed place of the ship.</summary>
    public static Vector3 MidPointSmooth;

    /// <summary>The sea camera's rig.</summary>
    public required Q_camera MainCamera;

    /// <summary><see cref="CurRot"/> a frame ago.</summary>
    public float Rot_wasZ;

    float? helmPitchBefore;
    bool instantFirstMove = true;

    public static Auto_camera singletone { get; private set; } = null!;

    static Q_camera Rig => Q_camera.CurCamera;

    bool IsFollowing =>
        !NewGlobalMap.MapShowed
        && MainCamera.Enabled
        && !Rakurs
        && (PirateAnimation.singletone == null || !PirateAnimation.singletone.Owner.Active);

    /// <summary>Cuts to a camera for so many seconds; near their end it turns towards the target, if there is one.</summary>
    public static void SetRakurs(Camera setIt, float OnTime, SceneObject? TargOn)
    {
        if (Explore.AbordageMode || Explore.ExploreMode || Q_camera.FreeCameraMode || NewControlling.zoom)
            return;
        if (FirstPerson)
            V_Core.MyShip.SetShipView(Ship.ViewType.Default);
        Q_camera.ChangeCamera(setIt);
        (Rig.SmoothPowerRotMin0, Rig.Rot_As_Fallow_object) = (CinematicSmoothing, TargOn);
        Rakurs = true;
        NewControlling.cinematic = OnTime;
    }

    /// <summary>Ends the cinematic angle.</summary>
    public static void OffRakurs()
    {
        if (Q_camera.IsOnFoot)
            return;
        Rakurs = false;
        if (NewControlling.zoom || Q_camera.FreeCameraMode)
            return;
        if (FirstPerson)
            V_Core.MyShip.SetShipView(Ship.ViewType.FirstPerson);
        Q_camera.ChangeCamera(NewGlobalMap.MapShowed ? Q_camera.Map : Q_camera.Sea);
    }

    /// <summary>
    /// Ends a cinematic angle that the chart cuts short, leaving the view to the chart. Left running, its time would
    /// run out after the chart, in whatever view came then, and cut back to the sea camera.
    /// </summary>
    public static void CutShort()
    {
        if (!Rakurs)
            return;
        (Rakurs, NewControlling.cinematic) = (false, 0);
        if (FirstPerson)
            V_Core.MyShip.SetShipView(Ship.ViewType.FirstPerson);
    }

    /// <summary>How far the pivot moves to the side of the ship that the view looks across, by the angle between the two.</summary>
    public static float SidePush(float radiansOffHeading)
    {
        const float Knee = 0.4f;
        float push = 1.1f * MathF.Sin(radiansOffHeading);
        float withinKnee = Math.Clamp(push, -Knee, Knee);
        return 0.85f * (withinKnee + (push - withinKnee) * 0.25f);
    }

    protected override void SetUp() => singletone = this;

    protected override void Start()
    {
        if (V_Core.MyShip == null)
            return;
        foreach (var camera in V_Core.MyShip.LeftRightDamageCamera)
            camera.LayerMask = MainCamera.CameraComponent.LayerMask;
    }

    protected override void LateStep()
    {
        var ship = V_Core.MyShip;
        if (ship == null || Rig == null)
            return;
        if (Rakurs && (Q_input.Downed[0] && !Q_input.OnGui || Q_input.Downed[1]))
            OffRakurs();

        bool follows = IsFollowing;
        if (follows)
            Follow(ship);
        if (NewControlling.zoom)
            HoldSpyglassAtHelm(ship);
        instantFirstMove = !follows || !Q_Core.Main_Gameplay || FirstPerson;
    }

    static void RaisePivotWithZoom()
    {
        CameraEase.Flow(ref Rig.PaningY, 0.12f + Rig.Zoom * 0.13f, HeightPower, isUnscaledTime: false);
        Rig.PaningY = MathF.Max(Rig.PaningY, LowestPivot);
        if (Rig.Zoom_max != BoardingZoomLimit)
            return;
        (Rig.Zoom_min, Rig.Zoom_max, Rig.Zoom) = (1.3f, 5, 2.5f);
        Rig.Pan_align_offset.Y = Q_camera.SeaPivotHeight;
    }

    static void KeepEnemyInView()
    {
        if (NewControlling.LinkIt == -1)
            return;
        var enemy = NewControlling.singletone.CamShipLink[NewControlling.LinkIt];
        if (enemy == null)
            NewControlling.singletone.CamShipLink[NewControlling.LinkIt] = null;
        if (enemy == null || enemy.DEFEATED)
            NewControlling.LinkIt = -1;
        else
            Q_camera.LookAtTarget(enemy.Owner.Position);
    }

    static void HoldSpyglassAtHelm(Ship ship)
    {
        MidPointSmooth = ship.Owner.Position;
        var visual = ship.MyNewVisualTransform;
        if (ship.CaseDET != null && visual != null && ship.CaseDET.Parent != visual.Child(0))
        {
            ship.CaseDET.SetParent(visual.Child(0), keepWorldPose: true);
            ship.CaseDET.LocalPosition = Vector3.Zero;
        }
        if (ship.FirstPersonCampos != null)
            Rig.Pivot = Rig.SmoothedPivot = ship.FirstPersonCampos.Position;
    }

    void Follow(Ship ship)
    {
        if (FirstPerson)
            RideTheSwell(ship);
        else
            (Rig.Rot_Y, helmPitchBefore) = (0, null);
        if (!Q_Core.Main_Gameplay)
            return;

        if (!FirstPerson && !Q_camera.IsOnFoot)
            RaisePivotWithZoom();
        TurnWithHeading();
        KeepEnemyInView();
        if (!FirstPerson)
            Trail(ship);
    }

    void RideTheSwell(Ship ship)
    {
        if (ship.FirstPersonCampos == null || ship.MyNewVisualTransform == null)
            return;
        float pitch = ship.FirstPersonCampos.Euler.X;
        float nod = Maths.AngleBetween(helmPitchBefore ?? pitch, pitch) * PitchShare;
        Rig.Rot_X += nod;
        Rig.Targ_Rot_X += nod;
        helmPitchBefore = pitch;
        Rig.Targ_Rot_Y = Rig.Rot_Y = Maths.AngleBetween(0, ship.MyNewVisualTransform.LocalEuler.Z) * RollShare;
        MidPointSmooth = ship.Owner.Position;
    }

    void TurnWithHeading()
    {
        Q_math.AngularFlow_RAD(ref CurRot, TargRot, HeadingPower, HeadingPower + 1);
        Rig.Rot_Z += Maths.AngleBetween(0, (CurRot - Rot_wasZ) * Maths.RadiansToDegrees);
        Rot_wasZ = CurRot;
    }

    void Trail(Ship ship)
    {
        MidPointSmooth = Vector3.Lerp(MidPointSmooth, ship.Owner.Position, instantFirstMove ? 1 : TrailShare);
        MidPointSmooth.Y = MathF.Max(MidPointSmooth.Y, LowestFollowPoint);

        float heading = ship.Ship_RotationCurr;
        var abeam = new Vector3(MathF.Cos(heading), 0, -MathF.Sin(heading));
        Owner.Position = MidPointSmooth + abeam * SidePush(Rig.Rot_Z * Maths.DegreesToRadians - heading);
    }
}
