using Orvalis.Engine.Input;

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
        buttonOK,
        buttonLeave;

    /// <summary>Escape quits at once while it is on: under the disk-full message, whose only answer is to quit.</summary>
    public required QuitOnEscapeOrBack quitOnBack;

    /// <summary>Which question the window puts: the terms, or whether to leave without them.</summary>
    bool showingTerms,
        askingToLeave;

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
        (showingTerms, askingToLeave) = (false, false);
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
        ShowTerms();
    }

    void ShowTerms()
    {
        ShowMessage(
            "terms_of_use_title",
            "terms_of_use_text",
            SaveDataSettings.SelectLanguage(),
            (buttonRead, "read"),
            (ButtonAccept, "accept")
        );
        buttonRead.Owner.Parent!.Active = HasAgreementUrl;
        (showingTerms, askingToLeave) = (true, false);
    }

    // Turning the terms down ends the game, so the window says so before it does; accepting stays on offer.
    void AskToLeave()
    {
        ShowMessage(
            "exit_game",
            "terms_leave_text",
            SaveDataSettings.SelectLanguage(),
            (buttonLeave, "leave_game"),
            (ButtonAccept, "accept")
        );
        (showingTerms, askingToLeave) = (false, true);
    }

    /// <summary>
    /// The window's cross, as Escape: over the terms it asks whether to leave, over that question it goes back.
    /// </summary>
    public void OnMessageCloseClick()
    {
        if (showingTerms)
            AskToLeave();
        else if (askingToLeave)
            ShowTerms();
        else
            ExitGame();
    }

    void AnswerBackKey()
    {
        bool asks = showingTerms || askingToLeave;
        if (asks && messageWindow.ActiveInHierarchy && Keyboard.WasPressed(Key.Escape))
            OnMessageCloseClick();
    }

    /// <summary>Fills the window in the given language. The last of the buttons takes Enter.</summary>
    void ShowMessage(string titleKey, string textKey, GameLanguage language, params (Label Label, string Key)[] buttons)
    {
        Q_Localization.LoadLanguages();
        Q_Localization.SetLang(language);
        Q_Localization.ChangeLocaHolder(messageTitle, titleKey);
        messageText.Text = TextFormatting.FormatGameText(Q_Localization.GetTextLang(textKey));
        foreach (var label in (Label[])[buttonLeave, buttonRead, ButtonAccept, buttonOK])
            label.Owner.Parent!.Active = buttons.Any(button => button.Label == label);
        foreach (var (label, key) in buttons)
            Q_Localization.ChangeLocaHolder(label, key);
        messageWindow.Active = true;
        Selection.Select(buttons[^1].Label.Owner.Parent!.Get<Button>());
    }
}
