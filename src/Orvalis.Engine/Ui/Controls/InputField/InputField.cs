using System.Text;

namespace Orvalis.Engine.Ui;

public enum InputKind
{
    Text,
    WholeNumber,
    Number,
}

/// <summary>One line of text that the player can edit.</summary>
public sealed partial class InputField : Control, IDrag
{
    string content = "";

    /// <summary>Raised on every real change, by the player or by code, shown or hidden.</summary>
    public Signal<string> Changed { get; } = new();

    /// <summary>The player pressed Enter.</summary>
    public Signal<string> Submitted { get; } = new();

    /// <summary>The field lost the keyboard, for whatever reason.</summary>
    public Signal<string> EditEnded { get; } = new();

    /// <summary>Shows the text. It fills a masked parent, within which it slides to keep the caret in view.</summary>
    public required Label Display { get; init; }

    /// <summary>Shown while the field is empty.</summary>
    public Graphic? Placeholder { get; init; }

    /// <summary>The most characters that the player can enter; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public InputKind Kind { get; set; }

    /// <summary>
    /// A text that the field holds in place of a value, as a hint: while it stands it is drawn as the placeholder is,
    /// the caret waits before it, and the first key typed replaces it.
    /// </summary>
    public string? Prompt
    {
        get;
        set
        {
            field = value;
            if (Display is not null)
                ShowText();
        }
    }

    /// <summary>Whether the field holds its prompt rather than a value.</summary>
    public bool ShowsPrompt => Prompt is { Length: > 0 } && content == Prompt;

    /// <summary>The back key that ends the edit goes on to close the window, as for the only field of a small window.</summary>
    public bool BackClosesWindow { get; set; }

    [field: NotCopied]
    public bool IsEditing { get; private set; }

    /// <summary>Whether some field has the keyboard, so that keys should not act as shortcuts.</summary>
    public static bool IsAnyEditing => Selection.Current is InputField { IsEditing: true };

    public string Text
    {
        get => content;
        set
        {
            var before = content;
            SetSilently(value);
            if (content != before)
                Changed.Raise(content);
        }
    }

    public void SetSilently(string text)
    {
        content = text;
        (anchor, caret) = (Math.Min(anchor, text.Length), Math.Min(caret, text.Length));
        ShowText();
    }

    /// <summary>Gives the field the keyboard, with all of its text selected.</summary>
    public void BeginEditing()
    {
        if (!IsOperable)
            return;
        Selection.Select(this);
        IsEditing = true;
        SelectAll();
        wholeTextOffered = true;
    }

    public void EndEditing()
    {
        if (!IsEditing)
            return;
        IsEditing = false;
        MoveCaret(0, extend: false);
        EditEnded.Raise(content);
    }

    public override void Submit() => BeginEditing();

    // The first click into a field whose whole text it was given, as a window hands over a name it remembers, keeps
    // that text selected, so that typing replaces it; a click after that places the caret where it falls.
    public override void OnPointerDown(PointerEvent pointer)
    {
        pressIndex = IndexUnder(pointer);
        bool keepsWhole = !IsEditing || wholeTextOffered;
        if (!IsEditing)
            BeginEditing();
        if (!IsEditing || ShowsPrompt)
            return;
        if (keepsWhole)
            wholeTextOffered = false;
        else
            MoveCaret(pressIndex, extend: false);
    }

    // A drag selects from where the press fell, however the press left the selection.
    public void OnDrag(PointerEvent pointer)
    {
        var index = IndexUnder(pointer);
        if (!IsEditing || ShowsPrompt || index == pressIndex && SelectionLength == content.Length)
            return;
        anchor = pressIndex;
        MoveCaret(index, extend: true);
    }

    internal override void OnDeselected() => EndEditing();

    internal override bool Cancel()
    {
        var wasEditing = IsEditing;
        EndEditing();
        return wasEditing && !BackClosesWindow;
    }

    protected override void SetUp()
    {
        (Display.RichText, Display.Wrap) = (false, false);
        if (Display.Owner.Find<CaretGraphic>() == null)
            Display.Owner.Add(new CaretGraphic { Field = this, HitTestable = false });
        ShowText();
    }

    int IndexUnder(PointerEvent pointer) => Display.IndexAt(pointer.PositionIn(Display.Owner));

    // The prompt reads as a hint, in the placeholder's look, where the placeholder shows the same words.
    void ShowText()
    {
        Display.Text = content;
        bool hinted = Placeholder != null && ShowsPrompt;
        Display.Enabled = !hinted;
        if (Placeholder != null)
            Placeholder.Enabled = content.Length == 0 || hinted;
    }

    /// <summary>Puts what is allowed of a text in place of the selection.</summary>
    void Insert(string typed)
    {
        var text = content.Remove(SelectionStart, SelectionLength);
        var place = SelectionStart;
        foreach (var character in typed.EnumerateRunes())
        {
            var longer = text.Insert(place, character.ToString());
            if (!Rune.IsControl(character) && Allows(longer))
                (text, place) = (longer, place + character.Utf16SequenceLength);
        }
        if (typed.Length > 0 && place == SelectionStart)
            return;
        Text = text;
        MoveCaret(Math.Min(place, content.Length), extend: false);
    }

    bool Allows(string text)
    {
        if (CharacterLimit > 0 && text.EnumerateRunes().Count() > CharacterLimit)
            return false;
        var unsigned = text.StartsWith('-') ? text[1..] : text;
        var point = Kind == InputKind.Number ? unsigned.IndexOf('.') : -1;
        return Kind == InputKind.Text || (point < 0 ? unsigned : unsigned.Remove(point, 1)).All(char.IsAsciiDigit);
    }
}
