/*
 * Builds the parameter list and its folding tab as scene objects, then hands every part that must
 * change later to an InfoShipParamsMobile, which Build returns for the caller to drive. The tab
 * and the list are siblings under one holder, so the tab can stay in view while the list is folded
 * away. The list, its slot row and the holder all start hidden, and nothing here shows them. Row
 * supplies the lines of the list through a template.
 */
namespace Orvalis.Content.Screens;

/// <summary>The list of a ship's parameters at the right edge of the town screens, with the tab that folds it away.</summary>
public static class ShipParameterPanel
{
    public const float Width = 290;
    const float RowHeight = 19.5f;
    const float SlotSize = 19;

    public static InfoShipParamsMobile Build()
    {
        SceneObject[] sails = Slots("sail", 3),
            cannons = Slots("cannon", 3),
            plating = Slots("hull", 3),
            artefacts = Slots("bolt", Ship.ArtefactSlots);
        // The four kinds share one row on screen, but the panel gets each array by itself, so it
        // can reach the third cannon without counting past the sails.
        var slots = Layout.CentredRow([.. sails, .. cannons, .. plating, .. artefacts]).Spaced(1).Hidden();
        var rows = Layout.Column().Spaced(0);
        var heading = Theme.Heading(InfoShipParamsMobile.OwnShipKey).Aligned(Alignment.Centre);
        var list = Theme.Panel(heading, slots, rows).Spaced(3).Wide(Width).At(Alignment.Right).Hidden();

        // The panel swings the arrow from side to side of its holder, and the holder from side to side of itself.
        var tab = Theme.Plate().Named("Parameters tab").Sized(31, 72).At(Alignment.Right).AsButton();
        // The holder has no size and only serves as a pivot. The icon stands at -37 + 36.5 = -0.5
        // from the middle of the tab, so both offsets have to change together.
        var arrow = new SceneObject("Arrow")
            .Sized(0)
            .At(Alignment.Centre, -37)
            .Holding(Theme.Icon("chevron-left", 20).At(Alignment.Centre, 36.5f));
        var panel = new InfoShipParamsMobile
        {
            parametersPanel = rows,
            heading = heading,
            parameterPrefab = new Template(Row),
            expandView = list,
            hideButton = tab.Holding(arrow),
            hideArrowRt = arrow.Rect,
            shipSlots = slots,
            shipParuses = sails,
            shipCanons = cannons,
            shipCases = plating,
            shipArtefacts = artefacts,
        };
        // The handler is a method of the panel, so it can be bound only once the panel exists.
        tab.Clicked.Bind(panel.OnHideButtonClick);
        return new SceneObject("Ship parameters")
            .Sized(Width, 0)
            .At(Alignment.Right, -4, -20)
            .Holding(tab, list)
            .Hidden()
            .Add(panel);
    }

    static SceneObject[] Slots(string icon, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => Theme.Icon(icon, SlotSize).Owner)];

    /// <summary>
    /// Handed to the template as a method, so each call makes a new line with labels of its own.
    /// </summary>
    static SceneObject Row()
    {
        var line = Theme.StatRow().Spaced(4).Tall(RowHeight);
        var change = Theme.Count("").InSize(Theme.SmallSize);
        return line.Holding(change)
            .Owner.With(
                new InfoShipParameter
                {
                    TitleText = line.Name.InSize(Theme.SmallSize),
                    ValueText = line.Value.InSize(Theme.SmallSize),
                    DeltaText = change,
                }
            );
    }
}
