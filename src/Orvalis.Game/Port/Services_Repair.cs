namespace Orvalis.Game.Port;

/// <summary>
/// A town's repair service: mends a share of the hull and sails that are missing, at a price per point that the
/// difficulty scales. The shipyard's repair button mends all of it.
/// </summary>
public sealed class Services_Repair : Component
{
    const float WholeShare = 100;
    const float UsualDifficulty = 0.5f;

    public static Services_Repair? singletone { get; private set; }

    /// <summary>The share to repair, 0 to 100; the whole when there is no slider.</summary>
    public Slider? RepairVal;
    public Label? Pricing_Perc,
        Pricing_Piastr;

    /// <summary>The price last worked out.</summary>
    public int RepairPrice { get; private set; }

    float Share => RepairVal?.Value ?? WholeShare;

    /// <summary>Works the price out anew.</summary>
    public static void ProgerssbarChanging() => singletone?.ShowPrice();

    public static float GetDifficulty() =>
        SavesManager.Instance.Settings.difficulty is var level and not 0 ? level : UsualDifficulty;

    /// <summary>What mending this share of the ship's damage costs: never less than 1.</summary>
    public static int PriceFor(Ship ship, float share)
    {
        int missing = Math.Max(0, ship.Max_HP_case - ship.case_HP) + Math.Max(0, ship.Max_HP_parus - ship.parus_HP);
        int price = Maths.RoundToInt(AdvCnfg.MulPriceRepair * GetDifficulty() * missing * share * 0.01f);
        return Math.Max(1, price);
    }

    /// <summary>Mends and charges. The ship leaves no longer slowed by the damage that was mended.</summary>
    public void Repair_Act_Btn()
    {
        if (V_Core.MyShip is not { } ship)
            return;
        var profile = SavesManager.Profile;
        int price = PriceFor(ship, Share);
        if (!profile.IsEnoughPiastres(price, showMessage: true))
            return;
        var before = (ship.case_HP, ship.parus_HP);
        if (ship.case_HP < ship.Max_HP_case)
            ship.case_HP += Maths.RoundToInt((ship.Max_HP_case - ship.case_HP) * 0.01f * Share);
        if (ship.parus_HP < ship.Max_HP_parus)
            ship.parus_HP += Maths.RoundToInt((ship.Max_HP_parus - ship.parus_HP) * 0.01f * Share);
        ship.SettleRepairs();
        if (before == (ship.case_HP, ship.parus_HP))
            return;
        profile.ChangePiastres(-price, ShowNotify: true);
        Analytics.singletone.EventPiastrOut("OnRepairShip", price);
        ConfigPanel.CalculateShipParametrs(DeepRefresh: true, RedGreenMechanic: true);
        ShowPrice();
        ship.RefreshShipDamageView();
    }

    protected override void SetUp() => singletone = this;

    void ShowPrice()
    {
        if (V_Core.MyShip is not { } ship)
            return;
        int price = PriceFor(ship, Share);
        if (Pricing_Perc != null)
            Pricing_Perc.Text = Maths.RoundToInt(Share) + "%";
        if (Pricing_Piastr != null)
        {
            Pricing_Piastr.Text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Pricing_Piastr.Colour = SavesManager.Profile.IsEnoughPiastres(price)
                ? new Colour(255 / 255f, 208 / 255f, 137 / 255f)
                : new Colour(1, 0, 0);
        }
        if (ship.case_HP + ship.parus_HP >= ship.Max_HP_case + ship.Max_HP_parus)
            NEW_UI_aditional.singletne.UI_RepairServ.Active = false;
        RepairPrice = price;
    }
}
