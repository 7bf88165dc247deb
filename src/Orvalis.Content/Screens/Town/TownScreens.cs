using Orvalis.Content.Scenes;

namespace Orvalis.Content.Screens;

/// <summary>The hub of the town screens, with the ship's equipment slots.</summary>
public static class TownScreens
{
    public static SceneObject Build(InterfaceLayers layers)
    {
        var slots = EquipmentSlots.Build();
        var money = Theme.Money();
        layers.Town.Holding(Layout.Area("Equipment", [money, .. slots.Where(slot => !slot.IsUpgradeSlot)]).Hidden());
        return new SceneObject("Town screens").With(
            new ConfigPanel
            {
                Order = StartOrder.Hubs,
                AllSlots_New = slots,
                PiastrOutputMobile = money,
                BackBtn = layers.Town.AddChild(Layout.Area("Back").Hidden()),
            }
        );
    }
}
