using Orvalis.Content.Sounds;
using Raylib_cs;

namespace Orvalis.Desktop.Audio;

/// <summary>Feeds the mixer's output to the sound device, on a thread that no slow frame can hold up.</summary>
sealed class Loudspeaker : IDisposable
{
    // The device plays one block while the other is filled: 35 ms, which also rides out a garbage collection.
    const int BlockFrames = 1536;
    const int PollMilliseconds = 3;

    readonly Mixer mixer = new();
    readonly AudioStream stream;
    readonly Thread feeder;
    volatile bool closing;

    Loudspeaker()
    {
        Raylib.SetAudioStreamBufferSizeDefault(BlockFrames);
        stream = Raylib.LoadAudioStream(SoundClip.SampleRate, sampleSize: 32, channels: 2);
        Raylib.PlayAudioStream(stream);
        feeder = StartThread("Sound output", ThreadPriority.Highest, Feed);
        StartThread("Sound effects", ThreadPriority.Lowest, PrepareEffects);
    }

    /// <summary>Null on a machine without a sound device, where the game runs silent and makes no samples.</summary>
    public static Loudspeaker? Open()
    {
        AlsaMessages.Silence();
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new Loudspeaker() : null;
    }

    /// <summary>Takes up what the last frame started, stopped and moved.</summary>
    public void Follow() => mixer.Follow();

    public void Dispose()
    {
        closing = true;
        feeder.Join();
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    // A fault in here stops the sound, and is handed to the main thread, where it ends the game as any other does.
    static Thread StartThread(string name, ThreadPriority priority, Action work)
    {
        var thread = new Thread(() =>
        {
            try
            {
                work();
            }
            catch (Exception fault)
            {
                App.Post(() => EngineLog.Report(fault));
            }
        })
        {
            Name = name,
            Priority = priority,
            IsBackground = true,
        };
        thread.Start();
        return thread;
    }

    unsafe void Feed()
    {
        var block = new Vector2[BlockFrames];
        while (!closing)
        {
            if (!Raylib.IsAudioStreamProcessed(stream))
            {
                Thread.Sleep(PollMilliseconds);
                continue;
            }
            mixer.Mix(block);
            fixed (Vector2* frames = block)
                Raylib.UpdateAudioStream(stream, frames, BlockFrames);
        }
    }

    // An effect that is wanted sooner is made on demand, and is a moment late that once.
    void PrepareEffects()
    {
        foreach (var effect in Sfx.All.TakeWhile(_ => !closing))
            effect.GetSamples();
    }
}
