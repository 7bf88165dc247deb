namespace Orvalis.Game.Ships;

public sealed partial class Ship
{
    const int NeverDecorated = -2;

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
}
