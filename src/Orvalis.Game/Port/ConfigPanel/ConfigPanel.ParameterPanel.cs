/*
 * Fills the panel of ship figures in two passes: ColourChange marks how each figure moved since
 * the last colouring, and ShowGainsOver shows its distance from the bare hull. SumUp calls
 * ShowParameters only after the live totals are worked out, because the rows of PanelRows read
 * those totals through delegates at that moment. Boarding damage is a pair of numbers and has no
 * row in the table, so both passes treat it separately. The only state kept between calls is
 * valuesLastColoured.
 */
namespace Orvalis.Game.Port;

public sealed partial class ConfigPanel
{
    /// <summary>
    /// Passed as the earlier value of a row that has not been coloured yet, so the first colouring
    /// compares against -1000.
    /// </summary>
    const float NoEarlierValue = -1000;

    // The panel gives the range with the plainest shot.
    const int PlainShotRange = 10;

    /// <param name="Own">The same value of the bare hull.</param>
    /// <param name="Unit">A text key in seconds' case, else as it is shown.</param>
    sealed record PanelRow(
        ShipParameters Row,
        Func<int> Live,
        Func<Tovar, int> Own,
        bool MoreIsBetter = true,
        string Unit = "",
        float Factor = 1
    );

    /// <summary>
    /// The table is built once, so it holds functions and not numbers: Live reads the current total
    /// at each call. The hit point rows read MyShip and need a ship to exist. The live distance is
    /// only an addition to the plain range, so that range is taken off the hull's figure: a hull
    /// distance of 12 counts as 2, and a live addition of 5 is then a gain of 3.
    /// </summary>
    static readonly PanelRow[] PanelRows =
    [
        new(ShipParameters.Speed, () => __Speed, hull => hull._Speed),
        new(ShipParameters.Maneur, () => __Maneur, hull => hull._Maneur),
        new(ShipParameters.ParusOpening, () => __ParusOpening, hull => hull._ParusOpening),
        new(ShipParameters.TrumExtension, () => __TrumExtension, hull => hull._TrumExtension),
        new(ShipParameters.ReloadSpeed, () => __ReloadSpeed, hull => hull._ReloadSpeed, MoreIsBetter: false, "sec"),
        new(ShipParameters.Distance, () => __distance_addon, hull => hull._distance - PlainShotRange),
        new(ShipParameters.CanonsShootCount, () => __CanonsShootCount, hull => hull._CanonsShootCount),
        new(ShipParameters.ShootZoneWide, () => __ShootZone_Wide, hull => hull._ShootZone_Wide, Factor: 0.1f),
        new(ShipParameters.Precision, () => __ShootZone_Precis, hull => hull._Precision, Unit: "%"),
        new(
            ShipParameters.ShootZonePrecisTime,
            () => __ShootZone_PrecisTime,
            hull => hull._ShootZone_PrecisTime,
            MoreIsBetter: false,
            "sec",
            0.1f
        ),
        new(ShipParameters.AbordReload, () => __AbordReload, hull => hull._AbordDmg_shoot),
        new(ShipParameters.DefPars, () => __Def_pars, hull => hull._Def_pars),
        new(ShipParameters.DefTeam, () => __Def_team, hull => hull._Def_team),
        new(ShipParameters.DefCase, () => __Def_case, hull => hull._Def_case),
        new(ShipParameters.ParuHP, () => MyShip.Max_HP_parus, hull => hull._ParuHP),
        new(ShipParameters.TeamHP, () => MyShip.Max_HP_team, hull => hull._TeamHP),
        new(ShipParameters.CaseHP, () => MyShip.Max_HP_case, hull => hull._CaseHP),
        new(ShipParameters.RepairPars, () => __RepairPars, hull => hull._RepairPars),
        new(ShipParameters.RepairCase, () => __RepairCase, hull => hull._RepairCase),
        new(ShipParameters.TeamMAX, () => __TeamMAX, hull => hull._TeamMAX),
        new(ShipParameters.ArtefMagicMax, () => __ArtefMagicMax, hull => hull._ArtefMagicMax),
    ];

    /// <summary>
    /// Written only by coloured refreshes. A refresh without colours leaves it alone, so the next
    /// coloured one compares across everything that changed in between.
    /// </summary>
    readonly Dictionary<ShipParameters, float> valuesLastColoured = [];

    void ShowParameters(bool colourChanges)
    {
        if (colourChanges)
        {
            foreach (var row in PanelRows)
                ColourChange(row.Row, row.Live(), row.MoreIsBetter);
            // The two ends are compared by their midpoint, so 10 to 15 counts as 12.5.
            ColourChange(
                ShipParameters.AbordDamage,
                (__AbordDamage_min + __AbordDamage_max) * 0.5f,
                moreIsBetter: true
            );
        }
        // Gains are redrawn with or without colouring, but need a ship item in its slot to compare
        // with; without one they are left as they were.
        if (GetMyShipTovar() is { } hull)
            ShowGainsOver(hull);

        // Hull and sails are pooled: 300 of 400 and 100 of 400 give 50%. The floor of 1 keeps the
        // division from running on zero. The cap at 100 matters because CalculateShipParametrs
        // rescales and limits the hit points only after this has run, so they can still exceed
        // freshly lowered maxima here.
        int most = Math.Max(1, MyShip.Max_HP_case + MyShip.Max_HP_parus);
        ___info_SHIP_HP.Text = $"{Math.Min(100, Maths.RoundToInt(100f / most * (MyShip.case_HP + MyShip.parus_HP)))}%";
    }

    void ColourChange(ShipParameters row, float value, bool moreIsBetter)
    {
        Info_ship_mobile.SetParameterChange(
            row,
            valuesLastColoured.GetValueOrDefault(row, NoEarlierValue),
            value,
            moreIsBetter
        );
        // Stored after the call above, which still needs the earlier value; the other way round
        // each change would come out as none.
        valuesLastColoured[row] = value;
    }

    void ShowGainsOver(Tovar hull)
    {
        foreach (var row in PanelRows)
        {
            string unit = row.Unit == "sec" ? " " + Q_Localization.GetTextLang(row.Unit) : row.Unit;
            // The sign is not turned for rows where less is better: a reload of 8 against the
            // hull's 10 passes -2 along with MoreIsBetter false.
            Info_ship_mobile.SetParameterDelta(row.Row, row.Live() - row.Own(hull), row.MoreIsBetter, unit, row.Factor);
        }

        int least = __AbordDamage_min - hull._AbordDamage_min,
            most = __AbordDamage_max - hull._AbordDamage_max;
        // The sum of both shifts decides the direction: +3 and -1 show as "+3/-1" and count as a
        // gain, while a sum of zero gives an empty text and no direction.
        if (least + most == 0)
            Info_ship_mobile.SetParameterDelta(ShipParameters.AbordDamage, "", null);
        else
            Info_ship_mobile.SetParameterDelta(
                ShipParameters.AbordDamage,
                $"{least:+0;-0;0}/{most:+0;-0;0}",
                least + most > 0
            );
    }
}
