namespace Orvalis.Game.Services;

/// <summary>Signs in to the game services or out of them, and shows which is the case.</summary>
public sealed class GPGSButton : Component
{
    public required Image image;
    public required Label Caption;
    public required Colour userLoggedIn,
        userLoggedOut;

    /// <summary>Says beside the button who is signed in, or that nobody is, so that a sign-in or out is never silent.</summary>
    public Label? Status;

    /// <summary>For the controls that depend on the sign-in.</summary>
    public Signal StateShown { get; } = new();

    static IGameServices GameServices => Outside.Get<IGameServices>();

    public void UpdateState()
    {
        image.Colour = GameServices.IsSignedIn ? userLoggedIn : userLoggedOut;
        Q_Localization.ChangeLocaHolder(Caption, GameServices.IsSignedIn ? "sign_out" : "sign_in");
        if (Status != null)
        {
            // The name is the player's own word: angle brackets in it are shown, never taken as markup.
            Status.RichText = false;
            Status.Text = GameServices.IsSignedIn
                ? string.Format(Q_Localization.GetTextLang("signed_in_as"), GameServices.UserName)
                : Q_Localization.GetTextLang("signed_out_note");
        }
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
