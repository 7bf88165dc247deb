namespace Orvalis.Game.Port;

/// <summary>
/// A town's repair service: a slider chooses what share of the missing hull and sails to mend, and the button mends
/// and charges. A mended ship is rid of what her damage had slowed or stopped, as after a night's own repairs.
/// </summary>
public sealed class Services_Repair : Component
{
    public static Services_Repair? singletone { get; private set; }

    /// <summary>The share to mend, 0 to 100, and its readouts.</summary>
    public required Slider RepairVal;
    public required Label Pricing_Perc,
        Pricing_Piastr;

    /// <summary>The colour of a price that the purse can pay; one that it cannot is red.</summary>
    public required Colour Affordable;

    /// <summary>The price shown last. The town screens label and gate their own repair buttons with it.</summary>
    public int RepairPrice { get; private set; }

    /// <summary>A lesson keeps the window shut; once it lets go, the window comes back where the ship needs it.</summary>
    public static bool isDisabledRepairService;

    static SaveDataProfile Profile => SavesManager.Profile;

    /// <summary>The settings' difficulty, with 0 read as the middle one.</summary>
    public static float GetDifficulty()
    {
        float difficulty = SavesManager.Instance.Settings.difficulty;
        return difficulty == 0 ? 0.5f : difficulty;
    }

    /// <summary>What mending a share of the damage costs: never less than 1.</summary>
    public static int PriceFor(Ship ship, float percent)
    {
        int missing = Math.Max(0, ship.Max_HP_case - ship.case_HP) + Math.Max(0, ship.Max_HP_parus - ship.parus_HP);
        int price = (int)MathF.Round(AdvCnfg.MulPriceRepair * GetDifficulty() * missing * percent * 0.01f);
        return Math.Max(1, price);
    }

    /// <summary>Works the price out anew, and puts the window away when there is nothing to mend.</summary>
    public static void ProgerssbarChanging()
    {
        if (singletone != null)
            singletone.ShowPrice();
    }

    /// <summary>Mends and charges; refused when the purse is short.</summary>
    public void Repair_Act_Btn()
    {
        var ship = V_Core.MyShip;
        if (ship == null)
            return;
        float percent = RepairVal.Value;
        int price = PriceFor(ship, percent);
        if (!Profile.IsEnoughPiastres(price, showMessage: true))
            return;
        var (hull, sails) = (ship.case_HP, ship.parus_HP);
        if (ship.case_HP < ship.Max_HP_case)
            ship.case_HP += (int)MathF.Round((ship.Max_HP_case - ship.case_HP) * 0.01f * percent);
        if (ship.parus_HP < ship.Max_HP_parus)
            ship.parus_HP += (int)MathF.Round((ship.Max_HP_parus - ship.parus_HP) * 0.01f * percent);
        // As the hourly repairs do: store the points, lift the debuffs, take the boarding areas down.
        ship.SettleRepairs();
        if (ship.case_HP == hull && ship.parus_HP == sails)
            return;
        Profile.ChangePiastres(-price, ShowNotify: true);
        Analytics.singletone.EventPiastrOut("OnRepairShip", price);
        ConfigPanel.CalculateShipParametrs(true, true);
        ShowPrice();
        ship.RefreshShipDamageView();
    }

    bool wasRepairable;

    protected override void SetUp()
    {
        singletone = this;
        RepairVal.Changed.Bind(_ => ShowPrice());
    }

    // The window comes up in a town that mends when the ship needs it, and goes when she leaves or is whole. It
    // stands aside while a town screen is open: it would lie over that screen, and the shipyard mends from its own
    // panel at the share chosen here.
    protected override void Step()
    {
        var window = NEW_UI_aditional.singletne.UI_RepairServ;
        bool repairable =
            !isDisabledRepairService
            && Events.InTown
            && Events.InTown_serv_repair
            && V_Core.MyShip != null
            && ConfigPanel.NeedRepair
            && !ConfigPanel.IsTradingOrRefitting
            && !NEW_UI_aditional.singletne.UI_conf_qwest.Active;
        if (repairable && !wasRepairable)
        {
            window.Active = true;
            ShowPrice();
        }
        else if (!repairable && wasRepairable)
            window.Active = false;
        wasRepairable = repairable;
    }

    void ShowPrice()
    {
        var ship = V_Core.MyShip;
        if (ship == null)
            return;
        float percent = RepairVal.Value;
        int price = PriceFor(ship, percent);
        Pricing_Perc.Text = $"{percent:0}%";
        Pricing_Piastr.Text = price.ToString();
        Pricing_Piastr.Colour = Profile.IsEnoughPiastres(price) ? Affordable : new Colour(1, 0, 0);
        if (ship.case_HP + ship.parus_HP >= ship.Max_HP_case + ship.Max_HP_parus)
            NEW_UI_aditional.singletne.UI_RepairServ.Active = false;
        RepairPrice = price;
    }
}
