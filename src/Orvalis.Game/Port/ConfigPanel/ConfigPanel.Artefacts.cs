using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.Port;

// A position is one of the ship's artefact mounts: a main slot with its two upgrade slots.
public sealed partial class ConfigPanel
{
    const int PowerPerSkillLevel = 6;
    const int TopSkillLevel = 4,
        PowerAtTopSkillLevel = 25;

    /// <summary>The artefact at each position.</summary>
    public static readonly Tovar?[] __ArtefTovarLink = new Tovar?[Ship.ArtefactSlots];

    /// <summary>What upgrades and skill add at each position: power in percent, energy cost, cool-down in tenths of a second.</summary>
    public static readonly int[] Artef_perk_Power = new int[Ship.ArtefactSlots],
        Artef_perk_EnCost = new int[Ship.ArtefactSlots],
        Artef_perk_Culldown = new int[Ship.ArtefactSlots];

    /// <summary>Seconds until each position can be used again.</summary>
    public static readonly float[] ArtefactACTIVATION = new float[Ship.ArtefactSlots];

    /// <summary>One less than the number of artefacts in place.</summary>
    public static int ActiveArtefacts { get; private set; } = -1;

    /// <summary>Shows the artefact slots that this hull has.</summary>
    public void RefreshArtefSlotsIcons()
    {
        if (MyShip != null)
            ShowSlotGroups(SlotNumbers.Artefacts, MyShip.ArtefactsLimit);
    }

    void ShowSlotGroups(ReadOnlySpan<int> mainSlots, int shown)
    {
        for (int group = 0; group < mainSlots.Length; group++)
            foreach (var slot in AllSlots_New.AsSpan(mainSlots[group], SlotNumbers.GroupSize))
                slot.SetVisible(group < shown);
    }

    static void PlaceArtefacts()
    {
        ClearArtefacts();
        int positions = 0;
        foreach (var slot in Singleton.AllSlots_New.Where(slot => slot.EquipType == SlotType.Artefact))
        {
            var item = Profile.ItemInSlot(slot.Auto_InedxNumber);
            bool isMain = slot.Auto_InedxNumber == slot.MyMainLink;
            if (isMain && slot.Visible && positions < MyShip.ArtefactsLimit)
                Mount(item, positions++);
            else if (!isMain && positions > 0 && item != null)
                Upgrade(item, positions - 1);
        }
    }

    static void ClearArtefacts()
    {
        int level = SavesManager.Skills.artefactPower;
        Array.Fill(Artef_perk_Power, level == TopSkillLevel ? PowerAtTopSkillLevel : level * PowerPerSkillLevel);
        Array.Clear(Artef_perk_EnCost);
        Array.Clear(Artef_perk_Culldown);
        Array.Clear(__ArtefTovarLink);
        Array.Clear(MyShip.ArtefactOnBoard);
        Array.Clear(MyShip.ArtefactTovar);
        ActiveArtefacts = -1;
    }

    static void Mount(Tovar? artefact, int position)
    {
        if (artefact is null)
            return;
        MyShip.ArtefactOnBoard[position] = artefact._UnvrsalSysIndex;
        MyShip.ArtefactTovar[position] = __ArtefTovarLink[position] = artefact;
        ActiveArtefacts++;
    }

    static void Upgrade(Tovar upgrade, int position)
    {
        Artef_perk_EnCost[position] += upgrade._ArtefEnergyCost;
        Artef_perk_Power[position] += upgrade._ArtefMagicPow;
        Artef_perk_Culldown[position] += upgrade._ArtefCulldown;
    }
}
