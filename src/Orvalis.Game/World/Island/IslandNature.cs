namespace Orvalis.Game.World;

/// <summary>The island's own sound, of the day from seven to just before six, else of the night; set once.</summary>
public sealed class IslandNature : Component
{
    public SoundSource? Day,
        Night;

    protected override void Start()
    {
        bool day = SavesManager.Profile.map.IsTimeInRange(7, 17.9f);
        var (playing, stopped) = day ? (Day, Night) : (Night, Day);
        playing?.Play();
        stopped?.Stop();
        DestroyNow();
    }
}
