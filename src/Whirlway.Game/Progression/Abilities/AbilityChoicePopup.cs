/*
 * Lays out the outcome of a high roll: the boomerang and a repeat button on top, then the ability
 * it has now, then the candidates. The take and keep buttons end in AbilityManager.Choose, which
 * closes the panel and settles the roll once. Texts are read through functions from the manager,
 * so they follow the saved candidates.
 */
namespace Whirlway.Game.Progression.Abilities;

/// <summary>The candidates of a high roll. It has no close button: the player takes one of them, or keeps what they had.</summary>
public sealed class AbilityChoicePopup : Popup
{
    private const float ButtonWidth = 170;

    private readonly List<Glint> glints = [];

    public AbilityChoicePopup(GameScene scene, AbilityManager abilities)
        : base(1040, 1640, () => scene.Text["AbilityChoiceTitle"])
    {
        var (views, body) = (new AbilityViews(scene, abilities), Body);
        var head = body.CutTop(120, 12);
        Sheet.Add(views.BoomerangTile(head.CutLeft(120, 20), () => abilities.HighRolledLevel));
        // Again is turned into HighRolledLevel on the press, so paying once more draws new
        // candidates for the same boomerang.
        Sheet.Add(views.HighRollButton(head.CutRight(260, 12), AbilityManager.Again));
        Sheet.Add(views.BoomerangName(head, TextStyle.Heading.Sized(44).Wrapping(), () => abilities.HighRolledLevel));

        var before = body.CutTop(108);
        Sheet.Add(new Button(nameof(abilities.HighAbilityBefore), before.CutRight(ButtonWidth, 10), Skin.Gold, abilities.HighAbilityBefore))
            .WithCaption(() => scene.Text["AbilityKeep"]);
        Sheet.Add(views.Description(before, () => abilities.Current(abilities.HighRolledLevel)));

        Sheet.Add(new Label(body.CutTop(76), TextStyle.Body.Sized(32), () => scene.Text["AbilityChoiceInfo"]));
        // The rows share what the cuts above left of the body. The foreach gives each lambda its
        // own index, so a button takes the candidate described beside it.
        foreach (var index in Enumerable.Range(0, AbilityManager.CandidateCount))
        {
            var row = body.Row(index, AbilityManager.CandidateCount, 10);
            var name = $"{nameof(abilities.HighAbilityAfter)}:{index.Plain()}";
            Sheet.Add(new Button(name, row.CutRight(ButtonWidth, 10), Skin.Green, () => abilities.HighAbilityAfter(index)))
                .WithCaption(() => scene.Text["AbilityTake"]);
            glints.Add(Sheet.Add(views.Description(row, () => abilities.Candidate(index))).Glint);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        glints.ForEach(glint => glint.Play(LevelUpgrade.FlashHalfSeconds, LevelUpgrade.FlashHalfSeconds));
    }
}
