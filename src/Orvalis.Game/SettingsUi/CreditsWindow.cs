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

    /// <summary>How often the credits were opened since the pause menu was.</summary>
    public static int cheatCounter;

    public required ScrollView Page;
    public required Label _infoText;

    /// <summary>The keys of the credits, and of the second line of the regional title.</summary>
    public required string CreditsKey,
        SubtitleKey;
    public required float CreditsSize,
        ReportSize;

    static string VersionLine => $"Version: {App.Version} {BuildVersionHolder.GetBuildVersion()}";

    public override void Open()
    {
        base.Open();
        if (cheatCounter > OpeningsBeforeReport)
            ShowReport();
        else
            ShowCredits();
        Page.Content.AnchoredPosition = Vector2.Zero;
    }

    void ShowReport()
    {
        string report = Log.GetLogStrings(addSysInfo: true, useLast8k: true);
        (_infoText.FontSize, _infoText.Alignment) = (ReportSize, Alignment.TopLeft);
        Clipboard.Text = _infoText.Text = $"{VersionLine}\n<color=white>{report}</color>";
    }

    void ShowCredits()
    {
        string credits = TextFormatting.FormatGameText(Q_Localization.GetTextLang(CreditsKey));
        if (Analytics.country == RetitledCountry)
            credits = credits.Replace(Title, $"{RegionalTitle}:\n{Q_Localization.GetTextLang(SubtitleKey)}");
        (_infoText.FontSize, _infoText.Alignment) = (CreditsSize, Alignment.Top);
        _infoText.Text = credits.Replace(VersionMark, VersionLine);
    }
}
