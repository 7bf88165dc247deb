namespace Orvalis.Game.Services;

/// <summary>Greys out the button on its object while nobody is signed in to the game services.</summary>
public sealed class AchievementsButton : Component
{
    public void UpdateButton() => Owner.Get<Button>().Interactable = Outside.Get<IGameServices>().IsSignedIn;

    protected override void Start() => UpdateButton();
}
