namespace Orvalis.Game.Services;

/// <summary>The hub through which game moments are reported.</summary>
public sealed partial class Analytics : Component
{
    public static Analytics singletone { get; private set; } = null!;

    public void IncArtefacts(string artefact_id) => NotBuilt.Yet();

    protected override void SetUp() => singletone = this;
}
