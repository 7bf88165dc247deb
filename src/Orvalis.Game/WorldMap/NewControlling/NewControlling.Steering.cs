namespace Orvalis.Game.WorldMap;

public sealed partial class NewControlling
{
    const float RudderRate = 2;
    const float WheelDegreesPerSecond = -380;
    const float BlurringRudder = 0.9f;
    const float CreakingRudder = 0.95f;
    const float HalfSail = 0.5f;
    const float NearlyFurled = 0.1f,
        NearlyFull = 0.9f;
    const float AudibleSailChange = 0.2f;
    const float SecondsBetweenSailSounds = 10;

    /// <summary>A steering button is held.</summary>
    public static bool Pressed_Left,
        Pressed_Right;

    /// <summary>The steering buttons, left and right.</summary>
    public required SceneObject Arrow1_area,
        Arrow2_area;

    /// <summary>What holds each of them; a setting hides these.</summary>
    public required SceneObject LeftBg,
        RightBg;

    /// <summary>The wheel on the HUD, with its pictures at rest and spinning.</summary>
    public required SceneObject shturwal;
    public required Image shturwal_img;
    public required Sprite whell_normal,
        whell_blured;

    /// <summary>The sail button's icon, and its pictures for furled, half and full sails.</summary>
    public required Image SpeedToggle_Icon;
    public required Sprite ParusIcon_0,
        ParusIcon_50,
        ParusIcon_100;

    /// <summary>The creak of a hard turn.</summary>
    public required SoundClip ManeurLeft,
        ManeurRight;

    /// <summary>Seconds until the sails may be heard again.</summary>
    static float SoundScreamBlock;

    /// <summary>The wheel's angle in degrees.</summary>
    float Roter;

    /// <summary>The side of the last hard turn: -1 to port, 1 to starboard.</summary>
    int creakedSide;

    /// <summary>The sail button: sets all sail, or stops a ship under way.</summary>
    public void Toggle_Speed()
    {
        if (isDisabledShipSails)
            return;
        if (MyShip.Ship_TargetSpeed != 0)
            Toggle_Speed_Stop();
        else
            OrderSails(1);
    }

    public void Toggle_Speed_Stop()
    {
        DropSailingTarget();
        OrderSails(0);
        MyShip.Ship_RotationChange = 0;
    }

    /// <summary>Orders a sail setting, from 0 to 1.</summary>
    public void SetParusSpeed(float speedSet01)
    {
        if (!IsGrappled && !BoardingResult.Active)
        {
            if (SoundScreamBlock <= 0)
            {
                SoundScreamBlock = SecondsBetweenSailSounds;
                if (MathF.Abs(speedSet01 - MyShip.Ship_TargetSpeed) > AudibleSailChange)
                    SoundSailOrder();
            }
            MyShip.Ship_TargetSpeed = speedSet01;
        }
        MyShip.SailsRefresh();
    }

    /// <summary>Shows a sail setting, in percent, on the sail button.</summary>
    public void Set_spd_Icon(int parus) =>
        SpeedToggle_Icon.Sprite = parus switch
        {
            0 => ParusIcon_0,
            50 => ParusIcon_50,
            _ => ParusIcon_100,
        };

    public void setLeft_touch(bool set) => Pressed_Left = set;

    public void setRight_touch(bool set) => Pressed_Right = set;

    static void Rot_STOP() => EaseRudder(0);

    static void EaseRudder(float rudder) => Q_math.Fade(ref MyShip.Ship_RotationChange, rudder, RudderRate);

    static void Steer()
    {
        if (isDisabledShipRotation)
            Rot_STOP();
        else if (KeyAction.TurnLeft.IsHeld() || IsHeld(Pad.Left) || Pressed_Left)
            EaseRudder(-1);
        else if (KeyAction.TurnRight.IsHeld() || IsHeld(Pad.Right) || Pressed_Right)
            EaseRudder(1);
        else
            Rot_STOP();
    }

    static void SoundSailOrder()
    {
        var place = MyShip.Owner.Position;
        Q_Sound_Music.PlayClipAt(V_Core.MySelf.DeployingSails[0], place, minDst: 1, maxDst: 11);
        V_Core.MySelf.PutTeamScreem(place);
    }

    void OrderSails(float setting)
    {
        SetParusSpeed(setting);
        Set_spd_Icon(Maths.RoundToInt(setting * 100));
    }

    void ReadSailKeys()
    {
        if (isDisabledShipSails || IsTyping)
            return;
        if (WasPressed(Pad.Sails))
            OrderSails(MyShip.Ship_TargetSpeed > NearlyFull ? 0 : MoreSail());
        if (KeyAction.SailsDown.WasPressed())
            OrderSails(MyShip.Ship_TargetSpeed > NearlyFull ? HalfSail : 0);
        if (KeyAction.SailsUp.WasPressed())
            OrderSails(MoreSail());

        static float MoreSail() => MyShip.Ship_TargetSpeed <= NearlyFurled ? HalfSail : 1;
    }

    void TurnWheel()
    {
        float rudder = MyShip.Ship_RotationChange;
        shturwal_img.Sprite = MathF.Abs(rudder) > BlurringRudder ? whell_blured : whell_normal;
        Roter = Maths.Wrap(Roter + rudder * WheelDegreesPerSecond * Clock.Delta, 360);
        shturwal.LocalEuler = new Vector3(0, 0, Roter);
    }

    /// <summary>The ship creaks once to a side, until she has been turned hard the other way.</summary>
    void CreakInHardTurn()
    {
        float rudder = MyShip.Ship_RotationChange;
        if (MathF.Abs(rudder) <= CreakingRudder || MathF.Sign(rudder) == creakedSide)
            return;
        creakedSide = MathF.Sign(rudder);
        var creak = rudder > 0 ? ManeurRight : ManeurLeft;
        Q_Sound_Music.PlayClipAt(creak, MyShip.Owner.Position, _Volume: 0.6f, minDst: 1.2f, maxDst: 7);
    }
}
