using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.Port;

public sealed partial class ConfigPanel
{
    const string Nameless = "...";

    /// <summary>The item whose stats <see cref="GenerateDescription_NEW"/> lists.</summary>
    public static Tovar? desc_CURRENT;

    /// <summary>The parts of the description panel, and the first drawing order that they take when lifted.</summary>
    public SceneObject[] describeObjects = [];
    public int initialSortingLayer = 2;

    /// <summary>Lifts the description panel above the other windows, each part a layer of its own, or lets it down.</summary>
    public void SetSlotDescribeOnTop(bool set)
    {
        int order = initialSortingLayer;
        foreach (var part in describeObjects)
        {
            var layer = part.Find<Canvas>();
            if (!set)
            {
                if (layer != null)
                    layer.DestroyNow();
                continue;
            }
            // A part that gets its layer here is left hidden, for the view to show.
            if (layer == null)
            {
                part.Active = true;
                part.Add(new Canvas { OverridesSorting = true, SortOrder = order++ });
                part.Active = false;
            }
            else
                layer.ReceivesPointer = true;
        }
    }

    /// <summary>An item's name, story and stats as one text.</summary>
    public static string GenerateDescription(Tovar item)
    {
        var text = Q_Localization.GetTextLang(item._ID, Nameless) + "\n";
        if (item._Desc.Length > 0)
            text += Q_Localization.GetTextLang(item._Desc) + "\n\n";
        return text + InOneColumn(StatsOf(item, cooldownHasPlus: false)) + "\n" + InOneColumn(MassAndPrices(item));
    }

    /// <summary>Shows the name of <see cref="desc_CURRENT"/>, and its stats in a column of titles and one of values.</summary>
    public static void GenerateDescription_NEW(Label name, Label titleColumn, Label valueColumn)
    {
        if (desc_CURRENT is not { } item)
        {
            (name.Text, titleColumn.Text, valueColumn.Text) = ("", " ", " ");
            return;
        }
        name.Text = Q_Localization.GetTextLang(item._ID.Contains("2020Herb") ? "Herb_1" : item._ID, Nameless);
        string titles = "",
            values = "";
        foreach (var stat in StatsOf(item, cooldownHasPlus: true).Concat(MassAndPrices(item)))
            paramDual(ref titles, ref values, stat.Value, stat.Key, stat.Ending, stat.Plus, stat.Small, stat.VerySmall);
        (titleColumn.Text, valueColumn.Text) = (titles, values);
    }

    /// <summary>Lists the materials that an item costs besides money, with how many of each are in the hold.</summary>
    public static void ShowInfo(Tovar item)
    {
        if (item._Price_TOW.Length == 0)
            return;
        var lines = item
            ._Price_TOW.OfType<Tovar>()
            .Select(material =>
                $"\n{Q_Localization.GetTextLang(material._ID)} ( {Q_Localization.GetTextLang("have")} {Profile.GetTowarCountUNIVERSAL(material._SysIndex)} )"
            );
        Q_Message.ShowMessage(Q_Localization.GetTextLang("Require_tow") + "\n" + string.Concat(lines), "ok");
    }

    static string InOneColumn(Stat[] stats)
    {
        var text = "";
        foreach (var stat in stats)
            param(
                ref text,
                stat.Value,
                stat.Key,
                stat.Ending,
                stat.Plus,
                stat.Small,
                stat.VerySmall,
                "",
                spacing: true
            );
        return text;
    }

    static Stat[] StatsOf(Tovar item, bool cooldownHasPlus)
    {
        // The numbers of these four kinds stand by themselves; those of all else add to something.
        bool plus =
            item._PerkSlotCategory != 0
            || item._Type is not (SlotType.Zoom or SlotType.Artefact or SlotType.Canonballs or SlotType.SHIP);
        string seconds = Q_Localization.GetTextLang("sec");
        return
        [
            new("_Speed", item._Speed, plus),
            new("_Maneur", item._Maneur, plus),
            new("_ParusOpening", item._ParusOpening, plus),
            new("_TrumExtension", item._TrumExtension, plus),
            new("_LootSearching", item._LootSearching, Plus: true, "%"),
            new("_damage_case", item._damage_case, plus),
            new("_damage_parus", item._damage_parus, plus),
            new("_damage_team", item._damage_team, plus),
            new("_ReloadSpeed", item._ReloadSpeed, plus, seconds),
            new("_distance", item._distance, plus),
            new("_CanonsShootCount", item._CanonsShootCount, plus),
            new("_ShootZone_Wide", item._ShootZone_Wide, plus, Small: true),
            new("_Shoot_Precis", item._Precision, plus, "%"),
            new("_ShootZone_PrecisTime", item._ShootZone_PrecisTime, plus, seconds, Small: true),
            new("_AbordReload", item._AbordDmg_shoot, plus),
            new("_AbordDamage_min", item._AbordDamage_min, plus),
            new("_AbordDamage_max", item._AbordDamage_max, plus),
            new("_TeamXP", item._TeamXP, plus),
            new("_ParuHP", item._ParuHP, plus),
            new("_TeamHP", item._TeamHP, plus),
            new("_CaseHP", item._CaseHP, plus),
            new("_Def_pars", item._Def_pars, plus),
            new("_Def_team", item._Def_team, plus),
            new("_Def_case", item._Def_case, plus),
            new("_RepairCase", item._RepairCase, plus),
            new("_RepairPars", item._RepairPars, plus),
            new("_TeamMAX", item._TeamMAX, plus),
            new("_ArtefEnergyCost", item._ArtefEnergyCost, plus),
            new("_ArtefMagicMax", item._ArtefMagicMax, plus),
            new("_ArtefMagicRes", item._ArtefMagicPow, plus, "%"),
            new("_ArtefCulldown", item._ArtefCulldown, plus || cooldownHasPlus, seconds, Small: true),
            new("_Zoom", item._Zoom, plus, "x"),
            new("_ScanSpeed", item._ScanSpeed, plus, seconds, Small: true),
        ];
    }

    static Stat[] MassAndPrices(Tovar item)
    {
        var (buy, sell) = PricesHere(item);
        return
        [
            new("_Mass", item._Mass, Plus: false, Small: true, VerySmall: true),
            new("_PriceBuy", buy, Plus: false),
            new("_Price", sell, Plus: false),
        ];
    }

    /// <summary>
    /// The buying and selling price of one unit as an item's card gives them: in a town those that its market
    /// charges and pays, so that the card and the trade agree; elsewhere the usual ones.
    /// </summary>
    public static (int Buy, int Sell) PricesHere(Tovar item) =>
        Events.InTown ? (BuyingPrice(item, 1), SellingPrice(item)) : (item._Price, item._Price_SELL);

    readonly record struct Stat(
        string Key,
        int Value,
        bool Plus,
        string Ending = "",
        bool Small = false,
        bool VerySmall = false
    );

    void DescribeChosen()
    {
        Describe.Text = "";
        desc_CURRENT = LAST_T_MP123 ?? LAST_InList;
        if (LAST_InList != null && LAST_ListClicked)
            desc_CURRENT = LAST_InList;
        if (desc_CURRENT is not { } item)
            return;
        Describe.Text = DescriptionText(item);
        GenerateDescription_NEW(DescName, DescribeParam_title, DescribeParam_1);
    }

    /// <summary>An item's story as the details panel shows it: '#' breaks a line, braces mark a highlight.</summary>
    public static string DescriptionText(Tovar item) =>
        Q_Localization
            .GetTextLang(item._Desc, "")
            .Replace("#", "\n")
            .Replace("{", "<color=#ff6400ff>")
            .Replace("}", "</color>");
}
