namespace Whirlway.Game.Shop.Offers;

/// <summary>The rubies of a ruby pack, in the parts that its card names.</summary>
public sealed record RubyPack(long Basic, long Bonus, bool AddsBestStage = false)
{
    public long Rubies(DataManager data) => (Basic + Bonus).Plus(AddsBestStage ? data.bestStageCount : 0);

    public string Describe(DataManager data, Localizer text) =>
        $"{text["ruby"]} {Basic.Grouped()} + {Bonus.Grouped()}"
        + (AddsBestStage ? $" + {data.bestStageCount.Grouped()} [{text["Best Stage"]}]" : string.Empty);
}
