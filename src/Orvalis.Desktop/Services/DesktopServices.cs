/*
 * Registers the implementation that the game finds behind each platform interface. Install takes
 * the settings from ReadSettings first, because the relay client is built from Outside.Settings
 * further down. ReadSettings reads up to two texts into one settings object: the one in the
 * content, then the one in the data folder if it exists.
 */
using Orvalis.Content;
using Orvalis.Engine.Storage;
using Orvalis.Game.Platform;

namespace Orvalis.Desktop.Services;

/// <summary>Gives the game the desktop's form of every outside service.</summary>
static class DesktopServices
{
    public static void Install()
    {
        Outside.Settings = ReadSettings();
        Outside.Provide<IDevice>(new DesktopDevice());
        Outside.Provide<INetwork>(new SystemNetwork());
        Outside.Provide<ILinks>(new Browser());
        Outside.Provide<IWebClient>(new HttpWebClient());
        Outside.Provide<IAnalytics>(new AnalyticsFile(App.DataFolder));
        Outside.Provide<IRemoteConfig>(new JsonRemoteConfig());
        Outside.Provide<IPermissions>(new GrantedPermissions());
        Outside.Provide<IExpansionFile>(new BuiltInData());
        Outside.Provide<IGameServices>(new LocalGameServices());
        Outside.Provide<ILocalNotifications>(new DesktopNotifications());
        Outside.Provide<IMessaging>(new NoMessaging());
        Outside.Provide<IMultiplayer>(new RelayClient(Outside.Settings));
    }

    static ServiceSettings ReadSettings()
    {
        var settings = new ServiceSettings();
        // Read outside the try below, so a failure here reaches the caller of Install.
        settings.Read(ContentFiles.Text(ServiceSettings.FileName));
        string own = Path.Combine(App.DataFolder, ServiceSettings.FileName);
        try
        {
            if (File.Exists(own))
                settings.Read(File.ReadAllText(own));
        }
        catch (Exception problem) when (AtomicFile.IsRefusal(problem))
        {
            // A refused file is only reported; the settings already read from the content are
            // still returned.
            EngineLog.Warning($"{own} cannot be read: {problem.Message}");
        }
        return settings;
    }
}
