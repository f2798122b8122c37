namespace Huddle.Game.Model;

public static partial class GameUtility
{
    // Salary in millions against the value percentile (0 to 100), highest power first. The
    // coefficients were fitted in single precision, so they are kept at that precision.
    public static readonly double[] QBSalaryCurve = [-1.3135e-06f, 0.0002974603f, -0.019032937f, 0.57218254f, 2f];
    public static readonly double[] RBSalaryCurve = [1.0331e-06f, -0.0002118934f, 0.013929693f, -0.1777838f, 2f];
    public static readonly double[] WRSalaryCurve = [1.0549e-06f, -0.0002177257f, 0.01561579f, -0.2126243f, 2f];
    public static readonly double[] OLSalaryCurve = [-3.77608e-05f, 0.0067165117f, -0.08900007f, 2f];
    public static readonly double[] DLSalaryCurve = [4.29e-08f, -1.07742e-05f, 0.0009048448f, -0.025404772f, 0.20502281f, 2f];
    public static readonly double[] DBSalaryCurve = [2.09e-08f, -5.4345e-06f, 0.0004632381f, -0.011878926f, 0.079985894f, 2f];

    /// <summary>The polynomial with these coefficients (highest power first) at x, in double precision.</summary>
    public static float Polynomial(double[] coef, float x)
    {
        double wide = x;
        double sum = 0;
        int n = coef.Length;
        for (int i = 0; i < n; i++)
        {
            double power = 1;
            for (int k = 0; k < n - 1 - i; k++)
                power *= wide;
            sum += coef[i] * power;
        }
        return (float)sum;
    }

    /// <summary>A new contract by the salary curve: 1 to 3 years from age 30, else 3 to 5.</summary>
    internal static Contract NewContract(IPlayer p, double[] salaryCurve)
    {
        int years = p.Age >= 30 ? Distribution.UniformDistribution(1, 3) : Distribution.UniformDistribution(3, 5);
        float percentile = p.League.Percentile(p);
        return new Contract(years, Polynomial(salaryCurve, percentile));
    }

    /// <summary>Free agents always ask anew; rostered players once their contract has run out.</summary>
    internal static void AdvanceContractYear(IPlayer p)
    {
        if (p.Team is null || p.Contract is null || p.Contract.YearsLeft() <= 0)
            p.SetContract(false);
    }
}
