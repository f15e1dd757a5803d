/*
 * Lists the high artifacts in the order of their table, one upgrade row each, under a strip with
 * the reset button and an info text. Offer turns an artifact into its row and hands over functions
 * for the description and effect, so Content and CurrentLine work their text out from the saved
 * data when they are called. Prices and levels belong to HighArtifactManager, whose Confirmed
 * event comes back here to flash the row of an artifact bought through its question.
 */
using System.Collections.Immutable;

namespace Whirlway.Game.Progression.Artifacts;

public sealed class HighArtifactPage : PursePage
{
    [Pictures] private static readonly ImmutableArray<string> Icons = Pictures.Numbered("high-artifacts/", HighArtifactTable.All.Length);

    private const int BracketSize = 30;

    private static readonly Rgba BracketColour = Rgba.Hex(0xe7e7e7);

    private readonly GameScene scene;
    private readonly HighArtifactManager artifacts;

    public HighArtifactPage(Box box, GameScene scene, HighArtifactManager artifacts)
        : base(box, scene.Data, Currency.Diamond)
    {
        (this.scene, this.artifacts) = (scene, artifacts);
        // The reset button is cut off the strip first, and the info text gets the width that is
        // left.
        var strip = Strip;
        Add(artifacts.Reset.Button("ResetNotice", strip.CutRight(240, 16)));
        Add(new Label(strip, TextStyle.Detail.Sized(26).Wrapping(), () => scene.Text["HighArtifactsInfo"]));
        var list = Add(UpgradeList.Of(Body, [.. HighArtifactTable.All.Select(Offer)]));
        // The row is found by position, so the list's items must stay in the order of
        // HighArtifactTable.All, with nothing else among them.
        artifacts.Confirmed += artifact => ((UpgradeRow)list.AllItems().ElementAt(HighArtifactTable.All.IndexOf(artifact))).Flash();
    }

    private UpgradeOffer Offer(HighArtifact artifact, int index)
    {
        var upgrade = artifacts.Upgrade(artifact);
        var stem = "HighArtifact" + artifact.Stem;
        // The two keepsakes share one info text; the others find theirs by their stem.
        var infoTerm = HighArtifactManager.IsKeepsake(artifact) ? "HighArtifactKeepsakeInfo" : stem + "Info";
        // An artifact with a NameTerm carries its name and current bonus in the description, on
        // dark; one without shows its info text there.
        return upgrade.Offer(stem + "Up", Icons[index], artifact.NameTerm ?? stem + "Name", artifact.Effects.Percents()) with
        {
            Note = null,
            Description = artifact.NameTerm is null ? () => scene.Text[infoTerm] : () => CurrentLine(artifact, upgrade),
            DescriptionOnDark = artifact.NameTerm is not null,
            Effect = () => Content(artifact, upgrade),
            Repeats = !HighArtifactManager.IsKeepsake(artifact),
        };
    }

    /// <summary>The effect of this level and the next; for an attack artifact, per unit of its record.</summary>
    private string Content(HighArtifact artifact, LevelUpgrade upgrade)
    {
        var (text, percent, level) = (scene.Text, artifact.Effects.Percents(), upgrade.Level);
        if (artifact == HighArtifactTable.LimitDamage)
        {
            // The top level has no next one to look up, so the arrow is left out there.
            return $"{text["MaxAttack"]}  {percent(level)}" + (upgrade.IsMaxed ? string.Empty : $" -> +{percent(level + 1)}");
        }

        if (artifact.Counter is not null)
        {
            return $"{text["Attack"]} {upgrade.Step(percent)} {text["AttackCap", HighArtifactTable.Cap(scene.Data).Plain()]}";
        }

        // What is neither a speed nor handled above is worded as a chance.
        var term = artifact == HighArtifactTable.AttackSpeed ? "Attack Speed"
            : artifact == HighArtifactTable.Speed ? "Movement Speed"
            : "HighArtifactChance";
        return $"{text[term]} {upgrade.Step(percent)}";
    }

    /// <summary>
    /// The artifact's name, then what it adds with today's record and cap, now and at the next level: the whole of its label, in
    /// these colours and sizes.
    /// </summary>
    private string CurrentLine(HighArtifact artifact, LevelUpgrade upgrade)
    {
        var (data, text, grows) = (scene.Data, scene.Text, artifact.Counter is not null);
        // An artifact with a counter shows the bonus its record has earned; the others show the
        // effect of their level as it stands.
        var now = grows ? artifact.Bonus(data) : artifact.Effect(data);
        // With 12 now and 15 next, the bracket holds 12%, the word for currently, then -> 15%. At
        // the top level, or without a counter, it ends after the word.
        var next = grows && !upgrade.IsMaxed ? $" -> {artifact.BonusAt(data, upgrade.Level + 1).Plain()}%" : string.Empty;
        return $"{MaxLevelManager.Heading(text[artifact.NameTerm!], Currency.Diamond)}<size={BracketSize}>"
            + $" [{now.Plain()}% {text["Currently"]}{next}]".Coloured(BracketColour) + "</size>";
    }
}
