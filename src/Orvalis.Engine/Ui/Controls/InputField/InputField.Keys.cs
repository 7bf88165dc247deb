/*
 * Turns the keys of a frame into caret moves and edits of the field's text. ReadKeyboard handles
 * caret keys first, then erasing, shortcuts and typed text, and last Enter. Anchor and caret mark
 * the selection that these steps share, and erasing works by selecting a range and inserting
 * nothing over it. StopBefore and StopAfter decide how far one key press reaches.
 */
using Orvalis.Engine.Input;

namespace Orvalis.Engine.Ui;

public sealed partial class InputField
{
    internal override bool HasKeyboard => IsEditing;

    internal override void ReadKeyboard()
    {
        // The prompt is replaced whole by whatever is typed or erased, and the caret does not wander into it.
        if (ShowsPrompt)
            (anchor, caret) = (0, content.Length);
        else
            ReadCaretKeys();
        ReadErasingKeys();
        if (Keyboard.Field.Control)
            ReadShortcuts();
        if (Keyboard.FieldText.Length > 0)
            Insert(Keyboard.FieldText);

        if (Keyboard.Field.WasPressed(Key.Enter) || Keyboard.Field.WasPressed(Key.KeypadEnter))
        {
            // Editing ends before the signal is raised, so its listeners run after that.
            EndEditing();
            Submitted.Raise(content);
        }
        else if (!IsOperable)
            EndEditing();
    }

    void ReadCaretKeys()
    {
        var extend = Keyboard.Field.Shift;
        // Without Shift, an arrow leaves a selection at its edge: with 2 to 5 selected, Left goes
        // to 2 and Right to 5.
        var collapses = SelectionLength > 0 && !extend;
        if (Keyboard.Field.WasPressedOrRepeated(Key.Left))
            MoveCaret(collapses ? SelectionStart : StopBefore(caret), extend);
        if (Keyboard.Field.WasPressedOrRepeated(Key.Right))
            MoveCaret(collapses ? SelectionStart + SelectionLength : StopAfter(caret), extend);
        if (Keyboard.Field.WasPressed(Key.Home))
            MoveCaret(0, extend);
        if (Keyboard.Field.WasPressed(Key.End))
            MoveCaret(content.Length, extend);
    }

    void ReadErasingKeys()
    {
        if (Keyboard.Field.WasPressedOrRepeated(Key.Backspace))
            EraseUpTo(StopBefore(caret));
        if (Keyboard.Field.WasPressedOrRepeated(Key.Delete))
            EraseUpTo(StopAfter(caret));
    }

    void ReadShortcuts()
    {
        if (Keyboard.Field.WasPressed(Key.A))
            SelectAll();
        // The copy is taken before the cut below empties the selection.
        if (SelectionLength > 0 && (Keyboard.Field.WasPressed(Key.C) || Keyboard.Field.WasPressed(Key.X)))
            Clipboard.Text = content.Substring(SelectionStart, SelectionLength);
        if (Keyboard.Field.WasPressed(Key.X))
            Insert("");
        if (Keyboard.Field.WasPressedOrRepeated(Key.V) && Clipboard.Text is { Length: > 0 } pasted)
            Insert(pasted);
    }

    void EraseUpTo(int stop)
    {
        // An existing selection is erased as it stands, and the stop is ignored.
        if (SelectionLength == 0)
            anchor = stop;
        Insert("");
    }

    /// <summary>The last place before an index at which the caret may stand: by whole letters, or words with Control.</summary>
    int StopBefore(int index)
    {
        var before = 0;
        // Walks from the start, as stops are only found forwards. With Control, in "one two" from
        // 7, the stops are 0, 4 and 7, which gives 4.
        for (var stop = 0; stop < index; stop = StopAfter(stop))
            before = stop;
        return before;
    }

    /// <summary>
    /// At the end of the text both ways return the index unchanged.
    /// </summary>
    int StopAfter(int index)
    {
        if (!Keyboard.Field.Control)
            return index + System.Globalization.StringInfo.GetNextTextElementLength(content, index);
        var space = content.IndexOf(' ', index);
        return space < 0 ? content.Length : space + 1;
    }
}
