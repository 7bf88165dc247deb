using Orvalis.Engine.Input;

namespace Orvalis.Game.SettingsUi;

/// <summary>The credits. Opened often enough in a row, the window shows the support report instead and copies it.</summary>
public sealed class CreditsWindow : BaseWindow
{
    public const int OpeningsBeforeReport = 5;
    const string VersionMark = "Version-";
    const string Title = "Orvalis";
    const string RegionalTitle = "Saltvane";
    const string RetitledCountry = "us";
    const float CreditsSize = 37;
    const float SmallestCreditsSize = 30;
    const float ReportSize = 22;

    /// <summary>How often the credits were opened since the pause menu was.</summary>
    public static int cheatCounter;

    /// <summary>The credits as written, in the language of the game; taken when first shown in it.</summary>
    static string? originalText;

    /// <summary>How far down the credits stood as written, so that each showing starts at their top.</summary>
    static float originalY;

    static Alignment alignment;
    static bool layoutTaken;

    public required ScrollView Page;
    public required Label _infoText;

    /// <summary>The styles of the credits and of the support report.</summary>
    public required TextStyle fontMain,
        fontLog;

    /// <summary>The keys of the credits, and of the second line of the regional title.</summary>
    public required string CreditsKey,
        SubtitleKey;

    static string VersionLine => $"Version: {App.Version} {BuildVersionHolder.GetBuildVersion()}";

    public override void Open()
    {
        base.Open();
        var scrolled = Page.Content.AnchoredPosition;
        Page.Content.AnchoredPosition = scrolled with { Y = originalY };
        if (cheatCounter > OpeningsBeforeReport)
            ShowReport();
        else
            ShowCredits();
    }

    protected override void SetUp()
    {
        if (!layoutTaken)
            (layoutTaken, originalY, alignment) = (true, Page.Content.AnchoredPosition.Y, _infoText.Alignment);
        Q_Localization.LanguageChanged += OnLanguageChanged;
    }

    protected override void OnDestroy() => Q_Localization.LanguageChanged -= OnLanguageChanged;

    // The tables are read after the window is set up, so the credits are taken when first shown.
    static void OnLanguageChanged() => originalText = null;

    void ShowReport()
    {
        string report = Log.GetLogStrings(addSysInfo: true, useLast8k: true);
        Style(fontLog, ReportSize, ReportSize, Alignment.TopLeft);
        Clipboard.Text = _infoText.Text = $"{VersionLine}\n<color=white>{report}</color>";
    }

    void ShowCredits()
    {
        Style(fontMain, CreditsSize, SmallestCreditsSize, alignment);
        originalText ??= TextFormatting.FormatGameText(Q_Localization.GetTextLang(CreditsKey));
        string credits = originalText;
        if (Analytics.country == RetitledCountry)
            credits = credits.Replace(Title, $"{RegionalTitle}:\n{Q_Localization.GetTextLang(SubtitleKey)}");
        _infoText.Text = credits.Replace(VersionMark, VersionLine);
    }

    void Style(TextStyle font, float size, float smallest, Alignment aligned) =>
        (_infoText.Style, _infoText.FontSize, _infoText.MinFontSize, _infoText.Alignment) = (
            font,
            size,
            smallest,
            aligned
        );
}
