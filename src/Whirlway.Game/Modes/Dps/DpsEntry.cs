/*
 * Gives the damage test a page in the main scene's content panel, with its length and the current
 * damage bonus as facts.
 */
using Whirlway.Game.Hud;
using Whirlway.Game.Modes.Views;

namespace Whirlway.Game.Modes.Dps;

/// <summary>The damage test's page, after those of the battles.</summary>
public sealed class DpsEntry : ModeEntry
{
    public const int Page = 8;

    public DpsEntry(GameScene scene)
        : base(scene, DpsStageManager.Rules) => AddPage(Panel.Content, Page);

    public override string Figure => DpsMonsterCtrl.Picture;

    /// <summary>
    /// The bonus is read from Stats whenever its delegate runs, not when the list is made.
    /// </summary>
    public override IReadOnlyList<Fact> Facts =>
    [
        new("icons/clock", "DpsLength", () => Figures.MinutesAndSeconds(DpsStageManager.TestSeconds)),
        new("icons/sword", "DpsAttackBonus", () => $"+{Scene.Stats.currentDamagePercent.Grouped()}%"),
    ];
}
