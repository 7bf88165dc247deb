using Orvalis.Content.Scenes;

namespace Orvalis.Content.Screens;

/// <summary>
/// The town's quest board: the ten slots on the left, each a card with the quest's name, its state and a button that
/// takes it; on the right the nation's flag, the player's standing, what the nation is and the perks it grants.
/// </summary>
public static class QuestBoardScreen
{
    const float Width = 1040,
        Height = 470;
    const float SlotHeight = 40;
    const float SideWidth = 400;

    // The perks each nation's board offers, by the nation's number. The Traders offer none.
    static readonly int[][] Perks =
    [
        [0],
        [1],
        [2],
        [3],
        [],
        [5, 55],
        [6],
        [7],
        [8],
    ];
    const int BankPerks = 5,
        ArtefactPerks = 2,
        // The New World's towns are the Order's; there its board shows the Order's perks alone, whatever the town.
        NewWorldPerks = 7;

    public static QWEST_window Build(NEW_UI_aditional hub)
    {
        var window = TownWindows.Framed(hub.UI_conf_qwest, "hud_quests", Width, Height, Alignment.Centre);

        var quests = QuestList();
        var nation = NationSheet();
        var body = Layout.Row(quests.List, nation.Sheet).Spaced(16).Stretched(new Padding(22, 22, 64, 22));
        window.Body.Holding(body);
        var (slots, titles, takes, states) = (quests.Slots, quests.Titles, quests.Takes, quests.States);

        var board = new QWEST_window
        {
            Order = StartOrder.Hubs,
            MyWindow = hub.UI_conf_qwest,
            Frac_describe = nation.Describe.OnParchment(),
            Frac_specialization = nation.Specialty.OnParchment(),
            FlagOnTop = nation.Flag,
            ReputatoionText = nation.Rank.OnParchment(),
            ReputatoionPoints = nation.Points.OnParchment(),
            ReputatoionBar = nation.Bar,
            qwests_rows = slots,
            qwests_titles = titles,
            qwests_buttons = takes,
            qwests_available = states,
            Board_empty = quests.Empty.Owner,
            Fraction_spec_button = nation.Perks,
            OrdenDLC = nation.NewWorldPerks,
            PerksHeading = nation.PerksHeading,
            FRAC_reputation_FLAG = nation.StandingRow,
            Artef_energy = nation.Power,
            Bank_output = nation.Bank.OnParchment(),
            HelpData = TownWindows.HelpPage(
                hub.UI_conf_qwest,
                "BoardHelp",
                ("scroll", "help_board"),
                ("flag", "help_board_perks")
            ),
            HelpDataSpecial = TownWindows.HelpPage(
                hub.UI_conf_qwest,
                "OwnBoardHelp",
                ("scroll", "help_board_own"),
                ("star", "help_board_academy")
            ),
        };
        foreach (var (slot, take) in takes.Index())
            take.Clicked.Bind(() => board.Run_QWEST(slot));
        // Keys and the pad start on the first quest, or on the close button of a bare board.
        hub.UI_conf_qwest.With(
            new CanvasGroup(),
            new Q_disable_Back_windows { Focused_Primary = takes[0], Focused_Secondary = window.Close }
        );
        return board;
    }

    // The ten slots in a scroll, or a note that the board has no quest.
    static (
        SceneObject List,
        SceneObject[] Slots,
        Label[] Titles,
        Button[] Takes,
        Label[] States,
        Label Empty
    ) QuestList()
    {
        var titles = new Label[QWEST_window.Slots];
        var takes = new Button[QWEST_window.Slots];
        var states = new Label[QWEST_window.Slots];
        var slots = new SceneObject[QWEST_window.Slots];
        for (int slot = 0; slot < QWEST_window.Slots; slot++)
            slots[slot] = Slot(slot, out titles[slot], out states[slot], out takes[slot]);
        var empty = Theme.Aside("board_empty").Named("No quests").Stretched(12).Hidden();
        var list = Theme.Well().Holding(Theme.Scroll(Layout.Column(slots).Spaced(4)).Stretched(6), empty.Owner).Fill();
        return (list, slots, titles, takes, states, empty);
    }

    sealed record NationParts(
        SceneObject Sheet,
        Image Flag,
        Label Rank,
        Label Points,
        Slider Bar,
        SceneObject StandingRow,
        Label Describe,
        Label Specialty,
        Slider Power,
        Label Bank,
        SceneObject[] Perks,
        SceneObject NewWorldPerks,
        SceneObject PerksHeading
    );

    // The nation's flag and the player's standing with it, what the nation is, and the perks that it grants.
    static NationParts NationSheet()
    {
        var flag = Theme.Picture(null, 54, 40).Named("Nation's flag");
        var rank = Theme.Heading().Named("Standing");
        var points = Theme.Count().Named("Points");
        var bar = Theme.Bar(Palette.Gold).Named("Standing bar").FillWidth();
        (bar.Min, bar.Max) = (-SaveDataFractions.BestRating, SaveDataFractions.BestRating);
        var standing = Layout.Column(Layout.Row(rank.FillWidth(), points), bar).Spaced(4).FillWidth();
        var flagRow = Layout.Row(flag, standing).Spaced(12).Named("Standing row");

        var describe = Theme.Body().Named("Nation");
        var specialty = Theme.Body().Named("Specialty");
        var power = Theme.Bar(Palette.Energy).Named("Artefact power").FillWidth();
        var bank = Theme.Money().Named("Deposit");
        var perks = Perks.Select((numbers, faction) => PerkGroup(faction, numbers, power, bank)).ToArray();
        var newWorldPerks = PerkGroup(NewWorldPerks, Perks[NewWorldPerks], power, bank).Named("New World perks");
        var perkArea = Layout.Column([.. perks, newWorldPerks]).Named("Perks");
        var words = Theme.Scroll(Layout.Column(describe, specialty).Spaced(8)).FillHeight();
        var perksHeading = Theme.Divider("board_perks").Named("Perks heading");
        var sheet = Theme
            .Sheet(flagRow, words, perksHeading, perkArea)
            .Named("Nation sheet")
            .Wide(SideWidth)
            .FillHeight();
        return new(
            sheet,
            flag,
            rank,
            points,
            bar,
            flagRow,
            describe,
            specialty,
            power,
            bank,
            perks,
            newWorldPerks,
            perksHeading
        );
    }

    // The number, the quest's name over what stands in its way, and the button that takes it.
    static SceneObject Slot(int slot, out Label title, out Label state, out Button take)
    {
        title = Theme.Line().Named("Quest");
        state = Theme.Line().InSize(Theme.SmallSize).Styled(TextStyle.Italic).Named("State");
        state.Colour = Palette.FadedInk;
        var words = Layout.Column(title, state).Spaced(0).FillWidth();
        take = Theme.Button("board_take").Named($"Take {slot + 1}").Wide(120);
        var number = Theme.Count($"{slot + 1}.").Named("Number").Wide(30);
        return Theme.Card(Layout.Row(number, words, take).Spaced(10)).Named($"Slot {slot + 1}").Tall(SlotHeight + 14);
    }

    static SceneObject PerkGroup(int faction, int[] numbers, Slider power, Label bank)
    {
        var buttons = numbers.Select(number => Theme.Button($"perk_{number}").Named($"Perk {number}")).ToArray();
        var about = Theme.Body(numbers.Length == 0 ? "perk_none" : $"perk_desc_{faction}").Named("About the perk");
        var group = Layout.Column(about, Layout.CentredRow(buttons).Spaced(10)).Spaced(6).Named($"Perks of {faction}");
        if (faction == BankPerks)
            group.Holding(Layout.CentredRow(Theme.Line("board_deposit"), bank).Spaced(8));
        if (faction == ArtefactPerks)
            group.Holding(Layout.Row(Theme.Line("board_artefact_power"), power).Spaced(8));
        foreach (var (button, number) in buttons.Zip(numbers))
            button.Clicked.Bind(() => QWEST_window.singletone!.CALL_SPEC(number));
        return group.OnParchment().Hidden();
    }
}
