namespace Orvalis.Game.Data.Catalogues;

/// <summary>The item catalogue: read once when the game scene is set up, and never changed.</summary>
public sealed partial class TowarListLoad : Component
{
    public const string AssetName = "ItemsList";

    public const string ID_OFFICER_SAIL = "Off_P_1";
    public const string ID_Canon = "Cannons02";
    public const string ID_Canon_prk = "Canon_prk_2";
    public const string ID_Xp_point = "Xp_point";
    public const string ID_skill_point = "skill_point";

    public static TowarListLoad singletone = null!;

    public List<Tovar> Tovars { get; private set; } = [];

    protected override void SetUp()
    {
        Tovars = GetTovars();
        singletone = this;
    }

    /// <summary>Reads the catalogue and binds the well-known items.</summary>
    public static List<Tovar> GetTovars()
    {
        Q_Core.GetReplaceChar();
        return ItemListReader.Read(Q_LoadText.LoadTextToArray(AssetName, replaceNewLines: false), BindWellKnown);
    }

    public static float parseFloat(string text) => CommonUtils.ParseFloat(text);

    /// <summary>The catalogue index of the first item with this id, or -1.</summary>
    public int GetTypeByID(string id) => Tovars.WithId(id)?._SysIndex ?? -1;
}
