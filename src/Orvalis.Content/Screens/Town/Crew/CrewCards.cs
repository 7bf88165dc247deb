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
        [CrewmanShipMobile.States.Paru] = "items/crew-topman",
        [CrewmanShipMobile.States.Aboard] = "items/crew-boarder",
        [CrewmanShipMobile.States.Canon] = "items/crew-gunner",
        [CrewmanShipMobile.States.Wounded] = "items/crew-wounded",
        [CrewmanShipMobile.States.InTavern] = "items/crew-boarder",
        [CrewmanShipMobile.States.Hirable] = "items/crew-topman",
    };

    /// <summary>A card; the action is named by <paramref name="actionKey"/>, with a coin for a price.</summary>
    public static CrewmanShipMobile Card(CrewmanShipMobile.States state, int rank, string actionKey, string? actionIcon)
    {
        var portrait = Theme.Tile(Portraits[state] + "+" + rank, size: PortraitSize).Named("Portrait");
        var stars = Layout.CentredRow().Spaced(1).Named("Rank").Tall(StarSize);
        var action = Theme.Button(actionKey, actionIcon).Named("Action").Tall(ActionHeight);
        action.Element.MinWidth = Width;
        action.Label.InSize(Theme.SmallSize);
        var card = Layout
            .Column(portrait, stars, action)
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

    /// <summary>Makes a card's portrait draggable over the screen.</summary>
    public static CrewmanDrag Draggable(CrewmanShipMobile card, SceneObject layer) =>
        card.bodyButton.Owner.Add(new CrewmanDrag { extraData = card, layer = layer });
}
