using Whirlway.Game.Hud;

namespace Whirlway.Game.Modes.Views;

/// <summary>What lies over a side mode's field: the counters, the enemy's panel and a headline figure.</summary>
public sealed class ModeHud : Widget
{
    private const float Edge = 14;

    public ModeHud(ModeScene scene)
        : base(Screen.Area)
    {
        Anchor = Anchor.Stretch;
        var top = new Box(Edge, Edge, Screen.Width - 2 * Edge, 62);
        var second = top with { Y = 84, Height = 48 };
        Add(scene.FlyIns.CounterOf(Currency.Gold, top.CutLeft(440, Edge)));
        Add(scene.FlyIns.CounterOf(Currency.Ruby, top.Column(0, 2, Edge)));
        Add(scene.FlyIns.CounterOf(Currency.Emerald, top.Column(1, 2, Edge)));
        foreach (var (index, currency) in scene.Mode.Counters.Index())
        {
            Add(scene.FlyIns.CounterOf(currency, second.Column(index, Math.Max(scene.Mode.Counters.Count, 3), Edge)));
        }

        Monster = Add(new MonsterHud(new Box(190, 250, 700, 88), scene.Text));
    }

    public MonsterHud Monster { get; }

    /// <summary>Adds the one big figure of the run, such as its clock or its level.</summary>
    public Widget AddHeadline(string icon, Func<string> text, float width = 320)
    {
        var pill = Add(new Frame(new Box((Screen.Width - width) / 2, 150, width, 86), Skin.Pill));
        var room = pill.Area.Inset(18, 8);
        pill.Add(new Image(room.CutLeft(room.Height), icon));
        pill.Add(new Label(room, TextStyle.Light.Sized(58), text));
        return pill;
    }
}
