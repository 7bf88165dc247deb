/*
 * Builds the start-up screen in two steps: an object of service components, then one canvas with
 * all that is seen. Build is an iterator, so the canvas and its parts are made only when the
 * caller asks for the second object. It lays out the logos, the loading area and the message
 * window, then hands them to one Q_logos component, whose handlers most of the buttons call.
 * LoadingAnimations and PermissionTexts supply the moving pictures and the built-in translations.
 */
using Orvalis.Content.Screens;

namespace Orvalis.Content.Scenes;

/// <summary>The logos, the terms of use and the progress bar.</summary>
public static class LogoScene
{
    const float FadeSeconds = 0.4f;
    /// <summary>
    /// The stand and each moving picture share this size; the locket's glow is twice it, 112, and
    /// the treasure inside is 0.64 of it, about 36.
    /// </summary>
    const float AnimationSize = 56;
    const float ButtonWidth = 170;

    /// <summary>
    /// Icon names, looked up in this order for Q_logos; the first is also the picture that the
    /// locket starts with.
    /// </summary>
    static readonly string[] Treasures = ["coins", "chest", "crown", "skull", "tankard", "map"];

    public static IEnumerable<SceneObject> Build()
    {
        // The test group is drawn before the analytics report it.
        yield return new SceneObject("Services").With(
            new MakerProperties(),
            new Analytics(),
            new RemoteGameSettings(),
            new CommonUtils()
        );

        // Kept in an array because the canvas holds these objects and Q_logos is given the same
        // ones. The loading area makes a title of its own.
        SceneObject[] logos = [Branding.MakersMark(), Branding.Title()];
        var canvas = Canvas.ForScreen("Logos").Owner.Holding([Branding.NightSea(), .. logos]);
        var cover = Curtains.BlackScreen();
        canvas.Holding(cover);

        var progress = Theme.Bar(Palette.Gold).Named("Progress").Sized(460, 14).At(Alignment.Bottom, y: 96);
        // One array serves both the stand and Q_logos, so the order set in LoadingAnimations is
        // also the order of emoji_anims.
        var animations = LoadingAnimations();
        var stand = new SceneObject("Animation").Sized(AnimationSize).At(Alignment.Bottom, y: 128).Holding(animations);
        var loading = Layout.Area(
            "Loading",
            Branding.NightSea(),
            Branding.Title().At(Alignment.Centre, y: 76),
            stand,
            progress
        );
        var makers = Theme.Caption(Branding.Makers).Coloured(Palette.Muted).Sized(300, 24).At(Alignment.Bottom, y: 24);

        var (read, accept, ok) = (Theme.Button("read"), Theme.PrimaryButton("accept"), Theme.PrimaryButton("OK"));
        var leave = Theme.Button("leave_game");
        var text = Theme.Body();
        var buttons = Layout.CentredRow(
            leave.Wide(ButtonWidth),
            read.Wide(ButtonWidth),
            accept.Wide(ButtonWidth),
            ok.Wide(ButtonWidth)
        );
        var window = Theme.Window(titleKey: "", width: 680, height: null, Theme.Sheet(text), buttons);
        var message = Layout.Area("Message", Branding.NightSea(), window.Body);
        // Added switched off and handed to Q_logos, so that it does nothing until it is enabled.
        var quitOnBack = message.Add(new QuitOnEscapeOrBack { Enabled = false });
        // All three start hidden, and Q_logos is given a reference to each.
        canvas.Holding(loading.Hidden(), makers.Hidden(), message.Hidden());
        // The keys' choice wears the game's gold frame here too.
        var frame = Theme.Highlight().Named("Selection frame").Untouchable().Hidden();
        // The component sits on the canvas, not on the frame, because the frame itself starts
        // hidden.
        canvas.Holding(frame).Add(new SelectionFrame { Frame = frame.Owner });

        // The initializer runs before the outer Add, so the permission texts are read and the
        // Haldrune joins the canvas ahead of Q_logos. Add returns the component, which the
        // bindings below need.
        var start = canvas.Add(
            new Q_logos
            {
                logos = logos,
                Show_Logo_Time = 1.5f,
                antibag = cover,
                FadingSpeed_In = FadeSeconds,
                FadingSpeed_Out = FadeSeconds,
                permissionsManager = canvas.Add(new Haldrune { localizations = PermissionTexts() }),
                messageWindow = message,
                messageTitle = window.Title,
                messageText = text,
                buttonRead = read.Label,
                ButtonAccept = accept.Label,
                buttonOK = ok.Label,
                buttonLeave = leave.Label,
                quitOnBack = quitOnBack,
                distributorsHolder = makers.Owner,
                loadingScreenObjects = [loading],
                LoadtingPbar = progress,
                emoji_anims = animations,
                emoji = [.. Treasures.Select(name => Icons.Get(name))],
            }
        );
        // This handler belongs to the type; those for accept, OK and close need the instance made
        // above, so they can be bound only after it.
        read.Clicked.Bind(Q_logos.OpenAgreementUrl);
        accept.Clicked.Bind(start.OnTermsOfUseAcceptClick);
        ok.Clicked.Bind(start.OnDiskFullOkClick);
        leave.Clicked.Bind(message.Add(new ExitScript()).OnButtonExitClick);
        window.Close.Clicked.Bind(start.OnMessageCloseClick);
        yield return canvas;
    }

    static SceneObject[] LoadingAnimations()
    {
        // The last shows a treasure of the logo scene's choice, as its third child.
        var locket = new SceneObject("Locket").Holding(
            Theme.Picture(ThemeArt.Glow, 2 * AnimationSize, 2 * AnimationSize).Coloured(Palette.Gold with { A = 0.3f }),
            Theme.Picture(ThemeArt.RoundButton, AnimationSize, AnimationSize),
            Theme.Icon(Treasures[0], AnimationSize * 0.64f)
        );
        return
        [
            Animated(Theme.Icon("helm", AnimationSize).Owner, new Rocking { DegreesPerSecond = 90 }),
            Animated(Theme.Icon("ship", AnimationSize).Owner, new Rocking { SwingDegrees = 9 }),
            Animated(Theme.Icon("compass", AnimationSize).Owner, new Rocking { SwingDegrees = 30 }),
            Animated(locket, new Rocking { SwingDegrees = 12 }),
        ];

        // Sets the size on the outer object, which gives the locket one although its glow is
        // larger, and hides it, so nothing moves on screen until one of them is shown.
        static SceneObject Animated(SceneObject picture, Rocking motion) =>
            picture.Sized(AnimationSize).With(motion).Hidden();
    }

    // Built in, because they are needed when the game's data cannot be read. The columns are those of the text tables.
    static LocalizationLanguage[] PermissionTexts()
    {
        // The order must match the file's columns. Column 0 holds the key, so "en" at index 0
        // reads column 1 and "ja" at index 6 reads column 7.
        string[] languages = ["en", "ru", "de", "fr", "zh", "es", "ja"];
        // Without TrimEnd a closing line break would leave a row of one cell, and reading its
        // column 1 would throw. Each row needs eight cells and a key of its own, since
        // ToDictionary throws on a repeated one. The query is deferred, so the tabs are split
        // again for each language.
        var lines = ContentFiles.Text("permission-texts.tsv").TrimEnd().Split('\n').Select(line => line.Split('\t'));
        return
        [
            .. languages.Select(
                (language, column) =>
                    new LocalizationLanguage(language, lines.ToDictionary(line => line[0], line => line[column + 1]))
            ),
        ];
    }
}
