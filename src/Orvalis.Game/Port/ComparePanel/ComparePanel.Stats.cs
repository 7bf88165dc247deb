/*
 * Turns an item into a table of named figures and sets two such tables side by side as coloured
 * text. GenerateDescription writes the same keys for any item, zeros included, and Columns relies
 * on that when it looks up the first table's keys in the second. Comparable decides beforehand
 * whether two items may meet at all, and IsLowerBetter tells Columns which way a figure is judged.
 * Nothing here touches the panel's own fields; ShowItem2Info puts the returned texts on the
 * labels.
 */
using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.Port;

// Which of two items is better, stat by stat, and the three columns that set them side by side.
public sealed partial class ComparePanel
{
    public const string colorGreen = "#44FF00FF",
        colorRed = "#FF4400FF",
        colorBase = "white";

    /// <summary>The stats for which less is better. Prices never count for either side.</summary>
    static readonly HashSet<string> LowerIsBetter =
    [
        "_ReloadSpeed",
        "_ShootZone_PrecisTime",
        "_ArtefEnergyCost",
        "_ArtefCulldown",
        "_ScanSpeed",
        "_Mass",
        "_PriceBuy",
    ];

    /// <summary>The 36 stats of an item, in order, whatever their values.</summary>
    public static Dictionary<string, TovarParameter> GenerateDescription(Tovar item)
    {
        // Perks have their figures flagged for a plus whatever their type; other items do unless
        // they are of the four types named here. Single stats override this through havePlus.
        bool plus =
            item._PerkSlotCategory != 0
            || item._Type is not (SlotType.Zoom or SlotType.Artefact or SlotType.Canonballs or SlotType.SHIP);
        string sec = Q_Localization.GetTextLang("sec");
        var table = new Dictionary<string, TovarParameter>();
        void Add(string key, int value, string ending = "", bool? havePlus = null, bool small = false) =>
            table[key] = new TovarParameter(value, key, ending, havePlus ?? plus, small, verySmallNumber: false);
        // The key is what Columns, LowerIsBetter and the titles go by, and it is not always the
        // field's name: _Shoot_Precis holds _Precision, and _AbordReload holds _AbordDmg_shoot.
        Add("_Speed", item._Speed);
        Add("_Maneur", item._Maneur);
        Add("_ParusOpening", item._ParusOpening);
        Add("_TrumExtension", item._TrumExtension);
        Add("_LootSearching", item._LootSearching, "%", havePlus: true);
        Add("_damage_case", item._damage_case);
        Add("_damage_parus", item._damage_parus);
        Add("_damage_team", item._damage_team);
        Add("_ReloadSpeed", item._ReloadSpeed, sec);
        Add("_distance", item._distance);
        Add("_CanonsShootCount", item._CanonsShootCount);
        Add("_ShootZone_Wide", item._ShootZone_Wide, small: true);
        Add("_Shoot_Precis", item._Precision, "%");
        Add("_ShootZone_PrecisTime", item._ShootZone_PrecisTime, sec, small: true);
        Add("_AbordReload", item._AbordDmg_shoot);
        Add("_AbordDamage_min", item._AbordDamage_min);
        Add("_AbordDamage_max", item._AbordDamage_max);
        Add("_TeamXP", item._TeamXP);
        Add("_ParuHP", item._ParuHP);
        Add("_TeamHP", item._TeamHP);
        Add("_CaseHP", item._CaseHP);
        Add("_Def_pars", item._Def_pars);
        Add("_Def_team", item._Def_team);
        Add("_Def_case", item._Def_case);
        Add("_RepairCase", item._RepairCase);
        Add("_RepairPars", item._RepairPars);
        Add("_TeamMAX", item._TeamMAX);
        Add("_ArtefEnergyCost", item._ArtefEnergyCost);
        Add("_ArtefMagicMax", item._ArtefMagicMax);
        Add("_ArtefMagicRes", item._ArtefMagicPow, "%");
        Add("_ArtefCulldown", item._ArtefCulldown, sec, small: true);
        Add("_Zoom", item._Zoom, "x");
        Add("_ScanSpeed", item._ScanSpeed, sec, small: true);
        table["_Mass"] = new TovarParameter(item._Mass, "_Mass", "", false, true, true);
        var (buy, sell) = ConfigPanel.PricesHere(item);
        Add("_PriceBuy", buy, havePlus: false);
        Add("_Price", sell, havePlus: false);
        return table;
    }

    /// <summary>
    /// The match is exact and case-sensitive; a key that is not in the set counts as higher is
    /// better.
    /// </summary>
    public static bool IsLowerBetter(string key) => LowerIsBetter.Contains(key);

    /// <summary>Two items are compared only when of one kind, and both upgrades or neither.</summary>
    public static bool Comparable(Tovar a, Tovar b) => a._Type == b._Type && a.IsSmallSlotPerk == b.IsSmallSlotPerk;

    /// <summary>The three columns of a comparison: titles, item 1's values and item 2's.</summary>
    public static (string Titles, string Left, string Right) Columns(
        Dictionary<string, TovarParameter> first,
        Dictionary<string, TovarParameter> second
    )
    {
        string titles = "",
            left = "",
            right = "";
        foreach (var (key, one) in first)
        {
            // A key missing from the second table would throw, so both tables must come from
            // GenerateDescription.
            var two = second[key];
            int a = one.Value,
                b = two.Value;
            if (a == 0 && b == 0)
                continue;
            titles += one.GetTitleString();
            if (a != 0 && b != 0)
            {
                // With _ReloadSpeed 8 against 10 the first is better, so left is green and right
                // white; with _Speed 8 against 10 it is the other way round. Equal values get no
                // colour, and two prices are both white.
                bool firstBetter = IsLowerBetter(key) ? a < b : a > b;
                string plain = a == b ? "" : colorBase;
                string better =
                    a == b ? ""
                    : key.Contains("Price") ? colorBase
                    : colorGreen;
                left += one.GetResultString(firstBetter ? better : plain);
                right += two.GetResultString(firstBetter ? plain : better);
                continue;
            }
            var (withValue, value) = a != 0 ? (one, a) : (two, b);
            // With one value at zero, the other is judged alone: _Speed 5 is green, _Speed -5 red,
            // and _Mass 5 red because having none is better. The price exception above does not
            // reach this case, so a lone _PriceBuy is red.
            string colour = IsLowerBetter(key) || value < 0 ? colorRed : colorGreen;
            // The side without a value gets a dash with its own line break, which keeps the
            // columns level row by row.
            if (a != 0)
                (left, right) = (left + withValue.GetResultString(colour), right + " - \n");
            else
                (left, right) = (left + " - \n", right + withValue.GetResultString(colour));
        }
        return (titles, left, right);
    }
}
