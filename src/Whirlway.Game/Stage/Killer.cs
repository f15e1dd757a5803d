/*
 * Names the causes of a fall that KillReward pays differently.
 */
namespace Whirlway.Game.Stage;

public enum Killer
{
    Boomerang,
    SkillOrCompanion,
    Wall,
}
