/*
 * Checks the sine table, the angle steps and the number parsing against values worked out by hand.
 * EngineTest supplies the frames on which the angle steps depend.
 */
using System.Globalization;
using Orvalis.Tests.Engine;

namespace Orvalis.Tests.Game.Core;

public class GameMathsTests : EngineTest
{
    /// <summary>
    /// Degrees are cut towards zero: -0.5 becomes 0, where rounding down would give -1 and a sine
    /// of about -0.017.
    /// </summary>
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
        // The target 10 counts as 370, so the weighted mean is (9 × 350 + 370) / 10 = 352.
        Q_math.AngularFlow_GRAD(ref degrees, 10, mul: 9, div: 10);
        Assert.Equal(352, degrees, 1e-3f);

        float radians = 0.02f;
        // Each step is 0.5 × 0.1 s = 0.05: 0.02 falls to -0.03, then to -0.08, which wraps to
        // 6.2032, and the last step stops at the target.
        foreach (float expected in (float[])[-0.03f, 6.2031855f, 6.2f])
        {
            Q_math.AngularInterpol_RAD(ref radians, 6.2f, stepAutoTF: 0.5f);
            Assert.Equal(expected, radians, 1e-5f);
        }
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
        // The marks swap roles, so a parser that obeyed the culture could read 2,5 as 25.
        culture.NumberFormat.NumberGroupSeparator = decimalMark == "," ? "." : ",";
        return culture;
    }
}
