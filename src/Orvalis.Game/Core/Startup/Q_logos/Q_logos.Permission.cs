/*
 * Leads the player to storage access and hands over to CheckObb once access is there or not
 * needed. RequestPermission picks the first step from two stored flags, so a later start resumes
 * where the player had got to. A message comes before each request, and a refusal leads through
 * another message to OnSecondMessageAnswered, which asks again or turns to the settings.
 */
namespace Orvalis.Game.Core;

public sealed partial class Q_logos
{
    const AndroidPermission Storage = AndroidPermission.WRITE_EXTERNAL_STORAGE;

    public required Haldrune permissionsManager;

    /// <summary>The first gate. The permission is needed only to get at an expansion file that cannot be read yet.</summary>
    void RequestPermission()
    {
        bool ready = OBB_IsReady();
        Note(ready ? "OBB is ready." : "OBB is NOT ready.");
        if (ready)
        {
            CheckObb();
        }
        else if (permissionsManager.IsPermitted(Storage))
        {
            Note("IsPermitted(AndroidPermission.WRITE_EXTERNAL_STORAGE).");
            CheckObb();
        }
        else if (!Preferences.GetBool(Haldrune.PERMISSIONS_WAS_ASKED_FIRST_TIME))
        {
            Note(nameof(Haldrune.PERMISSIONS_WAS_ASKED_FIRST_TIME));
            ExplainPermission(then: OnFirstMessageAnswered);
        }
        else if (!Preferences.GetBool(Haldrune.PERMISSIONS_WAS_ASKED_SECOND_TIME))
        {
            Note(nameof(Haldrune.PERMISSIONS_WAS_ASKED_SECOND_TIME));
            ExplainPermission(then: OnSecondMessageAnswered);
        }
        else
        {
            // Both requests have been answered before and access is still missing, so this start
            // goes straight to the settings.
            GotoSettings();
        }
    }

    void ExplainPermission(Action then) =>
        permissionsManager.messageBox(
            permissionsManager.GetString("perm_storage"),
            permissionsManager.GetString("Ok"),
            then
        );

    void OnFirstMessageAnswered() => AskSystem(Haldrune.PERMISSIONS_WAS_ASKED_FIRST_TIME);

    void OnSecondMessageAnswered()
    {
        // This also runs on the return from the settings. Access granted there leaves the system
        // nothing to explain, so the second test finds it; without it the settings message comes
        // up again.
        if (permissionsManager.shouldShowRequestPermissionRationale(Storage))
            AskSystem(Haldrune.PERMISSIONS_WAS_ASKED_SECOND_TIME);
        else if (permissionsManager.IsPermitted(Storage))
            CheckObb();
        else
            GotoSettings();
    }

    void AskSystem(string askedKey)
    {
        permissionsManager.RequestPremission(Storage, () => Answered(granted: true), () => Answered(granted: false));

        void Answered(bool granted)
        {
            Note($"{askedKey}: {(granted ? "granted" : "refused")}");
            // Stored on either answer, but only once there is one: a game closed under the
            // system's dialog repeats the same step at the next start.
            Preferences.SetBool(askedKey, true);
            if (granted)
                CheckObb();
            else
                ExplainPermission(then: OnSecondMessageAnswered);
        }
    }

    /// <summary>The system asks no more, so the player is sent to its settings.</summary>
    void GotoSettings()
    {
        Note("GotoSettings()");
        // Coming back proves nothing, as the player may have changed no setting, so the return
        // goes through OnSecondMessageAnswered and not directly to CheckObb.
        permissionsManager.messageBox(
            $"{permissionsManager.GetString("perm_storage")} {permissionsManager.GetString("perm_msg_add")}",
            permissionsManager.GetString("perm_settings"),
            () => permissionsManager.gotoSettings(OnSecondMessageAnswered)
        );
    }
}
