using Orvalis.Tests.Engine;

namespace Orvalis.Tests.Game.Core;

public class GameMathsTests : EngineTest
{
    [Theory]
    [InlineData(90, 1)]
    [InlineData(-90, -1)]
    [InlineData(720.7f, 0)]
    [InlineData(-0.5f, 0)]
    public void TableSinesCutToWholeDegrees(float degrees, float sine) =>
        Assert.Equal(sine, Q_math.GRADsin(degrees), 1e-6f);

    [Fact]
    public void AnglesTurnTheShortWayAcrossZero()
    {
        RunFrames(framesPerSecond: 10);

        float degrees = 350;
        Q_math.AngularFlow_GRAD(ref degrees, 10, mul: 9, div: 10);
        Assert.Equal(352, degrees, 1e-3f);

        float radians = 0.02f;
        foreach (float expected in (float[])[-0.03f, 6.2031855f, 6.2f])
        {
            Q_math.AngularInterpol_RAD(ref radians, 6.2f, stepAutoTF: 0.5f);
            Assert.Equal(expected, radians, 1e-5f);
        }
    }

    [Fact]
    public void NumbersReadTheSameWithEitherDecimalMark()
    {
        Assert.Equal((2.5f, 2.5), (CommonUtils.ParseFloat("2,5"), CommonUtils.ParseDouble("2.5")));
        Assert.Throws<FormatException>(() => CommonUtils.ParseFloat("1,000.5"));
    }
}
