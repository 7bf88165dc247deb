namespace Orvalis.Content.Screens;

/// <summary>
/// Shows the icon on a slot at full strength while the slot holds an item, and faint, as the sign of what belongs
/// there, while it is empty.
/// </summary>
sealed class SlotPictures : Component
{
    public required EquipSlot_new[] Slots;

    [NotCopied]
    readonly Dictionary<Image, (Colour Colour, float Greyness)> faint = [];

    protected override void LateStep()
    {
        foreach (var slot in Slots)
        {
            if (slot.Owner.Child(0).Find<Image>() is not { } icon)
                continue;
            if (!faint.TryGetValue(icon, out var hint))
                faint[icon] = hint = (icon.Colour, icon.Greyness);
            bool holds = ConfigPanel.Profile.ItemInSlot(slot.Auto_InedxNumber) != null;
            icon.Colour = holds ? Colour.White : hint.Colour;
            icon.Greyness = holds ? 0 : hint.Greyness;
        }
    }
}
