namespace Orvalis.Game.WorldMap;

public sealed partial class NewControlling
{
    const float SpeedReadoutInterval = 1;
    const float KnotsPerUnitOfSpeed = 10;
    static readonly Colour AgainstWind = Colour.Bytes(248, 107, 66),
        WithWind = Colour.Bytes(238, 255, 161);

    /// <summary>The factor that the wind puts on the player's speed.</summary>
    public static float Player_Wind_Affect_keeper;

    /// <summary>The ship's speed.</summary>
    public required Label Speed_Percent_text;

    /// <summary>The fire button's icon, and its picture while no cannons are mounted.</summary>
    public required Image CANON_SHOOT_BUTTON_ICON;
    public required Sprite DefaultCanon;

    /// <summary>Each side's text and half ring.</summary>
    public required Label ReloadTimeL,
        ReloadTimeR;
    public required Image ReloadTimeL_img,
        ReloadTimeR_img;

    readonly ReloadReadout portReadout = new(),
        starboardReadout = new();
    float lastSetSpeedTime;

    /// <summary>Shows the cannons, the spyglass and the ammunition that the ship has now.</summary>
    public void UpdatemainPanel()
    {
        var cannons = Profile.ItemInSlot(SlotNumbers.Cannons[0]);
        CANON_SHOOT_BUTTON_ICON.Sprite = cannons == null ? DefaultCanon : ConfigPanel.GetIconTovar(cannons);
        var spyglass = Profile.ItemInSlot(SlotNumbers.Spyglass);
        ICON_ZOOM.Sprite = spyglass == null ? null : ConfigPanel.GetIconTovar(spyglass);
        ShowSelectedAmmunition();
    }

    /// <summary>Brings the sea HUD's readouts up to date with the ship.</summary>
    public void UpdateMyShip()
    {
        ShowSpeed();
        if (SoundScreamBlock > 0)
            SoundScreamBlock -= Clock.Delta;
        LookForLoot();
        MyShip.ShootPrecission_z = ConfigPanel.__ShootZone_Precis;
        if (Auto_camera.FirstPerson && MyShip.Wheel != null)
            MyShip.Wheel.LocalEuler = new Vector3(0, -Roter, 0);
        CreakInHardTurn();
        LowerSpyglassOnClick();
        ShowArtefactEnergy();
        portReadout.Show(ReloadTimeL, ReloadTimeL_img, MyShip.AUTO_reload_left, MyShip.PrecissionTime_LEFT);
        starboardReadout.Show(ReloadTimeR, ReloadTimeR_img, MyShip.AUTO_reload_right, MyShip.PrecissionTime_RIGHT);
        RunCinematicAngle();
        KeepWatch();
    }

    void ShowSpeed()
    {
        if (Clock.Time - lastSetSpeedTime >= SpeedReadoutInterval)
        {
            lastSetSpeedTime = Clock.Time;
            Speed_Percent_text.Text =
                MyShip.Ship_CurrentSpeed == 0 ? "0" : Q_Localization.Decimal(MyShip.Speed * KnotsPerUnitOfSpeed, "0.#");
        }
        Speed_Percent_text.Colour = Player_Wind_Affect_keeper < 1 ? AgainstWind : WithWind;
    }

    /// <summary>One side's half ring and text: the seconds left while it loads, then its aim.</summary>
    sealed class ReloadReadout
    {
        const float HalfRing = 0.5f;
        const float LongestWait = 100;

        // The text is made anew only when what it says changes.
        (State State, float Figure)? shown;

        enum State
        {
            NoAmmunition,
            Loading,
            LastSecond,
            Aiming,
            Ready,
        }

        public void Show(Label label, Image ring, float loadedFor, float aimedFor)
        {
            float left = Math.Clamp(Ship.PlayerReloadTime - loadedFor, 0, LongestWait);
            ring.FillAmount =
                SelectedAmunition == null ? 0
                : left == 0 ? HalfRing
                : HalfRing * (1 - left / Ship.PlayerReloadTime);

            var reading = Read(left, aimedFor);
            if (reading == shown)
                return;
            shown = reading;
            label.Text = reading.State switch
            {
                State.NoAmmunition => "!",
                State.Loading => $"{reading.Figure:0} {Q_Localization.GetTextLang("sec")}",
                State.LastSecond =>
                    $"{Q_Localization.Decimal(reading.Figure, "0.0")} {Q_Localization.GetTextLang("sec")}",
                State.Aiming => $"{reading.Figure}%",
                _ => "",
            };
        }

        static (State State, float Figure) Read(float left, float aimedFor) =>
            SelectedAmunition == null ? (State.NoAmmunition, 0)
            : left > 1 ? (State.Loading, MathF.Round(left))
            // What would read as nought seconds is loaded.
            : MathF.Round(left, 1) > 0 ? (State.LastSecond, MathF.Round(left, 1))
            : aimedFor > 0 ? (State.Aiming, MathF.Round(MyShip.ShootPrecission_z * Ship.AimFactor(aimedFor)))
            : (State.Ready, 0);
    }
}
