using System.Collections.Immutable;

namespace Whirlway.Game.Hud.Dialogs;

/// <summary>The dialog codes that several features share, and the families whose codes are not contiguous.</summary>
public static class DialogCodes
{
    public const int NotEnoughCurrency = 0;
    public const int RubiesReceived = 99;
    public const int CloudSaved = 201;
    public const int CloudLoading = 202;
    public const int ReviewRequest = 237;
    public const int SocialPageRequest = 238;
    public const int NoNetwork = 241;
    public const int Quit = 242;
    public const int CloudSaveQuestion = 243;
    public const int CloudLoadQuestion = 244;
    public const int CostumeReceived = 256;
    public const int CloudSaveFailed = 289;
    public const int PackageReceived = 384;
    public const int GiveUp = 388;
    public const int RewardReceived = 503;
    public const int SkipDone = 521;
    public const int ResetDone = 522;
    public const int CloudLoadFailed = 700;
    public const int CloudNewerVersion = 701;
    public const int CloudNotSettled = 702;

    /// <summary>By boomerang level, from 0.</summary>
    public static readonly ImmutableArray<int> AbilityChange =
        Runs((40, 54), (66, 73), (125, 127), (372, 375), (465, 468), (525, 528), (554, 557), (595, 598), (622, 625));

    /// <summary>By boomerang level, from 0.</summary>
    public static readonly ImmutableArray<int> AdvancedAbilityChange =
        Runs((413, 442), (469, 472), (529, 532), (558, 561), (599, 602), (626, 629));

    /// <summary>By boomerang level, from 0.</summary>
    public static readonly ImmutableArray<int> BoomerangLock =
        Runs((130, 155), (368, 371), (473, 476), (533, 536), (562, 565), (603, 606), (631, 634));

    /// <summary>By boomerang level, from 0; only the lowest twenty levels have one.</summary>
    public static readonly ImmutableArray<int> BoomerangDiscard = Runs((571, 579), (609, 619));

    /// <summary>By boss slot, the first slot at 0; only the first fifteen slots ask.</summary>
    public static readonly ImmutableArray<int> BossChallenge = [65, 74, 122, 123, 196, 198, 245, 247, 249, 258, 260, 263, 284, 313, 315];

    /// <summary>By defence stage, the first stage at 0; only the first eight stages ask.</summary>
    public static readonly ImmutableArray<int> DefenceChallenge = [266, 268, 270, 272, 274, 276, 278, 286];

    /// <summary>By tier of the craft skill, the first tier at 0; only the first nine tiers ask.</summary>
    public static readonly ImmutableArray<int> CraftSkill = [172, 173, 174, 265, 308, 334, 356, 357, 367];

    /// <summary>In the order of <see cref="StageStones.All"/>.</summary>
    public static readonly ImmutableArray<int> StageStonePurchase =
        [396, 449, 539, 540, 541, 542, 543, 570, 569, 607, 608, 620, 630, 636, 638];

    private static ImmutableArray<int> Runs(params (int First, int Last)[] runs) =>
        [.. runs.SelectMany(run => Enumerable.Range(run.First, run.Last - run.First + 1))];
}
