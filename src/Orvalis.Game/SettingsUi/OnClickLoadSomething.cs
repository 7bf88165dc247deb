namespace Orvalis.Game.SettingsUi;

/// <summary>Lets a button open a web address or change to a scene.</summary>
public sealed class OnClickLoadSomething : Component
{
    public enum ResourceTypeOption : byte
    {
        Scene,
        Web,
    }

    public required ResourceTypeOption ResourceTypeToLoad;

    /// <summary>The scene's name or the address.</summary>
    public required string ResourceToLoad;

    public void OnClick()
    {
        if (ResourceTypeToLoad == ResourceTypeOption.Web)
            Outside.Get<ILinks>().Open(ResourceToLoad);
        else if (ResourceTypeToLoad == ResourceTypeOption.Scene)
            Stage.Load(ResourceToLoad);
    }
}
