using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;
using Whirlway.Game.Hud;
using Whirlway.Game.Player;

namespace Whirlway.Game;

/// <summary>A scene with a fight in it: the main stage or a side mode. Targets, weapons and companions know only this much.</summary>
public abstract class PlayScene : SessionScene
{
    protected PlayScene(string name, GameSession game, string music, float textSeconds)
        : base(name, game, music)
    {
        monsterSp = World.Add(new Pool { Order = DrawOrder.Enemies });
        Weapons = World.Add(new Armoury(this));
        Effects = World.Add(new Effects(game, textSeconds));
        FlyIns = FlyLayer.Add(new ChangeTextCtrl(this));
        Message = HudLayer.Add(new StageMessage(Text));
    }

    /// <summary>Enemies and whatever they throw.</summary>
    public Pool monsterSp { get; }

    public Armoury Weapons { get; }

    public Effects Effects { get; }

    public ChangeTextCtrl FlyIns { get; }

    public StageMessage Message { get; }

    public abstract Fighter Player { get; }
}
