/*
 * Names the three states that SkipManager packs into two flags.
 */
namespace Whirlway.Game.Bosses.Lists;

public enum SkipMode
{
    Challenge,
    Skip,
    AutoSkip,
}
