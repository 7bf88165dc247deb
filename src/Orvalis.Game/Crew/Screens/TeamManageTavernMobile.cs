/*
 * Shows two rows of cards, men for hire and the player's men left in this town, and acts on
 * presses on them. Enabling it subscribes one handler to both static card events, draws the rows
 * and pushes a back step that reopens the ship screen; disabling it drops the subscriptions and
 * restores the title. A press passes a check for a free berth, then either hires a man or takes
 * one back aboard. That check reads the shared ConfigTeamMobile model, so the model must be
 * refreshed after each change to the crew.
 */
using System.Globalization;

namespace Orvalis.Game.Crew;

/// <summary>The tavern of the crew window: men for hire, and men left in this town earlier.</summary>
public sealed class TeamManageTavernMobile : Component
{
    /// <summary>
    /// Compared with the item's _ID in Hire, while Offers expresses the same free offer as rank 2;
    /// the two must stay in step.
    /// </summary>
    const string FreeInOwnTown = "TC_2";
    const int TopLevelOfOwnTown = 3;

    public required TeamManageShipMobile teamManageShipMobile;

    /// <summary>Left in this town, ranks 2 to 5.</summary>
    public required CrewmanShipMobile[] teamInTavern;

    /// <summary>For hire, ranks 1 to 4.</summary>
    public required CrewmanShipMobile[] teamHirable;

    /// <summary>Shown while none of the player's men wait in this town.</summary>
    public SceneObject? emptyNote;

    /// <summary>The crew window's title, which names the tavern while it is shown, and the tavern's own help.</summary>
    public Label? windowTitle;
    public HelpContentData? helpData;

    public const string TitleKey = "crew_tavern",
        CrewTitleKey = "hud_crew";

    static SaveDataProfile Profile => ConfigTeamMobile.Profile;
    static int Town => Events.InTown_SAVEINDEX;

    /// <summary>
    /// False also when no OurTownScript exists, which sends Offers to the sale list.
    /// </summary>
    static bool InOwnTown => OurTownScript.Singleton?.InOurTown() == true;

    /// <summary>Which of ranks 2, 3 and 4 this town hires out, and whether its rank 2 comes free.</summary>
    public static (bool[] Offered, bool SecondRankFree) Offers()
    {
        if (!InOwnTown)
        {
            // A missing sale list counts as an empty one, so ranks 2 to 4 are not offered. A list
            // that sells ranks 2 and 4 gives [true, false, true].
            var sold = Events.InTown_sale_list ?? [];
            return (
                [.. Enumerable.Range(2, 3).Select(rank => CrewRules.IsSold(sold, CrewRules.Item(CrewRole.Sail, rank)))],
                false
            );
        }
        int level = Profile.town.TownLevel;
        bool[] offered = level switch
        {
            1 => [true, false, false],
            2 or TopLevelOfOwnTown => [true, true, true],
            _ => [false, false, false],
        };
        return (offered, level == TopLevelOfOwnTown);
    }

    public void RefreshHirable()
    {
        if (Events.Singletone == null || !Events.InTown_serv_tabern)
        {
            foreach (var card in teamHirable)
                card.Owner.Active = false;
            return;
        }
        // The arrays start at different ranks: rank 3 is teamHirable[2] and prices[2], but
        // offered[1], since Offers begins at rank 2.
        var (offered, secondFree) = Offers();
        var prices = ConfigTeamMobile.HirePrices;
        teamHirable[0].Owner.Active = true;
        teamHirable[0].ActionButtonText = "0";
        foreach (var card in teamHirable)
            card.ShowRank = true;
        for (int rank = 2; rank <= 4; rank++)
        {
            var card = teamHirable[rank - 1];
            card.Owner.Active = offered[rank - 2];
            bool free = rank == 2 && secondFree;
            card.ActionButtonText = free ? "0" : prices[rank - 1].ToString(CultureInfo.InvariantCulture);
        }
    }

    public void RefreshTeamInTavern()
    {
        ConfigTeamMobile.Instance.Refresh();
        foreach (var card in teamInTavern)
        {
            // Men are stored by the deck they served on, so a rank's card shows the sum: 2
            // boarders and 1 gunner read as 3.
            int count = LeftHere(card.Rank);
            if (count >= 1)
                (card.Count, card.ShowRank) = (count, true);
            card.Owner.Active = count >= 1;
        }
        // Reads the cards' Active flags, so it has to follow the loop that sets them.
        if (emptyNote != null)
            emptyNote.Active = !teamInTavern.Any(card => card.Owner.Active);
    }

    public void CrewmanOnActionButtonClicked(CrewmanShipMobile card)
    {
        // The events are static and carry presses from crew cards of other states too; those are
        // ignored here.
        if (card.State is not (CrewmanShipMobile.States.InTavern or CrewmanShipMobile.States.Hirable))
            return;
        // With room for 20 and 20 aboard the difference is 0, and neither hiring nor taking back
        // goes ahead.
        if (ConfigPanel.__TeamMAX - ConfigTeamMobile.Instance.TotalCount < 1)
        {
            Q_Message.ShowMessage("full_team", "ok");
            return;
        }
        if (card.State == CrewmanShipMobile.States.Hirable)
            Hire(card.Rank);
        else if (CrewRules.TakeBack(card.Rank, CrewRole.Sail, CrewRole.Boarding, CrewRole.Cannon))
            RefreshTeamInTavern();
    }

    static int LeftHere(int rank) =>
        CrewRules.Count(CrewRole.Boarding, rank, Town)
        + CrewRules.Count(CrewRole.Sail, rank, Town)
        + CrewRules.Count(CrewRole.Cannon, rank, Town);

    static void Hire(int rank)
    {
        var priced = CrewRules.Item(CrewRole.Cannon, rank);
        // Worked out again at the press rather than read from the card, so a change to the free
        // offer must be made both here and in Offers.
        bool free = priced._ID == FreeInOwnTown && InOwnTown && Profile.town.TownLevel == TopLevelOfOwnTown;
        int price = free ? 0 : priced._Price;
        if (!CrewRules.Hire(rank, price))
            return;
        if (price != 0)
            Analytics.singletone.EventPiastrOut("Buy " + nameof(ZUR_global.SlotType.Team_Canon), price);
        ConfigPanel.Singleton.PlayBuySound();
        // Brings TotalCount up to date, so the next press counts the man just hired.
        ConfigTeamMobile.Instance.Refresh();
    }

    protected override void OnEnable()
    {
        // A press on the man himself does what his button does: hire him, or take him back aboard.
        CrewmanShipMobile.ActionButtonClicked += CrewmanOnActionButtonClicked;
        CrewmanShipMobile.BodyButtonClicked += CrewmanOnActionButtonClicked;
        if (windowTitle != null)
            Q_Localization.ChangeLocaHolder(windowTitle, TitleKey);
        ConfigPanel.Singleton.CurrentHelpDataMobile = helpData;
        RefreshHirable();
        RefreshTeamInTavern();
        ConfigPanel.Singleton.PushBackActionMobile(() =>
        {
            // The tavern goes first: its OnDisable unsubscribes and resets the title before the
            // ship screen's OnEnable subscribes its own handlers.
            Owner.Active = false;
            teamManageShipMobile.Owner.Active = true;
        });
    }

    protected override void OnDisable()
    {
        // Without this, each reopening would add another handler, and one press would hire several
        // men.
        CrewmanShipMobile.ActionButtonClicked -= CrewmanOnActionButtonClicked;
        CrewmanShipMobile.BodyButtonClicked -= CrewmanOnActionButtonClicked;
        if (windowTitle != null)
            Q_Localization.ChangeLocaHolder(windowTitle, CrewTitleKey);
    }
}
