namespace Orvalis.Tests.Engine;

/// <summary>A test on an empty stage with a hand-driven clock. The engine is static, so these run one at a time.</summary>
[Collection(nameof(EngineTest))]
public abstract class EngineTest
{
    protected EngineTest()
    {
        GameLoop.Reset(Time, seed: 1);
        // The language's push topic is looked after wherever the language changes.
        Outside.Provide<IMessaging>(new Orvalis.Desktop.Services.NoMessaging());
    }

    protected ManualTime Time { get; } = new();

    protected void RunFrames(int count = 1, double framesPerSecond = 60)
    {
        for (int i = 0; i < count; i++)
        {
            Time.Advance(1 / framesPerSecond);
            GameLoop.RunFrame();
        }
    }

    protected void RunSeconds(double seconds, double framesPerSecond = 60) =>
        RunFrames((int)Math.Round(seconds * framesPerSecond), framesPerSecond);
}
