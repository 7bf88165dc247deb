/*
 * Builds the whole journal window once and fills a Journal with references to its parts; the
 * Journal then does the work of showing entries. Each tab page has a method that makes its objects
 * and returns them in a record, and Build copies those records into the Journal's fields. Bind
 * comes last and joins clicks and toggles to the Journal's methods. Rows, cells and labels are
 * made in fixed numbers and passed as arrays, so an index means the same row or cell in every
 * array of a page.
 */
using Orvalis.Content.Catalogues;
using Orvalis.Content.Scenes;

namespace Orvalis.Content.Screens;

/// <summary>
/// The captain's journal: a window of five tabs. The task and legend tabs are a paged list beside a sheet that tells
/// the chosen entry; the goods tab is a paged grid of tiles; the standing and statistics tabs are columns of rows.
/// </summary>
public static class JournalScreen
{
    const float Width = 1040,
        Height = 520;
    /// <summary>
    /// The task and legend lists have this width, and the goods strip and the counters add to it.
    /// </summary>
    const float ListWidth = 420;
    const float RowHeight = 32;
    const float FlagSize = 26;
    const float CellSize = 72;

    // The colours of being at war, hostile, wary, friendly and allied.
    static readonly Colour War = Colour.Hex(0xc0281e),
        Enemy = Colour.Hex(0xe07828),
        Wary = Colour.Hex(0xd8c060),
        Friend = Colour.Hex(0x78b450),
        Ally = Colour.Hex(0x3c96d2);

    /// <summary>
    /// The order sets both the rows on screen and the indices of Statistic_Text, so a key that is
    /// moved or inserted here must be matched where those labels are filled.
    /// </summary>
    static readonly string[] Counters =
    [
        "stat_distance",
        "stat_explored",
        "stat_quests",
        "stat_legends",
        "stat_gold",
        "stat_trade",
        "stat_shots",
        "stat_missed",
        "stat_kills",
        "stat_sunk",
        "stat_boardings",
        "stat_boardings_lost",
        "stat_escapes",
        "stat_towers",
        "stat_monsters",
    ];

    /// <summary>
    /// The position is the rank number that ShowDescribe receives, and the index of the matching
    /// button and percentage.
    /// </summary>
    static readonly (string Icon, string Name)[] Playstyles =
    [
        ("target", "Rep_0_title"),
        ("ship", "Rep_1_title"),
        ("chain", "Rep_2_title"),
        ("wind", "Rep_3_title"),
        ("poison", "Rep_4_title"),
    ];

    /// <summary>
    /// The tabs are made before the Journal is, so their actions look it up here when they run
    /// instead of capturing it.
    /// </summary>
    static Journal Rules => Journal.singletone;

    /// <summary>
    /// Fills the hub's journal window and returns the Journal without attaching it to a scene
    /// object, which is left to the caller.
    /// </summary>
    public static Journal Build(NEW_UI_aditional hub, SceneObject newTaskBadge)
    {
        var window = TownWindows.Framed(hub.UI_Journal, "hud_journal", Width, Height, Alignment.Centre);

        // The order matters: Build assigns these by index to the Journal's five tab fields, and
        // the first one takes the badge and the focus.
        var tabs = new[]
        {
            Tab("journal_tasks", "quill", () => Rules.Task_refresh()),
            Tab("journal_legends", "scroll", () => Rules.Legend_refresh()),
            Tab("journal_goods", "chest", () => Rules.Goods_refresh()),
            Tab("journal_standing", "flag", () => Rules.Status_Refresh()),
            Tab("journal_statistics", "star", () => Rules.Statistic_Refresh()),
        };
        tabs[0].Owner.Holding(newTaskBadge);
        var strip = Theme.TabStrip(tabs).Tall(40);

        var tasks = Tasks();
        var legends = Legends();
        var goods = Goods();
        var standing = Standing();
        var statistics = Statistics();
        // All five pages share one area and are stretched over it, so only one should be active at
        // a time.
        var pages = Layout.Area("Tabs", tasks.Panel, legends.Panel, goods.Panel, standing.Panel, statistics.Panel);
        foreach (var page in pages.Children)
            page.Stretched().Active = false;
        // Follows the loop that switches every page off, and leaves active the page that belongs
        // to the first tab.
        tasks.Panel.Active = true;
        // If the body fills the frame, the padding of 64 above and 22 below leaves 434 of the 520
        // in height. The strip takes 40 and the gap 10, so a page gets 384.
        var body = Layout.Column(strip, pages.FillHeight()).Spaced(10).Stretched(new Padding(22, 22, 64, 22));
        window.Body.Holding(body);

        // Indexed by faction number from 0 to FactionCount - 1. The standing page has one row
        // fewer, so a row number cannot be taken for an index that covers this whole array.
        var flags = Enumerable.Range(0, SaveDataFractions.FactionCount).Select(GameCatalogues.FactionFlag).ToArray();
        var journal = new Journal
        {
            Order = StartOrder.Hubs,
            Btn_Task = tabs[0],
            Btn_Lege = tabs[1],
            Btn_Immu = tabs[2],
            Btn_Frac = tabs[3],
            Btn_Stat = tabs[4],
            Task = tasks.Panel,
            Legend = legends.Panel,
            Goods = goods.Panel,
            Status = standing.Panel,
            Statistic = statistics.Panel,
            Task_List = tasks.Rows,
            taskListToggles = tasks.RowToggles,
            Task_next = tasks.Pager.Next,
            Task_prev = tasks.Pager.Previous,
            Task_pages_out = tasks.Pager.Label,
            Task_empty = tasks.Empty,
            Task_describe = tasks.Description,
            Task_ev_desc = tasks.Text,
            taskDescribeScroll = tasks.TextScroll,
            Task_show_on_map = tasks.OnChart,
            Task_go_to = tasks.GoTo,
            linkToQuestText = tasks.GoTo.Label,
            SelectorLINE_task = tasks.Mark,
            Legend_List = legends.Rows,
            Legend_next = legends.Pager.Next,
            Legend_prev = legends.Pager.Previous,
            Legend_pages_out = legends.Pager.Label,
            Legend_empty = legends.Empty,
            Legend_Image = legends.Picture,
            Legend_Describe = legends.Story,
            Legend_Scroll = legends.StoryScroll,
            SelectorLINE_legend = legends.Mark,
            Goods_List = goods.Categories,
            Goods_Tovars = goods.Cells,
            Goods_next = goods.Pager.Next,
            Goods_prev = goods.Pager.Previous,
            Goods_pages_out = goods.Pager.Label,
            Goods_empty = goods.Empty,
            Status_Flags = flags,
            Status_RowFlags = standing.Flags,
            Status_FactionNames = standing.Names,
            Status_StatePoints = standing.Points,
            Status_StateName = standing.Ranks,
            Status_Progress = standing.Bars,
            Col_WARS = War,
            Col_ENEM = Enemy,
            Col_NEUT = Wary,
            Col_FRND = Friend,
            Col_ALAY = Ally,
            Statistic_Text = statistics.Values,
            Reputation_Percent = statistics.Percents,
            ReputationICONS = statistics.Icons,
            Reputation_Desc = statistics.Description,
            HelpData = TownWindows.HelpPage(
                hub.UI_Journal,
                "JournalHelp",
                ("quill", "help_journal_tasks"),
                ("chest", "help_journal_goods"),
                ("flag", "help_journal_standing")
            ),
        };
        // Needs the finished Journal, since the handlers are its own methods.
        Bind(journal, tasks, legends, goods, statistics);
        // Keys and the pad start on the first tab.
        hub.UI_Journal.With(new CanvasGroup(), new Q_disable_Back_windows { Focused_Primary = tabs[0] });
        return journal;
    }

    /// <summary>
    /// The standing page is absent because it has nothing to click. Rows are expected to carry a
    /// Button already, which their builders add with AsButton.
    /// </summary>
    static void Bind(Journal journal, TaskParts tasks, LegendParts legends, GoodsParts goods, StatisticParts statistics)
    {
        tasks.Pager.Next.Clicked.Bind(journal.Task_next_ACT);
        tasks.Pager.Previous.Clicked.Bind(journal.Task_prev_ACT);
        // The row is the place on the visible page, counted from 0, and not the place in the full
        // list, so the Journal must add the page itself. Each turn of the loop has its own
        // variable, so every handler keeps its own row.
        foreach (var (row, line) in tasks.Rows.Index())
        {
            line.Get<Button>().Clicked.Bind(() => journal.Task_List_Click(row));
            // The new value is dropped and only the row is passed on, unlike the toggle on the
            // sheet below, which passes its value.
            tasks.RowToggles[row].Changed.Bind(_ => journal.OnTaskShowOnMapLine(row));
        }
        tasks.OnChart.Changed.Bind(journal.OnTaskShowOnMapValueChanged);
        tasks.GoTo.Clicked.Bind(journal.ShowQuestOnMap);

        legends.Pager.Next.Clicked.Bind(journal.Legend_next_act);
        legends.Pager.Previous.Clicked.Bind(journal.Legend_prev_act);
        foreach (var (row, line) in legends.Rows.Index())
            line.Get<Button>().Clicked.Bind(() => journal.LegendClick(row));

        goods.Pager.Next.Clicked.Bind(journal.Goods_next_act);
        goods.Pager.Previous.Clicked.Bind(journal.Goods_prev_act);
        // A toggle also reports being switched off. Without the test, leaving category 0 for 2
        // could call Goods_category for both, and the last call would decide what is shown.
        foreach (var (category, tab) in goods.Categories.Index())
            tab.Changed.Bind(on =>
            {
                if (on)
                    journal.Goods_category(category);
            });
        foreach (var (cell, tile) in goods.Cells.Index())
            tile.Button.Clicked.Bind(() => journal.Goods_Show_Descr(cell));

        foreach (var (rank, icon) in statistics.Icons.Index())
            icon.Clicked.Bind(() => journal.ShowDescribe(rank));
    }

    /// <summary>
    /// Refreshes only when the tab is switched on, not when it is left. By then the Journal's
    /// singleton must be set, as the action goes through Rules.
    /// </summary>
    static Toggle Tab(string key, string icon, Action refresh)
    {
        var tab = Theme.Tab(key, icon).Named(key);
        tab.Changed.Bind(on =>
        {
            if (on)
                refresh();
        });
        return tab;
    }

    /// <summary>
    /// Row is what goes into the layout; the other three are its parts, kept apart for the Journal
    /// to drive.
    /// </summary>
    sealed record Pager(SceneObject Row, Button Previous, Label Label, Button Next);

    static Pager Paging()
    {
        var previous = Theme.IconButton("chevron-left").Named("Previous page");
        var next = Theme.IconButton("chevron-right").Named("Next page");
        // The fixed width keeps the arrows in place while the page text changes length.
        var label = Theme.Line().Aligned(Alignment.Centre).Named("Page").Wide(140);
        var row = Layout.CentredRow(previous, label, next).Tall(Theme.ControlHeight).Named("Pages");
        return new(row, previous, label, next);
    }

    /// <summary>A page of rows in a well, with what it says while empty, a mark for the chosen row, and the pager below.</summary>
    static (SceneObject Column, Pager Pager, SceneObject Empty, SceneObject Mark) PagedList(
        SceneObject[] rows,
        string emptyKey,
        string emptyName
    )
    {
        var mark = RowMark();
        // The list holds the mark itself, so the mark scrolls together with the rows it lies over.
        var list = Layout.Column([.. rows]).Spaced(4).Holding(mark);
        // Stretched over the well beside the scroll view and not inside it, so it keeps its place
        // when the list has no visible rows.
        var empty = Theme.Aside(emptyKey).Named(emptyName).Stretched(12).Hidden().Owner;
        var well = Theme.Well().Holding(Theme.Scroll(list).Stretched(6), empty).FillHeight();
        var pager = Paging();
        return (Layout.Column(well, pager.Row).Spaced(6).Wide(ListWidth), pager, empty, mark);
    }

    /// <summary>A highlight that lies over the chosen row of a list, outside its layout.</summary>
    static SceneObject RowMark() => Theme.Highlight().At(Alignment.Centre).Named("Chosen row").Hidden().Owner;

    /// <summary>
    /// Rows and RowToggles run in parallel: the toggle at an index sits inside the row at the same
    /// index.
    /// </summary>
    sealed record TaskParts(
        SceneObject Panel,
        SceneObject[] Rows,
        Toggle[] RowToggles,
        Pager Pager,
        SceneObject Empty,
        SceneObject Description,
        Label Text,
        ScrollView TextScroll,
        Toggle OnChart,
        Button GoTo,
        SceneObject Mark
    );

    static TaskParts Tasks()
    {
        // Filled from within the Select below. ToArray runs that at once, so every toggle exists
        // before the array is handed on, and each row is built just once.
        var toggles = new Toggle[Journal.RowsOnPage];
        var rows = Enumerable
            .Range(0, Journal.RowsOnPage)
            .Select(row =>
            {
                toggles[row] = Theme.Toggle("").Named("On the chart");
                return TaskRow(row, toggles[row]);
            })
            .ToArray();
        var (left, pager, empty, mark) = PagedList(rows, "journal_no_tasks", "No tasks");

        var text = Theme.Body().Named("Task notes");
        var scroll = Theme.Scroll(Layout.Column(text));
        var onChart = Theme.Toggle("journal_on_chart").Named("Show on the chart").OnParchment();
        var goTo = Theme.Button("go_to", "map").Named("Go to");
        var foot = Layout.Row(onChart, Layout.Spring(), goTo).Tall(Theme.ControlHeight);
        // The sheet starts hidden over the same area as the hint. Only the sheet goes into
        // TaskParts, so the Journal is given no reference to the hint and shows or hides the sheet
        // alone.
        var sheet = Theme.Sheet(scroll.FillHeight(), foot).Named("Task description").Fill().Hidden();
        var hint = Theme.Aside("journal_pick_task").Named("Pick a task").Fill();
        var right = Layout.Area("Task sheet", hint.Stretched(20), sheet.Stretched()).Fill();
        var panel = Layout.Row(left, right).Spaced(16).Named("Tasks panel");
        return new(panel, rows, toggles, pager, empty, sheet, text.OnParchment(), scroll, onChart, goTo, mark);
    }

    // The flag, the mark of an unread note, the name and the chart toggle.
    static SceneObject TaskRow(int row, Toggle onChart)
    {
        // Flag, unread mark and name are not returned separately, so whoever fills the row has to
        // find them inside the card. Check that lookup before changing their names or order.
        var flag = Theme.Picture(null, FlagSize, FlagSize).Named("Flag").Hidden();
        var unread = Theme.Icon("exclamation", 20).Coloured(Palette.Rubric).Named("Unread").Hidden();
        var name = Theme.Line().Named("Name").FillWidth().OnParchment();
        // Names count from 1 while handlers count from 0: "Task 1" is row 0.
        var card = Theme.Card().Named($"Task {row + 1}");
        Layout.Arrange(
            card,
            new RowLayout
            {
                Spacing = 6,
                Alignment = Alignment.Left,
                Padding = new Padding(sides: 8, ends: 2),
            },
            [flag, unread, name, onChart]
        );
        // Every row starts hidden, so a page with three tasks needs only three rows shown.
        card.Tall(RowHeight).Hidden();
        // Bind asks each row for its Button and relies on this call.
        card.AsButton();
        return card;
    }

    /// <summary>
    /// Picture and Story lie in the one scroll view that StoryScroll refers to.
    /// </summary>
    sealed record LegendParts(
        SceneObject Panel,
        SceneObject[] Rows,
        Pager Pager,
        SceneObject Empty,
        Image Picture,
        Label Story,
        ScrollView StoryScroll,
        SceneObject Mark
    );

    static LegendParts Legends()
    {
        var rows = Enumerable
            .Range(0, Journal.RowsOnPage)
            .Select(row =>
            {
                // As on the task page, the card is all that is returned, so its name label has to
                // be reached through it.
                var card = Theme.Card(Theme.Line().Named("Name")).Named($"Legend {row + 1}").Tall(RowHeight).Hidden();
                card.AsButton();
                return card;
            })
            .ToArray();
        var (left, pager, empty, mark) = PagedList(rows, "journal_no_legends", "No legends");

        // The window's 1040 less 44 of padding, the list of 420 and the gap of 16 leaves about 560
        // for the sheet, so a picture of 440 fits with room for the margins.
        var picture = Theme.Picture(null, 440, 150).Named("Legend picture").Hidden();
        var story = Theme.Body().Named("Legend story");
        // One column for both, so the picture scrolls away with the story and takes no height from
        // a long text.
        var scroll = Theme.Scroll(Layout.Column(picture, story));
        var sheet = Theme.Sheet(scroll.FillHeight()).Named("Legend sheet").Fill();
        var panel = Layout.Row(left, sheet).Spaced(16).Named("Legends panel");
        return new(panel, rows, pager, empty, picture, story.OnParchment(), scroll, mark);
    }

    /// <summary>
    /// Empty is a label here, not a scene object as on the other lists, so its text can be set as
    /// well as its visibility.
    /// </summary>
    sealed record GoodsParts(SceneObject Panel, Toggle[] Categories, ItemCell[] Cells, Pager Pager, Label Empty);

    static GoodsParts Goods()
    {
        // The position is the category number given to Goods_category: 0 for the hold, 1 for
        // warehouses, 2 for sale.
        Toggle[] categories =
        [
            Theme.Tab("journal_in_hold", "hold").Named("In the hold"),
            Theme.Tab("journal_in_stores", "town").Named("In warehouses"),
            Theme.Tab("journal_for_sale", "scales").Named("For sale"),
        ];
        var strip = Theme.TabStrip(categories).Wide(ListWidth + 200).Tall(Theme.ControlHeight);
        var cells = Enumerable.Range(0, Journal.CellsOnPage).Select(Cell).ToArray();
        // Five columns of 132 by 100. A cell needs 72 for the tile, 2 for the gap and 24 for the
        // caption, 98 in all, so a larger tile or caption has to come with a taller grid cell.
        var grid = Layout.Grid(CellSize + 60, CellSize + 28, 5, [.. cells]).Aligned(Alignment.Centre);
        // Made without a text key, so it has no words until some are set.
        var empty = Theme.Aside().Named("Nothing here").Stretched(12).Hidden();
        var well = Theme.Well().Holding(Theme.Scroll(grid).Stretched(6), empty.Owner).FillHeight();
        var pager = Paging();
        var panel = Layout.Column(Layout.CentredRow(strip), well, pager.Row).Spaced(6).Named("Goods panel");
        return new(panel, categories, cells, pager, empty);
    }

    /// <summary>
    /// Returns the ItemCell component, not the object it sits on, so the Journal gets icon, count,
    /// caption and button together. The cell starts hidden.
    /// </summary>
    static ItemCell Cell(int number)
    {
        var tile = Theme.Tile(size: CellSize).Named($"Goods {number + 1}");
        var caption = Theme.Caption().Named("Name").Tall(24);
        var cell = Layout.Column(tile, caption).Spaced(2).Named($"Cell {number + 1}").Hidden();
        return cell.Add(
            new ItemCell
            {
                Icon = tile.Icon,
                Count = tile.Count,
                Caption = caption,
                Button = tile.Button,
            }
        );
    }

    /// <summary>
    /// The arrays run in parallel, one element for each row of the page.
    /// </summary>
    sealed record StandingParts(
        SceneObject Panel,
        Image[] Flags,
        Label[] Names,
        Label[] Points,
        Label[] Ranks,
        Slider[] Bars
    );

    static StandingParts Standing()
    {
        // One row fewer than there are factions, so code that fills the rows must map a row to its
        // faction and stay below this count.
        const int Rows = SaveDataFractions.FactionCount - 1;
        var flags = new Image[Rows];
        var names = new Label[Rows];
        var points = new Label[Rows];
        var ranks = new Label[Rows];
        var bars = new Slider[Rows];
        var lines = new SceneObject[Rows];
        for (int row = 0; row < Rows; row++)
        {
            // Has no picture at first; the Journal gets these images and the faction flags as two
            // separate arrays.
            flags[row] = Theme.Picture(null, FlagSize + 8, FlagSize).Named("Flag");
            names[row] = Theme.Line().Named("Nation").Wide(250);
            ranks[row] = Theme.Line().Named("Standing").Wide(230);
            // The bar takes what the fixed columns leave: they and four gaps of 10 use 624 of
            // about 964. Its range is the same on both sides of zero, so a rating of 0 fills half
            // of it.
            bars[row] = Theme.Bar(Palette.Gold).Named("Bar").FillWidth();
            (bars[row].Min, bars[row].Max) = (-SaveDataFractions.BestRating, SaveDataFractions.BestRating);
            points[row] = Theme.Count().Named("Points").Wide(70);
            lines[row] = Layout
                .Row(flags[row], names[row], ranks[row], bars[row], points[row])
                .Spaced(10)
                .Tall(RowHeight + 4)
                .Named($"Standing {row + 1}");
        }
        // The names of standing are dark in the colour of their band, which reads on parchment.
        var column = Layout.Column(lines).Spaced(6).OnParchment();
        var panel = Theme
            .Sheet()
            .Holding(Theme.Scroll(column).Stretched(new Padding(20, 12, 14, 14)))
            .Named("Standing panel");
        return new(panel, flags, names, points, ranks, bars);
    }

    /// <summary>
    /// Values has one label for each counter, while Percents and Icons have one for each playstyle,
    /// so the two kinds of index must not be mixed.
    /// </summary>
    sealed record StatisticParts(
        SceneObject Panel,
        Label[] Values,
        Label[] Percents,
        Button[] Icons,
        Label Description
    );

    static StatisticParts Statistics()
    {
        // ToArray matters, because the rows are read twice: once for the layout and once for their
        // value labels. A lazy query would build a second set, and the labels returned would not
        // be those on screen.
        var rows = Counters.Select(key => Theme.StatRow(key)).ToArray();
        var counters = Theme.Well(Theme.Scroll(Layout.Column([.. rows]).Spaced(2)).Fill()).Wide(ListWidth + 20);

        var percents = new Label[Playstyles.Length];
        var icons = new Button[Playstyles.Length];
        var ranks = new SceneObject[Playstyles.Length];
        foreach (var (index, (icon, name)) in Playstyles.Index())
        {
            icons[index] = Theme.RoundButton(icon, size: 56).Named(name);
            percents[index] = Theme.Count("0%").Aligned(Alignment.Centre).Named("Share");
            // Five columns of 86 with gaps of 12 take 478, which fits the 540 or so left beside
            // the counters. A sixth would need 576.
            ranks[index] = Layout.Column(icons[index], percents[index]).Spaced(2).Wide(86);
        }
        // The prompt to pick a rank stands in the same label that the Journal gets as
        // Reputation_Desc, so it stays until that label is given another text.
        var description = Theme.Body("journal_pick_rank").Named("Playstyle");
        var sheet = Theme.Sheet(Theme.Scroll(Layout.Column(description)).FillHeight()).FillHeight();
        var playstyle = Layout
            .Column(Theme.Divider("journal_playstyle"), Layout.CentredRow(ranks).Spaced(12), sheet)
            .Spaced(8)
            .FillWidth();
        var panel = Layout.Row(counters, playstyle).Spaced(16).Named("Statistics panel");
        return new(panel, [.. rows.Select(row => row.Value)], percents, icons, description.OnParchment());
    }
}
