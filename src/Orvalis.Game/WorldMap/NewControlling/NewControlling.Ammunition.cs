namespace Orvalis.Game.WorldMap;

public sealed partial class NewControlling
{
    public const int AmmunitionEntries = 10;

    /// <summary>What the guns are loaded with.</summary>
    public static Tovar? SelectedAmunition;

    /// <summary>The inventory cell that the last broadside draws from.</summary>
    public static int SelectedAmunition_indexDEC = SaveDataProfile.None;

    /// <summary>The ammunition button's picture and count.</summary>
    public required Image SelectedAmunIcon;
    public required Label SelectedAmunText;

    /// <summary>The list of the other kinds aboard, and its entries with their pictures and counts.</summary>
    public required SceneObject AmunList_group;
    public required SceneObject[] AmunList;
    public required Image[] AmunList_icon;
    public required Label[] AmunList_text;

    /// <summary>The inventory cell behind each entry.</summary>
    public readonly int[] Potencial_Amun_Index = new int[AmmunitionEntries];

    static int ShotLeft => Profile.selectedAmunition_index < 0 ? 0 : Profile.itemCount[Profile.selectedAmunition_index];

    /// <summary>Loads the ammunition of an inventory cell; the first aboard when it has none, or with <paramref name="Auto"/>.</summary>
    public void SetAmunition(int Int_Slot_link, bool Auto)
    {
        var cells = AmmunitionCells().ToList();
        if (cells.Count > 0)
        {
            Profile.selectedAmunition_index = !Auto && cells.Contains(Int_Slot_link) ? Int_Slot_link : cells[0];
            SelectedAmunition = Profile.ItemInCell(Profile.selectedAmunition_index);
        }
        if (MyShip != null)
            Reload();
        UpdatemainPanel();
    }

    public void SetAmunitionIfEmpty()
    {
        if (SelectedAmunition == null)
            SetAmunition(0, Auto: true);
    }

    /// <summary>Opens the list of ammunition, or closes it.</summary>
    public void OpenList()
    {
        AmunList_group.Active = !AmunList_group.Active;
        if (!AmunList_group.Active)
            return;
        var others = AmmunitionCells().Where(IsOtherKind).ToList();
        for (int i = 0; i < AmunList.Length; i++)
        {
            AmunList[i].Active = i < others.Count;
            if (i >= others.Count)
                continue;
            Potencial_Amun_Index[i] = others[i];
            AmunList_icon[i].Sprite = ConfigPanel.GetIconTovar(Profile.ItemInCell(others[i])!);
            AmunList_text[i].Text = $"{Profile.itemCount[others[i]]}";
        }
    }

    public void SelectAmunitionSlot(int slot)
    {
        SetAmunition(Potencial_Amun_Index[slot], Auto: false);
        AmunList_group.Active = false;
    }

    static IEnumerable<int> AmmunitionCells() =>
        Enumerable
            .Range(0, Profile.itemCount.Length)
            .Where(cell =>
                Profile.itemCount[cell] > 0
                && Profile.itemWhere[cell] == SaveDataProfile.Hold
                && Profile.ItemInCell(cell) is { _Type: ZUR_global.SlotType.Canonballs }
            );

    static bool IsOtherKind(int cell) => Profile.ItemInCell(cell) != SelectedAmunition;

    /// <summary>Changing shot is free until the first broadside of a fight.</summary>
    void Reload()
    {
        if (SelectedAmunition != null)
        {
            if (!NoShootsYet)
                MyShip.AUTO_reload_left = MyShip.AUTO_reload_right = ReloadStart;
            ShapeFiringZones(SelectedAmunition);
            if (!NoShootsYet)
                HideFiringZones();
        }
        SetPrecission();
    }

    void SelectNextAmmunition()
    {
        var cells = AmmunitionCells().ToList();
        int next = cells.SkipWhile(IsOtherKind).Concat(cells).FirstOrDefault(IsOtherKind, SaveDataProfile.None);
        if (next == SaveDataProfile.None)
            return;
        SetAmunition(next, Auto: false);
        AmunList_group.Active = false;
    }

    void ShowSelectedAmmunition()
    {
        if (ShotLeft <= 0)
            (SelectedAmunition, Profile.selectedAmunition_index) = (null, SaveDataProfile.None);
        SelectedAmunIcon.Owner.Active = SelectedAmunition != null;
        SelectedAmunText.Text = SelectedAmunition == null ? "" : $"{ShotLeft}";
        if (SelectedAmunition != null)
            SelectedAmunIcon.Sprite = ConfigPanel.GetIconTovar(SelectedAmunition);
    }
}
