using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.Port;

/// <summary>
/// The eight looks of the player's ship that the shipyard dresses, each with its live value, the setter that puts it on
/// the ship, and the copy that the shipyard keeps of it while looks are tried on.
/// </summary>
public sealed class ShipLooks
{
    /// <summary>The kinds whose looks a mark on the ship may lock.</summary>
    public static bool IsLockable(SlotType kind) =>
        kind is SlotType.Herb or (>= SlotType.Case_color and <= SlotType.decor_bort);

    /// <summary>In the order in which the shipyard puts kept looks back.</summary>
    public static readonly ShipLooks[] All =
    [
        new(SlotType.Herb, () => ConfigPanel.HerbIndex, v => ConfigPanel.HerbIndex = v, (s, v) => s.SetHerb(v), -1, 9),
        new(
            SlotType.Flag,
            () => ConfigPanel.FlagIndex,
            v => ConfigPanel.FlagIndex = v,
            (s, v) => s.SetFlag(v, false),
            -1,
            10
        ),
        new(
            SlotType.decor_nose,
            () => ConfigPanel.Decor_Index_Nose,
            v => ConfigPanel.Decor_Index_Nose = v,
            (s, v) => s.SetDecor_Nose(v),
            -2,
            8
        ),
        new(
            SlotType.Case_color,
            () => ConfigPanel.CaseColorIndex,
            v => ConfigPanel.CaseColorIndex = v,
            (s, v) => s.SetCaseColor(v),
            -1,
            11
        ),
        new(
            SlotType.decor_aura,
            () => ConfigPanel.Decor_Index_Aura,
            v => ConfigPanel.Decor_Index_Aura = v,
            (s, v) => s.SetDecor_Aura(v),
            -2,
            11
        ),
        new(
            SlotType.decor_bort,
            () => ConfigPanel.Decor_Index_Bort,
            v => ConfigPanel.Decor_Index_Bort = v,
            (s, v) => s.SetDecor_Bort(v),
            -2,
            11
        ),
        new(
            SlotType.decor_patch,
            () => ConfigPanel.Decor_Index_Patch,
            v => ConfigPanel.Decor_Index_Patch = v,
            (s, v) => s.SetDecor_Patch(v),
            -2,
            11
        ),
        new(
            SlotType.decor_water,
            () => ConfigPanel.Decor_Index_Watr,
            v => ConfigPanel.Decor_Index_Watr = v,
            (s, v) => s.SetDecor_Water(v),
            -2,
            11
        ),
    ];

    readonly Func<int> live;
    readonly Action<int> setLive;
    readonly Action<Ship, int> apply;

    ShipLooks(SlotType kind, Func<int> live, Action<int> setLive, Action<Ship, int> apply, int empty, int closeUp)
    {
        (Kind, this.live, this.setLive, this.apply, Empty, CloseUpCamera) = (
            kind,
            live,
            setLive,
            apply,
            empty,
            closeUp
        );
        Kept = empty;
    }

    public SlotType Kind { get; }

    /// <summary>What the copy holds while it holds nothing. A decoration's -1 is a look of its own: none.</summary>
    public int Empty { get; }

    /// <summary>The ship's close-up camera that shows this look.</summary>
    public int CloseUpCamera { get; }

    /// <summary>The copy kept of the live value, or <see cref="Empty"/>.</summary>
    public int Kept { get; set; }

    public int Live => live();

    public static ShipLooks? Of(SlotType kind) => Array.Find(All, look => look.Kind == kind);

    /// <summary>Puts a look on the ship for now, as the live value.</summary>
    public void Wear(Ship ship, int index)
    {
        setLive(index);
        apply(ship, index);
    }

    /// <summary>Keeps the look that the ship wears now.</summary>
    public void Keep() => Kept = Live;

    /// <summary>Puts the kept look back on the ship when another is worn now, and forgets it.</summary>
    public void PutBack(Ship ship)
    {
        if (Kept == Empty || Kept == Live)
            return;
        Wear(ship, Kept);
        Kept = Empty;
    }

    public static void KeepAll()
    {
        foreach (var look in All)
            look.Keep();
    }
}
