namespace Huddle.Game.Model;

/// <summary>Years left and salary per season, in millions.</summary>
public sealed class Contract
{
    /// <summary>The league's minimum salary; no contract pays less.</summary>
    public const float MinimumSalary = 2f;

    private int yearsLeft;
    private float moneyPerYear;

    public Contract()
    {
    }

    public Contract(int years, float money)
    {
        yearsLeft = years;
        moneyPerYear = Math.Max(MinimumSalary, money);
    }

    public int YearsLeft() => yearsLeft;

    public float MoneyPerYear() => moneyPerYear;

    /// <summary>One season less; it may go to 0 and below.</summary>
    public void AdvanceYear() => yearsLeft--;
}
