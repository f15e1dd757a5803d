using Whirlway.Engine;
using Whirlway.Game.Hud.Dialogs;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.Hud;

public class DialogTableTests
{
    private readonly Localizer text = new(ContentFolder.Locate().Text);

    [Theory]
    [InlineData(-1, "해당 상품을 구매하시겠습니까?")]
    [InlineData(345, "해당 상품을 구매하시겠습니까?")]
    [InlineData(1, "자석을 업그레이드하시겠습니까?")]
    [InlineData(2, "자동 제작을 구매하시겠습니까?")]
    [InlineData(197, "스톤 골렘 보스를 잡으셨습니다\n\n클리어 보상\n 루비 12000개,에메랄드 10개")]
    [InlineData(265, "부메랑 제작술 4단계를 배우시겠습니까?")]
    [InlineData(383, "오리발\n구매하시겠습니까?")]
    [InlineData(484, "루비 총72,280개를 구매하였습니다\n감사합니다")]
    public void KoreanMessagesFollowTheState(int code, string expected)
    {
        text.Language = "ko";
        var data = new DataManager { magnetLevel = 3, tempRuby = 12_000, bestStageCount = 1_000 };

        Assert.Equal(expected, DialogTable.Text(code, text, data));
    }

    [Fact]
    public void EveryMessageHasItsEnglish()
    {
        var data = new DataManager();
        for (var code = 0; code <= DialogCodes.CloudLoadFailed; code++)
        {
            DialogTable.Text(code, text, data);
        }

        Assert.Empty(text.Missing);
    }

    [Fact]
    public void MessagesNameTheirBoomerangAndAmount()
    {
        var data = new DataManager();
        data.boomerangLock[46] = true;

        Assert.Equal($"{text[BoomerangNames.Term(46)]}\n{text["ReallyLockOff"]}", DialogTable.Text(631, text, data));
        Assert.Equal($"{text[BoomerangNames.Term(47)]}\n{text["ReallyLock"]}", DialogTable.Text(632, text, data));
        Assert.Equal("Gold : 3,000", DialogTable.Text(537, text, data, amount: 1_500));
    }
}
