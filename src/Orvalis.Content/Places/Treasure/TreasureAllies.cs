/*
 * Builds groups of allied fighters as templates, one fighter to each listed place. Each property
 * gives Group a table of places and a rule that picks the fighter's template by place number.
 */
using Orvalis.Content.Figures;

namespace Orvalis.Content.Places.Treasure;

/// <summary>Those who fight beside the captain ashore: his own crew, living or risen, and the people of a besieged town.</summary>
public static class TreasureAllies
{
    /// <summary>
    /// Static initialisers run from top to bottom and Group is passed the array itself, so the
    /// tables must stay above the properties.
    /// </summary>
    static readonly (float X, float Z)[] CrewPlaces = [(0.1f, 1.0f), (0.32f, 1.02f), (-0.05f, 1.18f), (0.25f, 1.2f)];

    static readonly (float X, float Z)[] TownPlaces =
    [
        (-0.9f, 2.15f),
        (-0.6f, 2.25f),
        (-0.3f, 2.15f),
        (0, 2.3f),
        (0.3f, 2.15f),
        (0.6f, 2.25f),
        (0.85f, 2.4f),
        (-0.45f, 2.6f),
        (-0.1f, 2.6f),
        (0.25f, 2.6f),
        (0.55f, 2.7f),
    ];

    /// <summary>The people of the town, armed with what they had to hand.</summary>
    static readonly Template[] Townsmen =
    [
        .. Crews.Townsfolk.Select((dress, i) => OnFoot.Fighter($"Townsman {i + 1}", dress, ally: true, rank: 1)),
    ];

    static Template Group(string name, (float X, float Z)[] places, Func<int, Template> who) =>
        new(() =>
        {
            var group = new SceneObject(name);
            for (int i = 0; i < places.Length; i++)
            {
                var (x, z) = places[i];
                var fighter = who(i).Root.CopyOffStage();
                // The tables are flat, so each fighter's Y is looked up from the ground at its x
                // and z.
                fighter.LocalPosition = new Vector3(x, Explore.SetZcoord(new Vector3(x, 0, z)), z);
                fighter.LocalRotation = Quaternion.FromEuler(0, 0, 0);
                group.AddChild(fighter);
            }
            return group;
        });

    /// <summary>
    /// Places past the last template reuse it: two templates would fill the four places as 0, 1, 1,
    /// 1.
    /// </summary>
    public static Template Crew { get; } =
        Group("Crew ashore", CrewPlaces, i => OnFoot.Crew[Math.Min(i, OnFoot.Crew.Length - 1)]);

    public static Template UndeadCrew { get; } =
        Group("Risen crew ashore", CrewPlaces, i => OnFoot.UndeadCrew[Math.Min(i, OnFoot.UndeadCrew.Length - 1)]);

    /// <summary>
    /// Wraps round instead: with four townsmen, place 5 would take number 1.
    /// </summary>
    public static Template Town { get; } = Group("Town folk", TownPlaces, i => Townsmen[i % Townsmen.Length]);
}
