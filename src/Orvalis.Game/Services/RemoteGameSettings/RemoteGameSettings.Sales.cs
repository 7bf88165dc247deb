/*
 * Cuts the shop's sale text into entries and writes each recognised one to the field it names,
 * leaving the other fields at the value they had.
 */
namespace Orvalis.Game.Services;

public sealed partial class RemoteGameSettings
{
    const int Unbounded = -1;

    /// <summary>The shop's sale: entries separated by ';', their fields by ','.</summary>
    public static string useSalesInShop = "";

    /// <summary>Whom the sale is for: a version, and bounds on the days since, and the date of, the first start.</summary>
    public static string UseSalesInShopForVersion = "";
    public static int useSaleInShop_DaysAfterInstall_From = Unbounded,
        useSaleInShop_DaysAfterInstall_To = Unbounded;
    public static DateTime useSaleInShop_DateInstall_From = DateTime.MinValue,
        useSaleInShop_DateInstall_To = DateTime.MaxValue;

    public static void ParseSaleParams()
    {
        foreach (string entry in useSalesInShop.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            Log.OutDebug(Log.Lvl.RemoteGameSettings, $"saleStr: {entry}");
            // An entry must match in spelling and number of fields, or it is passed over:
            // "DaysAfterInstall_From,3" sets 3, but with a space before the name or a further
            // field it sets nothing. Of two entries with the same name the later one holds.
            switch (entry.Split(','))
            {
                case ["ForVersionApp", var version]:
                    UseSalesInShopForVersion = version;
                    break;
                case ["DaysAfterInstall_From", var days]:
                    // A field that is no whole number throws here and ends the parsing, with the
                    // entries before it already applied.
                    useSaleInShop_DaysAfterInstall_From = int.Parse(days);
                    break;
                case ["DaysAfterInstall_To", var days]:
                    useSaleInShop_DaysAfterInstall_To = int.Parse(days);
                    break;
                case ["DateInstall_From", var year, var month, var day]:
                    useSaleInShop_DateInstall_From = Date(year, month, day);
                    break;
                case ["DateInstall_To", var year, var month, var day]:
                    useSaleInShop_DateInstall_To = Date(year, month, day);
                    break;
            }
        }
    }

    static DateTime Date(string year, string month, string day) =>
        new(int.Parse(year), int.Parse(month), int.Parse(day));
}
