using System.Globalization;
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

    // A slow machine drawing a big window takes half a second a frame in town; the camera's eases must still settle
    // on their target rather than swing about it, or the view ends up under the sea.
    [Theory]
    [InlineData(10, 1, 2, 5)]
    [InlineData(2, 1, 2, 10)]
    [InlineData(1.25, 3, 4, 10)]
    public void EasesNeverCarryPastTheirTarget(double framesPerSecond, int mul, int div, float afterOneFrame)
    {
        RunFrames(framesPerSecond: framesPerSecond);

        float who = 0;
        var point = Vector3.Zero;
        Q_math.Flow(ref who, 10, mul, div, isUnscaledTime: true);
        Q_math.Flow(ref point, Vector3.One * 10, mul, div, isUnscaledTime: true);
        Assert.Equal(afterOneFrame, who, 1e-4f);
        Assert.Equal(afterOneFrame, point.Y, 1e-4f);

        for (int frame = 0; frame < 20; frame++)
        {
            Q_math.Flow(ref who, 10, mul, div, isUnscaledTime: true);
            Assert.InRange(who, 0, 10 + 1e-4f);
        }
        Assert.Equal(10, who, 1e-3f);

        float eased = 0;
        Q_math.Flow(ref eased, 10, speed: 20);
        Assert.InRange(eased, 0, 10 + 1e-4f);
    }

    [Theory]
    [InlineData(",", ".")]
    [InlineData(".", ",")]
    public void NumbersReadTheSameWithEitherDecimalMarkWhateverTheLanguages(string numbersMark, string wordsMark)
    {
        var (numbers, words) = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        try
        {
            (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = (Marking(numbersMark), Marking(wordsMark));
            Assert.Equal((1.5f, 2.5), (CommonUtils.ParseFloat("1.5"), CommonUtils.ParseDouble("2,5")));
            Assert.Throws<FormatException>(() => CommonUtils.ParseFloat("1,000.5"));
        }
        finally
        {
            (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = (numbers, words);
        }
    }

    static CultureInfo Marking(string decimalMark)
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberDecimalSeparator = decimalMark;
        culture.NumberFormat.NumberGroupSeparator = decimalMark == "," ? "." : ",";
        return culture;
    }
}
