namespace Orvalis.Game.Journals;

// The task tab: the running quests, each with the notes that it has left, and whether its marks show on the chart.
public sealed partial class Journal
{
    const string BoardQuestPrefix = "Frac_";
    const string NewWorldQuestPrefix = "DLCFrac_";
    const string OlderNotes = "<color=#909090FF>";
    const string NoteHighlight = "<color=#96281c>";

    public static int Task_Page,
        currentTaskIndex = -1;

    /// <summary>The rows of a page, from the top. A row's child 0 is the faction's flag, 1 the unread mark, 2 the name.</summary>
    public required SceneObject[] Task_List;

    /// <summary>Whether each row's quest shows on the chart.</summary>
    public required Toggle[] taskListToggles;

    public required Button Task_next,
        Task_prev;
    public required Label Task_pages_out;

    /// <summary>Said when no quest is running.</summary>
    public required SceneObject Task_empty;

    /// <summary>The chosen quest's notes, in a scroll view.</summary>
    public required SceneObject Task_describe;
    public required Label Task_ev_desc;
    public required ScrollView taskDescribeScroll;
    public required Toggle Task_show_on_map;

    /// <summary>The link that shows the quest's goal on the chart, and its caption. It is there only on the chart.</summary>
    public required Button Task_go_to;
    public required Label linkToQuestText;

    /// <summary>Marks the chosen row.</summary>
    public required SceneObject SelectorLINE_task;

    public void Task_next_ACT()
    {
        Task_Page++;
        Task_refresh();
    }

    public void Task_prev_ACT()
    {
        Task_Page = Math.Max(0, Task_Page - 1);
        Task_refresh();
    }

    public void Task_refresh()
    {
        // Reading the journal takes a while: an hour passes in every quest that waits for hours.
        NewGlobalMap.ProcessQuests(true);
        SelectorLINE_task.Active = false;
        if (!Task.Active)
        {
            Task_Page = 0;
            ShowOnly(Task, Btn_Task);
        }
        foreach (var row in Task_List)
            row.Active = false;
        Array.Clear(OnThisPage);
        Task_next.Owner.Active = false;
        Task_pages_out.Owner.Active = Task_prev.Owner.Active = Task_Page > 0;

        int listed = 0;
        foreach (var quest in Events.NewEventsList.Where(IsListedTask))
        {
            int row = listed - RowsOnPage * Task_Page;
            if (row is >= 0 and < RowsOnPage)
                ShowTaskRow(row, quest);
            listed++;
            if (listed - RowsOnPage * Task_Page > RowsOnPage)
                Task_pages_out.Owner.Active = Task_next.Owner.Active = true;
        }
        Task_empty.Active = listed == 0;
        Task_List_Click(-1);
        Task_pages_out.Text = PageLabel(Task_Page, listed, RowsOnPage);
    }

    /// <summary>A running quest whose last journal step so far wrote a note, and did not take it off.</summary>
    public static bool IsListedTask(NewEvent quest)
    {
        if (!quest.HAVE_QWEST || quest.ENABLE != 1)
            return false;
        var last = quest
            .SCR.Take(quest.EXE)
            .LastOrDefault(step =>
                step.type is CommandTypes.MakeNoteInJournal or CommandTypes.RemoveAnyNoteFromJournal
            );
        return last?.type == CommandTypes.MakeNoteInJournal;
    }

    /// <summary>The faction of a board quest, read from its id: only factions that have boards have flags.</summary>
    public static int? FactionOfQuest(string id)
    {
        string rest =
            id.StartsWith(BoardQuestPrefix, StringComparison.Ordinal) ? id[BoardQuestPrefix.Length..]
            : id.StartsWith(NewWorldQuestPrefix, StringComparison.Ordinal) ? id[NewWorldQuestPrefix.Length..]
            : "";
        return rest is [var digit, ..] && digit is '0' or (>= '2' and <= '8') ? digit - '0' : null;
    }

    /// <summary>The notes that a quest has written so far, oldest first, greyed but for the newest.</summary>
    public static string Description(NewEvent quest)
    {
        var notes = quest
            .SCR.Take(quest.EXE)
            .Where(step => step.type == CommandTypes.MakeNoteInJournal && step.param_str.Count > 0)
            .Select(step => Q_Localization.GetTextLang(step.param_str[0]).Replace('#', '\n'))
            .ToList();
        return notes.Count switch
        {
            0 => "",
            1 => notes[0],
            _ => $"{OlderNotes}{string.Join("\n\n", notes[..^1])}</color>\n --- \n{notes[^1]}\n\n",
        };
    }

    public void Task_List_Click(int local)
    {
        linkToQuestText.Text = Q_Localization.GetTextLang("go_to");
        currentTaskIndex = local;
        if (local == -1 || OnThisPage[local] is not { } quest)
        {
            currentTaskIndex = -1;
            Task_describe.Active = false;
            SelectorLINE_task.Active = false;
            return;
        }

        string text = Description(quest);
        if (quest.NewQwestInJournal)
        {
            quest.NewQwestInJournal = false;
            Task_List[local].Child(1).Active = false;
            Events.Singletone.CheckNewJournalMessage();
        }
        Task_describe.Active = true;
        if (quest.DaysTo_Block > 0)
            text += $"\n{Q_Localization.GetTextLang("days_remain")}: {quest.DaysTo_Block}";
        Task_ev_desc.Text = text.Replace("{", NoteHighlight).Replace("}", "</color>");
        StartRoutine(NewestNoteInView());
        MarkRow(SelectorLINE_task, Task_List[local]);
        Task_show_on_map.Owner.Active = true;
        Task_show_on_map.IsOn = quest.ShowOnMap;
    }

    /// <summary>Bound to the description's toggle.</summary>
    public void OnTaskShowOnMapValueChanged(bool isOn)
    {
        if (currentTaskIndex == -1 || OnThisPage[currentTaskIndex] is not { } quest)
            return;
        quest.ShowOnMap = isOn;
        taskListToggles[currentTaskIndex].SetSilently(isOn);
    }

    /// <summary>Bound to the toggle of row <paramref name="position"/>.</summary>
    public void OnTaskShowOnMapLine(int position)
    {
        if (position is < 0 or >= RowsOnPage || OnThisPage[position] is not { } quest)
            return;
        quest.ShowOnMap = taskListToggles[position].IsOn;
        if (position == currentTaskIndex)
            Task_show_on_map.SetSilently(quest.ShowOnMap);
    }

    void ShowTaskRow(int row, NewEvent quest)
    {
        var line = Task_List[row];
        line.Active = true;
        line.Child(2).Active = true;
        line.Child(2).Get<Label>().Text = Q_Localization.GetTextLang(quest.NAME);
        var flag = line.Child(0);
        flag.Active = false;
        if (FactionOfQuest(quest.ID) is { } faction && faction < Status_Flags.Length)
        {
            flag.Get<Image>().Sprite = Status_Flags[faction];
            flag.Active = true;
        }
        line.Child(1).Active = quest.NewQwestInJournal;
        OnThisPage[row] = quest;
        taskListToggles[row].SetSilently(quest.ShowOnMap);
    }

    IEnumerator<Wait> NewestNoteInView()
    {
        yield return Wait.EndOfFrame;
        taskDescribeScroll.VerticalPosition = 0;
    }

    /// <summary>
    /// Lays a selection mark over a row of a list; the mark lies beside the list, not in it. A list filled in this
    /// frame is laid out first, so that the mark takes the row's place and size and not those it had while hidden.
    /// </summary>
    static void MarkRow(SceneObject mark, SceneObject row)
    {
        LayoutPass.Flush();
        mark.Active = true;
        mark.Rect.SizeDelta = row.Rect.Size;
        mark.Position = row.Rect.WorldCentre;
    }
}
