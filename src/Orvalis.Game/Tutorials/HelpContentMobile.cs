namespace Orvalis.Game.Tutorials;

/// <summary>A help page, as the message box shows it.</summary>
public sealed class HelpContentMobile : Component
{
    public void SetData(HelpContentData data) => NotBuilt.Yet();
}
