using Orvalis.Engine.Input;

namespace Orvalis.Game.WorldMap;

public sealed partial class NewControlling
{
    /// <summary>With this much left of a cinematic angle, the camera turns after the shot.</summary>
    const float CinematicFollowSeconds = 1.95f;

    /// <summary>The bearings from the bow between which the captain looks at the chart table.</summary>
    const float ChartFrom = 123,
        ChartTo = 167;
    const float ChartRaised = -0.0088f,
        ChartLowered = -0.0166f;
    const float ChartScale = 0.0000115f;

    /// <summary>The screen widths of drag in a second that the arrows, or the stick pushed all the way, stand for.</summary>
    const float LookRate = 0.35f;
    const float StickDeadZone = 0.2f;

    /// <summary>Seconds left of the cinematic angle, and until another may start.</summary>
    public static float cinematic,
        cinematic_culldown;

    /// <summary>The arrows that the player's ship puts round herself.</summary>
    public Template? WindDirectionPrefab;

    /// <summary>The ship's heading in the last frame.</summary>
    float WasShip_Rot;

    static bool IsScreenBlack => Q_blackScreen.singletone != null && Q_blackScreen.singletone.Owner.Active;

    /// <summary>The camera's yaw against the ship's, from 0 to 360; below 180 it looks to port.</summary>
    static float ViewBearing => Maths.Wrap(Q_camera.CurCamera.Rot_Z - MyShip.Ship_RotationCurr360, 360);

    static void SlideDeckChart()
    {
        var ship = MyShip;
        float before = ship.ShowHide;
        if (ViewBearing is > ChartFrom and < ChartTo)
        {
            Q_math.Flow(ref ship.ShowHide, ChartRaised, mul: 1, div: 2);
            Q_math.Fade(ref ship.ShowHide, ChartRaised, 0.003f);
            MarkShipOnChart(ship);
        }
        else
        {
            Q_math.Flow(ref ship.ShowHide, ChartLowered, mul: 9, div: 10);
            Q_math.Fade(ref ship.ShowHide, ChartLowered, 0.001f);
        }
        if (ship.ShowHide != before && ship.MapFP != null)
            ship.MapFP.LocalPosition = new Vector3(-0.0122f, ship.ShowHide, 0.01651f);
    }

    static void MarkShipOnChart(Ship ship)
    {
        if (ship.MapPointFP == null)
            return;
        var place = (ship.Owner.Position + NewGlobalMap.OFFSET).XZ * ChartScale;
        ship.MapPointFP.LocalPosition = place.WithZ(-0.00024f);
        ship.MapPointFP.LocalEuler = new Vector3(0, 0, -ship.Ship_RotationCurr360 - 180);
    }

    static void RunCinematicAngle()
    {
        if (cinematic_culldown > 0)
            cinematic_culldown -= Clock.Delta;
        if (cinematic <= 0)
            return;
        cinematic -= Clock.Delta;
        var rig = Q_camera.CurCamera;
        rig.Rot_As_Fallow_Active = cinematic < CinematicFollowSeconds && rig.Rot_As_Fallow_object != null;
        if (cinematic <= 0)
            Auto_camera.OffRakurs();
    }

    void TurnCameraWithShip()
    {
        if (!Settings.cameraFollow || !Auto_camera.singletone.MainCamera.Enabled)
            return;
        float turned = Maths.AngleBetween(WasShip_Rot, MyShip.Ship_RotationCurr360);
        WasShip_Rot = MyShip.Ship_RotationCurr360;
        if (!IsScreenBlack)
            Q_camera.CurCamera.Rot_Z += turned;
    }

    /// <summary>
    /// The arrows and the pad's right stick turn the sea view as a drag does, and a turn to either side lets go of the
    /// enemy the view was kept on; one key brings the view back behind the ship.
    /// </summary>
    void LookRound()
    {
        var rig = Q_camera.CurCamera;
        if (rig != Auto_camera.singletone.MainCamera || rig.LockCameraControl || Auto_camera.Rakurs)
            return;
        if (KeyAction.LookAstern.WasPressed() || WasPressed(Pad.LookAstern))
        {
            LinkToIt(NoFocus);
            rig.Rot_Z = Q_camera.AsternYaw(MyShip.Ship_RotationCurr360);
            return;
        }
        var tilt = LookTilt();
        if (tilt == Vector2.Zero)
            return;
        if (tilt.X != 0)
            LinkToIt(NoFocus);
        var turn = rig.TurnOf(tilt * (LookRate * Clock.UnscaledDelta));
        rig.Rot_X += turn.X;
        rig.Rot_Z += turn.Y;
    }

    /// <summary>Right and up are positive; the stick counts once it is pushed past its slack.</summary>
    static Vector2 LookTilt()
    {
        var stick = new Vector2(Gamepad.Axis(PadAxis.RightX), -Gamepad.Axis(PadAxis.RightY));
        if (stick.Length() <= StickDeadZone)
            stick = Vector2.Zero;
        // In a town, or with a window up, the arrows walk its buttons.
        if (!GamepadAddon.IsAtPlay)
            return stick;
        var keys = new Vector2(
            (KeyAction.ArrowRight.IsHeld() ? 1 : 0) - (KeyAction.ArrowLeft.IsHeld() ? 1 : 0),
            (KeyAction.ArrowUp.IsHeld() ? 1 : 0) - (KeyAction.ArrowDown.IsHeld() ? 1 : 0)
        );
        return Vector2.Clamp(stick + keys, -Vector2.One, Vector2.One);
    }
}
