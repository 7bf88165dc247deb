namespace Orvalis.Game.InputCamera;

/// <summary>Follows the player's ship; the sea camera aims at its object.</summary>
public sealed partial class Auto_camera : Component
{
    public static Auto_camera singletone { get; private set; } = null!;

    protected override void SetUp() => singletone = this;
}
