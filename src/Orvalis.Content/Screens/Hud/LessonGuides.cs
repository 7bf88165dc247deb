namespace Orvalis.Content.Screens;

/// <summary>What a lesson points and talks with: the task panel, its explanation, the frame, and the skip button.</summary>
public static class LessonGuides
{
    const float PanelHeight = 84;
    const float FrameScale = 0.25f;

    /// <summary>A plate with the task's text, laid on a border drawn four times larger and shown at a quarter.</summary>
    public static SceneObject TaskPanel(UiRect canvas)
    {
        var text = Theme.Body().Aligned(Alignment.Centre).Shrinking().Named("Task").Stretched(10);
        var border = Theme.Highlight().Coloured(Palette.Lesson).Named("Border").Untouchable();
        var frame = border.Sized(1120, PanelHeight / FrameScale).At(Alignment.Centre).Owner;
        frame.LocalScale = new Vector3(FrameScale);
        var panel = Theme.Plate(frame, text).Named("Lesson task").Sized(280, PanelHeight).At(Alignment.Centre);
        return panel
            .Untouchable()
            .With(
                new TaskWindow
                {
                    task_text = text,
                    canvasRectTransform = canvas,
                    localRT = panel.Rect,
                    border = frame.Rect,
                }
            );
    }

    /// <summary>A note above the task panel that says more; lesson content may use it.</summary>
    public static TaskExplanationWindow ExplanationPopup()
    {
        var text = Theme.Body().Aligned(Alignment.Centre).Shrinking().Named("Explanation").Stretched(12);
        var popup = Theme.Panel(text).Named("Lesson explanation").Sized(360, 110).At(Alignment.Bottom, 0, 45);
        return popup
            .Untouchable()
            .Hidden()
            .Add(
                new TaskExplanationWindow
                {
                    explanationText = text,
                    explanationWindow = popup,
                    explanationRT = popup.Rect,
                }
            );
    }

    /// <summary>The frame's own object is the frame; its child 1 is the picture, which takes no pointer.</summary>
    public static SceneObject Highlight()
    {
        var frame = new SceneObject("Lesson highlight").Sized(100).At(Alignment.Centre);
        var older = Theme.LessonFrame().Named("Older frame").Untouchable().Hidden();
        var picture = Theme.LessonFrame().Named("Frame").Untouchable();
        frame.Holding(older.Owner, picture.Owner);
        frame.Add(
            new HighlightInterface { mobileTutorialButtonHighlight = frame, pcTutorialButtonHighlight = older.Owner }
        );
        return frame;
    }

    /// <summary>Below the corner buttons, clear of the title.</summary>
    public static Button SkipButton()
    {
        var skip = Theme
            .Button("t_mobile_skip", "forward")
            .Named("Skip the lesson")
            .At(Alignment.TopRight, -HudFrame.Margin, -HudFrame.HeaderHeight - HudFrame.Margin)
            .Holding(Theme.KeyHint().Showing(KeyAction.SkipLesson).At(Alignment.Bottom, 0, -15))
            .Hidden();
        skip.Owner.Add(new KeyPress { Action = KeyAction.SkipLesson });
        return skip;
    }
}
