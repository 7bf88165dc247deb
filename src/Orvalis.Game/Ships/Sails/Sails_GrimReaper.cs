/*
 * Turns a ship's sail value and ordered speed into orders for a Rank13Ship rig. SetSails first
 * snaps the rig at the two extremes, then starts a gradual change if the ordered speed calls for
 * another step. Both stages share shipSpeed, so a step already taken is not ordered again. Apart
 * from that, each frame off the map passes wind and canvas looks to the sails.
 */
namespace Orvalis.Game.Ships;

/// <summary>The reaper's rig, which follows the ordered speed in three steps: furled, battle sails, all sails.</summary>
public sealed class Sails_GrimReaper : SailsController
{
    const float HalfSpeed = 0.5f;
    const float WindStrength = 30;
    const float WindSlant = 15;

    /// <summary>This close to the wind, as a share of a half turn, the sails hardly draw.</summary>
    const float CloseHauled = 0.4f;
    const float CloseHauledDraw = 0.2f;

    public required Ship ship;
    public required Rank13Ship shipSails;

    /// <summary>The step that was last ordered.</summary>
    ShipSpeed shipSpeed;

    /// <summary>The wind handed to the sails, along the water.</summary>
    Vector3 windAcceleretion;

    enum ShipSpeed
    {
        /// <summary>
        /// The starting value, which equals no ordered step, so the first order of 0, 0.5 or 1 gets
        /// through.
        /// </summary>
        None,
        Stop,
        Half,
        Full,
    }

    public override void SetSails(float value)
    {
        WindAllowed = true;
        Snap(value);
        Follow(ship.Ship_TargetSpeed);
    }

    /// <summary>
    /// Leaves shipSpeed as it was, so Follow raises nothing until a different step is ordered.
    /// </summary>
    public void ForceFurlAllSails() => shipSails.ImmediatelyFurlAllSails();

    protected override void Step()
    {
        if (NewGlobalMap.MapShowed)
            return;
        windAcceleretion = WindAcceleration();
        shipSails.UpdateCloth(windAcceleretion);
        if (ship.ParusesModel != null)
            shipSails.MatchCanvas(ship.ParusesModel.Material);
    }

    void Snap(float value)
    {
        // The rig reports Furled as soon as a gradual furl begins, so a value of 0 does not cut
        // that furl short.
        if (value == 0 && shipSpeed != ShipSpeed.Stop && shipSails.CurrentSailSetting != SailSetting.Furled)
        {
            shipSails.ImmediatelyFurlAllSails();
            shipSpeed = ShipSpeed.Stop;
        }
        else if (value == 1 && shipSpeed != ShipSpeed.Full && shipSails.CurrentSailSetting != SailSetting.Full)
        {
            shipSails.ImmediatelySetAllSails();
            shipSpeed = ShipSpeed.Full;
        }
    }

    void Follow(float orderedSpeed)
    {
        // Only exact matches count: 0.3 keeps the present step.
        var ordered = orderedSpeed switch
        {
            0 => ShipSpeed.Stop,
            HalfSpeed => ShipSpeed.Half,
            1 => ShipSpeed.Full,
            _ => shipSpeed,
        };
        if (ordered == shipSpeed)
            return;

        shipSpeed = ordered;
        if (ordered == ShipSpeed.Stop)
            shipSails.FurlAllSails();
        else if (ordered == ShipSpeed.Half)
            shipSails.SetBattleSails();
        else
            shipSails.SetAllSails();
    }

    Vector3 WindAcceleration()
    {
        float wind = ship.GetWindDirection();
        float offWind = MathF.Abs(Maths.AngleBetween(ship.Ship_RotationCurr360, wind)) / 180;
        // At 90 degrees off, the share is 0.5 and the strength 15; at 36 degrees it is 0.2, cut to
        // 0.04, giving 1.2.
        float strength = WindStrength * (offWind < CloseHauled ? offWind * CloseHauledDraw : offWind);
        return new Vector3(Q_math.GRADsin(wind - WindSlant), 0, Q_math.GRADcos(wind - WindSlant)) * strength;
    }
}
