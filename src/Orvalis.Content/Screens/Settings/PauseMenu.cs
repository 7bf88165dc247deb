/*
 * Builds the pause window with its column of actions and its sheet of options, all held by one
 * Settings_mobile. Build makes the frame around an empty row, creates the menu with its widgets,
 * and then fills the row through Actions and Options. BindOptions connects the option widgets
 * afterwards. Some handlers go to the menu and others straight to the shared Q_Settings, so both
 * objects must exist before anything is wired.
 */
namespace Orvalis.Content.Screens;

/// <summary>The ways on at the left, the everyday options on a sheet at the right.</summary>
static class PauseMenu
{
    const float ActionsWidth = 264;
    const float ControlWidth = 190;

    // The water and the difficulty both go low, middle and high; the pause menu translates them.
    static readonly string[] Levels = ["low", "mid", "high"];

    /// <summary>
    /// The settings panel and the three other windows have to be built beforehand; they are stored
    /// on the new menu as they are.
    /// </summary>
    public static Settings_mobile Build(
        Q_Settings settings,
        SettingsPanel panel,
        Q_Achieves achievements,
        CreditsWindow credits,
        ReceiptAddressWindow receipts
    )
    {
        // Left empty for now: the frame needs its content, the content needs the menu, and the
        // menu needs the frame's backdrop and body. Creating the row first breaks that circle.
        var columns = Layout.Row().Spaced(14);
        var frame = Theme.Window("paused", width: 880, height: null, columns);
        // One label in two roles: it stands in the receipt row, and the menu holds it as
        // YoomoneyEmailText to set its words.
        var receiptAddress = Theme.Line();
        var menu = new Settings_mobile
        {
            backScreenShield = frame.Backdrop,
            windowBody = frame.Body,
            Language = Theme.Dropdown(SettingsScreens.LanguageNames),
            Resolution = Theme.Dropdown(),
            WaterQ = Theme.Dropdown(Levels),
            Difficulty = Theme.Dropdown(Levels),
            SndToggle = Theme.Toggle("opt_sound"),
            MusToggle = Theme.Toggle("opt_music"),
            Wheel = Theme.Toggle("opt_wheel"),
            Autoshoot = Theme.Toggle("opt_autoshoot"),
            ClickToSwim = Theme.Toggle("opt_click_to_sail"),
            CamFallow = Theme.Toggle("opt_camera_follow"),
            CamSens = Theme.Slider(),
            CamCinemat = Theme.Slider(max: 100),
            googlePlayButton = SettingsScreens.SignInButton(),
            achievementsWindow = achievements,
            creditsWindow = credits,
            desktopPanel = panel,
            vkButton = Theme.Button("link_community").Owner,
            fbButton = Theme.Button("link_news").Owner,
            YoomoneyEmailObject = Layout.Row(Theme.Button("receipt_address"), receiptAddress.FillWidth()).Hidden(),
            YoomoneyEmailText = receiptAddress,
            emailWindow = receipts,
            LeaveLesson = Theme.Button("leave_lesson", "exit"),
            ResetSaves_btn = Theme.Button("reset_progress", "refresh").Owner,
        };
        // Added after the menu is made because it needs the finished dropdown and its list
        // template.
        menu.WaterQ.Owner.Add(
            new WateQualityDropDownSetup { qualityDropdown = menu.WaterQ, template = menu.WaterQ.ListTemplate }
        );
        // The actions keep 264 units and the options take what is left: of 880, after the gap of
        // 14, at most 602 before any padding.
        columns.Holding(Actions(menu, settings).Wide(ActionsWidth).FillHeight(), Options(menu).Fill());
        BindOptions(menu, settings);
        frame.Running(menu);
        // The resume button calls CloseSettings too, so both ways out of the menu go through it.
        frame.Close.Doing(settings.CloseSettings);
        return menu;
    }

    static SceneObject Actions(Settings_mobile menu, Q_Settings settings)
    {
        var leaderboard = Theme.Button("leaderboard", "crown").Doing(menu.OnLeaderboardsButtonClicked);
        // The leaderboard button has no sign-in state of its own. It gets an AchievementsButton
        // whose UpdateButton runs whenever the sign-in button reports its state.
        menu.googlePlayButton.StateShown.Bind(leaderboard.Owner.Add(new AchievementsButton()).UpdateButton);
        // The order here is the order on screen. The vertical spring takes up the spare height,
        // which pushes resetting and leaving to the bottom; that works because Build lets this
        // column fill the height. Resume closes the menu before it tells the settings. Buttons the
        // menu holds as plain objects are turned back into Buttons with Get.
        return Layout
            .Column(
                Theme.PrimaryButton("resume_game", "play").Tall(46).Doing(menu.Close).Doing(settings.CloseSettings),
                Theme.Button("all_settings", "gear").Doing(menu.OnAllSettingsClicked),
                Theme.Button("captain_name", "quill").Doing(Q_profile.Open),
                menu.LeaveLesson.Doing(menu.OnLeaveLessonClicked),
                Theme.Button("achievements", "trophy").Doing(menu.onAchievementsButtonClicked),
                leaderboard,
                menu.googlePlayButton.Owner.Get<Button>().Doing(menu.onGPGSButtonClicked),
                SignInStatus(menu.googlePlayButton),
                Theme.Button("credits", "scroll").Doing(menu.OnCredirtsButtonClicked),
                Layout.EqualRow(
                    menu.vkButton.Get<Button>().Doing(menu.onVKButtonClicked),
                    menu.fbButton.Get<Button>().Doing(menu.onFBButtonClicked)
                ),
                Layout.VerticalSpring(),
                menu.ResetSaves_btn.Get<Button>().Doing(settings.ResetSaves),
                Theme.Button("leave_game", "exit").Doing(GUIWindowsController.AskToExit)
            )
            .Spaced(7);
    }

    // Who is signed in, under the button that signs in and out.
    static SceneObject SignInStatus(GPGSButton button)
    {
        var status = Theme.Caption().Named("Sign-in status").Styled(TextStyle.Italic);
        status.Colour = Palette.Muted;
        // The sign-in button keeps the label so that it can write to it; the layout only needs the
        // label's object.
        button.Status = status;
        return status.Owner;
    }

    /// <summary>
    /// Only places widgets that the menu already owns; their handlers come from BindOptions. The
    /// receipt row stands last and starts hidden.
    /// </summary>
    static SceneObject Options(Settings_mobile menu) =>
        Theme
            .Sheet(
                Field("opt_language", menu.Language),
                Field("opt_difficulty", menu.Difficulty),
                Field("opt_water", menu.WaterQ),
                Field("opt_resolution", menu.Resolution),
                Layout.EqualRow(menu.SndToggle, menu.MusToggle),
                Theme.Divider("opt_helm"),
                Layout.EqualRow(menu.Autoshoot, menu.Wheel),
                menu.ClickToSwim,
                Theme.Divider("opt_camera"),
                menu.CamFallow,
                Field("opt_sensitivity", menu.CamSens),
                Field("opt_cinematic", menu.CamCinemat),
                menu.YoomoneyEmailObject
            )
            .Spaced(6);

    /// <summary>
    /// The option's key is also the control's name, and the fixed width lines the controls up down
    /// the sheet.
    /// </summary>
    static SceneObject Field(string key, Control control) => Theme.Field(key, control.Named(key).Wide(ControlWidth));

    /// <summary>
    /// Must run after the menu's widgets are made, since it reads them from the menu. It binds the
    /// options only; the buttons at the left get their handlers in Actions.
    /// </summary>
    static void BindOptions(Settings_mobile menu, Q_Settings settings)
    {
        // Takes the first toggle in the dropdown's list template, looking through inactive objects
        // because a template may be hidden. A template without a toggle would throw here.
        var sizeEntry = menu.Resolution.ListTemplate.Owner.AllInTree<Toggle>(includeInactive: true)[0];
        sizeEntry.Changed.Bind(_ => menu.ResolutionItemOnPointerDown());
        // The dropdown handlers drop the new value, because the menu's methods take no argument.
        // Sound and music below do pass the new state on.
        menu.Resolution.Changed.Bind(_ => menu.SetResolution());
        menu.Language.Changed.Bind(_ => menu.SetLanguage());
        menu.WaterQ.Changed.Bind(_ => menu.OnGraphicsQualityChanged());
        menu.Difficulty.Changed.Bind(_ => menu.SetDifficulty());
        menu.SndToggle.Changed.Bind(menu.OnSoundChanged);
        menu.MusToggle.Changed.Bind(menu.OnMusicChanged);
        // From here to the camera sliders the values skip the menu and go straight to Q_Settings,
        // through the same methods the full settings window uses.
        menu.Wheel.Changed.Bind(settings.SetWheel);
        menu.Autoshoot.Changed.Bind(settings.SetAutoshoot);
        menu.ClickToSwim.Changed.Bind(settings.SetMouseSwim);
        menu.CamFallow.Changed.Bind(settings.SetCamFallow);
        menu.CamSens.Changed.Bind(settings.SetCamSens);
        menu.CamCinemat.Changed.Bind(settings.SetCamCinemat);
        // Child 0 is the button because Build puts it first in the row, before the address.
        // Swapping the two would make this lookup land on the label.
        menu.YoomoneyEmailObject.Child(0).Get<Button>().Doing(menu.OnYoomoneyEmailButtonClick);
    }
}
