using Whirlway.Game.Skills;

namespace Whirlway.Game.Hud.Tutorial;

/// <summary>Leads a new player through crafting, merging, the first two upgrades and the first skill.</summary>
public sealed class TutorialCtrl : Node
{
    public const int Done = 6;

    [Terms] public static readonly string[] Lines = [.. Enumerable.Range(1, 10).Select(line => $"Tutorial{line}")];

    private const int HuntStep = 2;
    private const float PollSeconds = 0.05f;

    /// <summary>The rain skill's charge counts whole seconds, so its use is looked for once a second.</summary>
    private const float SkillPollSeconds = 1;
    private const float GlideSeconds = 1;
    private const float ShortRead = 5;
    private const float LongRead = 8;

    /// <summary>How far the box swells as a new line comes in.</summary>
    private const float SayPulse = 1.06f;

    // Beside the hero's chest, in world units: above the hero stand its name, its hit points and the box of this very line.
    private static readonly Vector2 HeroSide = new(0.42f, 0.3f);

    /// <summary>
    /// The box between the side buttons, narrow enough that at the height of its swell it keeps off the captions beside it, whose
    /// long words reach into the gaps.
    /// </summary>
    private static readonly Box Spot = Box.Around(new Vector2(Screen.Width / 2, 382), 572, 124);
    private const string CraftButton = "BoomerangCreateButton";
    private const string RainButton = "RainSkillButtonClick";

    // The menu and tab buttons on the way to each purchase, and last the buy button.
    private static readonly string[] ToCapacity = [Panel.Item.Opener, "ItemUIChange:0", "BoomerangMaxCountUp"];
    private static readonly string[] ToAttack = [Panel.War.Opener, "AbilityUIChange:0", "BasicStats", "DamageUp"];
    private static readonly string[] ToRain = [Panel.War.Opener, "AbilityUIChange:2", "AbilityUIChange:6", "RainSkillUp"];

    private readonly GameScene scene;
    private readonly Widget panel;
    private string term = Lines[0];

    public TutorialCtrl(GameScene scene)
    {
        this.scene = scene;
        Arrow = scene.TopLayer.Add(new GuideArrow(scene) { Resting = () => scene.Panels.IsOpen(Panel.Idle) });
        // Like the tip, it stands below a boss's own gauges while they show.
        panel = scene.HudLayer.Add(new Frame(Spot, Skin.Tile) { Active = false }).Bind(box => box.Y = scene.Hud.BelowGauges ?? Spot.Y);
        panel.Add(new Label(panel.Area.Inset(20, 10), TextStyle.Light.Sized(32).Wrapping(), () => scene.Text[term]));
    }

    public GuideArrow Arrow { get; }

    /// <summary>Whether the box with the step's line is in sight, where the tip would otherwise show.</summary>
    public bool Showing => panel.ActiveInTree;

    /// <summary>Whether it stands lower than usual, below a boss's gauges.</summary>
    public bool Lowered => panel.Y > Spot.Y;

    /// <summary>Where the box stands on the screen, for what must keep off the words a player reads in it.</summary>
    public Box Place => panel.ScreenBounds;

    private DataManager Data => scene.Data;

    protected override void OnStart() => TutoSwitch();

    private void TutoSwitch()
    {
        Func<IEnumerable<Wait>>[] steps = [Craft, Merge, Hunt, BuyCapacity, BuyAttack, LearnRain];
        panel.Active = Data.tutorial is >= 0 and < Done;
        if (panel.Active)
        {
            this.Start(Run(steps[Data.tutorial](), next: Data.tutorial + 1));
        }
    }

    private IEnumerator<Wait> Run(IEnumerable<Wait> step, int next)
    {
        foreach (var wait in step)
        {
            yield return wait;
        }

        Data.tutorial = next;
        TutoSwitch();
        if (scene.Game.Cloud.InternetCheck())
        {
            scene.Game.Cloud.GameDataUpdate("tutorial");
        }
    }

    private IEnumerable<Wait> Craft()
    {
        Say(1);
        while (Data.boomerangCount < 2)
        {
            PointPastPanels(CraftButton);
            yield return PollSeconds;
        }
    }

    private IEnumerable<Wait> Merge()
    {
        Say(2);
        while (Data.boomerang[1] == 0)
        {
            var pieces = scene.Board.Pieces(0);
            if (pieces.Count == 0)
            {
                // With nothing left to merge, the next start goes on from the step after this one.
                Data.tutorial = HuntStep;
            }

            if (pieces.Count == 0 || scene.Panels.IsMenuOpen || PopupCloser() is not null)
            {
                PointPastPanels(CraftButton);
            }
            else if (pieces.Count == 1)
            {
                Arrow.PointAt(pieces[0]);
            }
            else
            {
                Arrow.Glide(pieces[0], pieces[1], GlideSeconds);
            }

            yield return GlideSeconds;
        }
    }

    private IEnumerable<Wait> Hunt()
    {
        Say(3);

        // The first merge presents the new boomerang in a popup, which hides the hero; the read counts from the line all the same.
        var polls = (int)Math.Round(ShortRead / PollSeconds);
        for (; polls > 0 && PopupCloser() is { } closer; polls--)
        {
            Arrow.PointAt(closer);
            yield return PollSeconds;
        }

        if (polls > 0)
        {
            Arrow.MarkFromTheRight(scene.Player, HeroSide);
            yield return polls * PollSeconds;
        }
    }

    private IEnumerable<Wait> BuyCapacity()
    {
        Say(4);
        foreach (var wait in Lead(ToCapacity, () => Data.boomerangMaxLevel != 0))
        {
            yield return wait;
        }

        Say(5);
        if (scene.Ui.ShowingButton(ToCapacity[^1])?.Parent is UpgradeRow row)
        {
            Arrow.Mark(row.Tile);
        }

        yield return ShortRead;
    }

    private IEnumerable<Wait> BuyAttack()
    {
        Say(6);
        foreach (var wait in Lead(ToAttack, () => Data.damageLevel != 0))
        {
            yield return wait;
        }

        Say(7);
        yield return LongRead;
    }

    private IEnumerable<Wait> LearnRain()
    {
        Say(8);
        foreach (var wait in Lead(ToRain, () => Data.rainSkillLevel != 0))
        {
            yield return wait;
        }

        Say(9);
        yield return 0.5f;
        scene.Panels.AllUIClose();
        yield return 0.2f;
        while (Data.rainSkillTime >= ActiveSkill.Rain.CoolTime(Data))
        {
            PointPastPanels(RainButton);
            yield return SkillPollSeconds;
        }

        Arrow.Hide();
        scene.Effects.ClearParticleFunction();
        Say(10);
        yield return LongRead;
    }

    /// <summary>Points along a route, wherever the player strays, until they have been to its page and the goal is met.</summary>
    private IEnumerable<Wait> Lead(string[] route, Func<bool> goal)
    {
        var arrived = false;
        while (true)
        {
            // An open menu's button and a chosen tab are gold.
            var next = Array.FindIndex(route, name => scene.Ui.ShowingButton(name)?.Picture != Skin.Gold);
            arrived |= next == route.Length - 1;
            if (arrived && goal())
            {
                break;
            }

            Point(route[next]);
            yield return PollSeconds;
        }

        Arrow.Hide();
    }

    /// <summary>Points at a button of the main screen, or at the way out of the menu that hides it.</summary>
    private void PointPastPanels(string name) => Point(scene.Panels.IsMenuOpen ? Panel.War.Closer : name);

    private void Point(string name)
    {
        if ((PopupCloser() ?? scene.Ui.ShowingButton(name)) is { } button)
        {
            Arrow.PointAt(button);
        }
        else
        {
            Arrow.Hide();
        }
    }

    /// <summary>
    /// The close button of the popup or sheet in front, if one is open. The question whether to quit is the player's to answer:
    /// the hand does not lead out of it, and waits behind it as behind any modal.
    /// </summary>
    private Button? PopupCloser()
    {
        Button? closer = null;
        foreach (var popup in scene.Panels.Registered)
        {
            if (scene.Panels.IsOpen(popup) && !popup.Is(PanelTraits.Menu) && popup != Panel.Quit && closer?.IsInReach() != true)
            {
                closer = scene.Ui.ShowingButton(popup.Closer);
            }
        }

        return closer;
    }

    private void Say(int line)
    {
        term = Lines[line - 1];
        panel.Pulse(SayPulse);
    }
}
