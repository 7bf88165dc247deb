using Orvalis.Engine.Input;

namespace Orvalis.Engine.Ui;

public sealed partial class InputField
{
    internal override bool HasKeyboard => IsEditing;

    internal override void ReadKeyboard()
    {
        ReadCaretKeys();
        ReadErasingKeys();
        if (Keyboard.Control)
            ReadShortcuts();
        if (Keyboard.TypedText.Length > 0)
            Insert(Keyboard.TypedText);

        if (Keyboard.WasPressed(Key.Enter) || Keyboard.WasPressed(Key.KeypadEnter))
        {
            EndEditing();
            Submitted.Raise(content);
        }
        else if (!IsOperable)
            EndEditing();
    }

    void ReadCaretKeys()
    {
        var extend = Keyboard.Shift;
        var collapses = SelectionLength > 0 && !extend;
        if (Keyboard.WasPressedOrRepeated(Key.Left))
            MoveCaret(collapses ? SelectionStart : StopBefore(caret), extend);
        if (Keyboard.WasPressedOrRepeated(Key.Right))
            MoveCaret(collapses ? SelectionStart + SelectionLength : StopAfter(caret), extend);
        if (Keyboard.WasPressed(Key.Home))
            MoveCaret(0, extend);
        if (Keyboard.WasPressed(Key.End))
            MoveCaret(content.Length, extend);
    }

    void ReadErasingKeys()
    {
        if (Keyboard.WasPressedOrRepeated(Key.Backspace))
            EraseUpTo(StopBefore(caret));
        if (Keyboard.WasPressedOrRepeated(Key.Delete))
            EraseUpTo(StopAfter(caret));
    }

    void ReadShortcuts()
    {
        if (Keyboard.WasPressed(Key.A))
            SelectAll();
        if (SelectionLength > 0 && (Keyboard.WasPressed(Key.C) || Keyboard.WasPressed(Key.X)))
            Clipboard.Text = content.Substring(SelectionStart, SelectionLength);
        if (Keyboard.WasPressed(Key.X))
            Insert("");
        if (Keyboard.WasPressedOrRepeated(Key.V) && Clipboard.Text is { Length: > 0 } pasted)
            Insert(pasted);
    }

    void EraseUpTo(int stop)
    {
        if (SelectionLength == 0)
            anchor = stop;
        Insert("");
    }

    /// <summary>The last place before an index at which the caret may stand: by whole letters, or words with Control.</summary>
    int StopBefore(int index)
    {
        var before = 0;
        for (var stop = 0; stop < index; stop = StopAfter(stop))
            before = stop;
        return before;
    }

    int StopAfter(int index)
    {
        if (!Keyboard.Control)
            return index + System.Globalization.StringInfo.GetNextTextElementLength(content, index);
        var space = content.IndexOf(' ', index);
        return space < 0 ? content.Length : space + 1;
    }
}
