namespace Orvalis.Game.Ships;

// How the player's gunners take aim, and how that is shown over the target.
public sealed partial class Ship
{
    const int AimingTotem = 2;
    const int CamerasPerSide = 4;
    const float CinematicSeconds = 3;

    /// <summary>How long each side has been aiming.</summary>
    public float PrecissionTime_LEFT,
        PrecissionTime_RIGHT;

    /// <summary>The ship keeps turning its side to the last volley's target.</summary>
    public bool lockOnTarget;

    /// <summary>The ship whose aim ring each side shows.</summary>
    public Ship? lastLeftTarget,
        lastRightTarget;

    int myLastTargetZoneLeft,
        myLastTargetZoneRight;

    int? shownHitChance;

    static bool IsPlayerReadyToFight => NewControlling.SelectedAmunition != null && NewControlling.EnemyInAGR != null;

    /// <summary>The share of the full precision that is left to a broadside fired after aiming for so long.</summary>
    public static float AimFactor(float aimTime) => 0.3f + 0.7f * AimProgress(aimTime);

    /// <summary>
    /// A side of this, the player's ship, aims at the target: it is the first ship in the side's zone on show, and the
    /// side's guns are loaded. That is when its aim ring is up; the ring itself goes off at each of the zone's scans
    /// until the guns put it back, so on a slow machine, whose every frame is longer than a scan, it is seldom seen on.
    /// </summary>
    public bool IsAimingAt(Ship target) =>
        IsPlayerReadyToFight && target.PrecisionImage != null && (Aims(Port, target) || Aims(Starboard, target));

    static bool Aims(Side side, Ship target) => side.Target == target && side.IsZoneShown && side.Reload > 0;

    /// <summary>Shows or hides the ring that fills while the player aims at this ship.</summary>
    public void ChangeMyAimState(bool isActivate)
    {
        if (PrecisionImage != null)
            PrecisionImage.Owner.Active = isActivate;
    }

    /// <summary>Now and then, as the settings say, cuts to a view of the broadside that the player has just fired.</summary>
    public void OfferCinematic(bool isPort, Ship target)
    {
        bool isWanted = Rng.Range(0, 100) < SavesManager.Instance.Settings.cinematicCameraDuration;
        bool isPointerBusy = Q_input.Down[0] || Q_input.Downed[0] || Q_input.Downed[1];
        if (!isWanted || isPointerBusy || NewControlling.cinematic_culldown > 0)
            return;
        var camera = LeftRightDamageCamera[(isPort ? 0 : CamerasPerSide) + Rng.Range(0, CamerasPerSide)];
        Auto_camera.SetRakurs(camera, CinematicSeconds, target.CameraOffsetGO);
    }

    static float AimProgress(float aimTime) =>
        NewControlling.PrecissionShootTime > 0 ? aimTime / NewControlling.PrecissionShootTime : 1;

    /// <summary>A frame's worth of aim at a target in the band.</summary>
    static float GetPrecissionDelta(int targetZone) =>
        Clock.Delta
        * targetZone switch
        {
            Telegraph.Near => 2,
            Telegraph.Middle => 1,
            _ => 0.7f,
        };

    static void FadePrecissionTime(ref float precissionTime, int targetZone)
    {
        if (precissionTime > 0)
            precissionTime = Math.Max(0, precissionTime - 1.5f * GetPrecissionDelta(targetZone));
    }

    /// <summary>Keeps the ring on a lost target until the aim has faded.</summary>
    static void SetPrecisionOnLastTarget(ref Ship? lastTarget, float precision)
    {
        if (lastTarget == null)
            return;
        lastTarget.ChangeMyAimState(precision > 0);
        if (precision <= 0)
            lastTarget = null;
        else if (lastTarget.PrecisionImage != null)
            lastTarget.PrecisionImage.FillAmount = precision;
    }

    void ServePlayersGuns()
    {
        if (lockOnTarget)
            LockOnTarget();
        Aim(Port);
        Aim(Starboard);
        // The enemy buttons, and the camera kept on the first of them, are the fight's: a ship merely in sight, or one
        // left astern after the fight, does not take the view.
        if (IsPlayerReadyToFight)
        {
            ShowAim(Port);
            ShowAim(Starboard);
            NewControlling.singletone.RefreshCamPanel();
        }
    }

    void LockOnTarget()
    {
        var (target, beam) = TargetLeft != null ? (TargetLeft, Owner.Right) : (TargetRight, -Owner.Right);
        if (target != null)
            RotateAngles(Quaternion.Between(beam, target.Position - Owner.Position).Euler.Y);
    }

    void Aim(Side side)
    {
        if (side.Reload <= PlayerReloadTime)
            return;
        side.ShowZone(IsPlayerReadyToFight);
        if (SyncTime >= 0)
            return;

        var target = side.Target;
        if (target == null)
        {
            FadePrecissionTime(ref side.AimTime, side.LastBand);
            return;
        }

        side.LastBand = side.Band;
        float pace = SavesManager.Profile.totemBuffs[AimingTotem] >= 1 ? 2.2f : 2;
        float fullAim = NewControlling.PrecissionShootTime;
        side.AimTime = Math.Min(side.AimTime + pace * GetPrecissionDelta(side.Band), fullAim);
        if (side.AimTime >= fullAim && SavesManager.Instance.Settings.autoshoot && !isDisabledAutoShoot)
            FireAutomatically(side, target);
    }

    void FireAutomatically(Side side, Ship target)
    {
        var profile = SavesManager.Profile;
        int cell = profile.selectedAmunition_index;
        if (cell < 0 || profile.itemCount[cell] < 1 || NewControlling.SelectedAmunition is not { } shot)
            return;
        if (CTRL_Shoot(shot, side.IsPort, !side.IsPort) == 0)
            return;

        OfferCinematic(side.IsPort, target);
        (side.AimTime, side.Reload) = (0, ReloadStart);
        side.ShowZone(false);
    }

    void ShowAim(Side side)
    {
        var target = side.Target;
        if (target == null || target.PrecisionImage == null)
        {
            SetPrecisionOnLastTarget(ref side.LastTarget, AimProgress(side.AimTime));
            return;
        }

        if (side.LastTarget != null && side.LastTarget.UniqueID != target.UniqueID)
            side.LastTarget.ChangeMyAimState(false);
        side.LastTarget = target;
        target.PrecisionImage.FillAmount = AimProgress(side.AimTime);

        if (side.IsZoneShown && side.Reload > 0)
        {
            target.ChangeMyAimState(true);
            float chance = ShootPrecission_z * AimFactor(side.AimTime) + RangeBonus(side.Band) + WeakSpotBonus(target);
            target.ShowHitChance(target.PrecisionImage, Maths.RoundToInt(chance));
        }
    }

    void ShowHitChance(Image ring, int chance)
    {
        if (chance != shownHitChance)
            ring.Owner.Child(1).Get<Label>().Text = chance.ToString();
        shownHitChance = chance;
    }
}
