namespace Orvalis.Game.Journals;

// The legend tab: the legends begun or finished, and the chosen one's story, newest text first, each under its date.
public sealed partial class Journal
{
    const string StoryHighlight = "<color=#c90000>";

    public static int Legend_Page;

    /// <summary>The story last built.</summary>
    public static string Legend_Text = "";

    public required SceneObject[] Legend_List;
    public required Button Legend_next,
        Legend_prev;
    public required Label Legend_pages_out;

    /// <summary>Said while no legend has been begun.</summary>
    public required SceneObject Legend_empty;
    public required Image Legend_Image;

    /// <summary>The story; its parent is the scroll view's content.</summary>
    public required Label Legend_Describe;
    public required ScrollView Legend_Scroll;
    public required SceneObject SelectorLINE_legend;

    /// <summary>The legend shown.</summary>
    public NewEvent? Legend_Event;

    public void Legend_next_act()
    {
        Legend_Page++;
        Legend_refresh();
    }

    public void Legend_prev_act()
    {
        Legend_Page = Math.Max(0, Legend_Page - 1);
        Legend_refresh();
    }

    public void Legend_refresh()
    {
        SelectorLINE_legend.Active = false;
        ResetStoryView();
        if (!Legend.Active)
        {
            Legend_Page = 0;
            ShowOnly(Legend, Btn_Lege);
        }
        Legend_next.Owner.Active = false;
        Legend_pages_out.Owner.Active = Legend_prev.Owner.Active = Legend_Page > 0;
        Legend_Image.Owner.Active = false;
        foreach (var row in Legend_List)
            row.Active = false;
        Array.Clear(OnThisPage);

        int listed = 0;
        foreach (var legend in Events.NewEventsList.Where(IsListedLegend))
        {
            int row = listed - RowsOnPage * Legend_Page;
            if (row is >= 0 and < RowsOnPage)
            {
                Legend_List[row].Active = true;
                Legend_List[row].FindInTree<Label>(includeInactive: true)!.Text = Q_Localization.GetTextLang(
                    legend.NAME
                );
                OnThisPage[row] = legend;
            }
            listed++;
            if (listed - RowsOnPage * Legend_Page > RowsOnPage)
                Legend_pages_out.Owner.Active = Legend_next.Owner.Active = true;
        }
        Legend_pages_out.Text = PageLabel(Legend_Page, listed, RowsOnPage);
        Legend_empty.Active = listed == 0;
        Legend_Describe.Text = "";
        if (Legend_List[0].Active)
            LegendClick(0);
    }

    /// <summary>A finished legend, or a running one of which the player has accepted a text of its story.</summary>
    public static bool IsListedLegend(NewEvent legend)
    {
        if (!legend.IS_LEGEND)
            return false;
        if (legend.ENABLE == 0)
            return legend.EXE == legend.SCR.Count - 1;
        return legend
            .SCR.Take(legend.EXE)
            .Any(step => step.type == CommandTypes.ShowWindow && step.param_journ_save != -1);
    }

    /// <summary>Every dated text of the legend up to where it stands, the newest first.</summary>
    public static string Story(NewEvent legend)
    {
        var story = new System.Text.StringBuilder();
        for (int i = Math.Min(legend.EXE, legend.SCR.Count - 1); i >= 0; i--)
        {
            var step = legend.SCR[i];
            int date = step.param_journ_save;
            if (step.type != CommandTypes.ShowWindow || date is 0 or -1 || step.param_str.Count == 0)
                continue;
            story
                .Append(DateOf(date))
                .Append(":\n")
                .Append(Q_Localization.GetTextLang(step.param_str[0]).Replace('#', '\n'))
                .Append("\n\n");
        }
        return story.ToString();
    }

    /// <summary>A journal date, kept as yyyymmdd, as the calendar says it: "26 October 1753".</summary>
    public static string DateOf(int date)
    {
        int year = date / 10000;
        int month = date / 100 % 100;
        if (month == 0)
            month = 1;
        int day = date % 10000 - month * 100;
        if (day == 0)
            day = 30;
        return SaveDataMap.DateText(day, month, year);
    }

    public void LegendClick(int local)
    {
        if (OnThisPage[local] is not { } legend)
            return;
        Legend_Event = legend;
        Legend_Image.Owner.Active = false;
        Legend_Image.Sprite = null;
        if (Resources.Load<Texture>(legend.NAME) is { } picture)
        {
            Legend_Image.Sprite = new Sprite(picture);
            Legend_Image.Owner.Active = true;
        }
        MarkRow(SelectorLINE_legend, Legend_List[local]);
        Legend_Text = Story(legend);
        Legend_Describe.Text = Legend_Text.Replace("{", StoryHighlight).Replace("}", "</color>");
        ResetStoryView();
    }

    /// <summary>Every new story is read from its top.</summary>
    void ResetStoryView()
    {
        Legend_Scroll.VerticalPosition = 1;
        Legend_Scroll.Velocity = Vector2.Zero;
    }
}
