/*
 * Fills the shared event window with a lesson and keeps the keys of its texts, so that an open
 * page can be told again in another language. ShowLessonWindow builds one row per extra text,
 * fills in the texts, sets up any rewards, registers the answers and opens the window. The accept
 * button and the back key both run the callback first and the usual accept steps after it.
 * CloseLessonWindow leaves without running either.
 */
namespace Orvalis.Game.Journals;

// The lesson and info window: a title and a text over rows of pictures, answered by a tap anywhere.
public sealed partial class M_Event_ResultWin : Component
{
    /// <summary>The lesson and info window. Answered by a tap anywhere, or the back key.</summary>
    public static void ShowTutorialTextWindowMobile(
        string text,
        string[] extraTexts,
        Sprite?[] extraImages,
        string tutorType,
        string title,
        Action callback,
        int[] tovarTypes,
        int[] tovarCount
    ) => singletone.ShowLessonWindow(text, extraTexts, extraImages, tutorType, title, callback, tovarTypes, tovarCount);

    void ShowLessonWindow(
        string text,
        string[] extraTexts,
        Sprite?[] extraImages,
        string tutorType,
        string title,
        Action callback,
        int[] tovarTypes,
        int[] tovarCount
    )
    {
        Accept.Owner.Active = true;
        Decline.Owner.Active = false;
        SetWindowOffset(0);
        ValidateAcceptBtnListeners(true, callback);
        ClearAdditionalTextFields();
        // There may be fewer pictures than texts: ElementAtOrDefault then gives null, and AddRow
        // makes a row of text alone.
        for (int row = 0; row < extraTexts.Length; row++)
            AddRow(extraTexts[row], extraImages.ElementAtOrDefault(row), tutorType);
        var page = (title, text, extraTexts);
        TellLessonPage(page);

        TrophyToChoose.Owner.Active = false;
        ClearAllRewards();
        WillReciveGlobal = false;
        // Without goods the rewards stay cleared. The arrays are copied, so the caller may change
        // its own afterwards.
        if (tovarTypes.Length > 0)
        {
            tovarIndexes = [.. tovarTypes];
            tovarCounts = [.. tovarCount];
            sumTovarCount = tovarCount.Sum();
            SetupRewardsButtons(false);
        }
        KeepBackButtonForTheCaptain();
        StartCloseHint(CloseHintSeconds);
        // Off the chart, OnAcceptButtonClick sets this back to 1 if it finds UserSlowMo below 1.
        if (!NewGlobalMap.MapShowed)
            Q_Core.SetSlowMo(0);
        // PushBack ignores the back key while a choice is required and SelectedTrophy is negative;
        // these two values let the key answer at once.
        SelectedTrophy = 0;
        RequireChoose = false;
        Accept.Interactable = true;
        NewControlling.singletone.ExitMouseLook();
        PushBack(() =>
        {
            callback();
            AcceptBtnAct();
        });
        Open(centred: true);
        lessonPage = page;
    }

    /// <summary>Closes a lesson window unanswered, and takes its answer off the back stack.</summary>
    public void CloseLessonWindow()
    {
        PopOwnBackAction();
        ClearAdditionalTextFields();
        HideCloseWinText();
        RestoreBackButton();
        HideWindow();
    }

    public void ClearAdditionalTextFields()
    {
        foreach (var row in tutorialTextFields)
            row.Destroy();
        // The list must be emptied along with the rows, or TellLessonPage would write to destroyed
        // objects.
        tutorialTextFields.Clear();
    }

    /// <summary>The keys of the lesson page now open, which a change of language tells again.</summary>
    (string Title, string Text, string[] Rows)? lessonPage;

    /// <summary>
    /// Takes keys, not translated texts, so it can run again for the same page. The smaller of the
    /// two row counts is used because the rows may already have been cleared while the page is
    /// still remembered.
    /// </summary>
    void TellLessonPage((string Title, string Text, string[] Rows) page)
    {
        var (title, text, rows) = page;
        EventTitle.Text = Localised(title);
        MainTextValue = Highlighted(text.Length == 0 ? "" : Localised(text), Highlight);
        for (int row = 0; row < Math.Min(rows.Length, tutorialTextFields.Count); row++)
            tutorialTextFields[row].Child(1).Get<Label>().Text = RowText(rows[row]);
    }

    void RetellLessonPage()
    {
        if (MySelf.Active && lessonPage is { } page)
            TellLessonPage(page);
    }

    /// <summary>
    /// Each '#' in the translated text becomes a line break, so it is replaced after the lookup and
    /// not in the key.
    /// </summary>
    static string RowText(string key) => Highlighted(Localised(key).Replace('#', '\n'), RowHighlight);

    void AddRow(string key, Sprite? picture, string tutorType)
    {
        // The prefab must have the picture as child 0 and the text as child 1; TellLessonPage
        // relies on the same order, and on rows being added in the order of their keys.
        var row = imageAndTextPrefab.Copy(contentTransform);
        tutorialTextFields.Add(row);
        var image = row.Child(0);
        image.Active = picture != null;
        if (picture != null)
        {
            image.Get<Image>().Sprite = picture;
            SizeRow(row, image, tutorType);
        }
        var text = row.Child(1).Get<Label>();
        text.Text = RowText(key);
        // Without its picture, the text has the row to itself.
        if (picture == null)
            text.Alignment = Alignment.Centre;
    }

    /// <summary>Each kind of lesson picture has its own size: a crew's places are tall, a chart mark is small.</summary>
    static void SizeRow(SceneObject row, SceneObject picture, string tutorType)
    {
        // A kind not listed here keeps the prefab's sizes. The middle case sets only the row's
        // preferred height and leaves the picture alone.
        switch (tutorType)
        {
            case "teampos":
                FixSize(picture, 265, 300);
                break;
            case "upgrade" or "market" or "battleevent":
                row.GetOrAdd<LayoutElement>().PreferredHeight = 250;
                break;
            case "qmarker":
                FixSize(picture, 80, 80);
                break;
        }
    }

    /// <summary>
    /// Minimum and preferred size are made equal, and the rect gets the same numbers, so that the
    /// layout and the rect agree.
    /// </summary>
    static void FixSize(SceneObject picture, float width, float height)
    {
        var element = picture.GetOrAdd<LayoutElement>();
        (element.MinWidth, element.PreferredWidth, element.MinHeight, element.PreferredHeight) = (
            width,
            width,
            height,
            height
        );
        picture.Rect.Width = width;
        picture.Rect.Height = height;
    }
}
