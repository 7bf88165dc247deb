namespace Orvalis.Game.Crew;

/// <summary>The bounds of the eight levels of a faction's regard, from -1000 to 1000; each is its level's lowest.</summary>
public static class Fractions
{
    public const int _enem = -1000,
        _izgo = -750,
        _otst = -500,
        _naru = -250,
        _neut = 0,
        _blag = 250,
        _dowe = 500,
        _drug = 750;

    static readonly int[] Bounds = [_enem, _izgo, _otst, _naru, _neut, _blag, _dowe, _drug];

    /// <summary>1 for the lowest level to 8 for the highest.</summary>
    public static int LevelOf(int reputation) => Math.Max(1, Bounds.Count(bound => reputation >= bound));
}
