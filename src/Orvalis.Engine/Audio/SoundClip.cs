namespace Orvalis.Engine.Audio;

/// <summary>A sound of known length. Its samples are only made once a mixer asks, so headless runs pay nothing.</summary>
public abstract class SoundClip(string name, float length)
{
    public const int SampleRate = 44100;

    public string Name { get; } = name;

    /// <summary>In seconds, at normal pitch.</summary>
    public float Length { get; } = length;

    /// <summary>False for a sound that is heard the same wherever it is played, such as a click of the interface.</summary>
    public bool IsPositional { get; init; } = true;

    /// <summary>Starts reading at a time in the clip. Never waits for samples.</summary>
    internal abstract ClipReader Open(float position);

    public override string ToString() => Name;
}
