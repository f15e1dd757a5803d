/*
 * Checks the wording DialogTable.Text builds from a message code, the localizer and the saved
 * state. Korean texts are compared letter by letter, a sweep over the codes looks for missing
 * terms, and the last test covers messages that carry a boomerang's name or an amount.
 */
using Whirlway.Engine;
using Whirlway.Game.Hud.Dialogs;
using Whirlway.Game.State;

namespace Whirlway.Game.Tests.Hud;

public class DialogTableTests
{
    /// <summary>
    /// xUnit builds a new instance for each case, so setting the language to "ko" in one test
    /// cannot leak into another.
    /// </summary>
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
    [InlineData(3, "루비 채굴을 구매하시겠습니까?")]
    [InlineData(190, "에메랄드 채굴을 업그레이드하시겠습니까?")]
    [InlineData(21, "고양이 패키지\n구매하시겠습니까?")]
    [InlineData(112, "부메랑 보유 갯수 증가를 구매하시겠습니까?")]
    [InlineData(114, "부메랑 제작 최대치 증가를 구매하시겠습니까?")]
    [InlineData(174, "부메랑 제작술 3단계를 레벨업을 하시겠습니까?")]
    [InlineData(176, "추가 크리티컬 공격력을 증가시키겠습니까")]
    [InlineData(216, "diver 블루 타이즈\n구매하시겠습니까?")]
    [InlineData(338, "앗마 옷\n구매하시겠습니까?")]
    [InlineData(262, "화염의부메랑 스킬\n배우시겠습니까?")]
    [InlineData(290, "서버저장 실패\n다른기기에서 플레이한 이력이있습니다.\n다른기기에서 저장 후 불러오기하세요.")]
    [InlineData(324, "다이아몬드 목걸이\n 구매하시겠습니까?")]
    [InlineData(326, "몽키스패너 공격 확률 증가\n 구매하시겠습니까?")]
    [InlineData(332, "곰새마리 방어 확률 증가\n구매하시겠습니까?")]
    [InlineData(408, "행운의 신발\n구매하시겠습니까?")]
    [InlineData(409, "최대 공격력 돌파\n 구매하시겠습니까?")]
    [InlineData(594, "루미너스,데몬,파라오,트리니티 부메랑 각성의 가격이 하향되었습니다\n4가지 부메랑의 각성 레벨이 초기화되었으며\n사용하신 재화는 자동으로 지급되었습니다!!!")]
    public void KoreanMessagesFollowTheState(int code, string expected)
    {
        text.Language = "ko";
        // The levels choose the wording: magnetLevel 3 makes code 1 ask about an upgrade, while
        // code 2, whose level is left unset, asks about a purchase.
        var data = new DataManager { magnetLevel = 3, emeraldMineLevel = 1, tempRuby = 12_000, bestStageCount = 1_000 };
        data.createSkillLevel[3] = 1;

        Assert.Equal(expected, DialogTable.Text(code, text, data));
    }

    [Fact]
    public void EveryMessageHasItsEnglish()
    {
        var data = new DataManager();
        for (var code = 0; code <= DialogCodes.CloudLoadFailed; code++)
        {
            // The returned text is dropped; the call matters because terms it fails to find gather
            // in text.Missing.
            DialogTable.Text(code, text, data);
        }

        Assert.Empty(text.Missing);
    }

    [Fact]
    public void MessagesNameTheirBoomerangAndAmount()
    {
        var data = new DataManager();
        // Only 46 is locked, so code 631 must offer to unlock it and code 632 to lock 47.
        data.boomerangLock[46] = true;

        Assert.Equal($"{text[BoomerangNames.Term(46)]}\n{text["ReallyLockOff"]}", DialogTable.Text(631, text, data));
        Assert.Equal($"{text[BoomerangNames.Term(47)]}\n{text["ReallyLock"]}", DialogTable.Text(632, text, data));
        // An amount of 1,500 must read as 3,000, twice what is passed.
        Assert.Equal("Gold : 3,000", DialogTable.Text(537, text, data, amount: 1_500));
    }
}
