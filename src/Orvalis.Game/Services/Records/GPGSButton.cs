namespace Orvalis.Game.Services;

/// <summary>Signs in to the game services or out of them, and shows which is the case.</summary>
public sealed class GPGSButton : Component
{
    public required Image image;
    public required Label Caption;
    public required Colour userLoggedIn,
        userLoggedOut;

    /// <summary>For the controls that depend on the sign-in.</summary>
    public Signal StateShown { get; } = new();

    static IGameServices GameServices => Outside.Get<IGameServices>();

    public void UpdateState()
    {
        image.Colour = GameServices.IsSignedIn ? userLoggedIn : userLoggedOut;
        Q_Localization.ChangeLocaHolder(Caption, GameServices.IsSignedIn ? "sign_out" : "sign_in");
        StateShown.Raise();
    }

    public void OnClick()
    {
        if (!GameServices.IsSignedIn)
        {
            SignIn();
            return;
        }
        GameServices.SignOut();
        UpdateState();
        Q_Menu.LastGCLoginSuccess = false;
    }

    /// <param name="then">Runs on the answer, whatever it is.</param>
    public void SignIn(Action? then = null) =>
        Q_Menu.singletone.LoginInSocialNetwork(success =>
        {
            UpdateState();
            Q_Menu.LastGCLoginSuccess = success;
            then?.Invoke();
            WaitLocker.Instance.Hide();
        });

    protected override void Start() => UpdateState();
}
