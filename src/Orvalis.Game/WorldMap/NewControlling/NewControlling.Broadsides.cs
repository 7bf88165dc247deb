namespace Orvalis.Game.WorldMap;

public sealed partial class NewControlling
{
    const float SlowedReloadSeconds = 5,
        TotemReloadSeconds = 2;
    const float LoadedOnPuttingToSea = 0.85f;
    const int ReloadTotem = 1;
    const float Tenth = 0.1f;
    const string NoShotNotice = "notf_no_shot",
        LoadingNotice = "notf_guns_loading",
        NoTargetNotice = "notf_none_in_zone";

    /// <summary>No broadside has been fired in this fight.</summary>
    public static bool NoShootsYet = true;

    /// <summary>The width of the firing zones.</summary>
    public static float WIDE = 29;

    /// <summary>Seconds of aiming for full precision.</summary>
    public static float PrecissionShootTime = 2.3f;

    /// <summary>How far each side's guns are swung from square, in degrees.</summary>
    public static float ShootRotationL,
        ShootRotationR;

    /// <summary>The swing of the side in view.</summary>
    public required Label CanonRotation_text;

    /// <summary>A swing button, or key, is held. "INC" lowers the angle and "DEC" raises it.</summary>
    static bool PressedINC,
        PressedDEC,
        PressedINC_keyb,
        PressedDEC_keyb;
    float? shownSwing;

    /// <summary>A short-handed gun crew aims up to ten times slower.</summary>
    static float GunCrewPace => 0.1f + 0.9f * ConfigPanel.Efective_Case;

    /// <summary>Where a side's reload counter starts.</summary>
    static float ReloadStart =>
        (MyShip.debuf_C_reload ? -SlowedReloadSeconds : 0)
        + (Profile.totemBuffs[ReloadTotem] > 0 ? TotemReloadSeconds : 0);

    /// <summary>Fires every side that is loaded and has a target.</summary>
    public void Manual_Shoot()
    {
        if (isDisabledShooting)
            return;
        bool port = Fire(
            isPort: true,
            MyShip.Telegraph_LEFT,
            ref MyShip.AUTO_reload_left,
            ref MyShip.PrecissionTime_LEFT
        );
        bool starboard = Fire(
            isPort: false,
            MyShip.Telegraph_RIGHT,
            ref MyShip.AUTO_reload_right,
            ref MyShip.PrecissionTime_RIGHT
        );
        if (port && starboard)
            Profile.achievements.UpdateAchievement(Achievement.Manuevers, 1);
        else if (!port && !starboard)
            TellWhyNoBroadside();
    }

    /// <summary>A fire order that fires nothing says why, rather than pass in silence.</summary>
    static void TellWhyNoBroadside()
    {
        var sides =
            (ReadOnlySpan<(Telegraph? zone, float loadedFor)>)
                [(MyShip.Telegraph_LEFT, MyShip.AUTO_reload_left), (MyShip.Telegraph_RIGHT, MyShip.AUTO_reload_right)];
        bool isAimedButLoading = false;
        foreach (var (zone, loadedFor) in sides)
            isAimedButLoading |= zone != null && zone.MyTargets[0] != null && loadedFor <= Ship.PlayerReloadTime;
        string why =
            SelectedAmunition == null || ShotLeft <= 0 ? NoShotNotice
            : isAimedButLoading ? LoadingNotice
            : NoTargetNotice;
        Q_Notify.AddNotify(Q_Notify.singletone.No_targ, 3, ReplaceSame: true, why, ColorRed: true);
    }

    /// <summary>On putting to sea: the shot last used is loaded again, and both sides are nearly ready.</summary>
    public void RunOutGuns()
    {
        WIDE = ConfigPanel.__ShootZone_Wide * Tenth;
        SetAmunition(Profile.selectedAmunition_index, Auto: false);
        MyShip.AUTO_reload_left = MyShip.AUTO_reload_right = LoadedOnPuttingToSea * ConfigPanel.__ReloadSpeed;
    }

    /// <summary>Starts both sides' aim afresh.</summary>
    public void SetPrecission()
    {
        MyShip.PrecissionTime_LEFT = MyShip.PrecissionTime_RIGHT = 0;
        PrecissionShootTime = ConfigPanel.__ShootZone_PrecisTime * Tenth / GunCrewPace;
        if (SelectedAmunition == null)
            HideFiringZones();
        else
            WidenFiringZones();
    }

    // The zones keep the reach that the shot gave them when it was loaded.
    static void WidenFiringZones()
    {
        foreach (var zone in (ReadOnlySpan<Telegraph?>)[MyShip.Telegraph_LEFT, MyShip.Telegraph_RIGHT])
            if (zone != null)
                zone.SetParams_Line(zone.Radius, WIDE);
    }

    public void RotateTelegraph_INCREASE(bool increase) => PressedDEC = increase && !isDisabledCannonRotation;

    public void RotateTelegraph_DECREASE(bool increase) => PressedINC = increase && !isDisabledCannonRotation;

    static bool Fire(bool isPort, Telegraph? zone, ref float loadedFor, ref float aimedFor)
    {
        if (
            loadedFor <= Ship.PlayerReloadTime
            || zone == null
            || zone.MyTargets[0] == null
            || SelectedAmunition == null
            || ShotLeft <= 0
        )
            return false;
        var target = zone.MyTargets[0]!;
        int fired = MyShip.CTRL_Shoot(
            SelectedAmunition,
            LeftBort: isPort,
            RightBort: !isPort,
            Ship.AimFactor(aimedFor),
            SendMultiplayer: true,
            MultiplayerPrecission: -1,
            ShootCount: -1
        );
        if (fired == 0)
            return false;

        MyShip.OfferCinematic(isPort, target);
        (aimedFor, loadedFor) = (0, ReloadStart);
        zone.SetVisible(false);
        target.ChangeMyAimState(isActivate: false);
        return true;
    }

    static void ShapeFiringZones(Tovar ammunition)
    {
        float range = AdvCnfg.DistanceEtalon * (ammunition._distance + ConfigPanel.__distance_addon);
        foreach (var zone in (ReadOnlySpan<Telegraph?>)[MyShip.Telegraph_LEFT, MyShip.Telegraph_RIGHT])
            if (zone != null)
                zone.SetParams_Line(range, WIDE);
    }

    static void HideFiringZones()
    {
        foreach (var zone in (ReadOnlySpan<Telegraph?>)[MyShip.Telegraph_LEFT, MyShip.Telegraph_RIGHT])
            if (zone != null)
                zone.SetVisible(false);
    }

    static void ReadSwingKeys()
    {
        bool isAllowed = !isDisabledCannonRotation && !IsTyping;
        PressedINC_keyb = isAllowed && (KeyAction.SwingGunsLeft.IsHeld() || IsHeld(Pad.SwingLeft));
        PressedDEC_keyb = isAllowed && (KeyAction.SwingGunsRight.IsHeld() || IsHeld(Pad.SwingRight));
    }

    void SwingGuns()
    {
        ref float swing = ref ViewBearing < 180 ? ref ShootRotationL : ref ShootRotationR;
        float step = ConfigPanel.__Rotate_speed * Tenth * Clock.UnscaledDelta;
        if (PressedINC || PressedINC_keyb)
            swing = MathF.Max(swing - step, -ConfigPanel.__Rotate_limit);
        if (PressedDEC || PressedDEC_keyb)
            swing = MathF.Min(swing + step, ConfigPanel.__Rotate_limit);
        // The keys are not read while a window is open, and must not stay held meanwhile.
        PressedINC_keyb = PressedDEC_keyb = false;

        if (swing == shownSwing)
            return;
        shownSwing = swing;
        CanonRotation_text.Text = Q_Localization.Decimal(swing, "0.0") + "°";
    }
}
