namespace Orvalis.Content.Screens;

/// <summary>The small window in which the captain signs the ship's papers.</summary>
static class CaptainNameWindow
{
    const int LongestName = 20;

    public static BaseWindow Build()
    {
        var name = Theme.Input("captain_name", LongestName).Named("Name field");
        // The window opens with the field taking the keys, and one press of the back key closes it.
        name.BackClosesWindow = true;
        var sign = Theme.PrimaryButton("captain_name_sign", icon: "quill");
        var parts = Theme.Window(
            "captain_name",
            width: 440,
            height: null,
            name,
            Theme.Aside("captain_name_hint"),
            Layout.CentredRow(sign)
        );
        var window = parts.Owner.Add(
            new BaseWindow { backScreenShield = parts.Backdrop.Hidden(), windowBody = parts.Body.Hidden() }
        );
        var field = parts.Body.Add(new Q_profile { PlayerName = name, Close = sign });

        name.Changed.Bind(_ => field.OnPlayerNameChanged());
        name.Submitted.Bind(_ => sign.Submit());
        sign.Clicked.Bind(field.OnConfirmClick);
        sign.Clicked.Bind(window.Close);
        parts.Close.Clicked.Bind(window.Close);
        // The keys are the field's while it edits, so the back key reaches the window through its close button.
        parts.Close.AnswersBack = true;
        return window;
    }
}
