using Orvalis.Content.Sounds.Composition;

namespace Orvalis.Content.Sounds;

/// <summary>The game's music, in the order of the track numbers that the rules ask for.</summary>
public static partial class Music
{
    public static readonly IReadOnlyList<Piece> Pieces =
    [
        BeatToQuarters, // 0: battle
        WeatherGage, // 1: battle
        OrvalisMain, // 2: chart
        KingsferryQuay, // 3: town
        TradeWinds, // 4: exploring
        HaulForOrvalis, // 5: the ship's own shanty
        GovernorsMinuet, // 6: town
        PalmWine, // 7: town, and island villages
        PursersHornpipe, // 8: town
        LanternWaltz, // 9: town
        ThreeTuns, // 10: town
        Soundings, // 11: chart
        BlackColours, // 12: battle
        MiddleWatch, // 13: exploring
        FarFromKingsferry, // 14: exploring
        Grapnels, // 15: boarding
        CutlassReel, // 16: boarding
        Ambuscade, // 17: fight ashore
        DeadMensGold, // 18: fight ashore
        SpiceMarket, // 19: town in the far seas
        Maelstrom, // 20: battle in the far seas
        StrangeStars, // 21: exploring the far seas
    ];

    public static readonly IReadOnlyList<SoundClip> Tracks = [.. Pieces.Select(piece => piece.ToClip())];

    /// <summary>The game scene's music object, with a source for each track.</summary>
    public static SceneObject Player()
    {
        var player = new SceneObject("Music");
        player.Add(
            new Q_Sound_Music { AllTracks = [.. Tracks.Select(track => player.Add(new SoundSource { Clip = track }))] }
        );
        return player;
    }
}
