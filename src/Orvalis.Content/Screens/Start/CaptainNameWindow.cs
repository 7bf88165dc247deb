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
        // The field takes no letter past the last one a name can hold; this line counts them, and says so at the end.
        var count = Theme.Aside().Named("Name length");
        var sign = Theme.PrimaryButton("captain_name_sign", icon: "quill");
        var parts = Theme.Window(
            "captain_name",
            width: 440,
            height: null,
            name,
            count,
            Theme.Aside("captain_name_hint"),
            Layout.CentredRow(sign)
        );
        var window = parts.Owner.Add(
            new BaseWindow { backScreenShield = parts.Backdrop.Hidden(), windowBody = parts.Body.Hidden() }
        );
        var field = parts.Body.Add(new Q_profile { PlayerName = name, Close = sign });

        name.Changed.Bind(_ => field.OnPlayerNameChanged());
        count.Owner.Add(new NameCount { Name = name, Count = count });
        name.Submitted.Bind(_ => sign.Submit());
        sign.Clicked.Bind(field.OnConfirmClick);
        sign.Clicked.Bind(window.Close);
        parts.Close.Clicked.Bind(window.Close);
        // The keys are the field's while it edits, so the back key reaches the window through its close button.
        parts.Close.AnswersBack = true;
        return window;
    }

    /// <summary>Keeps the count of letters up with the field and with the language.</summary>
    sealed class NameCount : Component
    {
        public required InputField Name;
        public required Label Count;
        (string Text, GameLanguage Language)? shown;

        protected override void LateStep()
        {
            if (shown == (Name.Text, Q_Localization.Language))
                return;
            shown = (Name.Text, Q_Localization.Language);
            int letters = Name.Text.EnumerateRunes().Count();
            bool full = letters >= LongestName;
            Count.Text = string.Format(
                Q_Localization.GetTextLang(full ? "captain_name_full" : "captain_name_count"),
                letters,
                LongestName
            );
            Count.Colour = full ? Palette.Worse : Palette.Muted;
        }
    }
}
