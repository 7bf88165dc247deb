using Orvalis.Content.Scenes;

namespace Orvalis.Content.Screens;

/// <summary>
/// The town's quest board: the ten slots on the left, each a card with the quest's name, its state and a button that
/// takes it; on the right the nation's flag, the player's standing, what the nation is and the perks it grants. Along
/// the foot runs what the nation is good for: beside the perks on a nation's board, across the whole board in the
/// own town, which has no nation's sheet and gives its quests the whole width.
/// </summary>
public static class QuestBoardScreen
{
    const float Width = 1040,
        Height = 540;
    const float SlotHeight = 40;
    const float SideWidth = 400;
    const float Margin = 22,
        TitleRoom = 64;

    // The specialisation's box is sized in the board's units and drawn at two fifths of them, so that one size serves
    // both the narrow box beside the perks and the wide one across the own town's board.
    const float SpecialtyScale = 0.4f;
    static readonly float FootHeight = QWEST_window.fracTextSmallSize.Y * SpecialtyScale;
    const float TakeWidth = 140;
    const float StarSize = 11;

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
        var body = Layout
            .Row(quests.List, nation.Sheet)
            .Spaced(16)
            .Stretched(new Padding(Margin, Margin, TitleRoom, Margin + FootHeight + 8));
        var specialty = Specialty();
        window.Body.Holding(body, specialty.Owner);
        var (titles, takes, states) = (quests.Titles, quests.Takes, quests.States);

        var board = new QWEST_window
        {
            Order = StartOrder.Hubs,
            MyWindow = hub.UI_conf_qwest,
            Frac_describe = nation.Describe.OnParchment(),
            Frac_specialization = specialty,
            FlagOnTop = nation.Flag,
            ReputatoionText = nation.Rank.OnParchment(),
            ReputatoionPoints = nation.Points.OnParchment(),
            ReputatoionBar = nation.Bar,
            qwests_titles = titles,
            qwests_buttons = takes,
            qwests_available = states,
            Fraction_spec_button = nation.Perks,
            fraction_spec_button_mobile_img = ThemeArt.Button,
            OrdenDLC = nation.NewWorldPerks,
            PerksHeading = nation.PerksHeading,
            NationSheet = nation.Sheet,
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

    // The ten slots in a scroll.
    static (SceneObject List, Label[] Titles, Button[] Takes, Label[] States) QuestList()
    {
        var titles = new Label[QWEST_window.Slots];
        var takes = new Button[QWEST_window.Slots];
        var states = new Label[QWEST_window.Slots];
        var slots = new SceneObject[QWEST_window.Slots];
        for (int slot = 0; slot < QWEST_window.Slots; slot++)
            slots[slot] = Slot(slot, out titles[slot], out states[slot], out takes[slot]);
        const float gap = 4;
        var scroll = Theme.Scroll(Layout.Column(slots).Spaced(gap)).InWholeRows(slots[0], gap);
        var list = Theme.Well().Holding(scroll.Stretched(6)).Fill();
        return (list, titles, takes, states);
    }

    // Cream on the wood of the foot, under the middle of the nation's sheet; the board moves it when it is the own
    // town's, and puts it back when it closes.
    static Label Specialty()
    {
        var specialty = Theme
            .Body()
            .InSize(Theme.BodySize / SpecialtyScale)
            .Aligned(Alignment.Right)
            .Shrinking()
            .Named("Specialty");
        specialty.Sized(QWEST_window.fracTextSmallSize.X, QWEST_window.fracTextSmallSize.Y);
        specialty.At(Alignment.BottomRight, -Margin - SideWidth / 2, Margin + FootHeight / 2);
        specialty.Owner.Rect.Pivot = new Vector2(0.5f);
        specialty.Owner.LocalScale = new Vector3(SpecialtyScale);
        return specialty;
    }

    sealed record NationParts(
        SceneObject Sheet,
        Image Flag,
        Label Rank,
        Label Points,
        Slider Bar,
        SceneObject StandingRow,
        Label Describe,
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
        var power = Theme.Bar(Palette.Energy).Named("Artefact power").FillWidth();
        var bank = Theme.Money().Named("Deposit");
        // A nation's foot line already says what its perks do; the New World's foot speaks of the New World, so its
        // group carries the Order's line itself.
        var perks = Perks.Select((numbers, faction) => PerkGroup(faction, numbers, power, bank)).ToArray();
        var newWorldPerks = PerkGroup(NewWorldPerks, Perks[NewWorldPerks], power, bank, $"frac_spec{NewWorldPerks}")
            .Named("New World perks");
        var perkArea = Layout.Column([.. perks, newWorldPerks]).Named("Perks");
        var words = Theme.Scroll(Layout.Column(describe).Spaced(8)).FillHeight();
        var perksHeading = Theme.Divider("board_perks").Named("Perks heading");
        var sheet = Theme
            .Sheet(flagRow, words, perksHeading, perkArea)
            .Named("Nation sheet")
            .Wide(SideWidth)
            .FillHeight();
        return new(sheet, flag, rank, points, bar, flagRow, describe, power, bank, perks, newWorldPerks, perksHeading);
    }

    // The number, the quest's name over what stands in its way, and the button that takes it. On a nation's board the
    // button carries a star for each step of standing above neutral that its quest asks, and is the brighter for it.
    static SceneObject Slot(int slot, out Label title, out Label state, out Button take)
    {
        title = Theme.Line().Named("Quest");
        state = Theme.Line().InSize(Theme.SmallSize).Styled(TextStyle.Italic).Named("State");
        state.Colour = Palette.FadedInk;
        var words = Layout.Column(title, state).Spaced(0).FillWidth();
        take = Theme.Button("board_take").Named($"Take {slot + 1}").Wide(TakeWidth);
        int steps = slot / 2;
        var stars = Enumerable.Range(0, steps).Select(_ => (Entity)Theme.Icon("star", StarSize).Owner).ToArray();
        var mark = Layout.Row(stars).Spaced(0).Named("Standing asked").Untouchable();
        take.Holding(mark.At(Alignment.Right, -8));
        take.Looks = take.Looks! with { Normal = new Look(Colour.White.Shaded(1 + 0.07f * steps)) };
        var number = Theme.Count($"{slot + 1}.").Named("Number").Wide(30);
        return Theme.Card(Layout.Row(number, words, take).Spaced(10)).Named($"Slot {slot + 1}").Tall(SlotHeight + 14);
    }

    static SceneObject PerkGroup(int faction, int[] numbers, Slider power, Label bank, string? about = null)
    {
        var buttons = numbers.Select(number => Theme.Button($"perk_{number}").Named($"Perk {number}")).ToArray();
        Entity[] parts = buttons.Length == 0 ? [] : [Layout.CentredRow(buttons).Spaced(10)];
        if (about is not null)
            parts = [Theme.Body(about).Named("About the perk"), .. parts];
        var group = Layout.Column(parts).Spaced(6).Named($"Perks of {faction}");
        if (faction == BankPerks)
            group.Holding(Layout.CentredRow(Theme.Line("board_deposit"), bank).Spaced(8));
        if (faction == ArtefactPerks)
            group.Holding(Layout.Row(Theme.Line("board_artefact_power"), power).Spaced(8));
        foreach (var (button, number) in buttons.Zip(numbers))
            button.Clicked.Bind(() => QWEST_window.singletone!.CALL_SPEC(number));
        return group.OnParchment().Hidden();
    }
}
