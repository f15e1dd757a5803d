/*
 * Checks what a touch does to a target: the damage, the number shown, abilities, stuns, piercing
 * and the red flash. Most tests get a running game and its first monster from Facing, which fixes
 * the dice and the hit points, then call HitByTag and compare hit points, texts or position. Time
 * moves only when a test waits or ticks, so a wait's length is part of what is checked. The
 * floating-number tests skip the hit and create the text straight through Effects.
 */
using Whirlway.Game.Balance;
using Whirlway.Game.Combat;
using Whirlway.Game.Combat.Feedback;
using Whirlway.Game.Hud;
using Whirlway.Game.Stage;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.Combat;

public class HitTests
{
    /// <summary>
    /// The last line of the text must equal the hit points lost, so a word such as "critical"
    /// stands on a line of its own above the number. A critical adds a fifth: 20 becomes 24, and 40
    /// becomes 48. A touch that does no damage still shows "0".
    /// </summary>
    [Theory]
    [InlineData(WeaponKind.Boomerang, false, "20")]
    [InlineData(WeaponKind.Boomerang, true, "critical\n24")]
    [InlineData(WeaponKind.PowerBoomerang, false, "power\n40")]
    [InlineData(WeaponKind.PowerBoomerang, true, "power critical\n48")]
    [InlineData(WeaponKind.DragongjuFireBall, false, "59")]
    [InlineData(WeaponKind.MonkeySpannerShadow, false, "0")]
    public void TheNumberShownIsTheDamageTaken(WeaponKind kind, bool critical, string text)
    {
        var (game, monster) = Facing(1_000);
        // Only the roll whose top is 100 decides a critical, and its lowest result makes one.
        // Other rolls stay at their highest, so the damage before the critical is the same in both
        // cases.
        game.Dice.Fix = (lowest, highest) => critical && highest == 100 ? lowest : highest;
        monster.HitByTag(new WeaponTag(kind), monster.Position);
        Assert.Equal([text], game.Main.Effects.Texts);
        Assert.Equal(text.Split('\n')[^1], (1_000 - monster.hp).Plain());
    }

    /// <summary>
    /// The boomerang takes 20 and the ability takes its share in the same touch. In the last case
    /// 50 - 20 leaves 30, which the hit alone would not kill; ability 41 takes 39 more, down to -9,
    /// and the kill must be counted at once. A death test made before the ability would leave the
    /// count at 0.
    /// </summary>
    [Theory]
    [InlineData(31, 1_000, 1_000 - 20 - 50)]
    [InlineData(41, 1_000, 1_000 - 20 - 39)]
    [InlineData(41, 50, -9)]
    public void AnAbilityActsBeforeTheHitsOwnDeathTest(int code, int before, int after)
    {
        var (game, monster) = Facing(before, data => (data.ability[0], data.abilityPercent[0]) = (code, 1_000));
        monster.HitByTag(new WeaponTag(WeaponKind.Boomerang), monster.Position);
        // One point of slack below the expected value allows for rounding in the ability's share.
        Assert.InRange((int)monster.hp, after - 1, after);
        Assert.Equal(after <= 0 ? 1 : 0, game.Data.killCount);
    }

    /// <summary>A damaged game state whose level no table reaches drops the touch whole.</summary>
    [Theory]
    [InlineData(WeaponKind.FireBoomerang, nameof(DataManager.boomerangBestLevel), 50)]
    [InlineData(WeaponKind.Ninja, nameof(DataManager.boomerangBestLevel), -1)]
    [InlineData(WeaponKind.MonkeySpanner, nameof(DataManager.monkeyPiercingPercentLevel), 21)]
    [InlineData(WeaponKind.DragongjuFireBallShadow, nameof(DataManager.dragongjuDamagePercentLevel), -1)]
    [InlineData(WeaponKind.Boomerang, nameof(DataManager.damageLevel), -1)]
    [InlineData(WeaponKind.Ninja2, nameof(DataManager.ninjaSkillLevel), 201)]
    [InlineData(WeaponKind.RainBoomerang, nameof(DataManager.goldLevel), 1_201)]
    public void ALevelOutsideItsTableDropsTheTouch(WeaponKind kind, string field, long level)
    {
        var (game, monster) = Facing(1_000);
        var saved = typeof(DataManager).GetField(field)!;
        // The saved fields are not all of one numeric type, and reflection does not narrow a long
        // to an int, so the level is converted to the field's own type first.
        saved.SetValue(game.Data, Convert.ChangeType(level, saved.FieldType, System.Globalization.CultureInfo.InvariantCulture));
        monster.HitByTag(new WeaponTag(kind), monster.Position);
        Assert.Equal((1_000, false), ((int)monster.hp, monster.isDie));
        Assert.Empty(game.Main.Effects.Texts);
    }

    /// <summary>
    /// The best level is put one past the last index and left there. A boomerang carrying that
    /// level does nothing, while one carrying level 0 still takes its 20, which shows that the
    /// touch reads the tag's level and not the saved best one.
    /// </summary>
    [Fact]
    public void ABoomerangHitsByItsOwnLevelAloneAndOneOffTheBoardHitsNothing()
    {
        var (game, monster) = Facing(1_000);
        game.Data.boomerangBestLevel = DataManager.BoomerangLevels;
        monster.HitByTag(new WeaponTag(WeaponKind.Boomerang, DataManager.BoomerangLevels), monster.Position);
        Assert.Equal(1_000, (int)monster.hp);
        Assert.Empty(game.Main.Effects.Texts);

        monster.HitByTag(new WeaponTag(WeaponKind.Boomerang, 0), monster.Position);
        Assert.Equal(1_000 - 20, (int)monster.hp);
    }

    /// <summary>
    /// Two stuns overlap, the second starting 0.5 s after the first. The monster must still stand
    /// at 0.5 + 1.08 = 1.58 s after the first hit and have moved on by 1.68 s, so one stun ending
    /// is enough to free it, whatever is left of the other.
    /// </summary>
    [Fact]
    public void TheFirstStunToEndFreesTheMonster()
    {
        var (game, monster) = Facing(1_000, data => (data.ability[0], data.abilityPercent[0], data.ability[1], data.abilityPercent[1]) = (11, 1_000, 20, 1_000));
        monster.HitByTag(new WeaponTag(WeaponKind.Boomerang, 0), monster.Position);
        var x = monster.X;
        game.Wait(0.5);
        monster.HitByTag(new WeaponTag(WeaponKind.Boomerang, 1), monster.Position);
        game.Wait(1.08);
        Assert.Equal(x, monster.X);
        game.Wait(0.1);
        Assert.True(monster.X < x);
    }

    [Fact]
    public void HugeDamageSaturatesInsteadOfHealing()
    {
        Assert.Equal(long.MaxValue, (long.MaxValue / 2).WithBonus(500));
        var (_, monster) = Facing(Int128.MaxValue / 10_000, Playtest.Presets.Maxed);
        var before = monster.hp;
        monster.HitByTag(new WeaponTag(WeaponKind.Ninja), monster.Position);
        // The loss must be at least 1 and fit in a long. Damage that wrapped round to a negative
        // number would raise the hit points and fail the lower bound.
        Assert.InRange(before - monster.hp, 1, long.MaxValue);
    }

    /// <summary>
    /// The steps lie at multiples of 30: a limit break of 29 still stops at the first monster, 30
    /// reaches a second and 60 a third.
    /// </summary>
    [Theory]
    [InlineData(29, 1)]
    [InlineData(30, 2)]
    [InlineData(60, 3)]
    public void LimitBreaksLetABoomerangPassThroughMoreMonsters(int limitBreak, int kills)
    {
        var (game, _) = Facing(1, data => data.boomerangLimitBreak[0] = limitBreak);
        game.WaitUntil(() => game.Main.Stage.Wave.Monsters.Count == 3);
        foreach (var (index, monster) in game.Main.Stage.Wave.Monsters.Index())
        {
            // The monsters are set in a row at 1, 2 and 3, so that one throw from the player meets
            // them one after another.
            monster.X = 1 + index;
        }

        game.Main.Weapons.ThrowBoomerang(WeaponKind.Boomerang, 0, StageLayout.Player);
        game.Wait(2);
        Assert.Equal(kills, game.Data.killCount);
        Assert.Equal(0, game.Main.Weapons.throwBoomerangSp.Count);
    }

    /// <summary>
    /// A floating number pops up right at its point, moved in only at the edge of the window, so that it is whole in it; from the
    /// end of its pop it stays between the side buttons and, where the expanded view raises the road and a tall boss's head with
    /// it, below the enemy's bar.
    /// </summary>
    [Theory]
    [InlineData(-3.3f, "critical\n18,831,382", false)]
    [InlineData(1.8f, "410,670", false)]
    [InlineData(3.3f, "power critical\n9,000,000,000", false)]
    [InlineData(1.8f, "critical\n410,670", true)]
    public void FloatingNumbersStartAtTheirPointAndThenStayBetweenTheSideButtonsAndUnderTheEnemysBar(float x, string text, bool expanded)
    {
        const float GlyphWidth = 0.55f, LineHeight = 1.25f, PopSeconds = 0.12f;
        var game = TestGame.Start(data =>
        {
            Playtest.Presets.Middle(data);
            data.expandMode = expanded;
        });
        var (hud, camera, kind) = (game.Main.Hud, game.Main.Camera, TextKind.PowerCritical);
        var lines = text.Split('\n');
        // Half the width of the longest line, estimated from the glyph width: for
        // "critical\n410,670" that is the 8 letters of "critical", not the 7 characters of the
        // number.
        var half = lines.Max(line => line.Length) * kind.Style.Size * GlyphWidth / 2;
        var point = new Vector2(x, StageLayout.GroundY + 2);
        game.Main.Effects.UICreate(kind, point, text);
        var floating = game.Main.Effects.Children.OfType<Pool>().SelectMany(pool => pool.Spawned()).OfType<FloatingText>().Single();
        var (asked, popped) = (camera.ToInterface(point), camera.ToInterface(floating.WorldPosition));
        Assert.Equal(point.Y, floating.WorldPosition.Y);
        Assert.InRange(popped.X, half * TextFlight.PopScale, Screen.Width - half * TextFlight.PopScale);
        Assert.True(
            Math.Abs(x) < 3 ? popped == asked : Math.Abs(popped.X - Screen.Width / 2) < Math.Abs(asked.X - Screen.Width / 2),
            $"asked at {asked}, popped up at {popped}");
        // Both sides must really take up room, or the bounds checked below would hold without the
        // text having moved aside.
        Assert.True(hud.Left.Reach > 100 && hud.Right.Reach > 200);
        game.Wait(PopSeconds);
        for (var tick = 0; floating.Active && tick < 1_000; tick++)
        {
            var centre = camera.ToInterface(floating.WorldPosition);
            Assert.InRange(centre.X, hud.Left.Reach + half, Screen.Width - hud.Right.Reach - half);
            Assert.True(centre.Y - lines.Length * kind.Style.Size * LineHeight / 2 >= MainHud.EnemyPanel.Bottom, $"{text} rose to {centre.Y}");
            game.Wait(Loop.TickSeconds);
        }
    }

    /// <summary>
    /// Where a side scene's camera shows more of the world, it enlarges the floating numbers to keep their size on the screen; a
    /// long one that pops up at the edge of the view still settles wholly in sight.
    /// </summary>
    [Theory]
    [InlineData("WaterScene", "WaterStart")]
    [InlineData("CarScene", "CarStart")]
    public void FloatingNumbersStayInSightUnderAZoomedOutCamera(string sceneName, string start)
    {
        const float GlyphWidth = 0.55f, PopSeconds = 0.12f, Inside = 10;
        const string Text = "power\n26,616,964,205,385,716";
        var game = TestGame.Start(Playtest.Presets.Maxed, sceneName);
        game.Wait(1.1);
        game.Press(start);
        var scene = (PlayScene)game.Game.Scene!;
        var (camera, kind) = (scene.Camera, TextKind.PowerCritical);
        // The case means something only if this scene's camera is zoomed out further than the
        // usual scale.
        Assert.True(camera.Zoom < Screen.UnitsPerWorldUnit, $"{sceneName} shows the world at {camera.Zoom}");
        var half = Text.Split('\n').Max(line => line.Length) * kind.Style.Size * GlyphWidth / 2;
        foreach (var edge in (float[])[Inside, Screen.Width - Inside])
        {
            // The text from the other edge has to go first, since Single below accepts just one
            // spawned text.
            scene.Effects.ClearTexts();
            scene.Effects.UICreate(kind, camera.ToWorld(new Vector2(edge, scene.Loop.ScreenHeight / 3)), Text);
            var floating = scene.Effects.Children.OfType<Pool>().SelectMany(pool => pool.Spawned()).OfType<FloatingText>().Single();
            game.Wait(PopSeconds);
            Assert.InRange(camera.ToInterface(floating.WorldPosition).X, half, Screen.Width - half);
        }
    }

    /// <summary>A hit turns the target pure red at once and white again a tenth of a second later, in the main scene and in a mode's own hit.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHitFlashesPureRedForATenthOfASecond(bool atTheClock)
    {
        var (game, target) = atTheClock ? AtTheClock() : Facing(1_000);
        var body = target.Subtree().OfType<SpriteChange>().First();
        target.HitByTag(new WeaponTag(WeaponKind.Boomerang), target.Position);
        Assert.Equal(Rgba.Red, body.Tint);
        game.Wait(0.12);
        Assert.Equal(Rgba.White, body.Tint);
    }

    /// <summary>The Time mode's clock, which takes its hits in a way of its own.</summary>
    private static (TestGame Game, Target Target) AtTheClock()
    {
        var game = TestGame.Start(scene: "TimeScene");
        game.Wait(1.1);
        game.Press("TimeStart");
        return (game, game.Game.Loop.Scene.Subtree().OfType<Target>().Single());
    }

    /// <summary>
    /// The preparation changes the saved data before the game starts. The dice are fixed before the
    /// wait for enemies, so rolls made meanwhile are fixed too. Current and full hit points are set
    /// together, so the monster counts as unhurt.
    /// </summary>
    private static (TestGame Game, MonsterCtrl Monster) Facing(Int128 hitPoints, Action<DataManager>? prepare = null)
    {
        var game = TestGame.Start(prepare);
        game.Dice.AlwaysHighest();
        game.WaitUntil(() => game.Main.Stage.HasEnemies);
        var monster = game.Main.Stage.Wave.Monsters[0];
        monster.hp = monster.fullHp = hitPoints;
        return (game, monster);
    }
}
