namespace Whirlway.Game.Missions.Views;

/// <summary>Where the eggs hide: under the purse counters, on the enemy's panel and beside the road, where a curious finger pokes.</summary>
internal static class EggSpots
{
    private const int EnemyPanelEggs = 3;
    private const int RoadsideEggs = 2;

    /// <summary>A tap target with nothing to see.</summary>
    public static Button Spot(Egg egg, Box box, EggManager eggs) => new(egg.Name, box, skin: null, () => eggs.EggTouch(egg));

    public static void AddTo(GameScene scene, EggManager eggs)
    {
        var next = 0;
        foreach (var counter in scene.Hud.Children.OfType<Counter>())
        {
            var room = counter.Area;
            counter.Add(Spot(Egg.All[next++], room.CutLeft(room.Height), eggs));
            counter.Add(Spot(Egg.All[next++], room, eggs));
        }

        var monster = scene.Hud.Monster;
        for (var i = 0; i < EnemyPanelEggs; i++)
        {
            monster.Add(Spot(Egg.All[next++], monster.Area.Column(i, EnemyPanelEggs), eggs));
        }

        var roadside = new Box(16, 36, 516, 42);
        for (var i = 0; i < RoadsideEggs; i++)
        {
            scene.Hud.Roadside.Add(Spot(Egg.All[next++], i == 0 ? roadside.CutLeft(42) : roadside, eggs));
        }
    }
}
