namespace Orvalis.Content.Story;

/// <summary>
/// The academy's lesson objects, one template per lesson, with the drag hints that show the player's hand where to
/// carry a piece of gear or a crewman. A hint slides to and fro along its own x and takes no pointer.
/// </summary>
static class LessonTemplates
{
    public const string Folder = "Lessons";

    public static void Register()
    {
        Resources.Register($"{Folder}/{Q_Core.FirstLesson}", () => new Template(FirstLesson.Build));
        Lesson(() => new TutorialQuest1_rail());
        Lesson(() =>
            new TutorialQuest2
            {
                // From the boarding deck up to the sails, and down to the guns.
                prefabMoveCrewmanUp = DragHint("Sails drag hint", new Vector2(-200, 40), 90),
                prefabMoveCrewmanDown = DragHint("Guns drag hint", new Vector2(-200, -40), -90),
            }
        );
        Lesson(() => new TutorialQuest3());
        foreach (
            var phase in Enum.GetValues<TutorialQuest9.QuestPhase>()
                .Where(phase => phase != TutorialQuest9.QuestPhase.None)
        )
            Resources.Register(
                $"{Folder}/{LessonEvents.TradingPhase(phase)}",
                () =>
                    new Template(() =>
                        new SceneObject(LessonEvents.TradingPhase(phase)).With(
                            new TutorialQuest9
                            {
                                questPhase = phase,
                                // The chart's own marks of a cheap and of a dear town.
                                lowOfferImage = Icons.Get("chart/cheap"),
                                highOfferImage = Icons.Get("chart/dear"),
                            }
                        )
                    )
            );
        Lesson(() => new TutorialQuest10());
        Lesson(() =>
            new TutorialQuest5
            {
                // From the gear at the foot's left end up to the cannon slot, and to its upgrade beside it.
                prefabEqipCannon = DragHint("Cannon drag hint", new Vector2(-380, -70), 42),
                prefabEquipUpgrade = DragHint("Upgrade drag hint", new Vector2(-370, -70), 36),
            }
        );
    }

    static void Lesson<T>(Func<T> lesson)
        where T : AbstractQuest =>
        Resources.Register(
            $"{Folder}/{typeof(T).Name}",
            () => new Template(() => new SceneObject(typeof(T).Name).With(lesson()))
        );

    /// <summary>A pointing arrow that slides along a line at an angle, from the place given within its parent.</summary>
    public static Template DragHint(string name, Vector2 at, float degrees) =>
        new(() =>
        {
            var arrow = Theme.Icon("arrow-right", 56).Named("Pointer").Coloured(Palette.Gold).Untouchable();
            arrow.Owner.Add(new Tutorial_Animation());
            var line = new SceneObject(name).Sized(56).At(Alignment.Centre, at.X, at.Y).Holding(arrow.Owner);
            line.LocalEuler = new Vector3(0, 0, degrees);
            return line;
        });
}
