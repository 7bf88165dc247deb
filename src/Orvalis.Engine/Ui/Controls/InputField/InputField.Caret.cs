namespace Orvalis.Engine.Ui;

public sealed partial class InputField
{
    const float CaretWidth = 1.5f;
    const float BlinkSeconds = 1;
    const float SelectionAlpha = 0.3f;

    // The selection runs between these two places of the text.
    int anchor;
    int caret;
    float caretMovedAt;

    // The field was given its whole text selected and has not been clicked or edited since.
    bool wholeTextOffered;

    // Where in the text the last press fell.
    int pressIndex;
    float slide;

    int SelectionStart => Math.Min(anchor, caret);
    int SelectionLength => Math.Abs(caret - anchor);

    void SelectAll()
    {
        anchor = 0;
        MoveCaret(content.Length, extend: true);
    }

    void MoveCaret(int index, bool extend)
    {
        wholeTextOffered = false;
        caret = index;
        if (!extend)
            anchor = index;
        caretMovedAt = Clock.UnscaledTime;
        SlideToCaret();
    }

    void SlideToCaret()
    {
        var right = Display.Rect.Area.Max.X - CaretWidth;
        var x = Display.CaretPosition(caret).X;
        var needed = MathF.Max(MathF.Min(slide, x - Display.Rect.Area.X), x - right);
        var furthest = Display.CaretPosition(content.Length).X - right;
        var wanted = MathF.Max(0, MathF.Min(needed, furthest));
        Display.Rect.AnchoredPosition += new Vector2(slide - wanted, 0);
        slide = wanted;
    }

    void DrawCaret(DrawList list)
    {
        if (!IsEditing)
            return;
        // Over the prompt the caret waits at its start, and nothing is shown selected.
        var foot = Display.CaretPosition(ShowsPrompt ? 0 : caret);
        if (ShowsPrompt)
        {
            if ((Clock.UnscaledTime - caretMovedAt) % BlinkSeconds < BlinkSeconds / 2)
                list.Add(new Rect(foot, new Vector2(CaretWidth, Display.LineHeight)), Display.Colour);
            return;
        }
        var height = new Vector2(0, Display.LineHeight);
        var selected = Numerics.Rect.FromCorners(foot, Display.CaretPosition(anchor) + height);
        list.Add(selected, Display.Colour.WithAlpha(SelectionAlpha));
        if ((Clock.UnscaledTime - caretMovedAt) % BlinkSeconds < BlinkSeconds / 2)
            list.Add(new Rect(foot, height with { X = CaretWidth }), Display.Colour);
    }

    sealed class CaretGraphic : Graphic
    {
        public required InputField Field { get; init; }

        protected internal override void Draw(DrawList list) => Field.DrawCaret(list);
    }
}
