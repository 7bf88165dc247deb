using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.Crew;

/// <summary>A crewman's job; each is a kind of item.</summary>
public enum CrewRole
{
    Cannon = SlotType.Team_Canon,
    Sail = SlotType.Team_Parus,
    Boarding = SlotType.Team_Abordage,
    Wounded = SlotType.Team_wunded,
}

/// <summary>
/// Every way in which the crew changes. A crewman is one unit of a role-and-rank item, aboard or in a town's tavern.
/// A rule that cannot be carried out whole changes nothing and returns false.
/// </summary>
public static class CrewRules
{
    public const int TopRank = 5;

    const int Aboard = SaveDataProfile.Hold;
    const int FewBoarders = 4;
    const float MedicineNoticeSeconds = 3.7f,
        FreeHireNoticeSeconds = 3.7f;

    public static int Total =>
        Count(CrewRole.Sail) + Count(CrewRole.Boarding) + Count(CrewRole.Cannon) + Count(CrewRole.Wounded);
    public static int FreePlaces => ConfigPanel.__TeamMAX - Total;
    public static Tovar Medicine => Item(CrewRole.Wounded, 1)._Price_TOW[0]!;
    public static IEnumerable<int> Ranks => Enumerable.Range(1, TopRank);

    static SaveDataProfile? bound;

    /// <summary>The captain whose crew this is: the player's, or the one a lesson has prepared.</summary>
    public static SaveDataProfile Profile => bound ?? SavesManager.Profile;
    static int Tavern => Events.InTown_SAVEINDEX;

    /// <summary>The deck whose crew is the less effective; the sails when they are level.</summary>
    static CrewRole NeediestDeck =>
        ConfigPanel.Efective_Parus >= 0.01f
        && !(ConfigPanel.Efective_Case >= 0.01f && ConfigPanel.Efective_Case < ConfigPanel.Efective_Parus)
            ? CrewRole.Sail
            : CrewRole.Cannon;

    /// <summary>Binds the crew screens to a prepared profile, or with none to the player's again.</summary>
    public static void Bind(SaveDataProfile? profile) => bound = profile;

    /// <summary>
    /// Lets the rules work on another captain's crew until the scope ends, when the binding is as it was: the older
    /// crew panel keeps the player's crew while a lesson shows the crew screens one of its own.
    /// </summary>
    public static Binding On(SaveDataProfile profile)
    {
        var before = bound;
        bound = profile;
        return new Binding(before);
    }

    /// <summary>Puts the binding back as it was before <see cref="On"/>.</summary>
    public readonly struct Binding(SaveDataProfile? before) : IDisposable
    {
        public void Dispose() => bound = before;
    }

    public static Tovar Item(CrewRole role, int rank) => TowarListLoad.Crew((SlotType)role, rank);

    public static bool IsFitCrew(Tovar item) => item._Type is >= SlotType.Team_Canon and <= SlotType.Team_Abordage;

    public static int Count(CrewRole role) => Profile.GetTowarCountTypeUNIVERSAL((SlotType)role);

    public static int Count(CrewRole role, int rank, int where = Aboard) =>
        Profile.GetTowarCountUNIVERSAL(Item(role, rank)._SysIndex, where);

    /// <summary>Whether a town's list of goods names the item; the list may hold other copies of the catalogue's items.</summary>
    public static bool IsSold(IEnumerable<Tovar> goods, Tovar item) =>
        goods.Any(each => each._SysIndex == item._SysIndex);

    /// <summary>The same for every role.</summary>
    public static int HirePrice(int rank) => Item(CrewRole.Cannon, rank)._Price;

    public static bool Move(CrewRole from, CrewRole to, int rank) =>
        Exchange(Item(from, rank), Aboard, Item(to, rank), Aboard);

    /// <summary>Whether the player is in a town with a tavern, where men can be left and taken back.</summary>
    public static bool AtTavern =>
        Events.Singletone != null && Events.InTown && Events.InTown_serv_tabern && Tavern > Aboard;

    /// <summary>Only at a tavern: anywhere else there is nowhere to keep him, and he would be lost.</summary>
    public static bool LeaveInTown(CrewRole role, int rank) =>
        AtTavern && Exchange(Item(role, rank), Aboard, Item(role, rank), Tavern);

    /// <summary>Takes back the first man of that rank that the tavern has among the roles given. He comes as a boarder.</summary>
    public static bool TakeBack(int rank, params CrewRole[] rolesToTry) =>
        HasRoom()
        && rolesToTry
            .Where(role => Count(role, rank, Tavern) > 0)
            .Take(1)
            .Any(role => Exchange(Item(role, rank), Tavern, Item(CrewRole.Boarding, rank), Aboard));

    /// <summary>The caller reports the spending, refreshes its screen and plays the sound.</summary>
    public static bool Hire(int rank, int price)
    {
        var deck = ConfigPanel.Singleton.needHireToAbordDeck ? CrewRole.Boarding : NeediestDeck;
        var man = Item(deck, rank);
        if (
            !HasRoom()
            || !Profile.IsEnoughPiastres(price, showMessage: true)
            || !Profile.AddTovarUNIVERSAL(man._SysIndex, 1)
        )
            return false;
        Profile.ChangePiastres(-price, ShowNotify: true);
        // A man who costs nothing moves no money, so nothing would say that he came aboard.
        if (price == 0 && ConfigPanel.GetIconTovar(man) is { } face)
            Q_Notify.AddChange(face, FreeHireNoticeSeconds, 1, suffix: "");
        return true;
    }

    public static bool Upgrade(CrewRole role, int rank, int experience)
    {
        bool affordable = Profile.GetTowarCountUNIVERSAL(TowarListLoad.XP_pointTowar._SysIndex) >= experience;
        if (!affordable || rank >= TopRank || !Exchange(Item(role, rank), Aboard, Item(role, rank + 1), Aboard))
            return false;
        Profile.ChangeXpPoints(-experience, showNotify: true);
        return true;
    }

    /// <summary>Heals one man for each rank given, at one medicine each, and says how much was used.</summary>
    public static bool Heal(params IEnumerable<int> ranks)
    {
        int healed = ranks.Count(HealOne);
        if (healed > 0)
            Q_Notify.AddChange(ConfigPanel.GetIconTovar(Medicine)!, MedicineNoticeSeconds, -healed, suffix: "");
        return healed > 0;
    }

    public static bool HealAll() =>
        Heal([.. Ranks.SelectMany(rank => Enumerable.Repeat(rank, Count(CrewRole.Wounded, rank)))]);

    /// <summary>Thins every role and rank in turn. The fit wait in the tavern as boarders; the wounded go for good.</summary>
    public static bool PutAshoreAllBut(int places)
    {
        int excess = Total - places,
            left = excess;
        for (int pass = 0; pass < excess; pass++)
            foreach (var role in (CrewRole[])[CrewRole.Boarding, CrewRole.Cannon, CrewRole.Sail, CrewRole.Wounded])
            foreach (int rank in Ranks)
                if (left > 0 && PutAshore(role, rank))
                    left--;
        return left < excess;
    }

    /// <summary>Sends a man home for good.</summary>
    public static bool Dismiss(CrewRole role, int rank) => Profile.DecTowarUNIVERSAL(Item(role, rank)._SysIndex, 1);

    static bool PutAshore(CrewRole role, int rank) =>
        role == CrewRole.Wounded
            ? Profile.DecTowarUNIVERSAL(Item(role, rank)._SysIndex, 1)
            : Exchange(Item(role, rank), Aboard, Item(CrewRole.Boarding, rank), Tavern);

    /// <summary>Heals one man of a rank, without a notice.</summary>
    public static bool HealOne(int rank)
    {
        var deck = Count(CrewRole.Boarding) is >= 1 and <= FewBoarders ? CrewRole.Boarding : NeediestDeck;
        return Profile.GetTowarCountUNIVERSAL(Medicine._SysIndex) > 0
            && Move(CrewRole.Wounded, deck, rank)
            && Profile.DecTowarUNIVERSAL(Medicine._SysIndex, 1);
    }

    static bool HasRoom()
    {
        if (FreePlaces < 1)
            Q_Message.ShowMessage("full_team", "ok");
        return FreePlaces >= 1;
    }

    // Adds before it takes, so that a full inventory loses nobody.
    static bool Exchange(Tovar taken, int from, Tovar given, int to) =>
        Profile.GetTowarCountUNIVERSAL(taken._SysIndex, from) > 0
        && Profile.AddTovarUNIVERSAL(given._SysIndex, 1, to)
        && Profile.DecTowarUNIVERSAL(taken._SysIndex, 1, from);
}
