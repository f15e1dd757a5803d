using Whirlway.Game.Balance;
using Whirlway.Game.Combat;
using Whirlway.Game.Modes.Views;

namespace Whirlway.Game.Modes.Dps;

/// <summary>The total of a damage test, and each attacker's share of it.</summary>
public sealed class DpsPanel : ModePanel
{
    private const float ShareHeight = 76;
    private const float BarSeconds = 1;

    public DpsPanel(DpsStageManager scene)
        : base(scene)
    {
        var (dummy, text) = (scene.Dummy, scene.Text);
        var body = Body;
        var total = Fact.Count("icons/sword", "DpsTotal", () => dummy.damageCount);
        Sheet.Add(new FactRow(body.CutTop(FactRow.Height, 12), text, total));

        // A best level outside the list, as before any boomerang was reached, shows the nearest one rather than fail to open.
        AddShare(Attacker.Hero, "DpsHero", Pictures.Boomerangs[scene.Data.BestBoomerangShown()], Palette.Gold);

        AddShare(Attacker.Monkey, "DpsMonkey", Companion.Monkey.Picture(scene.Data), Palette.Blue);
        AddShare(Attacker.Dragongju, "DpsDragongju", Companion.Dragongju.Picture(scene.Data), Palette.Red);
        Sheet.Add(Notes.In(body, () => scene.Mode.TipLines(text)));
        AddStart(nameof(scene.DungeonStart), scene.DungeonStart);

        void AddShare(Attacker attacker, string term, string picture, Rgba colour)
        {
            var row = body.CutTop(ShareHeight, 4).Inset(12, 0);
            Sheet.Add(new Image(row.CutLeft(ShareHeight, 12), picture));
            Sheet.Add(new Label(row.CutLeft(200, 8), TextStyle.Heading.Sized(32), () => text[term]));
            var bar = Sheet.Add(new Bar(row.Inset(0, 10), colour, text: () => dummy.ShareText(attacker)) { Fill = 0 });

            // Every counted hit sets the bar sliding afresh towards its share, in that very tick, though the share has not moved.
            dummy.Counted += () =>
            {
                bar.KillTweens();
                bar.FillTo(dummy.Share(attacker), BarSeconds);
            };
        }
    }
}
