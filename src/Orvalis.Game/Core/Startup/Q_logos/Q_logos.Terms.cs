namespace Orvalis.Game.Core;

public sealed partial class Q_logos
{
    public const string IsTermsOfUseAcceptedKey = "IsTermsOfUseAccepted";

    const string FirstStartKey = "App_First_Start";
    const float ExpansionPollSeconds = 0.5f;

    public required SceneObject messageWindow;
    public required Label messageTitle,
        messageText;

    /// <summary>The labels of the window's buttons; each one's parent is the button.</summary>
    public required Label buttonRead,
        ButtonAccept,
        buttonOK;

    /// <summary>The makers' line, shown once the terms are accepted.</summary>
    public required SceneObject distributorsHolder;

    /// <summary>Without a page, no button offers it.</summary>
    public static bool HasAgreementUrl => Outside.Settings.TermsAddress.Length > 0;

    public static void OpenAgreementUrl() => Outside.Get<ILinks>().Open(Outside.Settings.TermsAddress);

    public void OnTermsOfUseAcceptClick()
    {
        if (Preferences.GetInt(FirstStartKey) == 0)
        {
            Preferences.SetInt(FirstStartKey, 1);
            Analytics.singletone.EventAppFirstStart();
        }
        Preferences.SetBool(IsTermsOfUseAcceptedKey, true);
        Preferences.Save();
        messageWindow.Active = false;
        ToMainMenu();
    }

    /// <summary>The third gate.</summary>
    void CheckTermsOfUseAccepted()
    {
        if (Preferences.GetBool(IsTermsOfUseAcceptedKey))
        {
            Note("Terms already accepted");
            ToMainMenu();
        }
        else
        {
            StartRoutine(WaitAndShowTerms());
        }
    }

    IEnumerator<Wait> WaitAndShowTerms()
    {
        while (!OBB_IsReady())
            yield return Wait.RealSeconds(ExpansionPollSeconds);
        Note("Showing terms");
        ShowMessage("terms_of_use_title", "terms_of_use_text", (buttonRead, "read"), (ButtonAccept, "accept"));
        buttonRead.Owner.Parent!.Active = HasAgreementUrl;
    }

    /// <summary>Fills the window in the system's language. The last of the buttons takes Enter.</summary>
    void ShowMessage(string titleKey, string textKey, params (Label Label, string Key)[] buttons)
    {
        Q_Localization.LoadLanguages();
        Q_Localization.SetLang(SaveDataSettings.SelectLanguage());
        Q_Localization.ChangeLocaHolder(messageTitle, titleKey);
        messageText.Text = TextFormatting.FormatGameText(Q_Localization.GetTextLang(textKey));
        foreach (var label in (Label[])[buttonRead, ButtonAccept, buttonOK])
            label.Owner.Parent!.Active = buttons.Any(button => button.Label == label);
        foreach (var (label, key) in buttons)
            Q_Localization.ChangeLocaHolder(label, key);
        messageWindow.Active = true;
        Selection.Select(buttons[^1].Label.Owner.Parent!.Get<Button>());
    }
}
