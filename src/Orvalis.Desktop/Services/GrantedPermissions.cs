using Orvalis.Game.Platform;

namespace Orvalis.Desktop.Services;

/// <summary>A desktop program needs no leave to write its own files, so every question answers itself.</summary>
sealed class GrantedPermissions : IPermissions
{
    public bool IsGranted(string permission) => true;

    public bool WouldExplain(string permission) => false;

    public void Request(string permission, Action<bool> answered) => App.Post(() => answered(true));

    public void ShowMessage(string message, string button, Action pressed)
    {
        EngineLog.Warning(message);
        App.Post(pressed);
    }

    public void OpenSettings(Action returned) => App.Post(returned);
}
