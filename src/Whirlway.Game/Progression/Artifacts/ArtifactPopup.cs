/*
 * Presents the last draw: picture, name, new level and the gain from that one level, with a button
 * to draw again. ArtifactManager sets Drawn and raises the level before it opens this panel, so
 * the level shown already includes the draw.
 */
using Whirlway.Game.Hud;

namespace Whirlway.Game.Progression.Artifacts;

/// <summary>Shows the artifact just drawn and what its new level adds.</summary>
public sealed class ArtifactPopup : PanelPopup
{
    private readonly Glint glint;

    public ArtifactPopup(GameScene scene, ArtifactManager artifacts)
        : base(scene, Panel.ArtifactDrawn, 860, 900, "ArtifactDrawnTitle")
    {
        var (text, body) = (scene.Text, Body);
        var tile = Sheet.Add(new Frame(body.CutTop(300, 8).Centred(300, 300), Skin.Tile));
        tile.Add(new Image(tile.Area.Inset(34), () => ArtifactPage.Icons[artifacts.Drawn]));
        glint = tile.Add(new Glint(tile.Area));
        Sheet.Add(new Label(body.CutTop(84), TextStyle.Body.Sized(60), () => text[Drawn().NameTerm]));
        Sheet.Add(new Label(body.CutTop(44), TextStyle.Accent.Aligned(Align.Centre), () =>
            $"{scene.Data.artifact[artifacts.Drawn].Plain()} / {ArtifactTable.MaxLevel.Plain()}"));
        Sheet.Add(ArtifactPage.DrawButton(body.CutBottom(128, 8).Centred(300, 128), scene, artifacts, "ArtifactDrawAgain"));
        // PerLevel is what a single level adds, whereas the rows of ArtifactPage show the effect
        // at the whole level.
        Sheet.Add(new Label(body, TextStyle.Body.Coloured(Palette.DeepGreen), () =>
            $"{text[Drawn().EffectTerm]} {Drawn().PerLevel.Plain()}{Drawn().Unit(text)}\n"
            + $"{text["increaseAttack"]} {ArtifactBonuses.AttackPerLevel.Plain()}%"));

        // Looked up on each call, so the texts move on to the next artifact when the player draws
        // again from here.
        Artifact Drawn() => ArtifactTable.All[artifacts.Drawn];
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        glint.Play(LevelUpgrade.FlashHalfSeconds, LevelUpgrade.FlashHalfSeconds);
    }
}
