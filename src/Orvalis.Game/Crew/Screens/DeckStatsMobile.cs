using System.Globalization;
using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.Crew;

/// <summary>The figures of one deck on the crew screen: its effectiveness, two or three figures and its officers.</summary>
public sealed class DeckStatsMobile : Component
{
    /// <summary>A deck's officer slot: the equipment slot behind it and the tile that shows it.</summary>
    public sealed class OfficerSlot
    {
        public required EquipSlot_new equipSlot;
        public required Image icon;
        public required Button button;

        /// <summary>Explains an empty slot when it is held.</summary>
        public PopupInfoMobile? popupInfo;

        public OfficerData? equippedOfficerData
        {
            get;
            set
            {
                field = value;
                if (popupInfo != null)
                    popupInfo.Enabled = value == null;
            }
        }
    }

    public required OfficersWindowMobile officersWindow;

    /// <summary>The row and its value; the figure rows likewise, by position.</summary>
    public required (SceneObject Row, Label Value) efficiencyControls;
    public required (SceneObject Row, Label Value)[] extraStatsControls;
    public required OfficerSlot[] officerSlots;

    SlotType officersType;

    public void SetEfficiencyVisible(bool visible) => efficiencyControls.Row.Active = visible;

    public void SetEfficiency(int percent) =>
        efficiencyControls.Value.Text = percent.ToString(CultureInfo.InvariantCulture) + "%";

    public void SetExtraStat(int row, string text) => extraStatsControls[row].Value.Text = text;

    public void SetExtraStatVisible(int row, bool visible)
    {
        if (row < extraStatsControls.Length)
            extraStatsControls[row].Row.Active = visible;
    }

    /// <summary>Each slot shows its officer, or offers a spare one while there are any, or is shut.</summary>
    public void SetOfficers(SlotType kind)
    {
        officersType = kind;
        var officers = ConfigTeamMobile.Instance.GetOfficersData(kind);
        int spare = officers.Count(officer => officer.SlotIndex == -1);
        foreach (var slot in officerSlots)
        {
            var officer = officers.FirstOrDefault(officer => officer.SlotIndex == slot.equipSlot.Auto_InedxNumber);
            bool offers = officer == null && spare > 0;
            if (offers)
                spare--;
            slot.icon.Sprite =
                officer != null ? officer.Tovar.spriteIcon
                : offers ? ConfigTeamMobile.Instance.AddSprite
                : ConfigTeamMobile.Instance.NoOfficerSprite;
            slot.button.Interactable = officer != null || offers;
            slot.equippedOfficerData = officer;
        }
    }

    public void OfficerSlotOnClick(int position)
    {
        var slot = officerSlots[position];
        officersWindow.Show(
            officersType,
            slot.equipSlot,
            slot.equippedOfficerData,
            [.. officerSlots.Select(each => each.equipSlot)]
        );
    }

    protected override void SetUp()
    {
        for (int position = 0; position < officerSlots.Length; position++)
        {
            int each = position;
            officerSlots[position].button.Clicked.Add(() => OfficerSlotOnClick(each));
        }
    }
}
