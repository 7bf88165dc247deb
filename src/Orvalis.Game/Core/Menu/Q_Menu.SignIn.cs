namespace Orvalis.Game.Core;

public sealed partial class Q_Menu
{
    /// <summary>The captain's name before any sign-in.</summary>
    public const string standartName = "NoNameCaptain";

    const string wasGCLoginOfferKey = "WasGCLoginOffer";
    const string LastGCLoginSuccessKey = "LastGCLoginSuccess";
    const float PollSeconds = 1;
    const float ServicesSeconds = 1;
    const float SignInPatience = 20;

    /// <summary>The last sign-in to the game services succeeded.</summary>
    public static bool LastGCLoginSuccess
    {
        get => Preferences.GetBool(LastGCLoginSuccessKey);
        set => Preferences.SetBool(LastGCLoginSuccessKey, value);
    }

    static IGameServices GameServices => Outside.Get<IGameServices>();

    /// <summary>Signs in to the game services. A caller that wants the answer waits for it behind the wait overlay.</summary>
    public void LoginInSocialNetwork(Action<bool>? callback = null)
    {
        Log.OutDebug("Social login");
        if (callback is not null)
            WaitLocker.Instance.Show(SignInPatience);
        GameServices.SignIn(success => OnSocialLoginResult(success, callback));
    }

    public void OnSocialLoginResult(bool success, Action<bool>? callback)
    {
        Log.OutDebug($"Social login success: {success}");
        LastGCLoginSuccess = success;
        if (success)
            Q_profile.NameCaptain(GameServices.UserName);
        callback?.Invoke(success);

        Hide();
        // The cloud load starts play when it is through.
        if (success)
            AndroidCloudSave.LoadFromCloud();
        else if (!Q_Core.Main_Gameplay)
            MM_Play();
    }

    IEnumerator<Wait> InitSocial()
    {
        SetEnableChilds(isEnable: false);
        while (ScriptsStarter.IsWorkingMainInit)
            yield return Wait.RealSeconds(PollSeconds);
        yield return Wait.RealSeconds(ServicesSeconds);

        if (Q_profile.singletone != null)
            Q_profile.singletone.PlayerName.Text = standartName;
        Q_profile.SENDPlayerName = standartName;
        yield return Wait.Frame;

        // A player who has turned the sign-in down is not asked at every start.
        if (!LastGCLoginSuccess && Preferences.GetBool(wasGCLoginOfferKey))
        {
            MM_Play();
            Hide();
            yield break;
        }
        Log.OutDebug("LoginInSocialNetwork");
        LoginInSocialNetwork();
        Preferences.SetBool(wasGCLoginOfferKey, true);
    }
}
