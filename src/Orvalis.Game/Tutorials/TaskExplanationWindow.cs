/*
 * Looks up a localisation key, turns its marks into line breaks and coloured words, and shows the
 * result; the key and height are remembered so that a language change can rebuild the text.
 */
namespace Orvalis.Game.Tutorials;

/// <summary>A popup that explains a lesson's task at more length, low or raised above the task panel.</summary>
public sealed class TaskExplanationWindow : Component
{
    const string HighlightStart = "<color=#B21200FF>",
        HighlightEnd = "</color>";
    const float RaisedY = 115,
        LowY = 45;

    public required Label explanationText;
    public required SceneObject explanationWindow;
    public required UiRect explanationRT;

    /// <summary>The text shown, none while hidden.</summary>
    public string? currentText;
    public bool currentUpped;

    public bool IsActive => explanationWindow.ActiveInHierarchy;

    public void SetExplanation(string text, bool upped)
    {
        (currentText, currentUpped) = (text, upped);
        // Line breaks must go in before the colour tags: the opening tag holds a '#' of its own,
        // which would be broken in two. "{Sail}#now" becomes a red "Sail" with "now" below it.
        explanationText.Text = Q_Localization
            .GetTextLang(text, "")
            .Replace('#', '\n')
            .Replace("{", HighlightStart)
            .Replace("}", HighlightEnd);
        explanationWindow.Active = true;
        explanationRT.AnchoredPosition = explanationRT.AnchoredPosition with { Y = upped ? RaisedY : LowY };
    }

    public void DisableExplanation()
    {
        (currentText, currentUpped) = (null, false);
        explanationWindow.Active = false;
    }

    protected override void OnEnable() => Q_Localization.LanguageChanged += OnLanguageChanged;

    protected override void OnDisable() => Q_Localization.LanguageChanged -= OnLanguageChanged;

    void OnLanguageChanged()
    {
        // Null after DisableExplanation, so a language change does not reopen a dismissed window.
        if (currentText != null)
            SetExplanation(currentText, currentUpped);
    }
}
