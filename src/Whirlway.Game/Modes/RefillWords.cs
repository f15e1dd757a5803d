namespace Whirlway.Game.Modes;

/// <summary>How a mode speaks of buying its keys back: the Dungeon resets its day, the Dragon charges its keys.</summary>
/// <param name="Caption">The button's caption and the question's title.</param>
/// <param name="AskRefusals">Why the offer is not shown: no refill left, too few rubies, a run going on.</param>
/// <param name="BuyRefusals">The same reasons, when the offer's OK is pressed.</param>
/// <param name="Left">The refills left today, given the count.</param>
public sealed record RefillWords(string Caption, string[] AskRefusals, string[] BuyRefusals, string Left)
{
    public static readonly RefillWords Reset = new(
        "ModeRefill", ["RefillNoneLeftAsk", "RefillNoRubiesAsk", "RefillInBattle"], ["RefillNoneLeft", "RefillNoRubies", "RefillInBattle"], "RefillsLeft");

    /// <summary>The Dragon's refusals read the same whether the offer is asked or bought.</summary>
    public static readonly RefillWords Charge = new(
        "ModeCharge", ["ChargeNoneLeft", "ChargeNoRubies", "RefillInBattle"], ["ChargeNoneLeft", "ChargeNoRubies", "RefillInBattle"], "ChargesLeft");

    [Terms]
    public static IEnumerable<string> Terms =>
        from words in new[] { Reset, Charge }
        from term in words.AskRefusals.Concat(words.BuyRefusals).Append(words.Caption).Append(words.Left)
        select term;
}
