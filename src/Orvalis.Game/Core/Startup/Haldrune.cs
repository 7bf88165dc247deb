namespace Orvalis.Game.Core;

/// <summary>The system's permissions, by the names that it gives them. The game asks only for the last.</summary>
public enum AndroidPermission
{
    ACCESS_COARSE_LOCATION,
    ACCESS_FINE_LOCATION,
    ADD_VOICEMAIL,
    BODY_SENSORS,
    CALL_PHONE,
    CAMERA,
    GET_ACCOUNTS,
    PROCESS_OUTGOING_CALLS,
    READ_CALENDAR,
    READ_CALL_LOG,
    READ_CONTACTS,
    READ_EXTERNAL_STORAGE,
    READ_PHONE_STATE,
    READ_SMS,
    RECEIVE_MMS,
    RECEIVE_SMS,
    RECEIVE_WAP_PUSH,
    RECORD_AUDIO,
    SEND_SMS,
    USE_SIP,
    WRITE_CALENDAR,
    WRITE_CALL_LOG,
    WRITE_CONTACTS,
    WRITE_EXTERNAL_STORAGE,
}

/// <summary>The permission dialogs' texts in one system language, which is given by its two letters.</summary>
public sealed record LocalizationLanguage(string lang, IReadOnlyDictionary<string, string> strings);

/// <summary>The logo scene's way to the permission dialogs. It has texts of its own, as the tables may not be readable yet.</summary>
public sealed class Haldrune : Component
{
    public const string PERMISSIONS_WAS_ASKED_FIRST_TIME = "AndroidPermissionsWasAskedFirstTime";
    public const string PERMISSIONS_WAS_ASKED_SECOND_TIME = "AndroidPermissionsWasAskedSecondTime";

    public required LocalizationLanguage[] localizations;

    LocalizationLanguage? currentLocalization;

    static IPermissions System => Outside.Get<IPermissions>();

    public static string GetPermittionStr(AndroidPermission permission) => $"android.permission.{permission}";

    public string GetString(string key) => currentLocalization?.strings.GetValueOrDefault(key) ?? "string not found";

    public bool IsPermitted(AndroidPermission permission) => System.IsGranted(GetPermittionStr(permission));

    public bool shouldShowRequestPermissionRationale(AndroidPermission permission) =>
        System.WouldExplain(GetPermittionStr(permission));

    public void RequestPremission(AndroidPermission permission, Action onPermit, Action notPermit) =>
        System.Request(GetPermittionStr(permission), granted => (granted ? onPermit : notPermit)());

    public void messageBox(string message, string okButtonLabel, Action onOkPressed) =>
        System.ShowMessage(message, okButtonLabel, onOkPressed);

    public void gotoSettings(Action onReturnFromSet) => System.OpenSettings(onReturnFromSet);

    protected override void SetUp()
    {
        currentLocalization =
            localizations.LastOrDefault(texts => texts.lang == App.SystemLanguage)
            ?? localizations.LastOrDefault(texts => texts.lang == "en");
        if (currentLocalization is null)
            EngineLog.Error("permissions localizations not found!!!");
    }
}
