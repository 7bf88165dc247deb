namespace Orvalis.Game.Ships;

public sealed partial class V_Core
{
    /// <summary>The number of a faction as the ship-type list spells it, or -1.</summary>
    public static int ParseFraction(string fractionName) =>
        fractionName switch
        {
            "Туториал" => -2,
            "Пираты" => 0,
            "Вернувшиеся" => 1,
            "Искатели" => 2,
            "Черное_пламя" => 3,
            "Торговцы" => 4,
            "Королевство" => 5,
            "Доминион" => 6,
            "Орден" => 7,
            "Протекторат" => 8,
            "USA" => 23,
            _ => -1,
        };
}
