namespace Whirlway.Game.Modes;

/// <summary>A fresh day's keys for rubies, bought inside the mode's scene.</summary>
public sealed record KeyRefill(long Price, IntField RefillsLeft, Action<DataManager> Restock)
{
    public RefillWords Words { get; init; } = RefillWords.Reset;

    /// <summary>Whether the offer may be shown; if not, the scene says why.</summary>
    public bool CanAsk(ModeScene scene) => !scene.Refuses(Refusal(scene, Words.AskRefusals));

    /// <summary>Whether the keys were bought; if not, the scene says why.</summary>
    public bool TryBuy(ModeScene scene)
    {
        if (scene.Refuses(Refusal(scene, Words.BuyRefusals)))
        {
            return false;
        }

        // The refusal has seen that the rubies are there.
        _ = Currency.Ruby.TrySpend(scene.Data, Price);
        RefillsLeft(scene.Data)--;
        Restock(scene.Data);
        return true;
    }

    private string? Refusal(ModeScene scene, string[] terms) =>
        RefillsLeft(scene.Data) < 1 ? terms[0] : scene.Data.ruby < Price ? terms[1] : scene.isDungeonStart ? terms[2] : null;
}
