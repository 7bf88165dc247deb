/*
 * Makes one row per ship parameter and keeps the rows in a dictionary through which the setters
 * reach them. Init has to run first: until then the setters find no row and return without a word.
 * FillShipParameters then takes a ship, sets heading and slot strip, and writes the titles and
 * values, while changes and colours come through the separate setters. Value and change may be set
 * in either order, because each looks at the other's text to decide which of them carries the
 * unit.
 */
using System.Globalization;
using static Orvalis.Game.SettingsUi.ShipParameters;

namespace Orvalis.Game.SettingsUi;

/// <summary>
/// The collapsible list of a ship's parameters. It works nothing out itself. A row shows its unit once: after the
/// change if there is one, else after the value. A percent sign stays on both.
/// </summary>
public sealed class InfoShipParamsMobile : Component
{
    /// <summary>Stands for the old value of a parameter that had none.</summary>
    public const float NoEarlierValue = -1000;

    const string Percent = "%";
    /// <summary>
    /// Factor for whole numbers that are shown divided by ten: 45 appears as 4.5.
    /// </summary>
    const float Tenths = 0.1f;
    const float ButtonOverhang = 31;
    const float ArrowWhenExpanded = 36,
        ArrowWhenCollapsed = -37;

    /// <summary>What holds the rows, and the part that shows only while the panel is expanded.</summary>
    public required SceneObject parametersPanel,
        expandView;
    /// <summary>
    /// Each copy must carry an InfoShipParameter, which Init takes from it.
    /// </summary>
    public required Template parameterPrefab;
    public required Button hideButton;
    public required UiRect hideArrowRt;

    /// <summary>The strip that shows which slots a ship has.</summary>
    public required SceneObject shipSlots;

    /// <summary>The places in that strip for sails, cannons, plating and artefacts.</summary>
    public required SceneObject[] shipParuses,
        shipCanons,
        shipCases,
        shipArtefacts;

    /// <summary>Names the ship listed: the player's own, or another hull by its name.</summary>
    public Label? heading;

    /// <summary>The heading's key while the player's own ship is listed.</summary>
    public const string OwnShipKey = "hud_ship_parameters";

    readonly Dictionary<ShipParameters, InfoShipParameter> parameters = [];

    /// <summary>
    /// Read afresh at each use, so the config panel has to exist by the time Init colours the first
    /// row.
    /// </summary>
    static Colour Neutral => ConfigPanel.Singleton.Normal_text_mobile;

    /// <summary>
    /// Meant to run once: a second run would add another set of rows and leave the first set out of
    /// the setters' reach.
    /// </summary>
    public void Init()
    {
        foreach (var parameter in Enum.GetValues<ShipParameters>())
        {
            // Rows are copied in the order of the enum's values, so reordering ShipParameters
            // reorders the panel.
            var row = parameters[parameter] = parameterPrefab.Copy(parametersPanel).Get<InfoShipParameter>();
            row.ShipParameter = parameter;
            // The change must start out blank, since SetParameterValue reads it to see whether the
            // unit already stands there.
            foreach (var label in new[] { row.TitleText, row.ValueText, row.DeltaText })
                (label.Text, label.Colour) = ("", Neutral);
        }
    }

    /// <summary>
    /// Anything but a ship is logged and leaves the panel as it was. Only titles and values of the
    /// rows are rewritten, so changes and colours set for an earlier ship stay until their own
    /// setters are called.
    /// </summary>
    public void FillShipParameters(Tovar shipTovar, bool showShipSlots, int artefactsLimit)
    {
        if (shipTovar._Type != ZUR_global.SlotType.SHIP)
        {
            EngineLog.Info("Expected ship!");
            return;
        }
        if (heading != null)
            Q_Localization.ChangeLocaHolder(heading, HeadingKey(shipTovar));
        shipSlots.Active = showShipSlots;
        ShowFirst(shipCanons, shipTovar._SlotCanon);
        ShowFirst(shipParuses, shipTovar._SlotParus);
        ShowFirst(shipCases, shipTovar._SlotCase);
        ShowFirst(shipArtefacts, artefactsLimit);
        FillRows(shipTovar);
    }

    // A hull only looked at, in the shipyard, is named as itself and not as the player's.
    static string HeadingKey(Tovar shipTovar) =>
        ConfigPanel.Singleton?.GetMyShipTovar() is { } mine && mine != shipTovar ? shipTovar._ID : OwnShipKey;

    public void SetParameterValue(ShipParameters parameter, string title, int value, string extraText, float extraCoef)
    {
        if (!parameters.TryGetValue(parameter, out var row))
            return;
        // A change already ending in the unit keeps it, and the value goes without: beside "+0.5
        // sec" the value is written as "12", not "12 sec".
        bool unitIsOnChange = extraText != Percent && EndsWithUnit(row.DeltaText, extraText);
        SetParameterValue(parameter, title, Format(value * extraCoef) + (unitIsOnChange ? "" : extraText));
    }

    public void SetParameterValue(ShipParameters parameter, string title, string value)
    {
        if (parameters.TryGetValue(parameter, out var row))
            (row.TitleText.Text, row.ValueText.Text) = (title, value);
    }

    /// <summary>
    /// The sign of the change and its worth are separate. With positiveDeltaBetter false, a delta
    /// of -5 counts as better and is coloured so; with deltaCoef 0.1 it reads "-0.5" and the unit.
    /// </summary>
    public void SetParameterDelta(
        ShipParameters parameter,
        int delta,
        bool positiveDeltaBetter,
        string extraText,
        float deltaCoef
    )
    {
        if (!parameters.TryGetValue(parameter, out var row))
            return;
        var value = row.ValueText;
        if (delta == 0)
        {
            row.DeltaText.Text = "";
            // With the change gone, the value takes its unit back. The check keeps a value that
            // still has it, as a percentage does, from ending in "%%".
            if (!EndsWithUnit(value, extraText))
                value.Text += extraText;
            return;
        }
        // The unit moves over to the change: "12 sec" is cut to "12" before "-0.5 sec" is written
        // beside it.
        if (extraText != Percent && EndsWithUnit(value, extraText))
            value.Text = value.Text[..^extraText.Length];
        var change = (delta > 0 ? "+" : "") + Format(delta * deltaCoef) + extraText;
        SetParameterDelta(parameter, change, isPositive: delta > 0 == positiveDeltaBetter);
    }

    /// <summary>
    /// Writes the text as given and leaves the value's unit alone. Here isPositive means better
    /// rather than above zero, and null gives the neutral colour.
    /// </summary>
    public void SetParameterDelta(ShipParameters parameter, string delta, bool? isPositive)
    {
        if (parameters.TryGetValue(parameter, out var row))
            (row.DeltaText.Text, row.DeltaText.Colour) = (delta, ColourOf(isPositive));
    }

    /// <summary>Colours a row's value by whether it has got better or worse.</summary>
    public void SetParameterChange(ShipParameters parameter, float oldValue, float newValue, bool newValueBetter)
    {
        // With newValueBetter false, going from 12 to 10 counts as better, because "has risen" and
        // "rising is better" are both false.
        bool unchanged = oldValue == NoEarlierValue || oldValue == newValue;
        if (parameters.TryGetValue(parameter, out var row))
            row.ValueText.Colour = ColourOf(unchanged ? null : oldValue < newValue == newValueBetter);
    }

    /// <summary>
    /// The button changes sides with the panel but keeps its size, and the arrow is mirrored by a
    /// negative X scale, its height untouched.
    /// </summary>
    public void ChangeState(bool expand)
    {
        expandView.Active = expand;
        var button = hideButton.Owner.Rect;
        button.Pin(
            expand ? Alignment.Left : Alignment.Right,
            new Vector2(expand ? -ButtonOverhang : 0, 0),
            button.Size
        );
        hideArrowRt.Owner.LocalScale = new Vector3(expand ? -1 : 1, 1, 1);
        hideArrowRt.AnchoredPosition = hideArrowRt.AnchoredPosition with
        {
            X = expand ? ArrowWhenExpanded : ArrowWhenCollapsed,
        };
    }

    /// <summary>
    /// The state is read from the expandable part itself, so there is no separate flag to keep in
    /// step.
    /// </summary>
    public void OnHideButtonClick() => ChangeState(!expandView.Active);

    /// <summary>
    /// Value colours last only until the panel is hidden; texts and the changes' colours remain.
    /// </summary>
    protected override void OnDisable()
    {
        foreach (var row in parameters.Values)
            row.ValueText.Colour = Neutral;
    }

    /// <summary>
    /// A count of 3 over five places shows the first three. Zero or less hides them all, and a
    /// count beyond the array shows them all.
    /// </summary>
    static void ShowFirst(SceneObject[] places, int count)
    {
        foreach (var (index, place) in places.Index())
            place.Active = index < count;
    }

    static bool EndsWithUnit(Label label, string unit) => label.Text.EndsWith(unit, StringComparison.Ordinal);

    /// <summary>
    /// Asks for at most two decimals and no trailing zeros, so 12 stays "12" and 4.50 becomes
    /// "4.5".
    /// </summary>
    static string Format(float number) => Q_Localization.Decimal(number, "0.##");

    static Colour ColourOf(bool? isBetter) =>
        isBetter switch
        {
            true => ConfigPanel.Singleton.Greeny_text,
            false => ConfigPanel.Singleton.Reddy_text,
            null => Neutral,
        };

    void FillRows(Tovar ship)
    {
        // The space belongs to the unit. Units are matched as exact text, so a change for these
        // rows needs the same string, or the space is left behind on the value.
        string seconds = " " + Q_Localization.GetTextLang("sec");
        Fill(Speed, "_Speed", ship._Speed);
        Fill(Maneur, "_Maneur", ship._Maneur);
        Fill(ParusOpening, "_ParusOpening", ship._ParusOpening);
        Fill(TrumExtension, "_TrumExtension", ship._TrumExtension);
        Fill(ReloadSpeed, "_ReloadSpeed", ship._ReloadSpeed, seconds);
        Fill(Distance, "_distance", ship._distance);
        Fill(CanonsShootCount, "_CanonsShootCount", ship._CanonsShootCount);
        Fill(ShootZoneWide, "_ShootZone_Wide", ship._ShootZone_Wide, factor: Tenths);
        Fill(Precision, "_Shoot_Precis", ship._Precision, Percent);
        Fill(ShootZonePrecisTime, "_ShootZone_PrecisTime", ship._ShootZone_PrecisTime, seconds, Tenths);
        Fill(AbordReload, "_AbordReload", ship._AbordDmg_shoot);
        // A range is no single number, so it goes in as finished text, such as "3-7", past the
        // factor and the unit handling.
        SetParameterValue(
            AbordDamage,
            Q_Localization.GetTextLang("_AbordDamage"),
            $"{ship._AbordDamage_min}-{ship._AbordDamage_max}"
        );
        Fill(DefPars, "_Def_pars", ship._Def_pars);
        Fill(DefTeam, "_Def_team", ship._Def_team);
        Fill(DefCase, "_Def_case", ship._Def_case);
        Fill(ParuHP, "_ParuHP", ship._ParuHP);
        Fill(TeamHP, "_TeamHP", ship._TeamHP);
        Fill(CaseHP, "_CaseHP", ship._CaseHP);
        Fill(RepairPars, "_RepairPars", ship._RepairPars);
        Fill(RepairCase, "_RepairCase", ship._RepairCase);
        Fill(TeamMAX, "_TeamMAX", ship._TeamMAX);
        Fill(ArtefMagicMax, "_ArtefMagicMax", ship._ArtefMagicMax);
    }

    void Fill(ShipParameters parameter, string titleKey, int value, string unit = "", float factor = 1) =>
        SetParameterValue(parameter, Q_Localization.GetTextLang(titleKey), value, unit, factor);
}
