using Orvalis.Content.Places.Locations;
using Orvalis.Content.Scenes;
using Orvalis.Engine.Storage;
using static Orvalis.Content.Modelling.Shaping;
using static Orvalis.Content.Story.Stories;

namespace Orvalis.Content.Story;

/// <summary>
/// The academy's lessons that are sailed and fought on its own water, and the one in port that mends a damaged ship: their
/// board quests, the lesson objects that they start and the water itself.
/// </summary>
public static class SeaLessons
{
    /// <summary>The ring that the sailing lesson puts on the water: the ship has reached it within this radius.</summary>
    const float RingRadius = 0.9f;

    /// <summary>Nothing stands nearer the middle of the academy's water than this.</summary>
    const float ClearWater = 25;

    static readonly Colour RingBlue = Colour.Hex(0x45d4c4);

    public static void Register()
    {
        Lesson(nameof(TutorialQuest1), Sailing);
        Lesson(nameof(TutorialQuest4), () => new SceneObject(nameof(TutorialQuest4)).With(new TutorialQuest4()));
        Lesson(nameof(TutorialQuest6), () => new SceneObject(nameof(TutorialQuest6)).With(new TutorialQuest6()));
        Lesson(nameof(TutorialQuest7), () => new SceneObject(nameof(TutorialQuest7)).With(new TutorialQuest7()));
        Lesson(nameof(TutorialQuest8), () => new SceneObject(nameof(TutorialQuest8)).With(new TutorialQuest8()));
        Stage.Register(AbstractQuest.AcademyScene, () => [AcademyWater()]);
    }

    public static IEnumerable<EventBuilder> All() =>
        [
            LessonQuest("t_quest_1", nameof(TutorialQuest1), Money(200)),
            LessonQuest("t_quest_4", nameof(TutorialQuest4), Money(300)),
            LessonQuest("t_quest_6", nameof(TutorialQuest6), Money(300)),
            LessonQuest("t_quest_7", nameof(TutorialQuest7), Money(400)),
            LessonQuest("t_quest_8", nameof(TutorialQuest8), Money(500)),
        ];

    // The board's offer, the journal's note, the lesson and its wait; the lesson offers the reward itself.
    static EventBuilder LessonQuest(string id, string template, Prize reward) =>
        Quest(id)
            .Offer($"{id}_offer", $"{id}_note")
            .Lesson(template, rewardText: $"{id}_reward", reward: reward)
            .AwaitLesson();

    static void Lesson(string name, Func<SceneObject> build) =>
        Resources.Register($"{ResourceFactories.Lessons}/{name}", () => new Template(build));

    static SceneObject Sailing() =>
        new SceneObject(nameof(TutorialQuest1)).With(
            new TutorialQuest1
            {
                // The wind's marker: the arrows that lie on the water beside the ship.
                questSprites = [Icons.Get("wind")],
                areaPrefab = new Template(TargetRing),
            }
        );

    /// <summary>A ring of light on the water, with floats round it, that the ship must sail into.</summary>
    static SceneObject TargetRing() =>
        Piece.Solid(
            "Target ring",
            mesh =>
            {
                var glow = new Skin(RingBlue, Finish.Glow);
                mesh.Surface(
                    48,
                    1,
                    (u, v) => Ring(u) * Mix(RingRadius - 0.04f, RingRadius + 0.04f, v) + Up * 0.02f,
                    glow
                );
                for (int i = 0; i < 8; i++)
                    mesh.Ball(Ring(i / 8f) * RingRadius + Up * 0.06f, new(0.04f), glow);
            },
            mirrored: false
        );

    /// <summary>
    /// The academy's practice water: open sea, marked out by buoys and a beacon well clear of the middle, with
    /// reefs on the horizon. Nothing in it is solid.
    /// </summary>
    static SceneObject AcademyWater()
    {
        // The island and the anchorage that stand off the origin in every sea would lie across the rings' way.
        var root = new SceneObject("Academy water").With(new AcademyWater { clearedScenery = OpenSea.Scenery });
        const int Buoys = 12;
        for (int i = 0; i < Buoys; i++)
            root.AddChild(HarbourPieces.Buoy()).Position = Ring(i / (float)Buoys) * (ClearWater + 3);
        foreach (var (turns, distance) in ((float, float)[])[(0.1f, 34), (0.45f, 38), (0.8f, 32)])
            root.AddChild(SeaPieces.Beacon()).Position = Ring(turns) * distance;
        foreach (var (turns, distance) in ((float, float)[])[(0.2f, 55), (0.3f, 60), (0.62f, 52), (0.95f, 58)])
            root.AddChild(SeaPieces.Reef()).Position = Ring(turns) * distance;
        return root;
    }
}
