using Whirlway.Game.Stage;

namespace Whirlway.Game.Hud;

/// <summary>What lies over the main stage: counters, the enemy's panel, the side buttons and the strip under the road.</summary>
public sealed class MainHud : Widget
{
    /// <summary>
    /// The bottom of what stands over the top of the road: the third row of the corner buttons, the tip and the tutorial's box.
    /// The hero's name and hit points keep below it.
    /// </summary>
    public const float TopBlockBottom = 460;

    /// <summary>Below this the hero's name and hit points stand clear of the give-up control too, where it stands aside below the tip.</summary>
    public const float AsideBottom = 532;

    /// <summary>The bottom of the give-up control at its usual place, beside a boss's gauges.</summary>
    public const float GiveUpBottom = 392;

    /// <summary>How far what stands below a boss's gauges keeps from them.</summary>
    private const float UnderGaugesGap = 8;

    /// <summary>The enemy's name, picture, bar and attack, under the stage's header.</summary>
    public static readonly Box EnemyPanel = new(232, 224, 616, 88);

    /// <summary>These are always shown, first in the top row.</summary>
    private static readonly Currency[] FirstCurrencies = [Currency.Gold, Currency.Ruby, Currency.Emerald];

    /// <summary>These get a counter once the player has any, after the first ones.</summary>
    private static readonly Currency[] LateCurrencies = [Currency.Diamond, Currency.DragonBall, Currency.Feather, Currency.TimePiece, Currency.Pearl];

    public MainHud(GameScene scene)
        : base(Screen.Area)
    {
        Anchor = Anchor.Stretch;
        CounterBand.Add(this, scene, FirstCurrencies.Concat(LateCurrencies), LateCurrencies);

        Monster = Add(new MonsterHud(EnemyPanel, scene.Text));
        UnderEnemy = Add(new Widget(Screen.Area) { Anchor = Anchor.Stretch });
        // In a very tall window the ground line comes down to an open menu's edge; the attack's line then keeps above the menu.
        var attack = new Box(62, 36, 470, 42);
        Roadside = Add(new Widget(new Box(0, 0, Screen.Width, 120)))
            .Bind(strip => strip.Y = Math.Min(
                scene.Camera.ToInterface(new Vector2(0, StageLayout.GroundY)).Y,
                scene.Panels.IsMenuOpen ? UIActiveCtrl.MenuTop - attack.Bottom : float.MaxValue));
        Roadside.Add(new Image(new Box(16, attack.Y, attack.Height, attack.Height), "icons/sword"));
        AttackLine = Roadside.Add(new Label(attack, TextStyle.Light.Sized(28).Aligned(Align.Left)).Showing(
            () => (Flat: scene.Stats.damage[scene.Data.damageLevel], Percent: scene.Stats.currentDamagePercent),
            attack => $"{attack.Flat.Grouped()} (+{attack.Percent.Grouped()}%)"));
        Left = Add(new SideButtons(fromLeft: true).ShowWhen(() => !scene.Panels.IsMenuOpen));
        Right = Add(new SideButtons(fromLeft: false, () => scene.Data.expandMode, () => scene.Text["SideMore"]).ShowWhen(() => !scene.Panels.IsMenuOpen));
        scene.Effects.TextLane = () => (Reach(Left), Screen.Width - Reach(Right));
        // Where the road stands high, the numbers from a tall boss's head would otherwise rise over the enemy's bar and its figures,
        // and over a boss's own gauges and the tip or the tutorial's box below them.
        scene.Effects.TextCeiling = () => Math.Max(
            Math.Max(GaugesBottom ?? EnemyPanel.Bottom, scene.Shell.Tip.Showing ? scene.Shell.Tip.Bottom : EnemyPanel.Bottom),
            scene.Tutorial.Showing ? scene.Tutorial.Place.Bottom : EnemyPanel.Bottom);
        // Below the road the board would hide a text.
        scene.Effects.TextFloor = () => Roadside.Y;

        scene.Notice.Place = anew => NoticePlace.Of(scene, anew);
        scene.Notice.Layout = () => NoticePlace.Layout(scene);
        scene.Message.Room = usual => FailRibbonRoom.Of(scene, usual);

        static float Reach(SideButtons side) => side.ActiveInTree ? side.Reach : 0;
    }

    public MonsterHud Monster { get; }

    /// <summary>What a fight shows of its boss under the enemy's panel, such as a hit gauge: the tip gives way to it.</summary>
    public Widget UnderEnemy { get; }

    /// <summary>The bottom of what a fight shows under the enemy's panel, while any of it shows.</summary>
    public float? GaugesBottom
    {
        get
        {
            float? bottom = null;
            foreach (var child in UnderEnemy.Children)
            {
                if (child is Widget { ActiveInTree: true } shown)
                {
                    bottom = Math.Max(bottom ?? 0, shown.Y + shown.Size.Y);
                }
            }

            return bottom;
        }
    }

    /// <summary>
    /// Where the tip or the tutorial's box stands while a boss's gauges show: below them and below the give-up control, which
    /// stays beside them.
    /// </summary>
    public float? BelowGauges => GaugesBottom is { } gauges ? Math.Max(gauges, GiveUpBottom) + UnderGaugesGap : null;

    /// <summary>A strip whose top follows the ground line wherever the camera stands.</summary>
    public Widget Roadside { get; }

    /// <summary>The player's attack under the road, which the stage's banner keeps clear of.</summary>
    public Label AttackLine { get; }

    public SideButtons Left { get; }

    public SideButtons Right { get; }
}
