/*
 * Drives the ability page through a running game: tests press buttons by name, then compare the
 * saved data, the labels on screen and the dialog that is open. Open starts a game at best stage
 * 20 with boomerang 0 already seen and walks to the page, so a test only has to prepare its dice,
 * network or presets. A purchase takes two presses, the row's own button and then ItemBuyButton.
 * The last theory needs no page and reads AbilityTable.Description directly.
 */
using Whirlway.Engine.Text;
using Whirlway.Game.Hud.Dialogs;
using Whirlway.Game.Progression.Abilities;

namespace Whirlway.Game.Tests.Progression.Abilities;

public sealed class AbilityTests
{
    private const string Unrolled = "Special ability : None\nActivation chance : 0.0%";

    [Fact]
    public void ARollBelongsToThePresetInUseAndReachesCombatAfterARestart()
    {
        const string Rolled = "Special ability : Knockback : 1.1M, Stun : 0.55s\nActivation chance : 20.0%";
        var game = Open(rubies: 30);
        game.Dice.AlwaysHighest();
        // The 30 rubies pay for exactly one roll. It lands in preset 0, so the switch to preset 1
        // must bring currentAbility back to 0 while the roll stays stored for the return.
        game.Press("AbilityChange:0", "ItemBuyButton", "AbilityResultUISetActiveFalse", "CurrentAbilityChange:1");
        Assert.Equal((0, 0), (game.Data.ruby, game.Data.currentAbility[0]));
        Assert.Contains(Unrolled, game.Labels());

        game.Press("CurrentAbilityChange:0");
        Assert.Contains(Rolled, game.Labels());

        var again = game.Restart();
        Assert.Equal((70, 200), (again.Data.currentAbility[0], again.Data.currentAbilityPercent[0]));
    }

    /// <summary>
    /// The two rows are the two answers to a high roll: the first keeps the empty ability, the
    /// second takes code 1 at power 60. The 300 rubies are gone before either is pressed.
    /// </summary>
    [Theory]
    [InlineData("HighAbilityBefore", 0, 0)]
    [InlineData("HighAbilityAfter:9", 1, 60)]
    public void AHighRollIsPaidAtOnceAndWaitsForTheChoiceEvenThroughEscape(string choice, int code, int power)
    {
        var game = Open(rubies: 300);
        game.Dice.AlwaysLowest();
        game.Press("HighAbilityChange:0", "ItemBuyButton");
        Assert.Equal((0, 0), (game.Data.ruby, game.Data.ability[0]));

        game.Escape();
        game.Press(choice);
        Assert.Equal((code, power, code), (game.Data.ability[0], game.Data.abilityPercent[0], game.Data.currentAbility[0]));
        // An answer counts once: its button must be gone afterwards.
        Assert.False(game.CanPress(choice));
    }

    /// <summary>
    /// Each currency row is one ruby short of its price, 30, 300, 100,000 or 200,000. The offline
    /// row has the full 300, so the network alone can stop it.
    /// </summary>
    [Theory]
    [InlineData("AbilityChange:0", 29, true, DialogCodes.NotEnoughCurrency)]
    [InlineData("HighAbilityChange:0", 299, true, DialogCodes.NotEnoughCurrency)]
    [InlineData("HighAbilityChange:0", 300, false, DialogCodes.NoNetwork)]
    [InlineData("CurrentAbilityChange:2", 99_999, true, DialogCodes.NotEnoughCurrency)]
    [InlineData("CurrentAbilityChange:3", 199_999, true, DialogCodes.NotEnoughCurrency)]
    public void WhatCannotBeBoughtSaysWhy(string button, long rubies, bool online, int dialog)
    {
        var game = Open(rubies);
        game.Database.Reachable = online;
        game.Press(button);

        Assert.Equal((dialog, rubies, 0), (game.Main.Dialog.Showing, game.Data.ruby, game.Data.abilityPreset));
    }

    [Fact]
    public void APresetIsBoughtOnceAndComesIntoUse()
    {
        var game = Open(rubies: 300_000);
        // The array abilityThree belongs to preset 2: the presses end there, and currentAbility
        // takes the 12 from it. The 300,000 rubies cover 200,000 for preset 3 and 100,000 for
        // preset 2.
        game.Data.abilityThree[0] = 12;
        game.Press("CurrentAbilityChange:3", "ItemBuyButton", "CurrentAbilityChange:2", "ItemBuyButton");
        Assert.Equal((0, 12), (game.Data.ruby, game.Data.currentAbility[0]));

        game.Press("CurrentAbilityChange:3");
        Assert.Equal((3, false), (game.Data.abilityPreset, game.Main.Dialog.IsOpen));
    }

    [Fact]
    public void ANewlySeenBoomerangHasItsRowWhenThePageIsNextShown()
    {
        var game = Open(rubies: 30);
        Assert.False(game.CanPress("AbilityChange:49"));

        game.Data.boomerangCheck[49] = true;
        game.Press("AllUIClose", "WarUISetActive", "AbilityChange:49", "ItemBuyButton");
        Assert.NotEqual(0, game.Data.ability[49]);
    }

    [Fact]
    public void WithNoBoomerangYetThePageSaysHowToGetOne()
    {
        var game = TestGame.Start(data => data.bestStageCount = 20);
        game.Press("WarUISetActive", "AbilityUIChange:1");
        var hint = game.Main.Text["AbilityNoBoomerang"];
        Assert.Contains(hint, game.Labels());

        game.Data.boomerangCheck[0] = true;
        // The page stays open here, and the hint must give way to the first row without a new
        // visit.
        game.Wait(0.3);
        Assert.DoesNotContain(hint, game.Labels());
        Assert.True(game.CanPress("AbilityChange:0"));
    }

    [Theory]
    [InlineData(1, 190, "Knockback : 4.0M", 2, 0xff0000)]
    [InlineData(12, 179, "Stun : 1.9s", 1, 0xfec949)]
    [InlineData(23, 180, "Heal : 4.4%", 1, 0xfec949)]
    [InlineData(40, 60, "Enemy health cut : 2.3%", 0, 0)]
    [InlineData(53, 60, "Extra damage : 104%, Stun : 0.90s", 0, 0)]
    public void ADescriptionNamesTheEffectAndColoursOnlyTheBest(int code, int power, string effect, int colouredRuns, int colour)
    {
        var description = AbilityTable.Description(TestGame.Start().Main.Text, new Ability(code, power));

        Assert.StartsWith($"Special ability : {effect}\n", RichText.Plain(description));
        // Only runs with a colour of their own are counted. Where none is expected, Assert.All
        // passes over an empty list, so the 0 in the colour column is not compared.
        var coloured = RichText.Parse(description).Where(run => run.Colour is not null).ToList();
        Assert.Equal(colouredRuns, coloured.Count);
        Assert.All(coloured, run => Assert.Equal(Rgba.Hex(colour), run.Colour));
    }

    private static TestGame Open(long rubies)
    {
        var game = TestGame.Start(data => (data.bestStageCount, data.ruby, data.boomerangCheck[0]) = (20, rubies, true));
        game.Press("WarUISetActive", "AbilityUIChange:1");
        return game;
    }
}
