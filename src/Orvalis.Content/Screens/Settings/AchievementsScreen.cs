/*
 * Builds the achievements window: a grid of badge buttons, a sheet describing the chosen badge,
 * and buttons for the service record and signing in. The Badges table drives it all, and a badge's
 * position there is the number passed to Q_Achieves.SelectAchieve. The widgets are made first,
 * then the window object that refers to them, and last the click handlers, since those call the
 * window.
 */
using static Orvalis.Game.Services.GPGSIds;

namespace Orvalis.Content.Screens;

/// <summary>A cabinet of badges, with the chosen one described below.</summary>
static class AchievementsScreen
{
    /// <summary>
    /// The 24 badges make three full rows of eight.
    /// </summary>
    const int Columns = 8;
    const float BadgeSize = 88;

    /// <summary>In the order of <see cref="Achievement"/>.</summary>
    static readonly (string ServiceId, string Badge)[] Badges =
    [
        (achievement_maneuver_master, "maneuver-master"),
        (achievement_treasure_hunter, "treasure-hunter"),
        (achievement_best_actor, "best-actor"),
        (achievement_my_domains, "my-domains"),
        (achievement_the_merchant, "the-merchant"),
        (achievement_true_pirate, "true-pirate"),
        (achievement_sharp_as_a_razor, "sharp-as-a-razor"),
        (achievement_all_on_board, "all-on-board"),
        (achievement_sea_of_poison, "sea-of-poison"),
        (achievement_orvalis, "orvalis"),
        (achievement_the_hunter, "the-hunter"),
        (achievement_sea_wolf, "sea-wolf"),
        (achievement_train_hard_fight_easy, "train-hard-fight-easy"),
        (achievement_fearless, "fearless"),
        (achievement_the_one, "the-one"),
        (achievement_conqueror_of_the_lands, "conqueror-of-the-lands"),
        (achievement_emperors_friend, "emperors-friend"),
        (achievement_kind_doctor, "kind-doctor"),
        (achievement_animal_advocate, "animal-advocate"),
        (achievement_fraud, "fraud"),
        (achievement_righteous_one, "righteous-one"),
        (achievement_maestro, "maestro"),
        (achievement_cunning_bastard, "cunning-bastard"),
        (achievement_sun_wukongs_spirit, "sun-wukongs-spirit"),
    ];

    public static Q_Achieves Build()
    {
        // The array is needed: a lazy query would make a fresh set of buttons at each pass, and
        // the grid, the window and the click handlers must share one set.
        var buttons = Badges.Select(badge => BadgeButton(badge.ServiceId, badge.Badge)).ToArray();
        // Four units larger than a badge, so it shows two units beyond each side. It sits in the
        // well beside the grid, not inside it, and so takes up no cell.
        var selector = Theme.Highlight().At(Alignment.Centre).Sized(BadgeSize + 4);
        var cabinet = Theme.Well(
            Layout.Grid(BadgeSize, BadgeSize, Columns, buttons).Aligned(Alignment.Centre),
            selector
        );

        // These start without content. The window receives the same four objects below as its
        // ChosenBadge, ChosenName, Describe and ChosenProgress.
        var (picture, name, deed, progress) = (
            Theme.Picture(null, 76, 76),
            Theme.Heading(),
            Theme.Body().Shrinking(),
            Theme.Count("")
        );
        var words = Layout.Column(Layout.Row(name.FillWidth(), progress), deed.Tall(46)).Spaced(2);
        var description = Theme.Sheet(Layout.Row(picture, words.FillWidth()).Spaced(14));

        var signIn = SettingsScreens.SignInButton();
        var record = Theme.Button("service_record", "journal");
        var frame = Theme.Window(
            "achievements",
            width: 830,
            height: null,
            cabinet,
            description,
            Layout.CentredRow(record, signIn)
        );
        var window = new Q_Achieves
        {
            backScreenShield = frame.Backdrop,
            windowBody = frame.Body,
            AchievesAsBtn = buttons,
            Selector = selector,
            descriptionPanel = description,
            ChosenBadge = picture,
            ChosenName = name,
            Describe = deed,
            ChosenProgress = progress,
            gpgsButton = signIn,
        };
        // Each handler captures its own index, so the third badge calls SelectAchieve(2).
        // Reordering Badges changes which achievement a click selects.
        foreach (var (index, button) in buttons.Index())
            button.Owner.Get<Button>().Doing(() => window.SelectAchieve(index));
        record.Doing(window.OpenGPGsAchievements);
        // The sign-in widget is a component beside its Button, so the Button is fetched from their
        // common owner.
        signIn.Owner.Get<Button>().Doing(signIn.OnClick);
        return frame.Running(window);
    }

    /// <summary>
    /// Puts the picture, the button and the descriptor together, so that Build can get from a
    /// descriptor to its Button through Owner.
    /// </summary>
    static AchievementDescriptor BadgeButton(string serviceId, string drawing)
    {
        var badge = Theme.Icon($"badges/{drawing}", BadgeSize).Named(drawing);
        // Lets the pointer land on the picture, which is the button's visible surface.
        badge.HitTestable = true;
        return badge.Owner.AsButton().Owner.Add(new AchievementDescriptor { Badge = badge, ServiceId = serviceId });
    }
}
