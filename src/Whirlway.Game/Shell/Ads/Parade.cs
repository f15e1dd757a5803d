/*
 * Draws a small chase in which hero and monsters keep their places across the view while the
 * scenery passes them. The constructor picks a random area for the background and three
 * consecutive monster kinds. Tick then derives the hops and the boomerang's flight from one
 * running clock, and OnEnable sets the hero running.
 */
using Whirlway.Game.Player;
using Whirlway.Game.Stage;

namespace Whirlway.Game.Shell.Ads;

/// <summary>The hero, as he is dressed now, chases three monsters through one of the areas.</summary>
internal sealed class Parade : Widget, ITicking
{
    private const float Zoom = 1.1f;
    private const float UnitsPerSecond = 3;

    private readonly Sprite[] monsters;
    private readonly Sprite boomerang;
    private readonly HeroFigure hero;
    private float seconds;

    public Parade(Box box, GameSession game)
        : base(box)
    {
        ClipsChildren = true;
        var area = game.Dice.Pick(AreaBands.All);
        var world = Add(new WorldView(new Vector2(0, box.Height - 100), Zoom));
        world.Add(new PassingScenery(area.Background.Plain(), UnitsPerSecond));
        monsters = [.. Enumerable.Range(0, 3).Select(index => world.Add(new Sprite(Pictures.Monsters[area.FirstKind + index])))];
        foreach (var (index, monster) in monsters.Index())
        {
            (monster.X, monster.Scale) = (2.7f + index, new Vector2(-0.85f, 0.85f));
        }

        hero = world.Add(new HeroFigure(() => Outfit.Worn(game.Data)) { X = 0.8f });
        boomerang = world.Add(new Sprite(Pictures.Boomerangs[0]));
    }

    public void Tick()
    {
        seconds += Loop.TickSeconds;
        for (var i = 0; i < monsters.Length; i++)
        {
            // The absolute sine keeps each hop between 0 and 0.35, and the index puts neighbours
            // one radian out of step.
            monsters[i].Y = 0.35f * Math.Abs(MathF.Sin(seconds * 6 + i));
        }

        var (sin, cos) = MathF.SinCos(seconds * 3.5f);
        // A tilted ellipse, flown in about 1.8 seconds (2π / 3.5): it starts at (1.1, 0.7) near
        // the hero and half a turn later is at (4.3, 1.8) among the monsters.
        boomerang.Position = new Vector2(2.7f - 1.6f * cos, 1.25f - 0.55f * cos + 0.5f * sin);
        boomerang.Rotation = -900 * seconds;
    }

    protected override void OnEnable() => hero.Animator.Play(Figure.Run);
}
