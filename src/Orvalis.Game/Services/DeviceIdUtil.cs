namespace Orvalis.Game.Services;

/// <summary>The device's id, name and model, as the system tells them. On the desktop the id is the installation's own.</summary>
public static class DeviceIdUtil
{
    /// <returns>What kept the id from being read; none when it was. The name and model are filled either way.</returns>
    public static Exception? GetDeviceInfo(out string deviceId, out string deviceName, out string deviceModel)
    {
        (deviceName, deviceModel) = ("", "");
        try
        {
            var facts = Outside.Get<IDevice>().Facts;
            (deviceName, deviceModel) = (facts.Name, facts.Model);
        }
        catch (Exception problem) when (problem is not OutOfMemoryException)
        {
            Log.OutError(Log.Lvl.std, problem.Message);
        }
        return GetDeviceID(out deviceId);
    }

    /// <returns>What kept the id from being read, which leaves it empty; none when it was read.</returns>
    public static Exception? GetDeviceID(out string deviceID)
    {
        deviceID = "";
        try
        {
            deviceID = Outside.Get<IDevice>().Facts.Id;
            return null;
        }
        catch (Exception problem) when (problem is not OutOfMemoryException)
        {
            EngineLog.Error(problem.Message);
            return problem;
        }
    }
}
