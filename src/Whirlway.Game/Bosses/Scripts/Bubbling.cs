using Whirlway.Game.Combat;

namespace Whirlway.Game.Bosses.Scripts;

/// <summary>Blows a bubble at the player on every pass of a looping clip. A boomerang that touches a bubble pops it and is spent.</summary>
public sealed class Bubbling : BossScript
{
    private const string Blowing = "Blow";
    private const float PassSeconds = 1.6f;
    private const float BlowAt = 1;
    private const float FlightSeconds = 2;

    private static readonly ShotKind Bubble = new("boss-shots/bubble", 0.3f, MainContacts.Bubble) { Tag = Tag.Bubble };

    public override AfterFall AfterFall => AfterFall.RunsOn;

    public override void OnEnter() => Animate(WindUp(Blowing, BlowAt, PassSeconds, Attack, next: Blowing)).Play(Blowing);

    private void Attack()
    {
        var from = Boss.Centre + new Vector2(-0.5f, Scene.Dice.Between(-0.55f, -0.45f));
        Arsenal.Shoot(Bubble, from, Boss.damage).MoveTo(Scene.Player.WorldPosition - Vector2.UnitX, FlightSeconds);
    }
}
