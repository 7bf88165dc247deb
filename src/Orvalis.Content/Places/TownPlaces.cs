using Orvalis.Content.Places.Locations;
using Orvalis.Content.Scenes;
using Orvalis.Content.Screens;

namespace Orvalis.Content.Places;

/// <summary>What the sea's towns are built from, and the player's own town with its four levels.</summary>
public static class TownPlaces
{
    /// <summary>The builder of locations, and the own town's tables.</summary>
    public static IEnumerable<SceneObject> Build()
    {
        yield return new SceneObject("Locations").With(LocationKinds.Loader());
        yield return new SceneObject("Own town").With(OwnTown());
    }

    public static OurTownScript OwnTown() =>
        new()
        {
            Order = StartOrder.Hubs,
            townLocations = [.. LocationFiles.OwnTownLevels],
            townGoodsNamesLists =
            [
                Goods("Grain", "Timber", "Saltfish"),
                Goods("Rum", "Sugar", "Hemp"),
                Goods("Sailcloth", "Iron", "Gunpowder"),
                Goods("Coffee", "Tea", "Tobacco"),
            ],
            // In all: two quests for the first upgrade, three more for the second, four more for the third.
            questsRequirdForNextLevel = [2, 5, 9],
            piastrsForUpgrade = [5000, 15000, 40000],
            RequirmentsForUpgradeWindow = ShopShares.Requirements,
        };

    /// <summary>The location files and what they place.</summary>
    public static void Register()
    {
        LocationKinds.Register();
        LocationFiles.Register();
    }

    static OurTownScript.ListOfGoods Goods(params string[] ids) => new() { goodsList = [.. ids] };
}
