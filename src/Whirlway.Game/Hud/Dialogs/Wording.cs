/*
 * Makes dialog messages in two steps: a factory takes terms, levels or fixed numbers and returns a
 * `Wording`, and that function looks up the texts and reads the player's data only when it is
 * called. `Either` and `Under` combine other wordings and hand them the same arguments, so choices
 * can be nested under a heading. The more specific factories mostly build on these and on `Lines`,
 * `About` and `Numbered`.
 */
using Whirlway.Game.State;

namespace Whirlway.Game.Hud.Dialogs;

/// <summary>Builds one dialog's message at the moment the dialog opens.</summary>
internal delegate string Wording(Localizer text, DataManager data, long amount);

/// <summary>The kinds of message that the rows of the dialog table are made of.</summary>
internal static class Wordings
{
    /// <summary>Each term on a line of its own.</summary>
    public static Wording Lines(params string[] terms) => (text, _, _) => string.Join('\n', terms.Select(term => text[term]));

    /// <summary>A sentence about a thing that has a term of its own.</summary>
    public static Wording About(string sentence, string subject) => (text, _, _) => text[sentence, text[subject]];

    /// <summary>
    /// The number goes into the sentence as it is given, where `About` would look it up as a term.
    /// </summary>
    public static Wording Numbered(string sentence, string number) => (text, _, _) => text[sentence, number];

    /// <summary>
    /// The condition is tested at each call, so the same row can give another text once the data
    /// has changed; only the chosen wording runs.
    /// </summary>
    public static Wording Either(Func<DataManager, bool> condition, Wording whenSet, Wording otherwise) =>
        (text, data, amount) => (condition(data) ? whenSet : otherwise)(text, data, amount);

    public static Wording Under(string heading, Wording body) => (text, data, amount) => $"{text[heading]}\n{body(text, data, amount)}";

    public static Wording Purchase(string subject) => Lines(subject, "PurchaseNotice");

    public static Wording Reset(string subject) => Lines(subject, "ResetNotice", "ResetNotice2");

    public static Wording Skip(string question) => (text, _, _) => $"{text[question]}\n<color=#FF0000FF>{text["SkipMessage2"]}</color>";

    /// <summary>
    /// Level 0 asks to buy, and 1 or more asks to upgrade.
    /// </summary>
    public static Wording BoardItem(string item, Func<DataManager, int> level) =>
        Either(data => level(data) > 0, About("UpgradeBoardItemQuestion", item), About("BuyBoardItemQuestion", item));

    public static Wording Skill(string skill, Func<DataManager, int> level) =>
        Either(data => level(data) > 0, About("LevelUpSkillQuestion", skill), About("LearnSkillQuestion", skill));

    public static Wording Art(string art, Func<DataManager, int> level) =>
        Either(data => level(data) > 0, About("LevelUpArtQuestion", art), About("LearnArtQuestion", art));

    /// <summary>
    /// Tier 1 is named by a term, the others by their number. The tier indexes `createSkillLevel`
    /// directly, and a tier out of its range fails only when the message is built.
    /// </summary>
    public static Wording CraftSkill(int tier) => tier == 1
        ? Art("CraftArt", data => data.createSkillLevel[tier])
        : Either(
            data => data.createSkillLevel[tier] > 0,
            Numbered("LevelUpCraftTierQuestion", tier.Plain()),
            Numbered("LearnCraftTierQuestion", tier.Plain()));

    public static Wording AbilityChange(int level) =>
        Under(BoomerangNames.Term(level), Lines("Normal", "ReallyNormalSpecial"));

    public static Wording AdvancedAbilityChange(int level) =>
        Under(BoomerangNames.Term(level), (text, _, _) => $"<color=#FFC326FF>{text["Advanced"]}</color> {text["ReallyNormalSpecial"]}");

    /// <summary>
    /// A level already locked gets the question about unlocking.
    /// </summary>
    public static Wording BoomerangLock(int level) =>
        Under(BoomerangNames.Term(level), Either(data => data.boomerangLock[level], Lines("ReallyLockOff"), Lines("ReallyLock")));

    /// <param name="boss">The boss's term.</param>
    /// <param name="emeralds">The emeralds paid.</param>
    /// <param name="rubies">The rubies paid, where they do not vary from fight to fight.</param>
    public static Wording BossBeaten(string boss, int emeralds, long? rubies = null) =>
        (text, data, _) => text["BossBeatenNotice", text[boss], rubies ?? data.tempRuby, emeralds];

    /// <summary>
    /// Only null falls back to `tempRuby`, which must then be set before the dialog opens; a given
    /// 0 stays 0.
    /// </summary>
    public static Wording DefenceCleared(int stage, int emeralds, long? rubies = null) =>
        (text, data, _) => text["DefenceClearedNotice", stage, rubies ?? data.tempRuby, emeralds];

    public static Wording Amount(string currency) => (text, _, amount) => $"{text[currency]} : {amount.Plain()}";

    /// <summary>
    /// The amount is widened before it is multiplied, so a product beyond the range of `long` does
    /// not overflow: 500 with `times` 3 gives 1500.
    /// </summary>
    public static Wording Gold(int times = 1) => (text, _, amount) => $"{text["Gold"]} : {((Int128)amount * times).Grouped()}";

    public static Wording EggFound(int rubies) => (text, _, _) => $"{text["EasterEggGet"]}\n{text["ruby"]} : {rubies.Grouped()}";
}
