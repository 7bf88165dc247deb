namespace Orvalis.Game.Services;

/// <summary>The hub through which game moments are reported.</summary>
public sealed partial class Analytics : Component
{
    public static Analytics singletone { get; private set; } = null!;

    public static bool isDisabledAnalytics;

    /// <summary>The player's country code; empty until it is known.</summary>
    public static string country = "";

    public bool gamePlaySceneLoaded;

    public static void EventAppFirstStart() => NotBuilt.Yet();

    public void EventQuestInterrupted(string ev_id, string ev_step_id) => NotBuilt.Yet();

    public void IncArtefacts(string artefact_id) => NotBuilt.Yet();

    protected override void SetUp() => singletone = this;
}
