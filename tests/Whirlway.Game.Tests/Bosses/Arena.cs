using Whirlway.Game.Bosses;
using Whirlway.Game.Combat;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.Bosses;

/// <summary>Sets boss fights up.</summary>
internal static class Arena
{
    public static readonly WeaponTag Boomerang = new(WeaponKind.Boomerang);

    /// <summary>A player who throws nothing and outlasts any ordinary blow, so that a test deals every hit itself.</summary>
    public static TestGame Unarmed(Action<DataManager>? prepare = null)
    {
        var game = TestGame.Start(prepare);
        game.Main.Player.Throws.Active = false;
        game.Dice.AlwaysHighest();
        return game;
    }

    /// <summary>Starts a slot's fight and waits for its boss.</summary>
    public static BossCtrl Meet(this TestGame game, int slot, bool outlast = true)
    {
        game.Main.Bosses.Boss(slot);
        var fight = game.Main.Bosses.Fight!;
        game.WaitUntil(() => fight.Bodies.Count > 0);
        if (outlast)
        {
            game.Main.Player.hp = long.MaxValue;
        }

        return fight.Bodies[0];
    }

    public static void Strike(this Target target, WeaponTag? weapon = null) => target.HitByTag(weapon ?? Boomerang, target.WorldPosition);

    /// <summary>A hit that empties the hit points, if it gets through.</summary>
    public static void Fell(this Target target)
    {
        target.hp = 1;
        target.Strike();
    }

    public static List<T> OnField<T>(this TestGame game) => [.. game.Main.monsterSp.Spawned().OfType<T>()];

    /// <summary>The portrait, the name and the attack figure of the enemy on the HUD.</summary>
    public static string[] HudShows(this TestGame game)
    {
        var hud = game.Main.Hud.Monster;
        var labels = hud.Children.OfType<Label>().ToList();
        return
        [
            hud.Subtree().OfType<Image>().Select(image => image.Picture).Single(picture => picture?.StartsWith("boss-portraits/", StringComparison.Ordinal) == true)!,
            labels.Single(label => label.Style.Align == Align.Left).Text,
            labels.Single(label => label.Style.Align == Align.Right).Text,
        ];
    }

    /// <summary>What the enemy's bar on the HUD reads.</summary>
    public static string HudBar(this TestGame game) => game.Main.Hud.Monster.Subtree().OfType<Bar>().Single().Caption.Text;
}
