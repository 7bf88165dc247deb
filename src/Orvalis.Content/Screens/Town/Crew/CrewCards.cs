namespace Orvalis.Content.Screens;

/// <summary>The card of one rank of men: the portrait as an item tile, the stars of the rank and the card's action.</summary>
static class CrewCards
{
    public const float Width = 84;
    const float PortraitSize = 62;
    const float StarSize = 11;
    const float ActionHeight = 28;

    static readonly Template Star = new(() => Theme.Icon("star", StarSize).Coloured(Palette.Gold).Owner);

    static readonly Dictionary<CrewmanShipMobile.States, string> Portraits = new()
    {
        [CrewmanShipMobile.States.Paru] = "crew/topman",
        [CrewmanShipMobile.States.Aboard] = "crew/boarder",
        [CrewmanShipMobile.States.Canon] = "crew/gunner",
        [CrewmanShipMobile.States.Wounded] = "crew/wounded",
        [CrewmanShipMobile.States.InTavern] = "crew/boarder",
        [CrewmanShipMobile.States.Hirable] = "crew/topman",
    };

    /// <summary>The portrait of a rank of a role: a landsman bare-headed, a sea wolf bearded and braided.</summary>
    public static string Portrait(CrewmanShipMobile.States state, int rank) => $"{Portraits[state]}-{rank}";

    /// <summary>A card; the action is named by <paramref name="actionKey"/>, with a coin for a price.</summary>
    public static CrewmanShipMobile Card(CrewmanShipMobile.States state, int rank, string actionKey, string? actionIcon)
    {
        var portrait = Theme.Tile(Portrait(state, rank), size: PortraitSize).Named("Portrait");
        // The stars of the rank lie along the top of the portrait, so that the action is the card's second part.
        var stars = Layout.Row().Spaced(1).Named("Rank").Aligned(Alignment.Left).Docked(Alignment.Top, StarSize * 2, 3);
        portrait.Button.Holding(stars);
        var action = Theme.Button(actionKey, actionIcon).Named("Action").Tall(ActionHeight);
        action.Element.MinWidth = Width;
        action.Label.InSize(Theme.SmallSize);
        var card = Layout
            .Column(portrait, action)
            .Spaced(3)
            .Named($"{state} {rank}")
            .Wide(Width)
            .Add(
                new CrewmanShipMobile
                {
                    rank = rank,
                    state = state,
                    bodyImage = portrait.Icon,
                    bodyButton = portrait.Button,
                    actionButton = action,
                    actionButtonText = action.Label,
                    rankPanel = stars,
                    starPrefab = Star,
                    textParent = portrait.Count.Owner,
                    text = portrait.Count,
                }
            );
        portrait.Owner.Snug();
        return card;
    }

    /// <summary>Makes a card's portrait draggable over <paramref name="layer"/>, leaving its likeness in its place.</summary>
    public static Drag Draggable(CrewmanShipMobile card, SceneObject layer) =>
        card.bodyButton.Owner.Add(
            new Drag
            {
                extraData = card.Owner,
                setParent = layer,
                makeCopy = true,
            }
        );
}
