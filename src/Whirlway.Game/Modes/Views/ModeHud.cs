using Whirlway.Game.Hud;

namespace Whirlway.Game.Modes.Views;

/// <summary>What lies over a side mode's field: the counters, the enemy's panel and a headline figure.</summary>
public sealed class ModeHud : Widget
{
    public ModeHud(ModeScene scene)
        : base(Screen.Area)
    {
        Anchor = Anchor.Stretch;
        CounterBand.Add(this, scene, [Currency.Gold, Currency.Ruby, Currency.Emerald, .. scene.Mode.Counters]);
        Monster = Add(new MonsterHud(scene.Mode.EnemyPanel, scene.Text));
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
