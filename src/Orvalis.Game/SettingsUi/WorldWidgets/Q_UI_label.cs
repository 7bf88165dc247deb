/*
 * Draws a fading text, either literal or looked up by key, and breaks long lines itself before the
 * renderer gets them. Text set by key goes through the same wrapping as literal text.
 */
namespace Orvalis.Game.SettingsUi;

/// <summary>A fading text in the world.</summary>
public sealed class Q_UI_label : FadingWidget<WorldText>
{
    const int UncountedAfterBreak = 2;

    /// <summary>The key of the text; empty for a literal one.</summary>
    public string TextKeyID = "";

    /// <summary>Characters to a line; 0 never wraps.</summary>
    public int LimitSymbolsWidth;

    protected override Colour Drawn
    {
        get => AUTO_myRender.Colour;
        set => AUTO_myRender.Colour = value;
    }

    protected override Vector4 FadeSpeeds => new(3.2f, 2.8f, 2.4f, 3.5f);

    public void SetText(string Text) => AUTO_myRender.Text = LimitSymbolsWidth > 0 ? Wrapped(Text) : Text;

    public void SetTextLocalized(string locID)
    {
        TextKeyID = locID;
        SetText(Q_Localization.GetTextLang(locID));
    }

    protected override void SetUp()
    {
        // Must come before the base set-up, which copies StartVisiblity into Visible.
        if (Owner.Parent != null && Owner.Parent.Find<Q_UI_image>() is { } image)
            StartVisiblity = image.StartVisiblity;
        base.SetUp();
        if (TextKeyID.Length > 0)
            SetTextLocalized(TextKeyID);
    }

    /// <summary>
    /// Turns blanks into line breaks, so the length never changes. A word longer than the limit is
    /// not split; the line then breaks at the next blank.
    /// </summary>
    string Wrapped(string text)
    {
        var letters = text.ToCharArray();
        int count = 0;
        int? lastBlank = null;
        for (int i = 0; i < letters.Length; i++)
        {
            if (letters[i] == '\n')
            {
                (count, lastBlank) = (0, null);
                continue;
            }
            if (letters[i] == ' ')
                lastBlank = i;
            if (++count > LimitSymbolsWidth && lastBlank is { } blank)
            {
                // With a limit of 5, "aaa bbb ccc" overflows at index 5 and breaks at blank 3;
                // counting resumes at index 6, so "bbb ccc" stays whole.
                letters[blank] = '\n';
                (count, lastBlank, i) = (0, null, blank + UncountedAfterBreak);
            }
        }
        return new string(letters);
    }
}
