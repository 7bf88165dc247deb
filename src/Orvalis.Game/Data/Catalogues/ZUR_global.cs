namespace Orvalis.Game.Data.Catalogues;

/// <summary>The kinds of items and of the slots that take them.</summary>
public static class ZUR_global
{
    public enum SlotType
    {
        /// <summary>Ordinary goods, which fit no slot.</summary>
        NONE = 0,

        /// <summary>Sails.</summary>
        Parus = 1,

        /// <summary>Pistols.</summary>
        Guns = 2,

        /// <summary>Hull plating.</summary>
        Case = 3,

        /// <summary>Spyglass.</summary>
        Zoom = 4,
        Artefact = 5,
        Canon = 6,
        Canonballs = 7,
        Flag = 8,

        /// <summary>Coat of arms.</summary>
        Herb = 9,
        Team_Canon = 10,

        /// <summary>Sail crew.</summary>
        Team_Parus = 11,

        /// <summary>Boarding crew.</summary>
        Team_Abordage = 12,
        Team_wunded = 13,

        /// <summary>Hull paint.</summary>
        Case_color = 14,
        decor_aura = 15,
        decor_water = 16,

        /// <summary>The trail astern.</summary>
        decor_patch = 17,

        /// <summary>Figurehead.</summary>
        decor_nose = 18,

        /// <summary>Decoration along the sides.</summary>
        decor_bort = 19,
        SHIP = 20,
        Officer_Canon = 21,
        Officer_Parus = 22,
        Officer_Abordage = 23,

        /// <summary>Experience points and markers.</summary>
        XP_poin = 24,

        /// <summary>A list filter for every kind; no item has it.</summary>
        ALL = 25,

        /// <summary>A list filter for every decoration; no item has it.</summary>
        ALL_decor = 26,

        /// <summary>Faction flag.</summary>
        Fraction = 27,
    }

    /// <summary>Whether the kind goes into a decoration slot. Hull paint does not.</summary>
    public static bool IsDecorSlot(SlotType kind) =>
        kind is SlotType.Flag or SlotType.Herb or (>= SlotType.decor_aura and <= SlotType.decor_bort);
}
