/*
 * Checks contract pay, contract length and the salary curves behind them. The outer tests work on
 * plain Contract objects and GameUtility.Polynomial, with no random draws. The nested class goes
 * through SetContract and AdvanceContractYear on players, which use the shared GameStatics, so it
 * alone joins that collection and resets the state first.
 */
using Huddle.Game.Model;
using Huddle.Tests.Fixtures;

namespace Huddle.Tests.Model;

public class ContractTests
{
    /// <summary>
    /// An unlisted position falls through to the defensive back curve, so a mistyped name in the
    /// test data would be checked against that curve instead of failing here.
    /// </summary>
    private static double[] Curve(string type) => type switch
    {
        "qb" => GameUtility.QBSalaryCurve,
        "rb" => GameUtility.RBSalaryCurve,
        "wr" => GameUtility.WRSalaryCurve,
        "ol" => GameUtility.OLSalaryCurve,
        "dl" => GameUtility.DLSalaryCurve,
        _ => GameUtility.DBSalaryCurve,
    };

    /// <summary>
    /// Each row lists pay at the percentiles 0, 10, 25, 50, 75, 90 and 100. The figures are taken
    /// after the contract minimum, so a curve value under 2 shows up as 2.00. A row need not rise
    /// throughout: dl pays 2.31 at 10 but 2.00 at 25.
    /// </summary>
    [Theory]
    [InlineData("qb", new[] { 2.00, 6.10, 8.54, 12.00, 21.78, 30.00, 35.00 })]
    [InlineData("rb", new[] { 2.00, 2.00, 3.35, 7.91, 10.32, 12.14, 14.94 })]
    [InlineData("wr", new[] { 2.00, 2.00, 3.45, 9.79, 15.42, 19.84, 24.66 })]
    [InlineData("ol", new[] { 2.00, 2.00, 3.38, 9.62, 17.18, 20.87, 22.50 })]
    [InlineData("dl", new[] { 2.00, 2.31, 2.00, 7.91, 17.11, 20.73, 24.88 })]
    [InlineData("db", new[] { 2.00, 2.02, 2.00, 6.77, 14.25, 17.53, 20.00 })]
    public void Salary_curves_after_the_minimum_match_the_check_table(string type, double[] salaries)
    {
        float[] percentiles = [0, 10, 25, 50, 75, 90, 100];
        for (int i = 0; i < percentiles.Length; i++)
        {
            var contract = new Contract(1, GameUtility.Polynomial(Curve(type), percentiles[i]));
            Assert.Equal(salaries[i], Math.Round(contract.MoneyPerYear(), 2), 2);
        }
    }

    [Fact]
    public void Polynomial_evaluates_highest_power_first_and_an_empty_one_is_0()
    {
        Assert.Equal(0f, GameUtility.Polynomial([], 3f));
        // Coefficients 2, 3, 1 at x = 3 give 18 + 9 + 1 = 28; reading them lowest power first
        // would give 2 + 9 + 9 = 20.
        Assert.Equal(2f * 9f + 3f * 3f + 1f, GameUtility.Polynomial([2, 3, 1], 3f));
        Assert.Equal(1.23f, GameUtility.Polynomial(GameUtility.WRSalaryCurve, 10f), 2);
    }

    [Theory]
    [InlineData(0.5f, 2f)]
    [InlineData(7.25f, 7.25f)]
    public void A_contract_pays_at_least_the_minimum(float money, float paid)
    {
        Assert.Equal(paid, new Contract(3, money).MoneyPerYear());
    }

    [Fact]
    public void A_contract_counts_down_past_zero()
    {
        // Zero is not a floor: a contract with 0 years left goes to -1.
        var c = new Contract(0, 5f);
        c.AdvanceYear();
        Assert.Equal(-1, c.YearsLeft());
    }

    [Collection(GameStaticsCollection.Name)]
    public class Asking
    {
        /// <summary>
        /// Ages 29 and 30 sit on either side of the boundary: up to 29 the length is 3 to 5 years,
        /// from 30 it is 1 to 3.
        /// </summary>
        [Theory]
        [InlineData(30, 1, 3)]
        [InlineData(29, 3, 5)]
        [InlineData(39, 1, 3)]
        [InlineData(21, 3, 5)]
        public void Contract_years_depend_on_age(int age, int min, int max)
        {
            GameStatics.Reset(17);
            var league = TestLeague.Empty();
            var p = new Runningback(league) { Age = age };
            var years = new HashSet<int>();
            // The set must equal the whole range, so enough draws are needed for each of the three
            // lengths to turn up. The fixed seed keeps the result repeatable.
            for (int i = 0; i < 200; i++)
            {
                p.SetContract(false);
                years.Add(p.Contract!.YearsLeft());
            }
            Assert.Equal(Enumerable.Range(min, max - min + 1), years.Order());
        }

        [Fact]
        public void A_player_ranked_nowhere_asks_the_minimum()
        {
            GameStatics.Reset();
            var league = TestLeague.Empty();
            var qb = new Quarterback(league);
            qb.SetContract(false);
            Assert.Equal(2f, qb.Contract!.MoneyPerYear());
        }

        [Fact]
        public void Free_agents_always_ask_anew_and_rostered_players_only_when_their_contract_ran_out()
        {
            GameStatics.Reset();
            var league = TestLeague.Empty();
            var team = TestLeague.BareTeam(league);
            var free = new WideReceiver(league) { Contract = new Contract(4, 9f) };
            var signed = new WideReceiver(team) { Contract = new Contract(2, 9f) };
            var expired = new WideReceiver(team) { Contract = new Contract(0, 9f) };
            var oldFree = free.Contract;
            var oldSigned = signed.Contract;
            var oldExpired = expired.Contract;

            // The free agent still has 4 years left, yet gets a new contract because he has no
            // team. Comparing references shows whether a contract was replaced, even if its terms
            // came out the same.
            foreach (IPlayer p in new IPlayer[] { free, signed, expired })
                p.AdvanceContractYear();

            Assert.NotSame(oldFree, free.Contract);
            Assert.Same(oldSigned, signed.Contract);
            Assert.NotSame(oldExpired, expired.Contract);
        }
    }
}
