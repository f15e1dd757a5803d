using Whirlway.Desktop.Rendering;
using Whirlway.Game.Air;
using Whirlway.Game.Bosses.Roster;
using Whirlway.Game.Hud;
using Whirlway.Game.Shell.Options;
using Whirlway.Game.Stage;
using Whirlway.Game.Tests.Air;

namespace Whirlway.Game.Tests.Hud;

public sealed class MonsterHudTests
{
    private const float MinimumNameSize = 16;

    /// <summary>Letters stay at least this far from what stands around them.</summary>
    private const float ClearAir = 1;

    /// <summary>Smoothing at the edge of the letters fainter than this is taken for no ink.</summary>
    private const byte FaintestInk = 24;

    /// <summary>The longest monster names of the languages with long words, beside a short attack and the longest one.</summary>
    [Theory]
    [InlineData("ru", "Enhanced Wind Slime", 160_000L)]
    [InlineData("ru", "Enhanced Wind Slime", 1_440_000_000_000L)]
    [InlineData("tr", "Enhanced Thunder Slime", 160_000L)]
    [InlineData("tr", "Enhanced Thunder Slime", long.MaxValue)]
    [InlineData("de", "Enhanced Thunder Slime", 9_000_000L)]
    [InlineData("fr", "Poison Mushroom Golem", 160_000L)]
    [InlineData("ko", "Enhanced Thunder Slime", 8_000_000_000_000_000_000L)]
    [InlineData("ja", "Enhanced Thunder Slime", 1_440_000_000_000L)]
    public void ANameEndsBeforeTheAttackOnItsLineBegins(string language, string name, long attack)
    {
        var game = TestGame.Start(data => data.languageNum = Array.FindIndex(Languages.All.ToArray(), each => each.Code == language));
        var monster = game.Main.Hud.Monster;
        monster.Show("icons/sword", MonsterKinds.Names.Single(term => term == name));
        monster.ShowAttack(attack);
        game.Wait(0.5);

        var labels = monster.Children.OfType<Label>().Where(label => label.Active).ToList();
        var (nameLabel, attackLabel) = (labels.Single(label => label.Style.Align == Align.Left), labels.Single(label => label.Style.Align == Align.Right));
        var typesetter = new Typesetter(game.Game.Text.Language);
        var nameEnds = nameLabel.X + Drawn(typesetter, nameLabel).Right;
        var attackBegins = attackLabel.X + Drawn(typesetter, attackLabel).X;

        Assert.True(nameEnds < attackBegins, $"\"{nameLabel.Text}\" ends at {nameEnds}, \"{attackLabel.Text}\" begins at {attackBegins}");
        Assert.True(typesetter.FittedSize(nameLabel.Text, nameLabel.Style, nameLabel.TextBounds.Size) >= MinimumNameSize);

        // Every digit of the attack reads at a readable size, in two lines where one would not hold it.
        Assert.Equal(attack.Grouped(), attackLabel.Text.Replace("\n", string.Empty, StringComparison.Ordinal));
        Assert.True(typesetter.FittedSize(attackLabel.Text, attackLabel.Style, attackLabel.TextBounds.Size) >= Typesetter.SmallestReadable - 0.5f, attackLabel.Text);
    }

    /// <summary>Every air boss's name with its difficulty keeps the least readable size beside its attack, in every language.</summary>
    [Theory]
    [MemberData(nameof(LanguageCodes))]
    public void EveryAirBossNameReadsWholeBesideItsAttack(string language)
    {
        var (game, scene) = AirBattleTests.Enter(1, data => data.languageNum = Array.FindIndex(Languages.All.ToArray(), each => each.Code == language));
        var monster = scene.Hud.Monster;
        var typesetter = new Typesetter(game.Game.Text.Language);
        var shrunk = new List<string>();
        foreach (var row in AirBossTable.All)
        {
            monster.Show(row.Look, row.Kind.NameTerm, $"({game.Game.Text[row.DifficultyTerm]})");
            if (row.AttackText is { } text)
            {
                monster.ShowAttack(text);
            }
            else
            {
                monster.ShowAttack(row.Damage);
            }

            shrunk.AddRange(Shrunk(game, monster, typesetter));
        }

        Assert.Empty(shrunk);
    }

    /// <summary>
    /// Every ground boss's name keeps the least readable size beside its attack, in every language, in one line or two, and its
    /// letters keep clear of the bar below and of the stage's header above.
    /// </summary>
    [Theory]
    [MemberData(nameof(LanguageCodes))]
    public void EveryGroundBossNameReadsWholeBesideItsAttack(string language)
    {
        var game = TestGame.Start(data => data.languageNum = Array.FindIndex(Languages.All.ToArray(), each => each.Code == language));
        var monster = game.Main.Hud.Monster;
        var typesetter = new Typesetter(game.Game.Text.Language);
        var room = (Top: game.Main.Hud.Children.OfType<StageHeader>().Single().ScreenBounds.Bottom, Bottom: monster.Children.OfType<Bar>().Single().ScreenBounds.Y);
        var faults = new List<string>();
        foreach (var row in BossRoster.All.DistinctBy(row => (row.NameTerm, row.Damage)))
        {
            monster.Show(row.Portrait, row.NameTerm);
            monster.ShowAttack(row.Damage);
            faults.AddRange(Shrunk(game, monster, typesetter));
            var (name, attack) = (NameLabel(monster), monster.Children.OfType<Label>().Single(label => label.Active && label.Style.Align == Align.Right));
            var (top, bottom) = Inked(typesetter, name);
            if (top < room.Top + ClearAir || bottom > room.Bottom - ClearAir)
            {
                faults.Add($"\"{name.Text}\" inked from {top} to {bottom}, between {room.Top} and {room.Bottom}");
            }

            // A name in one line stands level with the attack.
            if (typesetter.Fitted(name.Text, name.Style, name.TextBounds.Size).Lines == 1 && name.ScreenBounds.Centre.Y != attack.ScreenBounds.Centre.Y)
            {
                faults.Add($"\"{name.Text}\" in one line stands at {name.ScreenBounds.Centre.Y}, its attack at {attack.ScreenBounds.Centre.Y}");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    public static TheoryData<string> LanguageCodes() => [.. Languages.All.Select(each => each.Code)];

    [Theory]
    [InlineData(false, 0, 10, "0 [0%]", 0f)]
    [InlineData(false, -5, 10, "0 [0%]", 0f)]
    [InlineData(false, 1_234_567, 2_000_000, "1,234,567 [62%]", 0.617f)]
    [InlineData(true, 1, 1_001, "1[0.0%]", 0f)]
    [InlineData(true, 1_234_567, 2_000_000, "1,234,567[61.7%]", 0.617f)]
    public void TheBarReadsAndFillsAsItsKindCounts(bool fine, long hp, long full, string reads, float fill)
    {
        var game = TestGame.Start();
        var monster = game.Main.Hud.Monster;
        monster.Show("icons/sword", MonsterKinds.Names[0]);
        if (fine)
        {
            monster.BigIntHit(hp, full);
        }
        else
        {
            monster.Hit(hp, full);
        }

        game.Wait(0.5);
        var bar = monster.Children.OfType<Bar>().Single();
        Assert.Equal(reads, bar.Caption.Text);
        Assert.Equal(fill, bar.Fill, 3);
    }

    /// <summary>The name as the panel shows it, with its size, where it is drawn below the least readable size.</summary>
    private static IEnumerable<string> Shrunk(TestGame game, MonsterHud monster, Typesetter typesetter)
    {
        game.Wait(0.3);
        var name = NameLabel(monster);
        return typesetter.FittedSize(name.Text, name.Style, name.TextBounds.Size) is < Typesetter.SmallestReadable - 0.5f and var size
            ? [$"\"{name.Text}\" at {size}"]
            : [];
    }

    private static Label NameLabel(MonsterHud monster) => monster.Children.OfType<Label>().Single(label => label.Active && label.Style.Align == Align.Left);

    /// <summary>The top of the label's highest inked row and the bottom of its lowest, outline included, on the screen.</summary>
    private static (float Top, float Bottom) Inked(Typesetter typesetter, Label label)
    {
        var raster = typesetter.Label(label.Text, label.Style, label.TextBounds.Size, 1);
        using var pixels = raster.Pixels;
        var rows = Enumerable.Range(0, pixels.Height)
            .Where(row => Enumerable.Range(0, pixels.Width).Any(column => pixels.GetPixel(column, row).Alpha > FaintestInk))
            .ToList();
        var top = label.ScreenBounds.Y + raster.Box.Y;
        return (top + rows.Min(), top + rows.Max() + 1);
    }

    /// <summary>Where the letters lie in the label's box, without the room kept for their outline.</summary>
    private static Box Drawn(Typesetter typesetter, Label label)
    {
        var text = typesetter.Label(label.Text, label.Style, label.TextBounds.Size, 1);
        var slack = typesetter.FittedSize(label.Text, label.Style, label.TextBounds.Size) * 0.3f;
        text.Pixels.Dispose();
        return text.View.Inset(slack, 0);
    }
}
