namespace Orvalis.Game.Ships;

public sealed partial class Ship
{
    const int NeverDecorated = -2;
    const int FactionFlag = 1;

    /// <summary>The flag, the coat of arms and the paint.</summary>
    public int FlagIndex,
        HerbIndex,
        CaseColor;

    /// <summary>The second flag shows the faction.</summary>
    public Q_Flag[] FlagsArray = [];
    public MeshRenderer[] PaintParts = [];
    public MeshRenderer? Deck;

    /// <summary>The chosen aura, trail, water, side and bow decorations; -1 for none.</summary>
    public int DecoInx_Aura = NeverDecorated,
        DecoInx_Path = NeverDecorated,
        DecoInx_Watr = NeverDecorated,
        DecoInx_Bort = NeverDecorated,
        DecoInx_Nose = NeverDecorated;
    public SceneObject[] Decor_AURA = [],
        Decor_PTCH = [],
        Decor_WATR = [],
        Decor_BORT = [],
        Decor_NOSE = [];

    /// <summary>The decorations may not be changed.</summary>
    public bool LockSetDecor;

    /// <summary>Where a coat of arms is among the resources.</summary>
    public static string ArmsPath(int index) => $"Herbs/Herb{index + 1}";

    /// <summary>Sets the ship's own flag or, with <paramref name="frac"/>, her faction and its flag.</summary>
    public void SetFlag(int index, bool frac)
    {
        if (!HasGuns || index < 0 || index == (frac ? FracIndex : FlagIndex))
            return;

        if (frac)
            FracIndex = index;
        else
            FlagIndex = index;
        if (frac && is_Me)
            ShowFactionOnMap(index);

        int design = index - Math.Min(index / Hostile, 3) * Hostile;
        for (int flag = 0; flag < FlagsArray.Length; flag++)
            if (flag == FactionFlag == frac)
                FlagsArray[flag].SetFlag(design);
    }

    /// <summary>Puts a coat of arms on the sails. One that does not exist is ignored.</summary>
    public void SetHerb(int index)
    {
        if (index < 0 || index == HerbIndex || !Resources.Exists<Texture>(ArmsPath(index)))
            return;
        HerbIndex = index;
        SetSailsTextureAndMaterial(GetHerbTexture(), material: null);
    }

    public Texture? GetHerbTexture() => Resources.Load<Texture>(ArmsPath(HerbIndex));

    /// <summary>Gives every sail a coat of arms and, when there is one, another canvas.</summary>
    public void SetSailsTextureAndMaterial(Texture? texture, Material? material)
    {
        if (ParusesModel == null)
            return;

        Dress(ParusesModel);
        foreach (var panel in ParusJunk.SelectMany(sail => sail.Children.Take(2)))
            if (panel.Find<MeshRenderer>() is { } renderer)
                Dress(renderer);

        void Dress(MeshRenderer sail)
        {
            var furling = sail.Material.SailOffset;
            sail.Material = material ?? sail.Material;
            (sail.OwnMaterial.Emblem, sail.OwnMaterial.SailOffset) = (texture, furling);
        }
    }

    /// <summary>Paints the hull and stains the deck. A paint that does not exist is ignored.</summary>
    public void SetCaseColor(int index)
    {
        var (paints, stains) = (V_Core.MySelf.Ship_Cases_Mtrl, V_Core.MySelf.Ship_Deck_Mtrl);
        if (index < 0 || index == CaseColor || index >= Math.Min(paints.Length, stains.Length))
            return;

        CaseColor = index;
        foreach (var part in PaintParts)
            part.Material = paints[index];
        if (Deck != null)
            Deck.Material = stains[index];
    }

    public void SetDecor_Aura(int index) => Decorate(Decor_AURA, ref DecoInx_Aura, index);

    /// <summary>Chooses the decoration along the sides.</summary>
    public void SetDecor_Bort(int index) => Decorate(Decor_BORT, ref DecoInx_Bort, index);

    /// <summary>Chooses the figurehead.</summary>
    public void SetDecor_Nose(int index) => Decorate(Decor_NOSE, ref DecoInx_Nose, index);

    /// <summary>Chooses the trail.</summary>
    public void SetDecor_Patch(int index) => Decorate(Decor_PTCH, ref DecoInx_Path, index);

    public void SetDecor_Water(int index) => Decorate(Decor_WATR, ref DecoInx_Watr, index);

    /// <summary>Chooses all five decorations.</summary>
    public void SetDecor(int nose, int side, int aura, int water, int trail)
    {
        SetDecor_Nose(nose);
        SetDecor_Bort(side);
        SetDecor_Aura(aura);
        SetDecor_Water(water);
        SetDecor_Patch(trail);
    }

    static void ShowFactionOnMap(int faction)
    {
        foreach (var flag in NewGlobalMap.singletone.ShipPoint.AllInTree<Q_Flag>(includeInactive: true))
            flag.SetFlag(faction);
    }

    /// <summary>An AI ship is never redecorated, so she keeps only what she wears.</summary>
    void Decorate(SceneObject[] choices, ref int chosen, int index)
    {
        if (index == chosen)
            return;
        for (int choice = 0; choice < choices.Length; choice++)
        {
            Show(choices[choice], choice == index);
            if (choice != index && is_AI && !is_Me)
                Discard(choices[choice]);
        }
        chosen = index;
    }

    void HideDecorations() =>
        ShowAll([.. Decor_AURA, .. Decor_BORT, .. Decor_NOSE, .. Decor_PTCH, .. Decor_WATR], shown: false);

    /// <summary>
    /// The two hulls, then whatever within three levels of the detailed one has been given no material of its own,
    /// the deepest first.
    /// </summary>
    static MeshRenderer[] FindPaintParts(SceneObject? plainHull, SceneObject detailedHull)
    {
        const int Levels = 3;
        var parts = new List<MeshRenderer>();
        AddRenderer(plainHull);
        AddRenderer(detailedHull);
        foreach (var child in detailedHull.Children)
            AddUnpainted(child, Levels - 1);
        return [.. parts];

        void AddRenderer(SceneObject? hull)
        {
            if (hull != null && hull.Find<MeshRenderer>() is { } renderer)
                parts.Add(renderer);
        }

        void AddUnpainted(SceneObject part, int levelsBelow)
        {
            if (levelsBelow > 0)
                foreach (var child in part.Children)
                    AddUnpainted(child, levelsBelow - 1);
            if (part.Find<MeshRenderer>() is { } renderer && renderer.Material == Material.Lit)
                parts.Add(renderer);
        }
    }
}
