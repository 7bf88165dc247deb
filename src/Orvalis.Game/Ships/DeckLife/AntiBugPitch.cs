namespace Orvalis.Game.Ships;

/// <summary>Puts its object's sound back to its natural pitch whenever it is switched on.</summary>
public sealed class AntiBugPitch : Component
{
    protected override void OnEnable() => Owner.Get<SoundSource>().Pitch = 1;
}
